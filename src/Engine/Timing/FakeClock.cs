namespace Atelier.Engine;

/// <summary>A clock that moves only when told to.</summary>
public sealed class FakeClock : IClock
{
    public double Now { get; set; }
    public void Advance(double seconds) => Now += seconds;
}
