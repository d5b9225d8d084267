using Atelier.Engine;
using BenchmarkDotNet.Attributes;
using QV;

namespace Atelier.Bench;

/// <summary>
/// One frame of the home screen with one saved character (the world's step with the renderer's CPU side), without
/// the tutorial and with its overlay on a hole step (step 4, the round hole over the character's edit button) and on
/// a full-dim step. Budget: the overlay adds under 1 ms to the frame.
/// </summary>
[MemoryDiagnoser]
public class TutorialBench
{
    private HeadlessHost? _host;
    private BenchGame? _game;

    /// <summary>What lies over the home screen: nothing, the hole of step 4, or the full dim of step 1.</summary>
    [Params("none", "hole", "fulldim")]
    public string Overlay { get; set; } = "none";

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Boot("guide", tutorial: Overlay != "none");
        _host = _game.Host;
        PanelController.Instance.Close(nameof(StartPanel));
        // The same home screen in every case: one saved character (so the tutorial makes none of its own).
        var role = new LocalRoleData { SaveID = 0, RoleDataIDList = [52006, 511004, 513004] };
        if (!QV.LocalDataManager.SaveData(role, QV.LocalDataManager.BodySavePrefix)) throw new InvalidOperationException("the character could not be saved");
        PanelController.Instance.Open<MakerPanel>(0);
        for (var frames = 0; !PanelController.Instance.IsOpen(nameof(MakerPanel)); frames++)
        {
            if (frames > 600) throw new InvalidOperationException("the home screen did not open");
            _host.Step();
        }
        _host.Step(30);
        if (Overlay == "hole")
        {
            var guide = GuideUIManager.Instance.GuidePanel ?? throw new InvalidOperationException("the tutorial did not start");
            guide.TargetStep = 3;
            guide.CallClickEvent();
            if (guide.HoleTarget == null) throw new InvalidOperationException("step 4 shows no hole");
        }
        _host.Step(30);
    }

    [Benchmark]
    public void HomeFrame() => _host!.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        _game = null;
        _host = null;
    }
}
