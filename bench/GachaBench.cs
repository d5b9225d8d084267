using Atelier.Engine;
using BenchmarkDotNet.Attributes;
using QV;

namespace Atelier.Bench;

/// <summary>
/// The capsule machine in the booted game, headless, every frame drawn into the renderer's draw list.
/// <see cref="PickOneDraw"/> is one draw's pick over the whole shipped prize table after the fixed first draws.
/// <see cref="OpenMachine"/> is an opening after the first one of the run, up to the first frame that shows it: the
/// prize list, the swatches, the two preview characters and the idle machine. <see cref="OpeningFrame"/> is one frame
/// of the opening: the frames from the overlay's start through the halves, the popup's entrance and the first of the
/// clover flight, each counted as one operation. Budgets: under 1 ms to pick, under 250 ms to open, under 4 ms of CPU
/// a frame of the opening.
/// </summary>
[MemoryDiagnoser]
public class GachaBench
{
    /// <summary>Frames timed per opening: 1.5 s of it at 60 frames a second.</summary>
    public const int OpeningFrames = 90;

    /// <summary>From the draw from the popup to the overlay's start.</summary>
    private const float UntilOverlay = 1.65f;

    private HeadlessHost? _host;
    private BenchGame? _game;

    [GlobalSetup(Target = nameof(PickOneDraw))]
    public void SetupPick()
    {
        Boot();
        PrefsData.Instance.SetInt("GachaTimes", 3);
    }

    [GlobalSetup(Target = nameof(OpenMachine))]
    public void SetupOpen()
    {
        Boot();
        // The first opening of the run loads what every later one finds ready.
        Open();
        Close();
    }

    [GlobalSetup(Target = nameof(OpeningFrame))]
    public void SetupOpening()
    {
        Boot();
        GameData.Instance.Gold = 1_000_000;
        Open();
        Panel.StartDraw();
        Advance(8f);
    }

    [Benchmark]
    public bool PickOneDraw() => GameData.Instance.GetColorRandomID(out _);

    [Benchmark]
    public void OpenMachine() => Open();

    [IterationCleanup(Target = nameof(OpenMachine))]
    public void CloseMachine() => Close();

    /// <summary>Each iteration starts a draw from the popup and lets it run to the overlay; then its frames are timed.</summary>
    [IterationSetup(Target = nameof(OpeningFrame))]
    public void DropNextCapsule()
    {
        // Prizes are won back, so the draws never run out.
        PrefsData.Instance.SetString(ConstClass.DressColorItem, "");
        Panel.DrawAgainButton();
        Advance(UntilOverlay);
        if (Panel.gaChaAnimPanelCanvasGroup is not { Alpha: > 0.5f })
            throw new InvalidOperationException("the opening overlay did not show");
    }

    [Benchmark(OperationsPerInvoke = OpeningFrames)]
    [InvocationCount(1)]
    public void OpeningFrame() => _host!.Step(OpeningFrames);

    [IterationCleanup(Target = nameof(OpeningFrame))]
    public void FinishOpening()
    {
        Advance(3f);
        if (!PanelController.Instance.IsOpen(nameof(GachaPanel))) throw new InvalidOperationException("the machine closed");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        _game = null;
        _host = null;
    }

    private static GachaPanel Panel => (GachaPanel)PanelController.Instance.panels[nameof(GachaPanel)];

    private void Boot()
    {
        _game = BenchGame.Boot("gacha");
        _host = _game.Host;
    }

    private void Advance(float seconds) => _host!.Advance(seconds);

    private void Open()
    {
        PanelController.Instance.Open<GachaPanel>();
        // The frame that shows it.
        _host!.Step();
        if (GachaData.Instance.GachaDressItemesDic.Count == 0)
            throw new InvalidOperationException("the machine lists no prize: is the prize table in data/Resources?");
    }

    private void Close()
    {
        PanelController.Instance.Close(nameof(GachaPanel));
        _host!.Step(2);
    }
}
