using System.Collections;
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Storage;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One tile of the home screen's character list: the saved character itself with its nickname and description, and
/// four actions: place it in the home scene (tap the character), edit it in the character editor, edit its names in
/// <see cref="EditPanel"/>, delete it after a question. It carries a new tag until touched; the tile of a character
/// just created grows in. A character that came from a partner has a partner look and cannot be edited or deleted.
/// </summary>
public class MakerRoleGridItem
{
    public const string TemplatePath = "prefabs/MakerRoleGridItem";
    public const string MoveRoleTemplatePath = "prefabs/MakerMoveRoleItem";
    public const string RoleRootPath = "RoleBG/mask/Role";
    public const string RoleButtonPath = "RoleBG/mask/RoleButton";
    public const string EditPath = "RoleBG/mask/Edit";
    public const string DeletePath = "RoleBG/mask/Delete";
    public const string NotePath = "Note";
    public const int DeleteQuestionId = 10013;

    /// <summary>A screen wider than this many pixels places a new character left of the middle.</summary>
    public const int WideScreen = 2140;

    public const float AppearDelay = 1f, GrowSeconds = 0.5f, MaskSeconds = 0.7f, MaskDelay = 0.3f, ShowRoleDelay = 0.2f;

    /// <summary>How a tile about to grow in starts.</summary>
    public static readonly Vector3 AppearStartScale = new(0.3f, 0.1f, 0);

    public Node transform;
    public Node? roleRoot;
    public LocalRoleData localRoleData;
    public Text? nameText;
    public Text? desText;
    public SkeletonItem? skeleton;
    public Action<EditorPtr> onNoteEdited;
    public Action<bool>? onDeleteAnswer;
    public CanvasGroup? tileGroup;
    public CanvasGroup? maskGroup;
    public Image? New;
    public Button? roleButton;

    private bool _listening;
    private readonly PressGuard _delete = new();

    public MakerRoleGridItem(Node tile, LocalRoleData role, bool isNewest)
    {
        transform = tile;
        localRoleData = role;
        roleRoot = tile.Find(RoleRootPath);

        Bind(EditPath, Edit);
        Bind(DeletePath, Delete);
        roleButton = Bind(RoleButtonPath, PlaceRoleInScene);
        Bind(NotePath, Note);

        nameText = tile.Find("Note/tip")?.GetComponent<Text>();
        desText = tile.Find("Note/Des")?.GetComponent<Text>();
        tileGroup = tile.GetComponent<CanvasGroup>();
        maskGroup = tile.Find("MaskContent")?.GetComponent<CanvasGroup>();
        if (nameText != null) nameText.Value = role.NickName ?? "";
        if (desText != null) desText.Value = role.Des ?? "";

        if (roleRoot != null)
        {
            skeleton = LocalDataManager.CreateRoleInstance(role, roleRoot);
            if (skeleton.RoleObject is { } model) MakerData.Instance.MakerGridRoleObjDict[role.SaveID] = model;
        }
        onNoteEdited = OnNoteEdited;

        New = tile.Find("New")?.GetComponent<Image>();
        RefreshNewTag();

        var data = GameData.Instance;
        if (isNewest && data.isCreateRoleGirdItem)
        {
            tile.LocalScale = AppearStartScale;
            if (tileGroup != null) tileGroup.Alpha = 0;
            if (maskGroup != null) maskGroup.Alpha = 1;
            roleRoot?.SetActive(false);
            GameLanuch.StartRoutine(Appear());
            data.isCreateRoleGirdItem = false;
        }
        ApplyPartnerLook();
        EventCenter.AddListener(EventType.GuideClickMakerRoleItem, OnGuidePlace);
        _listening = true;
    }

    /// <summary>The tile's object is gone (deleted, or its home screen was).</summary>
    public bool IsGone => transform.IsDestroyed || transform.IsDestroyQueued;

    /// <summary>The new tag shows while the character was saved new and its tile has not been touched since.</summary>
    public void RefreshNewTag()
    {
        if (New == null) return;
        var data = GameData.Instance;
        var id = localRoleData.SaveID;
        New.Enabled = data.getNewHomeRole.Contains(id) && !data.getNewHomeTouchedRole.Contains(id);
    }

    /// <summary>The tile was touched: its new tag goes for good.</summary>
    public void MarkTouched()
    {
        if (New is { IsDestroyed: false, Enabled: true }) New.Enabled = false;
        GameData.Instance.SetNewHomeTouchedRole(localRoleData.SaveID);
    }

    /// <summary>Closes the home screen and opens the character editor on this character.</summary>
    public void Edit()
    {
        PanelController.Instance.Close(nameof(MakerPanel));
        PanelController.Instance.Open<DressPanelNew>(PanelOpenType.Edit, localRoleData);
        MarkTouched();
    }

    /// <summary>Asks whether to delete the character.</summary>
    public void Delete()
    {
        onDeleteAnswer = OnDeleteAnswer;
        PanelController.Instance.Open<AskPanel>(onDeleteAnswer, CommonData.Instance.LanguageData.Text(DeleteQuestionId));
    }

    /// <summary>Opens the name editor on the tile's texts.</summary>
    public void Note()
    {
        var editor = new EditorPtr
        {
            nameText = nameText?.Value ?? localRoleData.NickName ?? "",
            desText = desText?.Value ?? localRoleData.Des ?? "",
            localRoleData = localRoleData,
        };
        PanelController.Instance.Open<EditPanel>(editor, onNoteEdited);
    }

    /// <summary>Takes the tile off the event bus; its object goes with its list.</summary>
    public void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        EventCenter.RemoveListener(EventType.GuideClickMakerRoleItem, OnGuidePlace);
    }

    /// <summary>The name editor closed: the tile and the character's file take its texts.</summary>
    private void OnNoteEdited(EditorPtr editor)
    {
        var name = editor.nameText ?? "";
        var description = editor.desText ?? "";
        if (nameText is { IsDestroyed: false }) nameText.Value = name;
        if (desText is { IsDestroyed: false }) desText.Value = description;
        localRoleData.NickName = name;
        localRoleData.Des = description;
        if (!QV.LocalDataManager.SaveData(localRoleData, QV.LocalDataManager.BodySavePrefix))
            Tools.ShowToast(Tools.GetLanguage(DressPanelNew.SaveFailedTextId));
    }

    private void OnDeleteAnswer(bool yes)
    {
        PanelController.Instance.Close(nameof(AskPanel));
        if (!yes || IsGone) return;
        // One deletion per question, however often its yes is pressed.
        _delete.Run(() =>
        {
            MarkTouched();
            StopListening();
            Node.Destroy(transform);
            MakerData.Instance.MakerGridRoleObjDict.Remove(localRoleData.SaveID);
            MakerPanel._instance?.ForgetRoleTile(this);
            var root = GamePaths.HasCurrent ? GamePaths.Current.Root : "";
            LocalDataManager.DeleteFile(string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}.data", root, ConstClass.BodySave,
                ConstClass.BodySave + localRoleData.SaveID.ToString(CultureInfo.InvariantCulture)));
        });
    }

    /// <summary>Puts the character into the home scene as a new placed item; the same character may stand there many times.</summary>
    private void PlaceRoleInScene()
    {
        if (MakerPanel.s_RoleContent is not { IsDestroyed: false } content) return;
        var template = LoaderManager.loader.LoadPrefab(MoveRoleTemplatePath);
        if (template == null)
        {
            Log.WarningOnce("home.moverole", $"the placed-character template '{MoveRoleTemplatePath}' is missing; nothing is placed");
            return;
        }
        var placed = Node.Instantiate(template, content, false);
        var width = World.Current?.ScreenWidth ?? 0;
        if (width > WideScreen) placed.LocalPosition = new Vector3(-((width - WideScreen) / 2), 0, 0);

        var item = placed.GetOrAddComponent<RoomMoveItem>();
        var data = MakerData.Instance;
        item.PoseSceneID = data.SceneRoleID;
        data.SceneRoleID++;
        item.moveType = RoomMoveType.Role;
        item.SaveDataID = localRoleData.SaveID;
        item.onlyID = Tools.GetOnlyID();
        item.SelectData = new List<int>(localRoleData.SelectData);

        var host = placed.Find("Item/Role") ?? placed;
        var character = LocalDataManager.CreateRoleInstance(localRoleData, host);
        if (!data.MakerSceneRoleSkeletonDict.ContainsKey(item.PoseSceneID))
        {
            data.MakerSceneRoleItemDict[item.PoseSceneID] = item;
            data.MakerSceneRoleSkeletonDict[item.PoseSceneID] = character;
        }
        MarkTouched();
    }

    /// <summary>The tutorial asks for a character in the scene: the first tile to answer places its own, the others find one there.</summary>
    private void OnGuidePlace()
    {
        if (IsGone || MakerPanel.s_RoleContent is not { IsDestroyed: false } content) return;
        foreach (var child in content.Children)
            if (child.GetComponent<RoomMoveItem>() is { moveType: RoomMoveType.Role } && !child.IsDestroyQueued) return;
        PlaceRoleInScene();
    }

    private void ApplyPartnerLook()
    {
        var partner = localRoleData.isFirend;
        transform.Find(EditPath)?.SetActive(!partner);
        transform.Find(DeletePath)?.SetActive(!partner);
        transform.Find("RoleBG/Image")?.SetActive(!partner);
        transform.Find("RoleBG/friendBg")?.SetActive(partner);
        transform.Find("Note/friendTile")?.SetActive(partner);
    }

    private IEnumerator Appear()
    {
        yield return new WaitForSeconds(AppearDelay);
        if (IsGone) yield break;
        transform.ScaleTo(Vector3.One, GrowSeconds).SetTarget(transform);
        tileGroup?.FadeTo(1, GrowSeconds).SetTarget(transform);
        maskGroup?.FadeTo(0, MaskSeconds).SetDelay(MaskDelay).SetTarget(transform);
        yield return new WaitForSeconds(ShowRoleDelay);
        if (!IsGone && roleRoot is { IsDestroyed: false }) roleRoot.SetActive(true);
    }

    private Button? Bind(string path, Action action)
    {
        var button = transform.Find(path)?.GetComponent<Button>();
        if (button == null) Log.WarningOnce("home.roletile." + path, $"the character tile has no button '{path}'");
        button?.OnClick.AddListener(action);
        return button;
    }
}
