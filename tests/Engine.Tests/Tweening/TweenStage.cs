namespace Atelier.Engine.Tests.Tweening;

/// <summary>
/// A headless world stepping 0.1 s frames, its first (delta-less) frame already run. Notes are
/// stamped with the frames stepped since then, so "done@5" happened 0.5 s in. Errors logged
/// meanwhile are kept.
/// </summary>
internal sealed class TweenStage : IDisposable
{
    public const float Frame = 0.1f;
    private readonly Action<LogLevel, string> _sink = Log.Sink;

    public TweenStage()
    {
        Log.ResetOnce();
        Log.Sink = (level, message) => { if (level != LogLevel.Info) Logged.Add(message); };
        Host.Step();
    }

    public HeadlessHost Host { get; } = new(frameSeconds: Frame);
    public World World => Host.World;
    public List<string> Notes { get; } = [];
    public List<string> Logged { get; } = [];

    public int FramesSoFar => World.Time.FrameCount - 1;

    public void Frames(int count = 1) => Host.Step(count);

    public Node Node(string name = "node") => World.CreateRoot(name);

    /// <summary>A callback that notes its name and the frame it ran in.</summary>
    public Action Note(string name) => () => Notes.Add($"{name}@{FramesSoFar}");

    public void Dispose()
    {
        Host.Dispose();
        Log.Sink = _sink;
        Log.ResetOnce();
    }
}
