using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The studio's shared state while it is open: the stage's background, room items and characters, the slot being
/// edited, the full-screen slot preview, the picker panel the stage characters keep clear of, and the preset scenes.
/// <see cref="Dispose"/> clears it when the studio closes, except the flags and <see cref="OriginSweetHeart"/>, which
/// the character editor reads after the studio has gone.
/// </summary>
public static class StudioStaticTool
{
    public const string PanelRootPath = PanelController.RootName + "/Canvas/StudioPanel(Clone)";
    public const string FakePreviewPath = PanelRootPath + "/FakePreview";
    public const string FakePreviewImagePath = FakePreviewPath + "/BG";
    public const string GridScrollViewPath = PanelRootPath + "/Preview/APFRoleGroup/GridScrollView";
    public const string GridCloseButtonPath = PanelRootPath + "/Preview/APFRoleGroup/Close";
    public const string UICanvasPath = PanelController.RootName + "/Canvas";

    /// <summary>The element a tap must hit first to move the selected character.</summary>
    public const string MainBGName = "MainBG";

    /// <summary>The list of preset scene files, a text resource.</summary>
    public const string SchemeFileListName = "SchemeFileList";

    /// <summary>The presets' folder in the streaming assets (the slides read their copy there).</summary>
    public const string SchemeStreamingFolder = "/StudioJsonData/";

    /// <summary>The picker panel's push aside on a tablet, and the height the other screens' push is measured by.</summary>
    public const float PadChangeX = 1920, ChangeHeight = 1083;

    /// <summary>Where a new character stands on a tablet.</summary>
    public const float PadInitX = 960;

    /// <summary>The reference canvas, for a stage measured before any layout.</summary>
    public static readonly Vector2 ReferenceCanvas = new(1920, 1080);

    /// <summary>Preset pose ids and the pose animations they stand for.</summary>
    public static readonly IReadOnlyDictionary<string, string> PresetPoses = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["517020"] = "pose20",
        ["517013"] = "pose13",
        ["517001"] = "pose1",
        ["517015"] = "pose15",
        ["517005"] = "pose5",
        ["517004"] = "pose4",
    };

    private static readonly JsonSerializerOptions SchemeJson = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private static State S => State.Instance;

    /// <summary>The stage's background id.</summary>
    public static int BGID { get => S.bgId; set => S.bgId = value; }

    /// <summary>The room items on the stage, as records.</summary>
    public static List<LocalRoomDataItem>? StudioRoomItems { get => S.roomItems; set => S.roomItems = value; }

    /// <summary>The stage characters by role-list index.</summary>
    public static Dictionary<int, StudioMoveRoleItem>? StudioRoles { get => S.roles; set => S.roles = value; }

    /// <summary>The slot opened for editing.</summary>
    public static int CurEidtGridIndex { get => S.curEditGridIndex; set => S.curEditGridIndex = value; }

    /// <summary>The stage shows a slot opened for editing.</summary>
    public static bool IsSlideEdit { get => S.isSlideEdit; set => S.isSlideEdit = value; }

    /// <summary>
    /// The scene slot being re-dressed: the studio sets it before it opens the character editor on one of the slot's
    /// characters, and the editor writes the re-dressed character back into it.
    /// </summary>
    public static ZozovOravuVidu? OriginSweetHeart { get => S.originSweetHeart; set => S.originSweetHeart = value; }

    /// <summary>The full-screen slot preview is shown.</summary>
    public static bool IsFakePreview { get => S.isFakePreview; set => S.isFakePreview = value; }

    /// <summary>The card whose scene the full-screen preview shows; -1 for none.</summary>
    public static int SourCGItemIndex { get => S.sourCGItemIndex; set => S.sourCGItemIndex = value; }

    /// <summary>That card's items container while it is previewed.</summary>
    public static Node? FakeItemsParent { get => S.fakeItemsParent; set => S.fakeItemsParent = value; }

    /// <summary>"CanvasRoot", found on first read.</summary>
    public static Node? CanvasRootTrans => Live(ref S.canvasRoot, PanelController.RootName);

    /// <summary>The studio's full-screen preview group, found on first read.</summary>
    public static Node? FakePreviewParent => Live(ref S.fakePreviewParent, FakePreviewPath);

    /// <summary>The picture of the full-screen preview, found on first read.</summary>
    public static Image? FakePreviewImage
    {
        get
        {
            if (S.fakePreviewImage is { IsDestroyed: false } image) return image;
            return S.fakePreviewImage = World.Current?.Find(FakePreviewImagePath)?.GetComponent<Image>();
        }
    }

    /// <summary>The raycaster of the user-interface canvas, when it has one; found on first read.</summary>
    public static GraphicRaycaster? UIGraphicRaycaster
    {
        get
        {
            if (S.raycaster is { IsDestroyed: false } raycaster) return raycaster;
            return S.raycaster = World.Current?.Find(UICanvasPath)?.GetComponent<GraphicRaycaster>();
        }
    }

    /// <summary>The input event system, found on first read.</summary>
    public static EventSystem? UIEventSystem => S.eventSystem ??= EventSystem.Current;

    /// <summary>The picker panel; its anchored position when first found is its start position.</summary>
    public static Node? GridItemScrollViewRectTrans
    {
        get
        {
            if (S.grid is { IsDestroyed: false } grid) return grid;
            S.grid = World.Current?.Find(GridScrollViewPath);
            if (S.grid != null) S.gridStart = S.grid.AnchoredPosition;
            return S.grid;
        }
    }

    /// <summary>The picker's close button; its start position is remembered the same way.</summary>
    public static Node? CloseGridItemScrollViewRectBtnTrans
    {
        get
        {
            if (S.gridClose is { IsDestroyed: false } close) return close;
            S.gridClose = World.Current?.Find(GridCloseButtonPath);
            if (S.gridClose != null) S.gridCloseStart = S.gridClose.AnchoredPosition;
            return S.gridClose;
        }
    }

    /// <summary>The studio presets in list order, loaded on first read and kept until the studio closes.</summary>
    public static List<ZozovOravuVidu> DefaultScheme
    {
        get
        {
            if (S.defaultScheme == null) LoadDefaultScheme();
            return S.defaultScheme!;
        }
    }

    /// <summary>Puts the picker panel back where it was first found.</summary>
    public static void ResetGridItemScrollViewPos()
    {
        if (GridItemScrollViewRectTrans is { } grid) grid.AnchoredPosition = S.gridStart;
    }

    /// <summary>Puts the picker's close button back where it was first found.</summary>
    public static void ResetCloseGridItemScrollViewBtnPos()
    {
        if (CloseGridItemScrollViewRectBtnTrans is { } close) close.AnchoredPosition = S.gridCloseStart;
    }

    /// <summary>The picker panel stands where it was first found.</summary>
    public static bool IsGridAtStart() => GridItemScrollViewRectTrans is not { } grid || Vector2.Distance(grid.AnchoredPosition, S.gridStart) < 0.5f;

    /// <summary>
    /// Where a newly placed character stands, as an anchored position on the stage: the middle of the canvas, a quarter
    /// of its height up. Measured in canvas units, so it is the same place on every window.
    /// </summary>
    public static Vector2 GetRoleInitAnchorPos()
    {
        var canvas = CanvasSize();
        var x = IsPad() ? PadInitX : MathF.Floor(canvas.X / 2);
        return new Vector2(x, MathF.Floor(canvas.Y / 4));
    }

    /// <summary>How far the picker panel moves aside: the width of a tablet's canvas, else about one canvas width.</summary>
    public static float GetWillChangeAnchorPosX()
    {
        if (IsPad()) return PadChangeX;
        var canvas = CanvasSize();
        return canvas.Y > 0 ? canvas.X / canvas.Y * ChangeHeight : PadChangeX;
    }

    /// <summary>
    /// The topmost element under the pointer was the stage background when it was pressed: the press itself says so
    /// on the studio's stage, so a button that hides the controls at once does not count as a tap on the stage.
    /// </summary>
    public static bool IsSelectedMainBG()
    {
        if (World.Current is not { } world || UIEventSystem is not { } events) return false;
        if (world.Find(PanelRootPath + "/" + MainBGName)?.GetComponent<StudioStageTap>() is { } stage) return stage.PressedThisFrame;
        var hits = events.RaycastAll(world.Input.PointerPosition);
        return hits.Count > 0 && hits[0].Node is { Name: MainBGName };
    }

    /// <summary>The screen-aligned boxes around the corners of the two rectangles overlap.</summary>
    public static bool IsRectTransformOverlap(Node a, Node b)
    {
        var (aMin, aMax) = Box(a);
        var (bMin, bMax) = Box(b);
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }

    /// <summary>The animation a preset pose id stands for; any other pose name as it is.</summary>
    public static string? PresetPoseName(string? pose) =>
        pose != null && PresetPoses.TryGetValue(pose, out var name) ? name : pose;

    /// <summary>
    /// A preset character's signed size: the size goes on the character's root, the sign on its mirror and its facing
    /// flag, so the stage's size and mirror tools work on it as on any other; a size of 0 is the plain size.
    /// </summary>
    public static void ApplyPresetSize(StudioMoveRoleItem character, float scale)
    {
        var s = scale == 0 ? 1 : scale;
        var size = MathF.Abs(s);
        (character.RectTrans ?? character.Node).LocalScale = new Vector3(size, size, size);
        if (character.RotateTrans is { } inner) inner.LocalScale = new Vector3(s < 0 ? -1 : 1, 1, 1);
        character.IsReverseRight = s > 0;
    }

    /// <summary>Reads one preset scene (or the list of them) from its JSON text; none, logged, when it is not one.</summary>
    public static T? ParseScheme<T>(string? json, string name) where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, SchemeJson);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"preset '{name}' is not a {typeof(T).Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads the presets from the resources: the list "SchemeFileList", then each scene it names, in order; a name
    /// without a readable scene is skipped.
    /// </summary>
    public static void LoadDefaultScheme()
    {
        var presets = new List<ZozovOravuVidu>();
        S.defaultScheme = presets;
        var list = ParseScheme<SchemeFileListData>(Resources.Load<TextAsset>(SchemeFileListName)?.Text, SchemeFileListName);
        if (list?.fileList is not { } names) return;
        foreach (var name in names)
        {
            if (string.IsNullOrEmpty(name)) continue;
            var text = Resources.Load<TextAsset>(name)?.Text;
            if (text == null)
            {
                Log.Warning($"preset '{name}' of the preset list is missing; it is skipped");
                continue;
            }
            if (ParseScheme<ZozovOravuVidu>(text, name) is not { } scene) continue;
            CompleteSchemeRoles(scene);
            presets.Add(scene);
        }
    }

    /// <summary>
    /// Makes a preset's characters buildable: the parts it lists in its dress list join the worn list, and its pose
    /// id becomes the pose name (a pose id of 0 or less is no pose). Null records are dropped.
    /// </summary>
    public static void CompleteSchemeRoles(ZozovOravuVidu scene)
    {
        scene.RoomDatas ??= new();
        scene.RoomDatas.RemoveAll(r => r == null);
        scene.RoleDatas ??= new();
        scene.RoleDatas.RemoveAll(r => r == null);
        foreach (var role in scene.RoleDatas)
        {
            var worn = role.RoleDataIDList;
            foreach (var id in role.DressIDList ?? [])
                if (!worn.Contains(id)) worn.Add(id);
            if (role.PoseID > 0) role.PoseName = role.PoseID.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Forgets what the open studio published; the flags and <see cref="OriginSweetHeart"/> stay.</summary>
    public static void Dispose()
    {
        var s = S;
        s.raycaster = null;
        s.eventSystem = null;
        s.canvasRoot = null;
        s.roles = null;
        s.roomItems = null;
        s.grid = null;
        s.gridClose = null;
        s.fakePreviewParent = null;
        s.fakePreviewImage = null;
        s.fakeItemsParent = null;
        s.defaultScheme?.Clear();
        s.defaultScheme = null;
    }

    private static Node? Live(ref Node? cached, string path)
    {
        if (cached is { IsDestroyed: false }) return cached;
        return cached = World.Current?.Find(path);
    }

    private static bool IsPad() => GameLanuch._instance?.IsPad ?? false;

    // The canvas as it is laid out now; before the first layout, as the launcher measured it.
    private static Vector2 CanvasSize()
    {
        if (World.Current?.Find(UICanvasPath) is { } canvas && canvas.Rect.Width > 0 && canvas.Rect.Height > 0) return canvas.Size;
        if (GameLanuch._instance is { CanvasWidth: > 0, CanvasHeight: > 0 } launcher) return new Vector2(launcher.CanvasWidth, launcher.CanvasHeight);
        return ReferenceCanvas;
    }

    private static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        var corners = node.GetWorldCorners();
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return (min, max);
    }

    // Held by a singleton so that a repair or a new test forgets it with every other singleton.
    private sealed class State : SingleTon<State>
    {
        public int bgId;
        public List<LocalRoomDataItem>? roomItems;
        public Dictionary<int, StudioMoveRoleItem>? roles;
        public int curEditGridIndex;
        public bool isSlideEdit;
        public ZozovOravuVidu? originSweetHeart;
        public bool isFakePreview;
        public int sourCGItemIndex = -1;
        public Node? fakeItemsParent;
        public Node? canvasRoot;
        public Node? fakePreviewParent;
        public Image? fakePreviewImage;
        public GraphicRaycaster? raycaster;
        public EventSystem? eventSystem;
        public Node? grid, gridClose;
        public Vector2 gridStart, gridCloseStart;
        public List<ZozovOravuVidu>? defaultScheme;
    }
}
