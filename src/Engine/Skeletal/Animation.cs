namespace Atelier.Engine.Skeletal;

/// <summary>A named set of bone and slot timelines and events.</summary>
public sealed class Animation
{
    /// <summary>Keys nothing: playing it lets the layers below (or the set-up pose) show through.</summary>
    internal static readonly Animation Empty = new("<empty>", [], []);

    internal Animation(string name, Timeline[] timelines, SkeletonEvent[] events)
    {
        Name = name;
        Timelines = timelines;
        Events = events;
        Duration = Math.Max(timelines.Length == 0 ? 0 : timelines.Max(t => t.Duration),
            events.Length == 0 ? 0 : events[^1].Time);

        var bones = new Dictionary<int, Channel>();
        var slots = new Dictionary<int, Channel>();
        foreach (var t in timelines)
        {
            var map = t.IsBone ? bones : slots;
            map[t.Target] = map.GetValueOrDefault(t.Target) | t.Channel;
        }
        BoneChannels = bones.Select(p => (p.Key, p.Value)).ToArray();
        SlotChannels = slots.Select(p => (p.Key, p.Value)).ToArray();
    }

    public string Name { get; }
    /// <summary>Seconds: the time of the last key or event.</summary>
    public float Duration { get; }
    /// <summary>Event keys in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events { get; }
    public bool IsEmpty => ReferenceEquals(this, Empty);

    internal Timeline[] Timelines { get; }
    /// <summary>Every bone this animation keys, with the channels it keys.</summary>
    internal (int Index, Channel Channels)[] BoneChannels { get; }
    internal (int Index, Channel Channels)[] SlotChannels { get; }

    /// <summary>Writes every keyed property at the time into the pose arrays.</summary>
    internal void Evaluate(Skeleton skeleton, float time, BonePose[] bones, SlotPose[] slots)
    {
        foreach (var t in Timelines) t.Evaluate(skeleton, time, bones, slots);
    }

    public override string ToString() => Name;
}
