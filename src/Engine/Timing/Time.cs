namespace Atelier.Engine;

/// <summary>The current world's time, for code that reads it the way games usually do.</summary>
public static class Time
{
    private static FrameTime T => World.Current?.Time ?? throw new InvalidOperationException("no current world");

    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static float TimeSinceStart => T.Time;
    public static float UnscaledTime => T.UnscaledTime;
    public static float RealtimeSinceStartup => T.RealtimeSinceStartup;
    public static int FrameCount => T.FrameCount;
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
}
