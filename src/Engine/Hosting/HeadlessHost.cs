namespace Atelier.Engine;

/// <summary>
/// Runs a world without a window on a fake clock: tests step frames, advance time and drive input.
/// Becomes the current world while it lives.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(int screenWidth = 1920, int screenHeight = 1080, float frameSeconds = 1f / 60f)
    {
        Clock = new FakeClock();
        World = new World(Clock, screenWidth, screenHeight);
        FrameSeconds = frameSeconds;
        World.Current = World;
        Driver = new TestDriver(this);
    }

    public FakeClock Clock { get; }
    public World World { get; }
    public TestDriver Driver { get; }

    /// <summary>Length of one stepped frame in seconds.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Runs frames, each one frame length later on the clock (the very first frame has no delta).</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (World.Time.FrameCount > 0) Clock.Advance(FrameSeconds);
            World.Step();
        }
    }

    /// <summary>Runs frames until at least that much time has passed on the clock.</summary>
    public void Advance(float seconds)
    {
        var end = Clock.Now + seconds - 1e-6;
        if (World.Time.FrameCount == 0) World.Step();
        while (Clock.Now < end) Step();
    }

    public void Dispose()
    {
        if (World.Current == World) World.Current = null;
    }
}
