namespace Atelier.Engine.Skeletal;

/// <summary>
/// Plays animations on numbered tracks; higher tracks are laid over lower ones. Callbacks are raised
/// from <see cref="Update"/>, after the time has moved, so listeners added right after a call still hear
/// its Start. An entry that is replaced or cleared ends without ever raising Complete.
/// </summary>
public sealed class AnimationState
{
    /// <summary>Loop ends raised per update at most; a huge step past a tiny loop skips the rest.</summary>
    private const int MaxPassesPerUpdate = 100;

    private readonly List<TrackEntry?> tracks = new();
    private readonly Queue<(NoticeKind Kind, TrackEntry Entry, SkeletonEvent? Event)> notices = new();
    private readonly PoseMixer mixer = new();
    private bool draining;

    public AnimationState(AnimationStateData data) => Data = data;

    public AnimationStateData Data { get; }

    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>
    /// Plays the animation now, replacing what the track plays and has queued (the old entry is faded out over
    /// the mix duration). An unknown name changes nothing and returns null.
    /// </summary>
    public TrackEntry? SetAnimation(int track, string animationName, bool loop) =>
        Find(animationName) is { } a ? Set(track, a, loop) : null;

    /// <summary>Queues the animation after the track's last entry, or starts it after the delay on an empty track.</summary>
    public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay) =>
        Find(animationName) is { } a ? Add(track, a, loop, delay) : null;

    /// <summary>Fades what the track plays out to the layer below (the set-up pose on track 0).</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        var entry = Set(track, Animation.Empty, false);
        entry.MixDuration = mixDuration;
        return entry;
    }

    public TrackEntry AddEmptyAnimation(int track, float mixDuration, float delay)
    {
        var entry = Add(track, Animation.Empty, false, delay);
        entry.MixDuration = mixDuration;
        return entry;
    }

    /// <summary>Stops the track at once; the pose stays as it was last applied.</summary>
    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } current) return;
        DiscardQueue(current);
        Interrupt(current);
        tracks[track] = null;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Moves every track on by the seconds and raises the callbacks that passing them caused.</summary>
    public void Update(float delta)
    {
        var d = delta > 0 ? delta * Math.Max(0, TimeScale) : 0;
        for (var i = 0; i < tracks.Count; i++) UpdateTrack(i, d);
        Drain();
    }

    /// <summary>Poses the skeleton's bones and slots from the tracks (call UpdateWorldTransform after).</summary>
    public void Apply(Skeleton skeleton)
    {
        if (skeleton.Data != Data.SkeletonData)
            throw new ArgumentException("the skeleton is not of this state's skeleton data", nameof(skeleton));
        mixer.Apply(skeleton, tracks);
    }

    private Animation? Find(string name)
    {
        var animation = Data.SkeletonData.FindAnimation(name);
        if (animation is null)
            Log.WarningOnce($"skeletal.anim.{Data.SkeletonData.Name}.{name}",
                $"Skeleton '{Data.SkeletonData.Name}' has no animation '{name}'");
        return animation;
    }

    private TrackEntry Set(int track, Animation animation, bool loop)
    {
        var current = Slot(track);
        var entry = new TrackEntry(track, animation, loop);
        if (current is not null)
        {
            entry.MixDuration = Data.GetMix(current.Animation.Name, animation.Name);
            DiscardQueue(current);
            Interrupt(current);
            if (current.Started) entry.MixingFrom = current;
        }
        tracks[track] = entry;
        Begin(entry);
        return entry;
    }

    private TrackEntry Add(int track, Animation animation, bool loop, float delay)
    {
        var current = Slot(track);
        var entry = new TrackEntry(track, animation, loop) { Delay = delay };
        if (current is null)
        {
            tracks[track] = entry;
            if (delay <= 0) Begin(entry);
            return entry;
        }
        var last = current;
        while (last.Next is not null) last = last.Next;
        last.Next = entry;
        entry.MixDuration = Data.GetMix(last.Animation.Name, animation.Name);
        entry.StartBase = last == current ? PassEnd(current) : last.Animation.Duration;
        return entry;
    }

    /// <summary>Track time at which the entry's pass in progress ends (now, for a finished one-shot).</summary>
    private static float PassEnd(TrackEntry e)
    {
        var d = e.Animation.Duration;
        return e.Loop && d > 0 ? e.TrackTime - e.PassTime + d : Math.Max(d, e.TrackTime);
    }

    private TrackEntry? Slot(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (tracks.Count <= track) tracks.Add(null);
        return tracks[track];
    }

    private void UpdateTrack(int track, float delta)
    {
        if (tracks[track] is not { } entry) return;
        var d = delta * Math.Max(0, entry.TimeScale);
        if (!entry.Started)
        {
            entry.Waited += d;
            if (entry.Waited < entry.Delay) return;
            d = entry.Waited - entry.Delay;
            Begin(entry);
        }
        for (var to = entry; to.MixingFrom is { } from; to = from)
        {
            to.MixTime += delta * Math.Max(0, to.TimeScale);
            from.AddTime(delta * Math.Max(0, from.TimeScale));
        }
        Advance(entry, d);

        while (entry.Next is { } next && entry.TrackTime >= next.StartAt)
        {
            var over = entry.TrackTime - next.StartAt;
            entry.Next = null;
            entry.Ended = true;
            Notify(NoticeKind.End, entry);
            next.MixingFrom = entry;
            tracks[track] = next;
            Begin(next);
            Advance(next, over);
            entry = next;
        }
    }

    /// <summary>Moves an entry's time on, raising its events (each once per pass) and its Complete.</summary>
    private void Advance(TrackEntry e, float d)
    {
        var duration = e.Animation.Duration;
        var from = e.PassTime;
        e.AddTime(d);
        if (!e.Loop || duration <= 0)
        {
            // A one-shot (or a zero-length loop) completes once and then holds its last frame.
            if (e.Completed) return;
            var ended = e.PassTime >= duration;
            RaiseEvents(e, from, e.PassTime, ended);
            if (!ended) return;
            e.Completed = true;
            Notify(NoticeKind.Complete, e);
            return;
        }
        for (var passes = 0; e.PassTime >= duration; passes++)
        {
            if (passes == MaxPassesPerUpdate)
            {
                e.PassTime %= duration;
                from = 0;
                break;
            }
            RaiseEvents(e, from, duration, true);
            Notify(NoticeKind.Complete, e);
            e.PassTime -= duration;
            from = 0;
        }
        RaiseEvents(e, from, e.PassTime, false);
    }

    /// <summary>Events from <paramref name="from"/> up to <paramref name="to"/>; the end is included when a pass ends.</summary>
    private void RaiseEvents(TrackEntry e, float from, float to, bool throughEnd)
    {
        foreach (var ev in e.Animation.Events)
        {
            if (ev.Time < from) continue;
            if (!throughEnd && ev.Time >= to) break;
            Notify(NoticeKind.Event, e, ev);
        }
    }

    private void Begin(TrackEntry e)
    {
        e.Started = true;
        Notify(NoticeKind.Start, e);
    }

    private void Interrupt(TrackEntry e)
    {
        if (e.Ended) return;
        e.Ended = e.Interrupted = true;
        Notify(NoticeKind.End, e);
    }

    private void DiscardQueue(TrackEntry current)
    {
        for (var n = current.Next; n is not null; n = n.Next) Interrupt(n);
        current.Next = null;
    }

    private void Notify(NoticeKind kind, TrackEntry entry, SkeletonEvent? e = null) => notices.Enqueue((kind, entry, e));

    private void Drain()
    {
        // Listeners may change the state (set the next animation on Complete): their notices join this queue.
        if (draining) return;
        draining = true;
        try
        {
            while (notices.TryDequeue(out var n))
            {
                // Whatever happened to an entry after it was replaced or cleared is not reported.
                if (n.Entry.Interrupted && n.Kind is NoticeKind.Complete or NoticeKind.Event) continue;
                Invoke(StateListeners(n.Kind), n);
                Invoke(n.Entry.Listeners(n.Kind), n);
            }
        }
        finally
        {
            draining = false;
        }
    }

    private Delegate? StateListeners(NoticeKind kind) => kind switch
    {
        NoticeKind.Start => Start,
        NoticeKind.End => End,
        NoticeKind.Complete => Complete,
        _ => Event,
    };

    private static void Invoke(Delegate? listeners, (NoticeKind Kind, TrackEntry Entry, SkeletonEvent? Event) n)
    {
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            // One failing listener must not starve the others or leave the state half-updated.
            try
            {
                if (listener is Action<TrackEntry> a) a(n.Entry);
                else ((Action<TrackEntry, SkeletonEvent>)listener)(n.Entry, n.Event!);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"animation {n.Kind} listener of {n.Entry}");
            }
        }
    }
}
