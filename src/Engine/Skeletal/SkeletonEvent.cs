namespace Atelier.Engine.Skeletal;

/// <summary>An event key of an animation: fired when playback passes its time.</summary>
public sealed class SkeletonEvent
{
    internal SkeletonEvent(EventData data, float time, int intValue, float floatValue, string? stringValue)
    {
        Data = data;
        Time = time;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public EventData Data { get; }
    public string Name => Data.Name;
    /// <summary>Seconds from the animation's start.</summary>
    public float Time { get; }
    public int Int { get; }
    public float Float { get; }
    public string? String { get; }

    public override string ToString() => $"{Name}@{Time}";
}
