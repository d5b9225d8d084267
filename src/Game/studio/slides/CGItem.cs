/*
 * Keeps one slide card's scene in three forms that must agree: the record in the save store, the
 * same record in memory, and the nodes built under the card. The constructor finds the card's
 * nodes, wires its buttons and builds the stored scene, or else the preset. Saving turns placed
 * nodes into a record through SceneItems and RoleRecord, and BuildScene turns a record back into
 * nodes, either small in the card or in the slide panel's edit page. Characters built here enter
 * their models in SlideData's shared dictionaries under a running id, and saving the edit page
 * looks the models up again by that id.
 */
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One scene card of a slide row: a small picture of a scene (a room background with placed items and characters).
/// It takes the scene the home screen shows, replaces or deletes it, or opens it in the slide panel's edit page; its
/// scene is kept, encrypted, under "CGItemData" and its number in the save store. A preset may fill it meanwhile.
/// </summary>
public class CGItem
{
    public const string KeyPrefix = "CGItemData";
    public const string ButtonsPath = "BtnsParent";
    public const string EditPath = "BtnsParent/BtnEdit";
    public const string SaveOrReplacePath = "BtnsParent/BtnSaveOrReplace";
    public const string DeletePath = "BtnsParent/BtnDelete";
    public const string LabelName = "Text";
    public const string SerialPath = "SerialNumber/Text";
    public const string SceneContentPath = "SceneContentParent";
    public const string SceneItemName = "SceneItem";
    public const string SceneBgPath = "SceneContentParent/SceneBg";
    public const string RoleTemplatePath = "prefabs/MakerMoveRoleItem";
    public const string RoleModelPath = "Item/Role";

    public const int EditTextId = 10123, SaveTextId = 10124, ReplaceTextId = 10117, DeleteTextId = 10172;
    public const int AskTextId = 10010, DeleteAskTextId = 10013, SavedToastId = 10026;
    /// <summary>
    /// Applied to the parent of the card's items, not to the items, so records keep full-size
    /// coordinates: an item stored at x 500 shows 105 from the parent's origin. BuildScene doesn't
    /// scale the edit page's parent.
    /// </summary>
    public const float SceneScale = 0.21f;

    private readonly int cardIndex;
    private readonly SlideItem? row;
    private readonly Node? roleTemplate;
    private readonly Button? editButton, saveOrReplaceButton, deleteButton;
    private readonly Text? saveOrReplaceLabel;
    private readonly Image? sceneBg;
    /// <summary>
    /// True only while OnEditClick builds the edit page; the first character built uses it up.
    /// </summary>
    private bool rememberPoses;

    /// <summary>The card's number: its index plus 100 times its row's (101 to 505).</summary>
    public readonly int mSaveNumber;

    /// <summary>The preset scene the row gave; none once the card is cleared.</summary>
    public ZozovOravuVidu? SchemeSweetHeart;

    /// <summary>The scene read from or written to the save store.</summary>
    public ZozovOravuVidu? SavedSweetHeart;

    /// <summary>The background of the scene built last into the card or the edit page.</summary>
    public int BGID;

    public Node Trans { get; }
    public Node? SceneContentParent { get; private set; }
    public Node? SceneItemParent { get; private set; }

    /// <summary>A saved or a preset scene is set.</summary>
    public bool IsHaveData => SavedSweetHeart != null || SchemeSweetHeart != null;

    /// <summary>The save-store key of the card's scene.</summary>
    public string Key => KeyPrefix + mSaveNumber.ToString(CultureInfo.InvariantCulture);

    public int CardIndex => cardIndex;

    /// <summary>
    /// Trans and mSaveNumber must be set before LoadOrPreset and SetLabel run, since the key and
    /// the label lookups depend on them. Child nodes are optional: a missing button, label or
    /// picture is left null and passed over later.
    /// </summary>
    public CGItem(Node card, int index, int number, ZozovOravuVidu? preset, SlideItem? owner)
    {
        Trans = card;
        cardIndex = index;
        mSaveNumber = number;
        SchemeSweetHeart = preset;
        row = owner;
        roleTemplate = LoaderManager.loader.LoadPrefab(RoleTemplatePath);
        SceneContentParent = card.Find(SceneContentPath);
        SceneItemParent = SceneContentParent?.Find(SceneItemName);
        sceneBg = card.Find(SceneBgPath)?.GetComponent<Image>();
        editButton = card.Find(EditPath)?.GetComponent<Button>();
        saveOrReplaceButton = card.Find(SaveOrReplacePath)?.GetComponent<Button>();
        deleteButton = card.Find(DeletePath)?.GetComponent<Button>();
        saveOrReplaceLabel = card.Find(SaveOrReplacePath + "/" + LabelName)?.GetComponent<Text>();

        SetLabel(EditPath, Tools.GetLanguage(EditTextId));
        // Shows both words, as in "Save/Replace", only until BuildScene narrows it to the one that
        // applies. The joint text stays when the card has no item parent, because then nothing is
        // built.
        SetLabel(SaveOrReplacePath, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Tools.GetLanguage(SaveTextId), Tools.GetLanguage(ReplaceTextId)));
        SetLabel(DeletePath, Tools.GetLanguage(DeleteTextId));
        if (card.Find(SerialPath)?.GetComponent<Text>() is { } serial) serial.Value = index.ToString(CultureInfo.InvariantCulture);

        editButton?.OnClick.AddListener(OnEditClick);
        saveOrReplaceButton?.OnClick.AddListener(OnSaveOrReplaceClick);
        deleteButton?.OnClick.AddListener(OnDeleteClick);
        LoadOrPreset();
    }

    private void SetLabel(string buttonPath, string text)
    {
        if (Trans.Find(buttonPath + "/" + LabelName)?.GetComponent<Text>() is { } label) label.Value = text;
    }

    /// <summary>
    /// A stored scene wins over the preset, and the preset shows only when nothing was loaded. The
    /// preset isn't copied into SavedSweetHeart, so showing it writes nothing to the store.
    /// </summary>
    private void LoadOrPreset()
    {
        var slides = SlideData.Instance;
        if (SaveStoreData.Has(Key, slides.EncryptSettings))
            SavedSweetHeart = SaveStoreData.Load<ZozovOravuVidu?>(Key, null, slides.EncryptSettings);
        if (SceneItemParent != null) BuildScene(SavedSweetHeart ?? SchemeSweetHeart, SceneItemParent, false);
        if (SceneItemParent != null) SceneItemParent.LocalScale = new Vector3(SceneScale, SceneScale, 1);
    }

    /// <summary>Builds a scene's background, items and characters under <paramref name="parent"/>.</summary>
    public void BuildScene(ZozovOravuVidu? record, Node parent, bool forEditPage)
    {
        // Without a record only the label changes, to "save"; the background, BGID and the nodes
        // already under the parent stay as they are.
        if (record == null)
        {
            if (saveOrReplaceLabel != null) saveOrReplaceLabel.Value = Tools.GetLanguage(SaveTextId);
            return;
        }
        // Set for the edit page too, because ReplaceSweetHeatLocal takes the background of the
        // record it writes from this field.
        BGID = record.BGID;
        ShowBackground(forEditPage ? SlidePanel.EditSceneBgImage : sceneBg, BGID);
        // Nothing is removed first, so a caller that rebuilds must empty the parent beforehand. A
        // null list counts as empty and null entries are skipped. Room items are created before
        // the characters.
        foreach (var item in record.RoomDatas ?? [])
            if (item != null) LocalDataManager.CreateRoomItem(item, parent);
        foreach (var role in record.RoleDatas ?? [])
            if (role != null) BuildRole(role, parent);
        SetButtons(true);
    }

    private static void ShowBackground(Image? picture, int bgid)
    {
        if (picture == null) return;
        // A background id missing from the room table keeps the picture's present draw type, but
        // its sprite is still looked up by the id.
        if (MakerCommonData.Instance.RoomTableData.TryGetValue(bgid, out var row))
            picture.Type = row.spliceType == 1 ? ImageType.Tiled : ImageType.Simple;
        picture.Sprite = LoaderManager.loader.GetABAsset<Sprite>(bgid.ToString(CultureInfo.InvariantCulture));
        // A background without a picture is hidden rather than drawn as a white box.
        picture.Enabled = picture.Sprite != null;
        picture.Node.SetActive(true);
    }

    /// <summary>Builds one character of a scene; its slide-scene id comes from the shared counter.</summary>
    public RoomMoveItem? BuildRole(LocalRoleData role, Node parent)
    {
        if (roleTemplate == null) return null;
        var placed = Node.Instantiate(roleTemplate, parent, false);
        var model = LocalDataManager.CreateSlideRoleInsance(role, placed.Find(RoleModelPath) ?? placed);
        var slides = SlideData.Instance;
        // The counter names the next free id. With the counter at 7 and no entry 7, the item gets
        // 7, the model is stored under 7 and the counter moves to 8. The item and the dictionary
        // must carry the same id, or saving the edit page can't find the character's colours and
        // worn parts.
        var id = slides.SlideRoleSceneID;
        var item = placed.GetOrAddComponent<RoomMoveItem>();
        item.SlideSceneID = id;
        item.moveType = RoomMoveType.Role;
        item.PoseID = role.PoseID;
        item.FaceID = role.FaceID;
        item.SaveDataID = role.SaveID;
        item.RotateValue = role.RotateValue;
        if (!slides.SlideSceneSkeletonDict.ContainsKey(id))
        {
            slides.SlideSceneSkeletonDict[id] = model;
            slides.SlideRoleSceneID++;
        }
        // Only the first character of an edit-page build has its starting pose noted, and TryAdd
        // leaves a pose already noted under that id alone.
        if (rememberPoses)
        {
            slides.SlideScenePoseDict.TryAdd(id, role.PoseID);
            rememberPoses = false;
        }
        placed.LocalPosition = new Vector3(role.posX, role.posY, 0);
        // The sign of the scale carries the mirroring. A stored -0.8 gives x -0.8, y 0.8 and
        // IsTurn true, so the character is flipped sideways but stays upright; a stored 0 counts
        // as 1. RoleRecord reads the signed x back, so the turn survives saving.
        var scale = role.scale == 0 ? 1 : role.scale;
        placed.LocalScale = new Vector3(scale, MathF.Abs(scale), 1);
        item.IsTurn = scale < 0;
        return item;
    }

    /// <summary>Edit and delete show exactly with a scene; save/replace always, labelled for what it does.</summary>
    public void SetButtons(bool hasScene)
    {
        editButton?.Node.SetActive(hasScene);
        deleteButton?.Node.SetActive(hasScene);
        saveOrReplaceButton?.Node.SetActive(true);
        if (saveOrReplaceLabel != null) saveOrReplaceLabel.Value = Tools.GetLanguage(hasScene ? ReplaceTextId : SaveTextId);
    }

    // ---- buttons ----

    public void OnSaveOrReplaceClick()
    {
        // Set before the question is asked, so it stays "save" even when the player answers no.
        GameData.Instance.active = "save";
        // A preset counts as data, so saving over one asks as well, though nothing may be stored
        // for the card yet.
        if (IsHaveData)
        {
            PanelController.Instance.Open<AskPanel>((Action<bool>)OnReplaceAnswer, Tools.GetLanguage(AskTextId));
            return;
        }
        SaveHomeScene();
        EventCenter.Broadcast(EventType.RefreshSlideItemBtnStatus);
    }

    public void OnReplaceAnswer(bool yes)
    {
        if (yes)
        {
            // Clearing must come before saving: SaveHomeScene adds nodes without removing old
            // ones, and it writes to the store only when the card's key is free.
            ClearCard();
            SaveHomeScene();
            EventCenter.Broadcast(EventType.RefreshSlideItemBtnStatus);
        }
        PanelController.Instance.Close(PanelController.NameOf(typeof(AskPanel)));
    }

    /// <summary>Stores the scene the home screen shows into the card and builds it there.</summary>
    public void SaveHomeScene()
    {
        // Without an item parent, as after Dispose, nothing is recorded or stored.
        if (SceneItemParent == null) return;
        var record = new ZozovOravuVidu { SaveID = mSaveNumber, BGID = MakerData.Instance.GetMakerBGID() };
        BGID = record.BGID;
        ShowBackground(sceneBg, BGID);
        var home = MakerData.Instance;
        // When the home screen's content is gone, the record still gets the background, with no
        // items or characters.
        if (MakerPanel.s_RoleContent is { IsDestroyed: false } content)
            foreach (var item in SceneItems(content))
            {
                if (item.moveType == RoomMoveType.Role)
                {
                    // Home characters are matched to their models by PoseSceneID, while those on
                    // the edit page go by SlideSceneID. The card's copy is built from the new
                    // record, so it shows what the record holds.
                    var role = RoleRecord(item, home.MakerSceneRoleSkeletonDict.GetValueOrDefault(item.PoseSceneID));
                    record.RoleDatas!.Add(role);
                    BuildRole(role, SceneItemParent);
                }
                else
                {
                    var entry = RoomPanel.Record(item);
                    record.RoomDatas!.Add(entry);
                    LocalDataManager.CreateRoomItem(entry, SceneItemParent);
                }
            }
        SavedSweetHeart = record;
        var slides = SlideData.Instance;
        // Writes only when the key is free. On a replace, ClearCard has just deleted the old
        // entry.
        if (!SaveStoreData.Has(Key, slides.EncryptSettings)) SaveStoreData.TrySave(Key, record, slides.EncryptSettings);
        SetButtons(true);
    }

    /// <summary>
    /// Builds a second copy of the scene in the edit page and leaves the card's own nodes alone;
    /// they change only when ReplaceSweetHeatLocal saves the edit.
    /// </summary>
    public void OnEditClick()
    {
        rememberPoses = true;
        EventCenter.Broadcast(EventType.ShowSlideVericalGroup, true);
        EventCenter.Broadcast(EventType.OnClickSlideActionBtn);
        if (SlidePanel.EditSceneItemParent is { } parent) BuildScene(SavedSweetHeart ?? SchemeSweetHeart, parent, true);
        // A scene without characters never uses the flag up, so it is cleared here to keep it out
        // of later builds.
        rememberPoses = false;
        SlidePanel.CurEditCGItem = this;
        SelectFirstRole();
    }

    /// <summary>
    /// Gives the edit page a selected character from the start. A scene without characters leaves
    /// the earlier selection in place; a character without a registered model is selected, but its
    /// ActAssist isn't called.
    /// </summary>
    private static void SelectFirstRole()
    {
        if (SlidePanel.EditSceneItemParent is not { } parent) return;
        var first = SceneItems(parent).FirstOrDefault(i => i.moveType == RoomMoveType.Role);
        if (first == null) return;
        var slides = SlideData.Instance;
        slides.CurrentSelectRole = first;
        if (slides.SlideSceneSkeletonDict.TryGetValue(first.SlideSceneID, out var model))
        {
            slides.CurrentSelectRoleSkeleton = model;
            first.ActAssist();
        }
    }

    /// <summary>Saves the edit page's scene into the card, rebuilds the card and says so.</summary>
    public void ReplaceSweetHeatLocal()
    {
        var slides = SlideData.Instance;
        // BGID holds the background of the scene built last, so it must still be the edit page's
        // when this runs.
        var record = new ZozovOravuVidu { SaveID = mSaveNumber, BGID = BGID };
        if (SlidePanel.EditSceneItemParent is { } parent)
            foreach (var item in SceneItems(parent))
            {
                if (item.moveType == RoomMoveType.Role) record.RoleDatas!.Add(RoleRecord(item, slides.SlideSceneSkeletonDict.GetValueOrDefault(item.SlideSceneID)));
                else record.RoomDatas!.Add(RoomPanel.Record(item));
            }
        SavedSweetHeart = record;
        // Overwrites the stored scene without asking whether the key exists, unlike SaveHomeScene.
        SaveStoreData.TrySave(Key, record, slides.EncryptSettings);
        if (SceneItemParent != null)
        {
            // The old nodes go first because BuildScene only adds. The rebuilt characters take new
            // ids from the shared counter.
            DestroyChildren(SceneItemParent);
            BuildScene(record, SceneItemParent, false);
        }
        Tools.ShowToast(Tools.GetLanguage(SavedToastId));
    }

    public void OnDeleteClick() =>
        PanelController.Instance.Open<AskPanel>((Action<bool>)OnDeleteAnswer, Tools.GetLanguage(DeleteAskTextId));

    /// <summary>
    /// The card is cleared only on a yes, but the question closes and the row's buttons are
    /// refreshed after either answer.
    /// </summary>
    public void OnDeleteAnswer(bool yes)
    {
        if (yes)
        {
            ClearCard();
            GameData.Instance.active = "delete";
        }
        PanelController.Instance.Close(PanelController.NameOf(typeof(AskPanel)));
        EventCenter.Broadcast(EventType.RefreshSlideItemBtnStatus);
    }

    /// <summary>Empties the card and forgets its scene, saved and preset.</summary>
    public void ClearCard()
    {
        SetButtons(false);
        if (sceneBg != null)
        {
            sceneBg.Sprite = null;
            sceneBg.Enabled = false;
        }
        if (SceneItemParent != null) DestroyChildren(SceneItemParent);
        // With both scenes null IsHaveData turns false, so the next save goes through without a
        // question.
        SchemeSweetHeart = null;
        SavedSweetHeart = null;
        var slides = SlideData.Instance;
        if (SaveStoreData.Has(Key, slides.EncryptSettings)) SaveStoreData.Delete(Key, slides.EncryptSettings);
    }

    // ---- records ----

    /// <summary>The placed items of a scene that are shown, in scene order (parents before children, siblings in order).</summary>
    public static List<RoomMoveItem> SceneItems(Node parent)
    {
        var items = new List<RoomMoveItem>();
        Walk(parent);
        return items;

        void Walk(Node node)
        {
            foreach (var child in node.Children)
            {
                // A hidden node drops out with everything below it. Nodes waiting to be destroyed
                // are skipped too, so a scene just cleared isn't recorded again.
                if (!child.ActiveSelf || child.IsDestroyQueued) continue;
                if (child.GetComponent<RoomMoveItem>() is { IsDestroyed: false } item)
                {
                    // An item ends its branch: nothing below it is searched, so an item nested
                    // inside another isn't listed. Plain nodes are only passed through.
                    items.Add(item);
                    continue;
                }
                Walk(child);
            }
        }
    }

    /// <summary>The record of a placed character; its colours and worn parts come from its model, when there is one.</summary>
    public static LocalRoleData RoleRecord(RoomMoveItem item, SkeletonItem? model)
    {
        var node = item.Node;
        // The position comes from the item's own rect when it has one, but the scale always comes
        // from the node, where BuildRole put it.
        var rect = item.RectSelf ?? node;
        var record = new LocalRoleData
        {
            SaveID = item.SaveDataID,
            PoseID = item.PoseID,
            FaceID = item.FaceID,
            posX = rect.LocalPosition.X,
            posY = rect.LocalPosition.Y,
            scale = node.LocalScale.X,
            RotateValue = item.RotateValue,
        };
        // Without a model the colours and worn parts keep the new record's defaults; pose, face,
        // place and scale are still recorded.
        if (model != null)
        {
            record.HairColor = model.HairColorID;
            record.BodyColor = model.BodyColorID;
            record.DressIDList = [.. model.SaveData.Keys];
        }
        return record;
    }

    /// <summary>
    /// Loops over a copy, so removing children can't disturb the loop. Each child is hidden first,
    /// so it is out of sight and out of SceneItems even if its destruction is only queued.
    /// </summary>
    private static void DestroyChildren(Node parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            child.SetActive(false);
            Node.Destroy(child);
        }
    }

    /// <summary>
    /// Lets go of the scene parents and the button handlers but destroys no nodes and leaves the
    /// stored scene alone. The handlers hold this card, so they must be removed when the card is
    /// dropped while its buttons live on.
    /// </summary>
    public void Dispose()
    {
        SceneContentParent = null;
        SceneItemParent = null;
        editButton?.OnClick.RemoveAllListeners();
        saveOrReplaceButton?.OnClick.RemoveAllListeners();
        deleteButton?.OnClick.RemoveAllListeners();
    }
}
