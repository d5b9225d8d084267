using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;
using BenchmarkDotNet.Attributes;
using QV;

namespace Atelier.Bench;

/// <summary>
/// The studio in the booted game, headless, every frame drawn into the renderer's draw list.
/// <see cref="OpenStudioWithSlots"/> opens it as the home screen does with 10 saved characters, all 10 standing on
/// the stage from their stage files, then opens the slot strip with all 20 slots filled (two characters and three
/// room items each), up to the first frame that shows it; the loading screen's waits pass on the fake clock.
/// <see cref="CaptureAndWriteWholeScreen"/> is the Screenshot button on the whole 1920 × 1080 screen (the screen read
/// back holds the start screen's painting): the capture, the PNG encoding and the atomic write of a new picture file. Budgets: under 400 ms to open, under 300 ms to capture
/// and write.
/// </summary>
[MemoryDiagnoser]
public class StudioBench
{
    private const int Characters = 10, Slots = 20;

    private static readonly int[][] Outfits =
    [
        [52001, 53003, 54002, 56001, 511001, 513001],
        [52004, 53002, 54003, 56002, 57002, 510001, 513002],
        [52003, 53005, 54001, 56003, 57003, 59001, 513004],
    ];

    private static readonly int[] Decorations = [23101, 23102, 23201, 23301, 23401];

    private HeadlessHost? _host;
    private BenchGame? _game;
    private List<LocalRoleData> _roles = new();
    private FakeCapture? _capture;

    [GlobalSetup(Target = nameof(OpenStudioWithSlots))]
    public void SetupOpen()
    {
        Boot();
        Open();
        Close();
    }

    [GlobalSetup(Target = nameof(CaptureAndWriteWholeScreen))]
    public void SetupCapture()
    {
        Boot();
        Open(withStrip: false);
        // A whole screen as the game draws one: the start screen's 1920 × 1080 painting.
        var screen = ImageCodec.Decode(File.ReadAllBytes(Path.Combine(BenchData.Dir, "Resources", "BG", "start.png")))
            ?? throw new InvalidOperationException("the start screen's picture could not be read");
        _capture!.Screen = screen;
    }

    [Benchmark]
    public void OpenStudioWithSlots() => Open();

    [IterationCleanup(Target = nameof(OpenStudioWithSlots))]
    public void CloseStudio() => Close();

    [Benchmark]
    public string CaptureAndWriteWholeScreen()
    {
        var studio = StudioPanel._instance!;
        var folder = PlatformServices.PicturesFolder.Path;
        var before = Directory.Exists(folder) ? Directory.GetFiles(folder).Length : 0;
        studio.OnScreenshotClick();
        // The fake clock stands still, so a name can come again once its file is gone: count the files instead.
        for (var frames = 0; !Directory.Exists(folder) || Directory.GetFiles(folder).Length == before; frames++)
        {
            if (frames > 10) throw new InvalidOperationException("the picture was not written");
            _host!.Step();
        }
        return studio.ScreenshotTool!.ExportPath!;
    }

    [IterationCleanup(Target = nameof(CaptureAndWriteWholeScreen))]
    public void ForgetPictures()
    {
        foreach (var file in Directory.GetFiles(PlatformServices.PicturesFolder.Path)) File.Delete(file);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game?.Dispose();
        _game = null;
        _host = null;
    }

    private void Boot()
    {
        _game = BenchGame.Boot("studio", 1920, 1080, devices: (fakes, dataDir) =>
        {
            fakes.PicturesFolder.Path = Path.Combine(dataDir, "Pictures");
            PlatformServices.Capture = _capture = new FakeCapture();
        });
        _host = _game.Host;
        PanelController.Instance.Close(nameof(StartPanel));
        WriteSaves();
        _host.Step();
    }

    private void WriteSaves()
    {
        for (var n = 0; n < Characters; n++)
        {
            var outfit = Outfits[n % Outfits.Length];
            _roles.Add(new LocalRoleData { SaveID = n + 1, HairColor = "8A5A44FF", BodyColor = "FFE7D6", RoleDataIDList = [.. outfit], SelectData = [.. outfit] });
            Save(new StudioSaveData
            {
                SaveID = n + 1, IsInstantiateRole = true, IsReverseRight = n % 2 == 0,
                RolePosX = 200 + n * 160, RolePosY = 200 + n % 3 * 40, RoleScaleX = 1, RoleScaleY = 1, RoleScaleZ = 1,
                RoleReverseX = n % 2 == 0 ? 1 : -1, PoseName = "pose" + (n + 1), FaceName = "518001", RoleSiblingIndex = n,
            }, QV.LocalDataManager.StudioSavePrefix);
        }
        for (var slot = 0; slot < Slots; slot++)
        {
            var scene = new ZozovOravuVidu { SaveID = slot, BGID = 20001 + slot % 13 };
            for (var i = 0; i < 3; i++)
            {
                var id = Decorations[(slot + i) % Decorations.Length];
                scene.RoomDatas!.Add(new LocalRoomDataItem { ID = id, type = (RoomMoveType)((id - 23000) / 100), posX = -600 + i * 500, posY = -100, scale = 1 });
            }
            for (var k = 0; k < 2; k++)
            {
                var outfit = Outfits[(slot + k) % Outfits.Length];
                scene.RoleDatas!.Add(new LocalRoleData
                {
                    RoleDataIDList = [.. outfit], DressIDList = [.. outfit], HairColor = "F2C26BFF", BodyColor = "FFE7D6",
                    posX = -300 + k * 600, posY = -420, RoleScaleX = 1, RoleScaleY = 1, RoleScaleZ = 1, RoleReverseX = 1,
                    PoseName = "pose3", FaceName = "518002",
                });
            }
            Save(scene, QV.LocalDataManager.StudioSlidePrefix);
        }
    }

    private static void Save<T>(T record, string prefix) where T : LocalData
    {
        if (!QV.LocalDataManager.SaveData(record, prefix)) throw new InvalidOperationException($"{prefix}{record.SaveID} could not be written");
    }

    private void Open(bool withStrip = true)
    {
        var host = _host!;
        // The home screen hands over copies of the saved characters.
        var roles = _roles.Select(r => new LocalRoleData
        {
            SaveID = r.SaveID, HairColor = r.HairColor, BodyColor = r.BodyColor, RoleDataIDList = [.. r.RoleDataIDList], SelectData = [.. r.RoleDataIDList],
        }).ToList();
        PanelController.Instance.Open<StudioPanel>(20016, null!, roles, false);
        _game!.StepUntilOpen(nameof(StudioPanel), "the studio");
        if (withStrip) StudioPanel._instance!.OpenSlideStrip();
        host.Step();
        if (StudioPanel._instance is not { StageRoles.Count: Characters } studio || (withStrip && studio.SlotCards.Count(c => !c.getSaveDataIsEmpty()) != Slots))
            throw new InvalidOperationException("the studio did not stage every character or fill every slot");
    }

    private void Close()
    {
        PanelController.Instance.Close(nameof(StudioPanel));
        _host!.Step(2);
    }
}
