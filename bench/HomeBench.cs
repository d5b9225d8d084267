using Atelier.Engine;
using Atelier.Engine.Assets;
using BenchmarkDotNet.Attributes;
using QV;

namespace Atelier.Bench;

/// <summary>
/// The home screen in the booted game, headless, every frame drawn into the renderer's draw list, on a save folder
/// holding 100 dressed characters and 20 furnished rooms. <see cref="OpenHome"/> is an opening after the first one of
/// the run (templates and part skeletons are loaded then): the panel built behind the loading screen, every character
/// tile with its character, every room tile with its small room, the room on show and the placed characters, up to
/// the first frame that shows it; the loading screen's two half-second waits pass on the fake clock, so only the work
/// is timed. <see cref="OpenHomeFromFiles"/> reads every part's skeleton and bundle again first, as the first
/// home screen of a run does. <see cref="FrameWithTenAnimatedCharacters"/> is one frame of the home screen with ten placed characters,
/// each playing its idle loop, beside the character list. Budgets: under 300 ms to open, under 4 ms a frame.
/// </summary>
[MemoryDiagnoser]
public class HomeBench
{
    private const int Characters = 100, Rooms = 20, Placed = 10, ItemsPerRoom = 8;

    /// <summary>Parts beyond the default outfit: a dress, a coat, socks, shoes, a hat and wings.</summary>
    private static readonly int[] Extras = [511002, 58001, 512001, 513001, 515001, 520001];

    private static readonly int[] Decorations = [23101, 23102, 23103, 23201, 23202, 23301, 23302, 23401, 23402, 23501];

    private HeadlessHost? _host;
    private BenchGame? _game;

    [GlobalSetup(Targets = [nameof(OpenHome), nameof(OpenHomeFromFiles)])]
    public void SetupOpen()
    {
        Boot(placed: 0);
        Open();
        Close();
    }

    [GlobalSetup(Target = nameof(FrameWithTenAnimatedCharacters))]
    public void SetupFrame()
    {
        Boot(Placed);
        // The character list, with its tiles' characters, beside the scene.
        Open(tab: 0);
        foreach (var character in MakerData.Instance.MakerSceneRoleSkeletonDict.Values)
            character._SkeletonGraphic!.AnimationState!.SetAnimation(0, ConstClass.DefaultAnim, true);
        _host!.Step(3);
    }

    [Benchmark]
    public void OpenHome() => Open();

    [Benchmark]
    public void OpenHomeFromFiles() => Open();

    [IterationSetup(Target = nameof(OpenHomeFromFiles))]
    public void ForgetSkeletons()
    {
        SkeletonManager.Instance.skeletonDict.Clear();
        LoaderManager.loader.UnloadUnUsedAtlas(false);
    }

    [IterationCleanup(Targets = [nameof(OpenHome), nameof(OpenHomeFromFiles)])]
    public void CloseHome() => Close();

    [Benchmark]
    public void FrameWithTenAnimatedCharacters() => _host!.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        _game = null;
        _host = null;
    }

    private void Boot(int placed)
    {
        _game = BenchGame.Boot("home");
        _host = _game.Host;
        PanelController.Instance.Close(nameof(StartPanel));
        WriteSaves(placed);
        _host.Step();
    }

    // The characters are dressed as the editor dresses a new one, with the extras on; the rooms hold items of several kinds.
    private void WriteSaves(int placed)
    {
        var stage = new Node("Stage", _host!.World.Find("CanvasRoot")!);
        SkeletonManager.Instance.DressRole = new SkeletonItem(ConstClass.DefaultRole, stage, playIdle: true, withFollower: true);
        DressItemMgr.Instance.WearDefaultOutfit();
        var catalogue = DressDataNew.Instance.GetDressAllGridItem();
        foreach (var id in Extras) DressItemMgr.Instance.OnClickDressItem(catalogue[id]);
        var outfit = new LocalRoleData();
        DressItemMgr.Instance.WriteOutfit(outfit);
        Node.Destroy(stage);
        SkeletonManager.Instance.DressRole = null;

        for (var n = 1; n <= Characters; n++)
        {
            outfit.SaveID = n;
            outfit.NickName = "Doll " + n;
            outfit.Des = "Dressed up by me";
            Save(outfit, QV.LocalDataManager.BodySavePrefix);
        }
        for (var n = 1; n <= Rooms; n++)
        {
            var room = new LocalRoomData { SaveID = n, BGID = 20001 + n % 13 };
            for (var i = 0; i < ItemsPerRoom; i++)
            {
                var id = Decorations[(n + i) % Decorations.Length];
                room.localRoomDataItems!.Add(new LocalRoomDataItem
                {
                    ID = id, type = (RoomMoveType)((id - 23000) / 100), posX = -700 + i * 180, posY = -200 + i % 3 * 150, scale = 1,
                });
            }
            Save(room, QV.LocalDataManager.RoomSavePrefix);
        }
        var home = new LocalMakerRoleData();
        for (var i = 0; i < placed; i++)
            home.makerRoleItems!.Add(new LocalRoomDataItem { SaveID = i + 1, posX = -800 + i * 170, posY = -150 + i % 2 * 60, scale = 1 });
        Save(home, QV.LocalDataManager.MakerSavePrefix);
    }

    private static void Save<T>(T record, string prefix) where T : LocalData
    {
        if (!QV.LocalDataManager.SaveData(record, prefix)) throw new InvalidOperationException($"{prefix}{record.SaveID} could not be written");
    }

    private void Open(int tab = 1)
    {
        var host = _host!;
        PanelController.Instance.Open<MakerPanel>(tab);
        _game!.StepUntilOpen(nameof(MakerPanel), "the home screen");
        host.Step();
        if (MakerPanel._instance is not { RoleTiles.Count: Characters, RoomTiles.Count: Rooms })
            throw new InvalidOperationException("the home screen did not list every saved character and room");
    }

    private void Close()
    {
        PanelController.Instance.Close(nameof(MakerPanel));
        _host!.Step(2);
    }
}
