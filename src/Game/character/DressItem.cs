using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Skeletal;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One tile of a list, over one tile object ("prefabs/DressItem"): a dress item of the character editor (an item to
/// wear or, in the action category, an action to play), or an action tile of the home screen's photo picker. It shows
/// the picture and the lock, new, colour and selection marks, applies a tap, and unlocks a locked item by a rewarded
/// advertisement or, for gold items, through <see cref="GoldUnlockPanel"/>. An unlock pays for the item it was asked
/// for: when it comes after the tile went back to its pool or shows another item, the item is unlocked and the tile
/// is left alone.
/// </summary>
public class DressItem
{
    public const string DressPlacement = "DressPanelReward";
    public const int TipsTextId = 10105;

    /// <summary>The side of a home action tile's picture.</summary>
    public const float ActionPictureSize = 330;

    private enum Kind
    {
        Dress,
        AnimDress,
        HomeAction,
    }

    /// <summary>The tile's scene object.</summary>
    public Node? Trans;

    /// <summary>Child "show": the item picture.</summary>
    public Image? show;

    /// <summary>The dress row of a dress tile; none on a home action tile.</summary>
    public DressJsonObject? m_table;

    public bool isLockItem = true;

    /// <summary>The action of an action tile or of a dress tile of the action category; none otherwise.</summary>
    public RoleAnimationTable? RoleAnimData;

    public bool IsAnimObject;

    /// <summary>The catalogue entry's position (dress tiles) or the list position the home screen gave (action tiles).</summary>
    public int Index;

    private Kind _kind;
    private DressItemData? _entry;
    private Button? _button;
    private Image? _animIcon, _animSelectBG, _animNewIcon, _animAdsIcon, _animTips;
    private Image? _selectFrame;
    private bool _pooled;
    private PressGuard _adGuard = new();
    private Node? _color, _adsIcon, _goldItem, _newItem, _selectBG;

    public Node? Color => _color ??= Find("color");
    public Node? AdsIcon => _adsIcon ??= Find("ads");
    public Node? GoldItem => _goldItem ??= Find("gold");
    public Node? NewItem => _newItem ??= Find("new");
    public Node? SelectBG => _selectBG ??= Find("SelectBG");

    /// <summary>Set up as a dress tile of the editor (the pool calls it).</summary>
    public void InitItem(Node tile, DressItemData entry)
    {
        Bind(tile);
        var row = entry.m_table;
        _entry = entry;
        m_table = row;
        Index = entry.Index;
        RoleAnimData = null;
        IsAnimObject = false;
        _kind = Kind.Dress;
        _button?.OnClick.RemoveAllListeners();
        _button?.OnClick.AddListener(OnClickItem);

        if (show != null) show.Sprite = MakerCommonData.Instance.GetThumbByID(row.ID);
        TileSteps.Show(SelectBG, false);
        SetState(entry.isLockItem);
        tile.SetActive(row.isActive);
        // A reused tile must not keep the colour mark of the item it showed before.
        TileSteps.Show(Color, row.hasColor);
        if (!entry.IsAnimObject && GameData.Instance.ShowGetDressItem.Contains(row.ID)) TileSteps.Show(NewItem, true);

        FindActionImages();
        if (_animTips?.Node.GetComponentInChildren<Text>(includeInactive: true) is { } tips) tips.Value = Tools.GetLanguage(TipsTextId);

        if (entry is { IsAnimObject: true, RoleAnimData: { } action })
        {
            _kind = Kind.AnimDress;
            IsAnimObject = true;
            RoleAnimData = action;
            var picture = TileSteps.ActionPicture(action.aminName);
            if (_animIcon != null) _animIcon.Sprite = picture;
            TileSteps.Show(_animIcon?.Node, picture != null);
            _button?.OnClick.RemoveListener(OnClickItem);
            TileSteps.Show(show?.Node, false);

            if (action.isUnlock) AddUnlockedAction(action.ID);
            _button?.OnClick.AddListener(OnClickAnimTile);
            TileSteps.Show(_animNewIcon?.Node, action.isNew);
            TileSteps.Show(_animAdsIcon?.Node, !action.isUnlock);
            RefreshAnimLock();
        }
        else
        {
            TileSteps.Show(_animIcon?.Node, false);
            TileSteps.Show(show?.Node, true);
            TileSteps.Show(_animNewIcon?.Node, false);
            TileSteps.Show(_animAdsIcon?.Node, false);
            TileSteps.Show(_animSelectBG?.Node, false);
            TileSteps.Show(_animTips?.Node, false);
        }
    }

    /// <summary>Set up as an action tile of the home screen's photo picker (<paramref name="index"/>: its list position).</summary>
    public void InitItem(Node tile, RoleAnimationTable action, int index)
    {
        Bind(tile);
        _kind = Kind.HomeAction;
        _entry = null;
        m_table = null;
        RoleAnimData = action;
        IsAnimObject = true;
        Index = index;
        if (show != null)
        {
            show.Sprite = TileSteps.ActionPicture(action.aminName);
            show.Node.SizeDelta = new System.Numerics.Vector2(ActionPictureSize, ActionPictureSize);
        }
        var unlocked = GameData.Instance.GetUnlockRoleAnimItemList2();
        if (unlocked.Count > 0) action.isUnlock = unlocked.Contains(action.ID);
        isLockItem = !action.isUnlock;
        TileSteps.Show(AdsIcon, isLockItem);
        var marked = GameData.Instance.HasNewIconRoleAnimList2;
        if (marked.Count > 0) TileSteps.Show(Find("screenNew"), marked.Contains(action.ID));
        _selectFrame = TileSteps.Child<Image>(tile, "SelectBG");
        _button?.OnClick.RemoveAllListeners();
        _button?.OnClick.AddListener(OnClickActionTile);
    }

    /// <summary>
    /// The lock marks of a dress tile: a locked item shows how it is obtained (advertisement or gold); an unlocked
    /// one, or a capsule item, is open; a suit item stays locked without a mark.
    /// </summary>
    public void SetState(bool locked)
    {
        if (m_table is not { } row) return;
        var kind = locked ? row.unlockType : unlockType.unLock;
        if (!locked && DressDataNew.Instance.dressAllGridItem.TryGetValue(row.ID, out var entry)) entry.isLockItem = false;
        isLockItem = kind != unlockType.unLock;
        TileSteps.Show(AdsIcon, false);
        TileSteps.Show(GoldItem, false);
        TileSteps.Show(NewItem, false);
        switch (kind)
        {
            case unlockType.unLock:
                Trans?.SetActive(true);
                isLockItem = false;
                break;
            case unlockType.Ads:
                TileSteps.Show(AdsIcon, true);
                break;
            case unlockType.Gold:
                TileSteps.Show(GoldItem, true);
                break;
            case unlockType.Gacha:
                Trans?.SetActive(true);
                isLockItem = false;
                break;
        }
    }

    /// <summary>A tap on a dress tile: wears or takes off an open item, or asks for its unlock.</summary>
    public void OnClickItem()
    {
        if (_entry is not { } entry) return;
        var row = entry.m_table;
        if (!isLockItem)
        {
            DressItemMgr.Instance.OnClickDressItem(entry);
            EventCenter.Broadcast(EventType.OnDressChange);
            if (NewItem is { ActiveSelf: true } mark)
            {
                mark.SetActive(false);
                var data = GameData.Instance;
                data.SetNewGetDressTouchedItem(row.ID);
                if (data.GetGuideRewardNewTagList() is { } guideTags && guideTags.Remove(row.ID)) data.SetGuideRewadNewTagList(guideTags);
                EventCenter.Broadcast(EventType.OnDressTouchNewItem, row.BigEquipTypeID, -1);
            }
            return;
        }
        switch (row.unlockType)
        {
            case unlockType.Ads:
                AdsInsert.Instance._RewardLocation = RewardLocation.dressplay;
                GameData.Instance.SetFirstRewardID(row.ID);
                TileSteps.PlayUnlockAd(_adGuard, () => GrantUnlock(entry, unlockType.Ads), DressPlacement, DontRequireLocation.Dressitem);
                break;
            case unlockType.Gold:
                PanelController.Instance.Open<GoldUnlockPanel>(new UnlockDressGoldPtr
                {
                    isRole = true,
                    GoldNum = row.productPrice,
                    wearID = row.ID.ToString(CultureInfo.InvariantCulture),
                    callBack = () => GrantUnlock(entry, unlockType.Gold),
                });
                break;
        }
    }

    /// <summary>Shows the selection frame when the edited character wears this tile's item.</summary>
    public void checkSelectState()
    {
        if (SkeletonManager.Instance.DressRole is not { SaveData.Count: > 0 } role || m_table is not { } row) return;
        var worn = role.SaveData.ContainsKey(row.ID);
        if (IsAnimObject) SetSelectBG(worn);
        else TileSteps.Show(SelectBG, worn);
    }

    /// <summary>Shows or hides the selection frame ("SelectBG" of a home action tile, "animSelectBG" of a dress tile).</summary>
    public void SetSelectBG(bool shown)
    {
        try
        {
            _selectFrame ??= TileSteps.Child<Image>(Trans, _kind == Kind.HomeAction ? "SelectBG" : "animSelectBG");
            _selectFrame?.Node.SetActive(shown);
        }
        catch (Exception e)
        {
            Log.WarningOnce("dressitem.selectbg", "a tile's selection frame could not be shown: " + e.Message);
        }
    }

    /// <summary>Resets the tile before it goes back to its pool.</summary>
    public void Clean()
    {
        _pooled = true;
        TileSteps.Show(SelectBG, false);
        TileSteps.Show(show?.Node, true);
        TileSteps.Show(AdsIcon, false);
        TileSteps.Show(GoldItem, false);
        TileSteps.Show(NewItem, false);
        TileSteps.Show(Find("screenNew"), false);
        SetSelectBG(false);
        FindActionImages();
        TileSteps.Show(_animIcon?.Node, false);
        TileSteps.Show(_animNewIcon?.Node, false);
        TileSteps.Show(_animAdsIcon?.Node, false);
        TileSteps.Show(_animTips?.Node, false);
        TileSteps.Show(Find("screenAnimTips"), false);
        Trans?.SetActive(true);
        RoleAnimData = null;
        if (show != null) show.Sprite = null;
        if (_animIcon != null) _animIcon.Sprite = null;
    }

    // ---- action tiles ----

    /// <summary>An action of the editor's list: the unlocked-action list decides its lock, the new-action list its mark.</summary>
    private void RefreshAnimLock()
    {
        if (RoleAnimData is not { } action) return;
        var unlocked = GameData.Instance.GetUnlockRoleAnimItemList2();
        if (unlocked.Count > 0) action.isUnlock = unlocked.Contains(action.ID);
        TileSteps.Show(_animAdsIcon?.Node, !action.isUnlock);
        isLockItem = !action.isUnlock;
        var marked = GameData.Instance.HasNewIconRoleAnimList2;
        if (marked.Count > 0) TileSteps.Show(_animNewIcon?.Node, marked.Contains(action.ID));
    }

    private void OnClickAnimTile()
    {
        if (RoleAnimData is not { } action || m_table is not { } row) return;
        if (!action.isUnlock)
        {
            AdsInsert.Instance._RewardLocation = RewardLocation.dressplay;
            GameData.Instance.SetFirstRewardID(row.ID);
            TileSteps.PlayUnlockAd(_adGuard, () => OnAnimUnlocked(row, action), DressPlacement, DontRequireLocation.Dressitem);
            return;
        }
        MarkSelectedTile();
        PlayActionOnce(SkeletonManager.Instance.DressRole);
        SetActionNewMark(action.ID, false);
        TileSteps.Show(_animNewIcon?.Node, false);
    }

    private void OnAnimUnlocked(DressJsonObject row, RoleAnimationTable action)
    {
        SetActionNewMark(action.ID, true);
        AddUnlockedAction(action.ID);
        action.isUnlock = true;
        if (Shows(row))
        {
            TileSteps.Show(_animNewIcon?.Node, true);
            TileSteps.Show(_animAdsIcon?.Node, false);
            isLockItem = false;
        }
        TileSteps.TrackUnlock("animation", "Anim", action.ID);
        TileSteps.ShowReward(TileSteps.ActionPicture(action.aminName));
    }

    private void OnClickActionTile()
    {
        var slides = SlideData.Instance;
        if (slides.CurrentSelectRole == null || RoleAnimData is not { } action) return;
        var target = CommonData.Instance.IsInSlideScene ? slides.CurrentSelectRoleSkeleton : RoomData.Instance.CurrentSelectRoleSkeleton;
        if (!action.isUnlock)
        {
            AdsInsert.Instance._RewardLocation = CommonData.Instance.CurOpenPanelName == "SlidePanel" ? RewardLocation.slide : RewardLocation.studio;
            GameData.Instance.SetFirstRewardID(action.ID);
            TileSteps.PlayUnlockAd(_adGuard, () => OnActionUnlocked(action), DressPlacement, DontRequireLocation.Studioitem);
            return;
        }
        slides.IsStopRoleAnim = false;
        PlayActionLoop(target);
        if (Find("screenNew") is { ActiveSelf: true } mark)
        {
            mark.SetActive(false);
            GameData.Instance.HasNewIconRoleAnimList2.Remove(action.ID);
            SaveNewActions();
        }
        MarkSelectedTile();
    }

    private void OnActionUnlocked(RoleAnimationTable action)
    {
        // A home tile shows one action for its whole life; only a tile that is gone is left alone.
        if (Trans is { IsDestroyed: false } && RoleAnimData == action)
        {
            TileSteps.Show(Find("screenNew"), true);
            TileSteps.Show(AdsIcon, false);
            isLockItem = false;
        }
        action.isUnlock = true;
        SetActionNewMark(action.ID, true);
        AddUnlockedAction(action.ID);
        TileSteps.TrackUnlock("animation", "Anim", action.ID);
        TileSteps.ShowReward(TileSteps.ActionPicture(action.aminName));
    }

    /// <summary>Adds or removes an action's new mark and saves the marks; an action already unlocked loses it.</summary>
    internal static void SetActionNewMark(int id, bool add)
    {
        var marked = GameData.Instance.HasNewIconRoleAnimList2;
        if (!add || GameData.Instance.GetUnlockRoleAnimItemList2().Contains(id)) marked.Remove(id);
        else if (!marked.Contains(id)) marked.Add(id);
        SaveNewActions();
    }

    internal static void SaveNewActions() =>
        SaveStoreData.TrySave(ConstClass.RoleAnimNewKey2, GameData.Instance.HasNewIconRoleAnimList2, ConstClass.EncryptSettings);

    // The list is append-only: an action already in it is not written again each time a tile shows it. Once it
    // lists anything it decides every action's lock, so its first entry brings along the actions unlocked so far;
    // else an action unlocked from the start would read as locked after the first one unlocked by advertisement.
    internal static void AddUnlockedAction(int id)
    {
        var data = GameData.Instance;
        var unlocked = data.GetUnlockRoleAnimItemList2();
        if (unlocked.Count == 0)
        {
            foreach (var row in MakerCommonData.Instance.RoleAnimationTable.Values)
            {
                if (!row.isUnlock || row.ID == id) continue;
                data.SetRoleAnimItem2(row.ID);
                unlocked.Add(row.ID);
            }
        }
        if (!unlocked.Contains(id)) data.SetRoleAnimItem2(id);
    }

    /// <summary>Of the editor's tiles, only this one shows its selection frame.</summary>
    private void MarkSelectedTile()
    {
        if (DressDataNew.Instance.TargetDressItemList is not { } tiles) return;
        foreach (var tile in tiles) tile.SetSelectBG(tile.Index == Index);
    }

    /// <summary>The action once on track 0, then idling again; after a pose the character is put back together first.</summary>
    private void PlayActionOnce(SkeletonItem? character)
    {
        if (character == null || character.IsDestroyed || RoleAnimData is not { } action) return;
        if (CommonData.Instance.LastItemObj is PoseItem) TileSteps.ResetRolePose(character);
        var state = character._SkeletonGraphic?.AnimationState;
        var entry = state?.SetAnimation(0, action.aminName, false);
        if (entry != null) entry.Complete += _ => state!.SetAnimation(0, ConstClass.DefaultAnim, true);
        CommonData.Instance.LastItemObj = this;
    }

    /// <summary>
    /// The action, then idling on track 0, then on track 1, then the action again, until
    /// <see cref="SlideData.IsStopRoleAnim"/> is set: a set switch attaches no further stage.
    /// </summary>
    private void PlayActionLoop(SkeletonItem? character)
    {
        if (character == null || character.IsDestroyed || RoleAnimData is not { } action) return;
        TileSteps.ResetRolePose(character);
        var state = character._SkeletonGraphic?.AnimationState;
        var first = state?.SetAnimation(0, action.aminName, false);
        if (first == null || Stopped) return;
        first.Complete += _ =>
        {
            if (!Stage(character, 0, out var idle) || Stopped) return;
            idle!.Complete += _ =>
            {
                if (!Stage(character, 1, out var rest) || Stopped) return;
                rest!.Complete += _ =>
                {
                    TileSteps.ResetRolePose(character);
                    if (!Stopped) PlayActionLoop(character);
                };
            };
        };
    }

    private static bool Stopped => SlideData.Instance.IsStopRoleAnim;

    // One idle stage of the loop; false when the character is gone.
    private static bool Stage(SkeletonItem character, int track, out TrackEntry? entry)
    {
        entry = null;
        if (character.IsDestroyed) return false;
        TileSteps.ResetRolePose(character);
        entry = character._SkeletonGraphic?.AnimationState?.SetAnimation(track, ConstClass.DefaultAnim, false);
        return entry != null;
    }

    // ---- unlocks ----

    /// <summary>
    /// The item was paid for (an advertisement's reward or the gold dialog): owned, announced and reported. The tile
    /// shows the unlock only while it still shows that item.
    /// </summary>
    private void GrantUnlock(DressItemData entry, unlockType kind)
    {
        var row = entry.m_table;
        entry.isLockItem = false;
        if (Shows(row)) SetState(false);
        var data = GameData.Instance;
        data.SetDressItem(row.ID);
        if (kind == unlockType.Ads) data.SetAdsUnlcokItem(row.ID);
        TileSteps.ShowReward(MakerCommonData.Instance.GetThumbByID(row.ID), row.hasAnim, row.animId);
        if (kind == unlockType.Gold) data.SpendGold_Item += row.productPrice;
        if (Shows(row)) TileSteps.Show(NewItem, true);
        EventCenter.Broadcast(EventType.OnDressTouchNewItem, row.BigEquipTypeID, 1);
        data.SetNewGetDressAdsItem(row.ID);
        TileSteps.TrackUnlock("clothes", row.BigEquipTypeID.ToString(), row.ID);
    }

    /// <summary>The tile is in use, its object exists and it shows this row.</summary>
    private bool Shows(DressJsonObject row) => !_pooled && Trans is { IsDestroyed: false } && ReferenceEquals(m_table, row);

    private void Bind(Node tile)
    {
        if (!ReferenceEquals(Trans, tile))
        {
            _color = _adsIcon = _goldItem = _newItem = _selectBG = null;
            _animIcon = _animSelectBG = _animNewIcon = _animAdsIcon = _animTips = null;
            _selectFrame = null;
        }
        Trans = tile;
        _pooled = false;
        // A press still running for the item shown before settles on its own; this item starts afresh.
        _adGuard = new PressGuard();
        show = TileSteps.Child<Image>(tile, "show");
        _button = tile.GetComponent<Button>();
    }

    private void FindActionImages()
    {
        _animIcon ??= TileSteps.Child<Image>(Trans, "animIcon");
        _animSelectBG ??= TileSteps.Child<Image>(Trans, "animSelectBG");
        _animNewIcon ??= TileSteps.Child<Image>(Trans, "animNewIcon");
        _animAdsIcon ??= TileSteps.Child<Image>(Trans, "animAdsIcon");
        _animTips ??= TileSteps.Child<Image>(Trans, "animTips");
    }

    private Node? Find(string name) => Trans?.Find(name);
}
