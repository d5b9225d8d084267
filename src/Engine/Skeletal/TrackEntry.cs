namespace Atelier.Engine.Skeletal;

/// <summary>One animation playing, or queued to play, on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }
    public Animation Animation { get; }
    public bool Loop { get; set; }

    /// <summary>Speed of this entry, multiplied with the state's.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// Seconds to wait, after the entry before it ends (a looping one: at the end of its pass in progress),
    /// before this one starts; for the first entry of an empty track, seconds after it was added.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>Seconds over which the entry before this one is faded out.</summary>
    public float MixDuration { get; set; }
    public float MixTime { get; internal set; }

    /// <summary>Seconds played since this entry started (across loops).</summary>
    public float TrackTime
    {
        get => trackTime;
        set
        {
            trackTime = value;
            var d = Animation.Duration;
            PassTime = Loop && d > 0 ? value % d : value;
        }
    }

    /// <summary>The time within the animation that is shown.</summary>
    public float AnimationTime => Loop && Animation.Duration > 0 ? PassTime % Animation.Duration : Math.Min(PassTime, Animation.Duration);

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The entry being faded out under this one, while the mix lasts.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    public bool IsEmptyAnimation => Animation.IsEmpty;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    private float trackTime;
    /// <summary>Time within the current pass: bounded for looping entries, so long loops do not lose precision.</summary>
    internal float PassTime;
    internal bool Started, Ended, Interrupted, Completed;
    /// <summary>Time waited so far by the first entry of an empty track.</summary>
    internal float Waited;
    /// <summary>The predecessor's track time at which this entry's delay begins.</summary>
    internal float StartBase;
    internal float StartAt => StartBase + Delay;

    internal void AddTime(float seconds)
    {
        trackTime += seconds;
        PassTime += seconds;
    }

    internal Delegate? Listeners(NoticeKind kind) => kind switch
    {
        NoticeKind.Start => Start,
        NoticeKind.End => End,
        NoticeKind.Complete => Complete,
        _ => Event,
    };

    public override string ToString() => $"{TrackIndex}:{Animation.Name}";
}
