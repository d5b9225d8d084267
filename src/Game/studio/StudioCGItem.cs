using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One card of the studio's slot strip: slot <c>slotIndex</c>'s scene drawn small, with Edit (the scene onto the
/// stage), Save or Replace (the stage into the slot), Delete (the slot emptied for good) and a tap on the picture for
/// the scene full screen. A pooled card object; <see cref="Dispose"/> gives it back.
/// </summary>
public class StudioCGItem
{
    public const string TemplatePath = "prefabs/StudioCGItem";
    public const string ContentPath = "Content";
    public const string ItemsPath = "Content/Items";
    public const string BGPath = "Content/BG";
    public const string EditPath = "Btns/Edit";
    public const string SavePath = "Btns/SaveOrReplace";
    public const string DeletePath = "Btns/Delete";
    public const string NumberTextPath = "Number/Text";

    public const int EditTextId = 10123, SaveTextId = 10124, ReplaceTextId = 10267, DeleteTextId = 10172;
    public const int EditQuestionId = 10237, DeleteQuestionId = 10013;

    /// <summary>The size of a scene drawn into a card.</summary>
    public const float ThumbnailScale = 0.21f;

    private readonly Node cardTransform;
    private readonly Node? itemsRoot;
    private readonly int slotIndex;
    private readonly Button? previewButton, editButton, saveButton, deleteButton;
    private readonly Image? bgImage;
    private readonly Text? numberText, editText, saveText, deleteText;
    private Action<bool>? onEditAnswer, onDeleteAnswer;
    private bool isPreset;
    private List<StudioMoveRoleItem>? thumbRoles;
    private bool disposed;

    public StudioCGItem(Node card, int slot, ZozovOravuVidu? record)
    {
        cardTransform = card ?? throw new ArgumentNullException(nameof(card));
        slotIndex = slot;
        SavedSweetHeart = record;
        thumbRoles = new();
        onEditAnswer = OnEditAnswer;
        onDeleteAnswer = OnDeleteAnswer;
        if (record != null)
        {
            isPreset = record.IsScheme;
            if (isPreset)
                foreach (var role in record.RoleDatas ?? [])
                    if (role != null) role.isScheme = true;
        }
        Content = card.Find(ContentPath);
        itemsRoot = card.Find(ItemsPath);
        bgImage = card.Find(BGPath)?.GetComponent<Image>();
        previewButton = card.Find(BGPath)?.GetComponent<Button>();
        editButton = card.Find(EditPath)?.GetComponent<Button>();
        saveButton = card.Find(SavePath)?.GetComponent<Button>();
        deleteButton = card.Find(DeletePath)?.GetComponent<Button>();
        numberText = card.Find(NumberTextPath)?.GetComponent<Text>();
        editText = card.Find(EditPath + "/Text")?.GetComponent<Text>();
        saveText = card.Find(SavePath + "/Text")?.GetComponent<Text>();
        deleteText = card.Find(DeletePath + "/Text")?.GetComponent<Text>();
        if (bgImage != null)
        {
            bgImage.Sprite = null;
            bgImage.Enabled = false;
        }
        saveButton?.Node.SetActive(true);
        previewButton?.OnClick.AddListener(OnPreviewClick);
        editButton?.OnClick.AddListener(OnEditClick);
        saveButton?.OnClick.AddListener(OnSaveClick);
        deleteButton?.OnClick.AddListener(OnDeleteClick);

        SetText(editText, EditTextId);
        SetText(saveText, record != null ? ReplaceTextId : SaveTextId);
        SetText(deleteText, DeleteTextId);
        if (record != null && itemsRoot != null) DrawScene(record, bgImage, itemsRoot, thumbRoles);
        ShowFilled(!getSaveDataIsEmpty());
        if (numberText != null) numberText.Value = (slot + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The card's "Content": its picture's frame.</summary>
    public Node? Content { get; }

    /// <summary>The slot's scene; none when the slot has none.</summary>
    public ZozovOravuVidu? SavedSweetHeart { get; private set; }

    /// <summary>The slot number, 0 to 19.</summary>
    public int SlotIndex => slotIndex;

    /// <summary>The card was made with a preset scene.</summary>
    public bool IsPreset => isPreset;

    /// <summary>The card object.</summary>
    public Node Card => cardTransform;

    /// <summary>The characters drawn in the card's picture.</summary>
    public IReadOnlyList<StudioMoveRoleItem> ThumbRoles => thumbRoles ?? [];

    /// <summary>No scene, or one without a background, room items and characters.</summary>
    public bool getSaveDataIsEmpty() => IsEmpty(SavedSweetHeart);

    /// <summary>No scene, or one without a background, room items and characters (a missing list counts as none).</summary>
    public static bool IsEmpty(ZozovOravuVidu? scene) =>
        scene == null || (scene.BGID <= 0 && (scene.RoleDatas?.Count ?? 0) == 0 && (scene.RoomDatas?.Count ?? 0) == 0);

    // ---- the buttons ----

    private void OnEditClick()
    {
        if (onEditAnswer == null) return;
        PanelController.Instance.Open<AskPanel>(onEditAnswer, Tools.GetLanguage(EditQuestionId));
        GameData.Instance.active = "editname";
    }

    private void OnEditAnswer(bool yes)
    {
        if (yes) Edit();
        PanelController.Instance.Close(PanelController.NameOf(typeof(AskPanel)));
    }

    /// <summary>
    /// Loads the slot's scene onto the stage in place of what stands there: the file as it is now, else the card's
    /// own scene; with neither the stage stays as it is.
    /// </summary>
    public void Edit()
    {
        var scene = QV.LocalDataManager.ReadData<ZozovOravuVidu>(StudioPanel.SlotFile(slotIndex)) ?? SavedSweetHeart;
        if (scene == null) return;
        var rooms = scene.RoomDatas?.Where(r => r != null).ToList() ?? [];
        var roles = scene.RoleDatas?.Where(r => r != null).ToList() ?? [];
        EventCenter.Broadcast(EventType.SlideClearAllRolesAndRoomItems);
        EventCenter.Broadcast(EventType.StudioHideAllRoleItems);
        EventCenter.Broadcast(EventType.StudioHideAllMoveRoleItems);
        EventCenter.Broadcast(EventType.StudioAddBGByID, scene.BGID);
        EventCenter.Broadcast(EventType.StudioAddRoomItemsByList, rooms);
        EventCenter.Broadcast(EventType.StuidoAddRolesByList, roles);
        EventCenter.Broadcast(EventType.SlideSimulateClickRoleItem, roles);
        EventCenter.Broadcast(EventType.SlideHideEvt);
        StudioStaticTool.IsSlideEdit = true;
        StudioStaticTool.CurEidtGridIndex = slotIndex;
        ShowFilled(true);
        SetText(saveText, ReplaceTextId);
    }

    private void OnSaveClick() => save();

    /// <summary>Stores the stage into the slot: the card shows it and its file holds it.</summary>
    public void save()
    {
        var scene = StageScene(slotIndex);
        Redraw(scene);
        QV.LocalDataManager.SaveData(scene, QV.LocalDataManager.StudioSlidePrefix);
        ShowFilled(true);
        SetText(saveText, ReplaceTextId);
        GameData.Instance.active = "save";
        EventCenter.Broadcast(EventType.SlideCheckPlayBtnStatus);
    }

    /// <summary>
    /// Stores the stage's characters into the slot with the slot's own background and room items; nothing for a
    /// card without a scene.
    /// </summary>
    public void SaveOnClose()
    {
        if (SavedSweetHeart is not { } own) return;
        var scene = StageScene(slotIndex);
        scene.IsScheme = isPreset;
        scene.BGID = own.BGID > 0 ? own.BGID : 0;
        scene.RoomDatas = CopyRoomItems(own.RoomDatas);
        Redraw(scene);
        QV.LocalDataManager.SaveData(scene, QV.LocalDataManager.StudioSlidePrefix);
    }

    private void OnDeleteClick()
    {
        if (onDeleteAnswer == null) return;
        GameData.Instance.active = "delete";
        PanelController.Instance.Open<AskPanel>(onDeleteAnswer, Tools.GetLanguage(DeleteQuestionId));
    }

    private void OnDeleteAnswer(bool yes)
    {
        if (yes) Delete();
        PanelController.Instance.Close(PanelController.NameOf(typeof(AskPanel)));
    }

    /// <summary>
    /// Empties the slot for good: its file is replaced (in one step) by an empty scene, so a preset never comes back
    /// to it, and the card shows nothing.
    /// </summary>
    public void Delete()
    {
        QV.LocalDataManager.SaveData(new ZozovOravuVidu { SaveID = slotIndex }, QV.LocalDataManager.StudioSlidePrefix);
        Clear();
        ShowFilled(false);
        SetText(saveText, SaveTextId);
        EventCenter.Broadcast(EventType.SlideCheckPlayBtnStatus);
    }

    /// <summary>The card without a scene: no background, no picture, not a preset. Clearing twice does nothing more.</summary>
    public void Clear()
    {
        if (bgImage is { IsDestroyed: false })
        {
            bgImage.Sprite = null;
            bgImage.Enabled = false;
        }
        ClearItems();
        SavedSweetHeart = null;
        isPreset = false;
    }

    // ---- the full-screen preview ----

    private void OnPreviewClick()
    {
        if (bgImage is not { Enabled: true, Sprite: not null } || itemsRoot is not { IsDestroyed: false } items) return;
        StudioStaticTool.SourCGItemIndex = slotIndex;
        if (StudioStaticTool.FakePreviewImage is { } picture)
        {
            picture.Enabled = true;
            var bg = SavedSweetHeart?.BGID ?? 0;
            var sprite = LoaderManager.loader.GetABAsset<Sprite>(bg.ToString(CultureInfo.InvariantCulture));
            if (sprite != null)
            {
                picture.Type = TiledBackground(bg) ? ImageType.Tiled : ImageType.Simple;
                picture.Sprite = sprite;
            }
        }
        if (StudioStaticTool.FakePreviewParent is not { } group) return;
        items.SetParent(group, false);
        // The scene fills the screen as the stage does.
        items.LocalPosition = Vector3.Zero;
        items.LocalScale = Vector3.One;
        items.SetSiblingIndex(1);
        StudioStaticTool.IsFakePreview = true;
        StudioStaticTool.FakeItemsParent = items;
        if (group.GetComponent<CanvasGroup>() is { } canvasGroup) Helper.SetActive(canvasGroup, true);
    }

    // ---- drawing a scene ----

    /// <summary>
    /// Draws <paramref name="scene"/>: its background into <paramref name="bg"/> and its room items and characters
    /// into <paramref name="items"/>; the characters built join <paramref name="roles"/>.
    /// </summary>
    public static void DrawScene(ZozovOravuVidu scene, Image? bg, Node items, List<StudioMoveRoleItem>? roles)
    {
        CreateBG(bg, scene.BGID);
        CreateItemsByList(scene.RoomDatas, items);
        var built = CreateRolesByList(scene.RoleDatas, items);
        roles?.AddRange(built);
    }

    /// <summary>
    /// Shows the background of that id when the room table has it and its picture exists (tiled when the room says
    /// so); otherwise the picture keeps what it showed.
    /// </summary>
    public static bool CreateBG(Image? picture, int bgId)
    {
        if (picture is not { IsDestroyed: false } || bgId <= 0 || !MakerCommonData.Instance.RoomTableData.ContainsKey(bgId)) return false;
        var sprite = LoaderManager.loader.GetABAsset<Sprite>(bgId.ToString(CultureInfo.InvariantCulture));
        if (sprite == null) return false;
        picture.Type = TiledBackground(bgId) ? ImageType.Tiled : ImageType.Simple;
        picture.Sprite = sprite;
        picture.Enabled = true;
        return true;
    }

    /// <summary>The room items of a scene under <paramref name="parent"/>, in order; a missing list or record makes nothing.</summary>
    public static void CreateItemsByList(List<LocalRoomDataItem>? records, Node parent)
    {
        foreach (var record in records ?? [])
            if (record != null) LocalDataManager.CreateRoomItem(record, parent);
    }

    /// <summary>
    /// The characters of a scene under <paramref name="parent"/>, in list order, standing as their records say: a
    /// preset's by its position and signed size (the sign mirrors it), a studio-written one by its stage layout; each
    /// holds its pose and wears its face and parts. A missing record is skipped.
    /// </summary>
    public static List<StudioMoveRoleItem> CreateRolesByList(List<LocalRoleData>? records, Node parent)
    {
        var built = new List<StudioMoveRoleItem>();
        if (records == null || records.Count == 0) return built;
        if (LoaderManager.loader.LoadPrefab(StudioPanel.MoveRoleTemplatePath) is not { } template)
        {
            Log.WarningOnce("studio.card.moverole", $"'{StudioPanel.MoveRoleTemplatePath}' is missing; no scene character can be drawn");
            return built;
        }
        foreach (var record in records)
        {
            if (record == null) continue;
            var node = Node.Instantiate(template, parent, false);
            var character = node.GetOrAddComponent<StudioMoveRoleItem>();
            var model = LocalDataManager.CreateRoleInstance(record, node.Find(StudioMoveRoleItem.ModelPath) ?? node);
            character.BindSkeletonItem(model);
            character.MoveType = RoomMoveType.Role;
            var root = character.RectTrans ?? node;
            if (record.isScheme)
            {
                // The preset's pose id becomes its animation in the record itself, for whoever reads it next.
                record.PoseName = StudioStaticTool.PresetPoseName(record.PoseName);
                root.LocalPosition = new Vector3(record.posX, record.posY, 0);
                StudioStaticTool.ApplyPresetSize(character, record.scale);
            }
            else
            {
                root.LocalPosition = new Vector3(record.posX, record.posY, record.posZ);
                root.LocalScale = new Vector3(OrOne(record.RoleScaleX), OrOne(record.RoleScaleY), OrOne(record.RoleScaleZ));
                if (character.RotateTrans is { } inner)
                {
                    inner.LocalScale = new Vector3(OrOne(record.RoleReverseX), 1, 1);
                    inner.LocalRotation = record.RoleRotationZ;
                }
                character.IsReverseRight = OrOne(record.RoleReverseX) > 0;
            }
            character.PoseName = record.PoseName;
            character.FaceName = record.FaceName;
            if (!string.IsNullOrEmpty(record.PoseName)) SkeletonManager.Instance.PlayAnimationOnce(model, record.PoseName);
            foreach (var id in record.DressIDList ?? [])
            {
                var part = id.ToString(CultureInfo.InvariantCulture);
                if (id > 0 && !model.SaveData.ContainsKey(id)) model.WearOn(part);
            }
            character.PlayFaceAnimation();
            built.Add(character);
        }
        return built;
    }

    /// <summary>Destroys every child of <paramref name="items"/>: they leave the screen at once.</summary>
    public static void ClearChildren(Node? items)
    {
        if (items is not { IsDestroyed: false }) return;
        foreach (var child in items.Children.ToList())
        {
            child.SetActive(false);
            Node.Destroy(child);
        }
    }

    /// <summary>The stage as a scene of slot <paramref name="slot"/>: its background, its characters and copies of its room items.</summary>
    public static ZozovOravuVidu StageScene(int slot)
    {
        var scene = new ZozovOravuVidu
        {
            SaveID = slot,
            BGID = StudioStaticTool.BGID > 0 ? StudioStaticTool.BGID : 0,
            IsScheme = false,
            RoomDatas = CopyRoomItems(StudioStaticTool.StudioRoomItems),
        };
        scene.RoleDatas = StudioPanel._instance?.StageRoleRecords() ?? new();
        return scene;
    }

    /// <summary>New records with the room items' picture, place, kind, words, size, mirror, tint and turn.</summary>
    public static List<LocalRoomDataItem> CopyRoomItems(List<LocalRoomDataItem>? items) =>
        items?.Where(r => r != null).Select(r => new LocalRoomDataItem
        {
            ID = r.ID,
            posX = r.posX,
            posY = r.posY,
            type = r.type,
            Text = r.Text,
            scale = r.scale,
            isTurn = r.isTurn,
            ColorString = r.ColorString,
            RotateValue = r.RotateValue,
        }).ToList() ?? new();

    /// <summary>Unbinds the buttons, forgets the callbacks and the characters, clears the picture and gives the card back to the pool. Twice does nothing more.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        previewButton?.OnClick.RemoveListener(OnPreviewClick);
        editButton?.OnClick.RemoveListener(OnEditClick);
        saveButton?.OnClick.RemoveListener(OnSaveClick);
        deleteButton?.OnClick.RemoveListener(OnDeleteClick);
        onEditAnswer = null;
        onDeleteAnswer = null;
        Clear();
        thumbRoles = null;
        CommonObjPool.Release(cardTransform);
    }

    private void Redraw(ZozovOravuVidu scene)
    {
        ClearItems();
        if (itemsRoot != null) DrawScene(scene, bgImage, itemsRoot, thumbRoles);
        SavedSweetHeart = scene;
    }

    private void ClearItems()
    {
        foreach (var role in thumbRoles ?? []) role.Dispose();
        thumbRoles?.Clear();
        ClearChildren(itemsRoot);
    }

    private void ShowFilled(bool filled)
    {
        editButton?.Node.SetActive(filled);
        deleteButton?.Node.SetActive(filled);
    }

    private static void SetText(Text? text, int id)
    {
        if (text != null) text.Value = Tools.GetLanguage(id);
    }

    private static bool TiledBackground(int bgId) =>
        MakerCommonData.Instance.RoomTableData.TryGetValue(bgId, out var room) && room.spliceType == 1;

    private static float OrOne(float value) => value == 0 ? 1 : value;
}
