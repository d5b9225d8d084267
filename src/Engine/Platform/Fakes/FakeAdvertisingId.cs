namespace Atelier.Engine.Platform.Fakes;

/// <summary>An advertising id the test sets; "none" by default, as a desktop has none.</summary>
public sealed class FakeAdvertisingId : IAdvertisingId
{
    public string Id { get; set; } = "none";
    public int Requests { get; private set; }

    public string GetId()
    {
        Requests++;
        return string.IsNullOrEmpty(Id) ? "none" : Id;
    }
}
