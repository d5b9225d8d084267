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
/// One tile of the home screen's room list: the room drawn small on its background, and three actions: show it in the
/// home scene (tap the tile), edit it in the room editor, delete it after a question. The tile on show is tinted; a
/// room just created grows in, and a new room carries its tag until touched.
/// </summary>
public class MakerBGGridItem
{
    public const string TemplatePath = "prefabs/MakerBGGridItem";
    public const int DeleteQuestionId = 10013;

    /// <summary>The tint of the tile whose room is on show.</summary>
    public static readonly Color SelectedColor = Color.FromHex("FF6B81");

    public Node transform;
    public Image? tileImage;
    public Image? BG;
    public LocalRoomData localRoomData;
    public Action<bool>? onDeleteAnswer;
    public CanvasGroup? tileGroup;
    public CanvasGroup? maskGroup;
    public Image? New;

    private readonly PressGuard _delete = new();

    public MakerBGGridItem(Node tile, LocalRoomData record, bool isNewest)
    {
        transform = tile;
        localRoomData = record;
        tileImage = tile.GetComponent<Image>();
        BG = tile.Find("BG")?.GetComponent<Image>();
        if (BG != null) BG.Sprite = Picture(record.BGID);
        createSmallItem();

        tile.Find("Edit")?.GetComponent<Button>()?.OnClick.AddListener(Edit);
        tile.Find("Delete")?.GetComponent<Button>()?.OnClick.AddListener(Delete);
        tile.GetComponent<Button>()?.OnClick.AddListener(OnSelect);

        tileGroup = tile.GetComponent<CanvasGroup>();
        maskGroup = tile.Find("MaskContent")?.GetComponent<CanvasGroup>();
        New = tile.Find("New")?.GetComponent<Image>();
        RefreshNewTag();

        var data = GameData.Instance;
        if (isNewest && data.isCreateBGGirdItem)
        {
            tile.LocalScale = MakerRoleGridItem.AppearStartScale;
            if (tileGroup != null) tileGroup.Alpha = 0;
            if (maskGroup != null) maskGroup.Alpha = 1;
            GameLanuch.StartRoutine(PlayAppear());
            data.isCreateBGGirdItem = false;
        }
    }

    public int SaveID => localRoomData.SaveID;

    /// <summary>The tile's object is gone (deleted, or its home screen was).</summary>
    public bool IsGone => transform.IsDestroyQueued;

    /// <summary>The background picture of a room, from the item bundles.</summary>
    public static Sprite? Picture(int bgId) => LoaderManager.loader.GetABAsset<Sprite>(bgId.ToString(CultureInfo.InvariantCulture));

    /// <summary>The new tag shows while the room was saved new and its tile has not been touched since.</summary>
    public void RefreshNewTag()
    {
        if (New == null) return;
        var data = GameData.Instance;
        New.Enabled = data.getNewHomeBG.Contains(SaveID) && !data.getNewHomeTouchedBG.Contains(SaveID);
    }

    /// <summary>The tile was touched: its new tag goes for good.</summary>
    public void MarkTouched()
    {
        if (New is not { IsDestroyed: false, Enabled: true }) return;
        GameData.Instance.SetNewHomeTouchedBG(SaveID);
        New.Enabled = false;
    }

    /// <summary>Tints the tile while its room is on show.</summary>
    public void SetSelected(bool on)
    {
        if (tileImage is { IsDestroyed: false }) tileImage.Color = on ? SelectedColor : Color.White;
    }

    /// <summary>Shows this room in the home scene; the room shown before is saved first, the characters stay.</summary>
    public void OnSelect()
    {
        if (IsGone) return;
        var data = GameData.Instance;
        data.CurBGID = localRoomData.BGID;
        data.CurMakerBGGridSaveID = SaveID;
        data.CurClickBGGridItemSaveID = SaveID;

        var maker = MakerData.Instance;
        if (maker.CurrentSelectBGGrid == this) return;
        if (maker.CurrentSelectBGGrid is { } shown)
        {
            MakerPanel._instance?.Save();
            shown.SetSelected(false);
        }
        MarkTouched();
        maker.CurrentSelectBGGrid = this;
        SetSelected(true);
        if (MakerPanel.BG is { IsDestroyed: false } background) background.Sprite = Picture(localRoomData.BGID);
        if (MakerPanel.s_RoleContent is { IsDestroyed: false } content) CreateRoomInstance(localRoomData, content);
    }

    /// <summary>
    /// Builds the room's items in the home scene in place of the room shown before; the placed characters stay. The
    /// old items are hidden at once, so nothing saves them again before they are gone.
    /// </summary>
    public static void CreateRoomInstance(LocalRoomData record, Node parent)
    {
        ClearRoomItems(parent);
        foreach (var entry in record.localRoomDataItems ?? [])
            if (entry != null) LocalDataManager.CreateRoomItem(entry, parent);
        EventCenter.Broadcast(EventType.BgItemCreated);
    }

    /// <summary>Takes every room item (not the characters) out of the home scene.</summary>
    public static void ClearRoomItems(Node parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            if (child.GetComponent<RoomMoveItem>() is { moveType: RoomMoveType.Role }) continue;
            child.SetActive(false);
            Node.Destroy(child);
        }
    }

    /// <summary>Closes the home screen (which saves the scene into this room when it is on show) and opens the room editor on it.</summary>
    public void Edit()
    {
        if (IsGone) return;
        PanelController.Instance.Close(nameof(MakerPanel));
        PanelController.Instance.Open<RoomPanel>(PanelOpenType.Edit, localRoomData);
        MarkTouched();
    }

    /// <summary>Asks whether to delete the room.</summary>
    public void Delete()
    {
        onDeleteAnswer = OnDeleteAnswer;
        PanelController.Instance.Open<AskPanel>(onDeleteAnswer, Tools.GetLanguage(DeleteQuestionId));
    }

    /// <summary>Draws the tile's picture of its room again, from its record.</summary>
    public void createSmallItem()
    {
        if (BG is { IsDestroyed: false } picture) LocalDataManager.CreateRoomInstance(localRoomData, picture.Node);
    }

    /// <summary>The room on show was saved: the tile keeps the new record and shows it.</summary>
    public void Replace(LocalRoomData record)
    {
        localRoomData = record;
        createSmallItem();
    }

    private void OnDeleteAnswer(bool yes)
    {
        PanelController.Instance.Close(nameof(AskPanel));
        if (!yes || IsGone) return;
        _delete.Run(() =>
        {
            MarkTouched();
            Node.Destroy(transform);
            var root = GamePaths.HasCurrent ? GamePaths.Current.Root : "";
            LocalDataManager.DeleteFile(root + "/" + QV.LocalDataManager.RoomSavePrefix + SaveID.ToString(CultureInfo.InvariantCulture)
                                        + QV.LocalDataManager.FileSuffix);
            var maker = MakerData.Instance;
            var wasShown = maker.CurrentSelectBGGrid == this;
            if (wasShown) maker.CurrentSelectBGGrid = null;
            MakerPanel._instance?.OnRoomDeleted(this, wasShown);
        });
    }

    private IEnumerator PlayAppear()
    {
        yield return new WaitForSeconds(MakerRoleGridItem.AppearDelay);
        if (IsGone) yield break;
        transform.ScaleTo(Vector3.One, MakerRoleGridItem.GrowSeconds).SetTarget(transform);
        tileGroup?.FadeTo(1, MakerRoleGridItem.GrowSeconds).SetTarget(transform);
        maskGroup?.FadeTo(0, MakerRoleGridItem.MaskSeconds).SetDelay(MakerRoleGridItem.MaskDelay).SetTarget(transform);
    }
}
