namespace Atelier.Engine;

/// <summary>Per-frame time of one world: delta, scaled and unscaled time, real time, frame count.</summary>
public sealed class FrameTime
{
    private readonly IClock _clock;
    private readonly double _start;
    private double _last;

    public FrameTime(IClock clock)
    {
        _clock = clock;
        _start = _last = clock.Now;
    }

    /// <summary>Scaled seconds since the previous frame (0 on the first frame).</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the start, advanced once per frame.</summary>
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>A long stall counts as this much game time at most, so nothing jumps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Read straight from the clock, not per frame.</summary>
    public float RealtimeSinceStartup => (float)(_clock.Now - _start);

    internal void BeginFrame()
    {
        var now = _clock.Now;
        var raw = FrameCount == 0 ? 0f : (float)(now - _last);
        _last = now;
        FrameCount++;
        UnscaledDeltaTime = MathF.Min(MathF.Max(raw, 0), MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
    }
}
