using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;
using Saves = QV.LocalDataManager;

namespace Atelier.Game.Tests.Home;

/// <summary>
/// The game booted on a save folder of its own, with saved characters, rooms and home placements written into it
/// as earlier sessions would have left them, and the home screen opened on it. <see cref="Relaunch"/> ends the run
/// and starts a new one on the same folder, as quitting and starting the game again does.
/// </summary>
internal sealed class HomeRun : IDisposable
{
    public const string Screen = "CanvasRoot/Canvas/MakerPanel(Clone)";
    public const string Roles = Screen + "/" + MakerPanel.RoleContentPath;
    public const string Rooms = Screen + "/" + MakerPanel.BgContentPath;
    public const string Scene = Screen + "/Role";

    /// <summary>Parts of the saved characters: a fringe, a dress and shoes.</summary>
    public static readonly int[] Outfit = [52006, 511004, 513004];

    public const int Throne = 23101, Banner = 23102, Bubble = 24401, Word = 24501;
    public const int CastleHall = 20001, Bedroom = 20003;

    private readonly string _folder = Directory.CreateTempSubdirectory("atelier-home-").FullName;

    public HomeRun(string locale = "en-US")
    {
        Locale = locale;
        Run = new GameRun(_folder, locale).Boot();
    }

    public GameRun Run { get; private set; }
    public string Locale { get; }
    public string DataDir => _folder;
    public MakerPanel Panel => MakerPanel._instance ?? throw new InvalidOperationException("no home screen");
    public bool IsOpen => PanelController.Instance.IsOpen(nameof(MakerPanel));
    public static MakerData Data => MakerData.Instance;

    // ---- records as the editors save them ----

    public static LocalRoleData Role(int n, string? name = null, bool partner = false) => new()
    {
        SaveID = n, NickName = name ?? "Doll " + n, Des = "Made by me", HairColor = "6E4B3AFF", BodyColor = "FFE7D6",
        RoleDataIDList = [.. Outfit], SelectData = [.. Outfit], isFirend = partner,
    };

    public static LocalRoomData Room(int n, int background, params LocalRoomDataItem[] items)
    {
        var room = new LocalRoomData { SaveID = n, BGID = background };
        room.localRoomDataItems!.AddRange(items);
        return room;
    }

    public static LocalRoomDataItem Deco(int id, float x, float y, RoomMoveType type = RoomMoveType.mainCastle, float scale = 1) =>
        new() { ID = id, type = type, posX = x, posY = y, scale = scale };

    public static LocalRoomDataItem Placed(int role, float x, float y, float scale = 1, bool turned = false, float rotation = 0, int pose = 0, int face = 0) =>
        new() { SaveID = role, posX = x, posY = y, scale = scale, isTurn = turned, RotateValue = rotation, PoseID = pose, FaceID = face };

    public HomeRun Save(params LocalRoleData[] roles)
    {
        foreach (var role in roles) Assert.True(Saves.SaveData(role, Saves.BodySavePrefix));
        return this;
    }

    public HomeRun Save(params LocalRoomData[] rooms)
    {
        foreach (var room in rooms) Assert.True(Saves.SaveData(room, Saves.RoomSavePrefix));
        return this;
    }

    public HomeRun SaveHome(params LocalRoomDataItem[] placed)
    {
        var home = new LocalMakerRoleData();
        home.makerRoleItems!.AddRange(placed);
        Assert.True(Saves.SaveData(home, Saves.MakerSavePrefix));
        return this;
    }

    public string File(string relative) => Path.Combine(_folder, relative);

    public static LocalRoomData? ReadRoom(int n) => Saves.ReadData<LocalRoomData>($"RoomSave/RoomSave{n}.data");

    public static LocalRoleData? ReadRole(int n) => Saves.ReadData<LocalRoleData>($"BodySave/BodySave{n}.data");

    public static LocalMakerRoleData? ReadHome() => Saves.ReadData<LocalMakerRoleData>(MakerPanel.HomeSaveFile);

    // ---- the screen ----

    /// <summary>Opens the home screen on a tab (0 characters, else rooms) and waits until it shows.</summary>
    public MakerPanel Open(int tab = 1, params object[] more)
    {
        // The start button closes the start screen as it opens the home screen, which draws itself below the others.
        PanelController.Instance.Close(nameof(StartPanel));
        PanelController.Instance.Open<MakerPanel>([tab, .. more]);
        Assert.True(Run.WaitForPanel(nameof(MakerPanel)), "the home screen did not show");
        Step();
        return Panel;
    }

    public void Close()
    {
        PanelController.Instance.Close(nameof(MakerPanel));
        Step();
    }

    /// <summary>Quits (the home screen saves as the window closes) and starts the game again on the same folder.</summary>
    public void Relaunch()
    {
        Run.Launcher?.OnApplicationQuit();
        Run.Dispose();
        Run = new GameRun(_folder, Locale).Boot();
    }

    public void Step(int frames = 1) => Run.Host.Step(frames);

    public void Advance(float seconds) => Run.Host.Advance(seconds);

    public void Click(string path) => Run.Driver.Click(path);

    /// <summary>Taps the room's background low on its left, where no item of the tests stands and no control lies.</summary>
    public void TapBackground() => Run.Driver.ClickAt(Find(Screen + "/BG").TransformPoint(new Vector2(-380, -330)));

    public Node Find(string path) => Run.Find(path);

    /// <summary>An element of the home screen by its path below the root, shown or not.</summary>
    public Node Element(string path) => Panel.panelTransform!.Find(path) ?? throw new InvalidOperationException("no element " + path);

    /// <summary>The tiles under a list's content, "Add" first.</summary>
    public List<Node> Tiles(string content) => Find(content).Children.Where(c => !c.IsDestroyQueued).ToList();

    /// <summary>The placed items of the home scene that stay, in drawing order.</summary>
    public List<RoomMoveItem> Placed() => MakerPanel.PlacedItems(Find(Scene));

    public List<RoomMoveItem> PlacedRoles() => Placed().Where(i => i.moveType == RoomMoveType.Role).ToList();

    public List<RoomMoveItem> PlacedDecorations() => Placed().Where(i => i.moveType != RoomMoveType.Role).ToList();

    public static Vector2 At(RoomMoveItem item) => new((item.RectSelf ?? item.Node).LocalPosition.X, (item.RectSelf ?? item.Node).LocalPosition.Y);

    public bool Shown(string path) => Run.TryFind(path) is { ActiveInHierarchy: true };

    public bool Enabled(string path) => Find(path).GetComponent<Image>() is { Enabled: true };

    public float Alpha(string path) => Find(path).GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>Answers the open question dialog.</summary>
    public void Answer(bool yes)
    {
        Step();
        Click("CanvasRoot/Canvas/AskPanel(Clone)/BG/" + (yes ? "YesButton" : "NoButton"));
        Step();
    }

    public IEnumerable<string> Problems => Run.Problems;

    public void Dispose()
    {
        Run.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
