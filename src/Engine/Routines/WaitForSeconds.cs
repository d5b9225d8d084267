namespace Atelier.Engine;

/// <summary>Waits for scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
