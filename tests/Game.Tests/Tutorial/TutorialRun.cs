using Atelier.Engine;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Tutorial;

/// <summary>
/// A game on a fresh save folder whose first home screen starts the tutorial, played by taps: full-dim steps are
/// tapped anywhere, hole steps in the middle of their control, as a player would.
/// </summary>
public sealed class TutorialRun : IDisposable
{
    public const string Overlay = "CanvasRoot/Canvas/GuidePanel(Clone)";

    private readonly string _folder;

    public TutorialRun(string? folder = null)
    {
        _folder = folder ?? Directory.CreateTempSubdirectory("atelier-guide-").FullName;
        OwnsFolder = folder == null;
        Run = new GameRun(_folder, tutorial: true).Boot();
    }

    public GameRun Run { get; }
    public bool OwnsFolder { get; }
    public string Folder => _folder;

    public GuidePanel? Guide => GuideUIManager.Instance.GuidePanel;
    public int Step => Guide?.TargetStep ?? 0;
    public bool Shown => Guide is { IsDestroyed: false } g && g.Node.ActiveInHierarchy;

    /// <summary>The start button, then the home screen with the tutorial's first step.</summary>
    public TutorialRun Start()
    {
        Run.Driver.Click("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton");
        Assert.True(Run.WaitForPanel(nameof(MakerPanel)), "the home screen did not open");
        Run.Host.Advance(0.5f);
        return this;
    }

    /// <summary>A tap anywhere, away from every control (a full-dim step takes it).</summary>
    public void TapAnywhere()
    {
        Run.Host.Advance(GuidePanel.FullDimTapGuardSeconds);
        Run.Driver.ClickAt(new System.Numerics.Vector2(Run.World.ScreenWidth / 2f, Run.World.ScreenHeight * 0.9f));
        Run.Host.Step(2);
    }

    /// <summary>A tap in the middle of the hole's control.</summary>
    public void TapHole()
    {
        var target = Guide?.HoleTarget ?? throw new InvalidOperationException($"step {Step} shows no hole");
        Run.Driver.Click(target);
        Run.Host.Step(2);
    }

    /// <summary>Runs frames until the overlay shows <paramref name="step"/>.</summary>
    public bool WaitForStep(int step, float seconds = 6f) =>
        Run.WaitFor(() => Step == step && Shown && (FullDim.Contains(step) || Guide?.HoleTarget != null), seconds);

    /// <summary>The steps that dim the whole screen and take a tap anywhere.</summary>
    public static readonly int[] FullDim = [1, 2, 8, 13];

    public void Dispose()
    {
        Run.Dispose();
        if (OwnsFolder) Directory.Delete(_folder, recursive: true);
    }
}
