using Atelier.Engine;
using BenchmarkDotNet.Attributes;
using QV;

namespace Atelier.Bench;

/// <summary>
/// The character editor in the booted game, headless, every frame drawn into the renderer's draw list.
/// <see cref="OpenEditor"/> is an opening after the first one of the run (the catalogue, templates and part skeletons
/// are loaded then): the panel built behind the loading screen, its tabs and item tiles, the hair-colour strip and the
/// new character in its default outfit, up to the first frame that shows it; the loading screen's two half-second
/// waits pass on the fake clock, so only the work is timed. <see cref="TapTileAndRedraw"/> is a tap on a coat tile
/// (one coat for another) with the frame that shows it. Budgets: under 150 ms to open, under 5 ms to change one part
/// and redraw.
/// </summary>
[MemoryDiagnoser]
public class EditorBench
{
    private static readonly int[] Coats = [58001, 58002];

    private HeadlessHost? _host;
    private BenchGame? _game;
    private int _taps;

    [GlobalSetup(Target = nameof(OpenEditor))]
    public void SetupOpen()
    {
        Boot();
        // The first opening of the run loads what every later one finds ready.
        Open();
        Close();
    }

    [GlobalSetup(Target = nameof(TapTileAndRedraw))]
    public void SetupTap()
    {
        Boot();
        Open();
        DressDataNew.Instance.DressHorizontal[BigEquipType.Coat].ItemBtn!.OnClick.Invoke();
        _host!.Step(3);
    }

    private void Boot()
    {
        _game = BenchGame.Boot("editor");
        _host = _game.Host;
    }

    [Benchmark]
    public void OpenEditor() => Open();

    [IterationCleanup(Target = nameof(OpenEditor))]
    public void CloseEditor() => Close();

    [Benchmark]
    public void TapTileAndRedraw()
    {
        var id = Coats[_taps++ % Coats.Length];
        DressDataNew.Instance.TargetDressItemList!.First(t => t.m_table?.ID == id).OnClickItem();
        _host!.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        _game = null;
        _host = null;
    }

    private void Open()
    {
        var host = _host!;
        PanelController.Instance.Open<DressPanelNew>(PanelOpenType.Create);
        _game!.StepUntilOpen(nameof(DressPanelNew), "the editor");
        // The frame that shows it, with the clash steps of the default outfit.
        host.Step();
        if (SkeletonManager.Instance.DressRole?._SkeletonGraphic?.BuildQuads().Count is not > 10)
            throw new InvalidOperationException("the editor's character draws nothing: is the art in data/StreamingAssets?");
    }

    private void Close()
    {
        PanelController.Instance.Close(nameof(DressPanelNew));
        _host!.Step(2);
    }
}
