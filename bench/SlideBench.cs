using Atelier.Engine;
using BenchmarkDotNet.Attributes;
using QV;

namespace Atelier.Bench;

/// <summary>
/// The slide screen in the booted game, headless, every frame drawn into the renderer's draw list, with all 25 cards
/// holding a saved scene (a background, four decorations and two dressed, posed characters each). <see cref="OpenSlides"/>
/// is an opening after the first one of the run: the panel built behind the loading screen, the presets read, the
/// five rows with their cards, every card's scene built from the save store, up to the first frame that shows it;
/// the loading screen's waits pass on the fake clock, so only the work is timed. Budget: under 400 ms.
/// </summary>
[MemoryDiagnoser]
public class SlideBench
{
    private static readonly int[] Outfit = [52001, 53003, 54002, 56001, 511001, 512001, 513001];
    private static readonly int[] Decorations = [23101, 23102, 23301, 23302];

    private HeadlessHost? _host;
    private BenchGame? _game;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Boot("slide");
        _host = _game.Host;
        PanelController.Instance.Close(nameof(StartPanel));
        for (var row = 1; row <= 5; row++)
            for (var card = 1; card <= 5; card++)
                SaveStoreData.TrySave("CGItemData" + (card + 100 * row), Scene(row * 10 + card), SlideData.Instance.EncryptSettings);
        _host.Step();
        Open();
        Close();
    }

    private static ZozovOravuVidu Scene(int n)
    {
        var scene = new ZozovOravuVidu { BGID = 20001 + n % 13 };
        for (var i = 0; i < Decorations.Length; i++)
            scene.RoomDatas!.Add(new LocalRoomDataItem { ID = Decorations[i], type = (RoomMoveType)((Decorations[i] - 23000) / 100), posX = -600 + i * 400, posY = -100, scale = 1 });
        for (var i = 0; i < 2; i++)
            scene.RoleDatas!.Add(new LocalRoleData { PoseID = 517001 + (n + i) % 10, posX = -250 + i * 500, posY = -150, scale = i == 0 ? 1 : -1, DressIDList = [.. Outfit], HairColor = "8A5A44FF", BodyColor = "FFE7D6" });
        return scene;
    }

    [Benchmark]
    public void OpenSlides() => Open();

    [IterationCleanup]
    public void CloseSlides() => Close();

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
        PanelController.Instance.Open<SlidePanel>();
        _game!.StepUntilOpen(nameof(SlidePanel), "the slide screen");
        host.Step();
        var panel = (SlidePanel)PanelController.Instance.panels[nameof(SlidePanel)];
        if (panel.SlideRows.Count != 5 || panel.SlideRows.Any(r => r.Cards.Count(c => c.SavedSweetHeart != null) != 5))
            throw new InvalidOperationException("the slide screen did not build every card's scene");
    }

    private void Close()
    {
        PanelController.Instance.Close(nameof(SlidePanel));
        _host!.Step(2);
    }
}
