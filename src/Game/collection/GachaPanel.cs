using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The capsule machine: the machine with its prize list, a start button that pays one draw's gold, the capsule's drop
/// and opening (the other part of this class), a reward popup with the prize worn by a character and its clover bonus,
/// from which the next draw starts at once, and a colour preview of prizes that come in several colours. Closing it
/// goes back to the home screen's rooms; its friend button leads to the partners.
/// </summary>
public partial class GachaPanel : PanelBase
{
    public const string PanelPath = "Panel/GachaPanel";

    public const string LeftPanelPath = "LeftPanel";
    public const string ClosePath = "LeftPanel/Close";
    public const string GoldTextPath = "LeftPanel/Gold/Text";
    public const string LeafTextPath = "LeftPanel/Leaf/Text";
    public const string FriendButtonPath = "LeftPanel/FriendButton";
    public const string FriendEffectPath = "LeftPanel/FriendButton/Eff";
    public const string FriendTextPath = "LeftPanel/FriendButton/Text";
    public const string MachinePath = "GachaBG";
    public const string StartButtonPath = "GachaBG/StartButton";
    public const string PriceTextPath = "GachaBG/StartButton/ExpendCoin";
    public const string MaskPath = "Mask";
    public const string PrizeListPath = "DressVerticalGroupItem";
    public const string PrizeContentPath = "DressVerticalGroupItem/Viewport/Content";
    public const string ColorPanelPath = "ColorPanel";
    public const string ColorClosePath = "ColorPanel/Close";
    public const string SwatchesPath = "ColorPanel/ColorPanel";
    public const string ColorRolePath = "ColorPanel/Role";
    public const string RewardPanelPath = "GachaRewardPanel";

    // The reward popup's elements, below "GachaRewardPanel".
    public const string RewardAniPath = "Ani";
    public const string RewardRolePath = "Ani/BG/Role";
    public const string RewardIconPath = "Ani/BG/title/icon";
    public const string RewardTitlePath = "Ani/BG/title/Text";
    public const string RewardEnPath = "Ani/BG/title/en";
    public const string RewardCnPath = "Ani/BG/title/cn";
    public const string NoButtonPath = "Ani/BG/NoButton";
    public const string YesButtonPath = "Ani/BG/YesButton";
    public const string YesLabelPath = "Ani/BG/YesButton/des";
    public const string YesPricePath = "Ani/BG/YesButton/Text";
    public const string RewardLeafTextPath = "Ani/BG/leaf/Text";
    public const string RewardColorPath = "Ani/BG/color";
    public const string RewardRarePath = "Ani/BG/rate";
    public const string RewardStarsPath = "Ani/BG/star3";
    public const string RewardFxCommonPath = "Ani/BG/RewardFx_Common";
    public const string RewardFxPinkPath = "Ani/BG/RewardFx_Pink";

    public const string TilePrefab = "prefabs/GachaDressItem";
    public const string SwatchPrefab = "prefabs/GachaColorItem";
    public const string DressSelectIconGroup = "DressSelectIcon";

    public const int SwatchCount = 8;

    /// <summary>Size of the two preview characters and where their feet stand in their frames.</summary>
    public const float ColorRoleScale = 0.5f, ColorRoleFeetY = -110f;
    public const float RewardRoleScale = 0.8f, RewardRoleFeetY = -215f;
    public const int FriendTextId = 10103;
    public const int RewardTitleTextId = 10014;
    public const int DrawAgainTextId = 10015;
    public const int NothingLeftTextId = 10025;

    public const string RareCloverKey = "GachaRareClover";
    public const string OrdinaryCloverKey = "GachaOrdinaryClover";
    public const string PriceKey = "GachaConsumeCoins";
    public const string CapsulePlacement = "capsule";
    public const string FriendPlacement = "friend";

    // ---- state ----

    /// <summary>The colour preview's swatches, 0 to 7.</summary>
    public Dictionary<int, GachaColorItem> GachaColorDict = new();

    public int mShowColorGachaID;
    public int mGachaRewardLeaf_Rare;
    public int mGachaRewardLeaf_Ordinary;
    public int mGachaNeedGold;

    /// <summary>A capsule was dropped during this visit.</summary>
    public bool mIsRock;

    /// <summary>The part the popup character wore last.</summary>
    public string mOldID = "";

    public SkeletonItem? mColorSkeleton;
    public SkeletonItem? mSkeleton;

    /// <summary>A draw was started from the start button during this visit.</summary>
    public bool isPlayInsert;

    /// <summary>Clovers one partner talk costs.</summary>
    public int _num;

    /// <summary>The prize of the current draw.</summary>
    public int id;

    /// <summary>Clovers waiting to fly to the counter.</summary>
    public int leafAddCount;

    // ---- elements ----

    public Node? mLeftPanel;
    public Button? mCloseBtn;
    public Text? mGoldText;
    public Text? mLeafText;
    public Button? mFriendBtn;
    public UIClipPlayer? mFriendBtnAnim;
    public Node? mGachaBG;
    public CanvasGroup? mStartButtonCanvasGroup;
    public Image? mMaskImage;
    public Node? mDressVertical;
    public Node? mCreateDressTransform;
    public CanvasGroup? mColorPanel;
    public Node? mCreateColorTransform;
    public Node? mRoleTarget;
    public CanvasGroup? mGachaRewardPanel;
    public UIClipPlayer? mRewardAnim;
    public Node? mRoleCreate;
    public Image? mIconImage;
    public Image? mENImage;
    public Image? mCNImage;
    public Button? mNoBtn;
    public GraphicRaycaster? mYesBtnGraphicRaycaster;
    public Node? mRewardFxCommon;
    public Node? mRewardFxPink;

    private Node? _noButton;
    private Node? _yesButton;

    // A draw has been paid for by the start or the again button and waits for its capsule to open. Only then does an
    // opening grant a prize, so a replayed or standalone opening never grants or charges again.
    private bool _drawPending;

    private readonly Action<GachaTable> _onClickItem;
    private readonly Action<int> _onClickColor;
    private readonly Action<int> _onGoldChange;
    private readonly Action<int> _onLeafChange;
    private readonly Action _onAnimOver;
    private readonly Action _onShowRewardButtons;
    private readonly Action _onGuideStart;
    private readonly Action _onGuideNo;
    private readonly Action _onGuideFriend;
    private readonly Action<bool> _onGuideFriendActive;
    private readonly Action<bool> _onGuideYesRaycast;
    private bool _listensToOkButton;
    private bool _subscribed;

    public GachaPanel()
    {
        _onClickItem = ShowColorVariants;
        _onClickColor = PreviewColorVariant;
        _onGoldChange = SetGoldText;
        _onLeafChange = OnLeafChange;
        _onAnimOver = OnGachaAnimOver;
        _onShowRewardButtons = ShowRewardButtons;
        _onGuideStart = StartDraw;
        _onGuideNo = CloseRewardPopup;
        _onGuideFriend = GoToFriendPanel;
        _onGuideFriendActive = SetFriendButtonActive;
        _onGuideYesRaycast = SetYesButtonRaycast;
    }

    private static GameData Data => GameData.Instance;

    public override void OnInit()
    {
        base.OnInit();
        panelPath = PanelPath;
        EventCenter.AddListener(EventType.OnClickGachaItem, _onClickItem);
        EventCenter.AddListener(EventType.OnClickGachaColorItem, _onClickColor);
        EventCenter.AddListener(EventType.OnGoldChange, _onGoldChange);
        EventCenter.AddListener(EventType.OnLeafChange, _onLeafChange);
        EventCenter.AddListener(EventType.GachaAnimOver, _onAnimOver);
        EventCenter.AddListener(EventType.GuideClickStartCapsule, _onGuideStart);
        EventCenter.AddListener(EventType.GuideClickCapsuleNo, _onGuideNo);
        EventCenter.AddListener(EventType.GuideClickCapsuleFriend, _onGuideFriend);
        EventCenter.AddListener(EventType.GuideSetGachaFriendActive, _onGuideFriendActive);
        EventCenter.AddListener(EventType.GuideSetYesBtnGraphicRaycasterActive, _onGuideYesRaycast);
        _subscribed = true;
    }

    public override void Inited()
    {
        base.Inited();
        GachaData.Instance.currentSelect = null;
        FindElements();
        mCloseBtn?.OnClick.AddListener(CloseGacha);
        _num = PartnerData.Instance.costNum;
        if (mMaskImage != null) mMaskImage.Enabled = false;
        mRewardImgTrans?.SetActive(false);
        if (mRewardImage != null) mRewardImage.Color = new Color(1, 1, 1, 0);

        var tilePrefab = LoaderManager.loader.LoadPrefab(TilePrefab);
        var swatchPrefab = LoaderManager.loader.LoadPrefab(SwatchPrefab);
        BindClick(ColorClosePath, CloseColorPanel);
        BuildPrizeList(tilePrefab);
        BuildSwatches(swatchPrefab);

        if (mRoleTarget != null) mColorSkeleton = MakePreview(mRoleTarget, ColorRoleScale, ColorRoleFeetY);
        SetGoldText(Data.Gold);
        SetLeafText(Data.Leaf);

        if (mRoleCreate != null) mSkeleton = MakePreview(mRoleCreate, RewardRoleScale, RewardRoleFeetY);
        mNoBtn?.OnClick.AddListener(CloseRewardPopup);
        _yesButton?.GetComponent<Button>()?.OnClick.AddListener(DrawAgainButton);
        var price = GlobalValues.Text(PriceKey) ?? "";
        SetRewardLabel(RewardTitlePath, Tools.GetLanguage(RewardTitleTextId));
        SetRewardLabel(YesLabelPath, Tools.GetLanguage(DrawAgainTextId));
        SetRewardLabel(YesPricePath, price);
        SetText(PriceTextPath, "x" + price);
        var chinese = DeviceLanguage.IsChinese(LanguageManager.Instance.TargetLanguage);
        if (mCNImage != null) mCNImage.Enabled = chinese;
        if (mENImage != null) mENImage.Enabled = !chinese;

        mGachaRewardLeaf_Rare = GlobalInt(RareCloverKey);
        mGachaRewardLeaf_Ordinary = GlobalInt(OrdinaryCloverKey);
        mGachaNeedGold = GlobalInt(PriceKey);
        EventCenter.AddListener(EventType.ShowRewardOkBtn, _onShowRewardButtons);
        _listensToOkButton = true;

        mFriendBtn?.OnClick.AddListener(GoToFriendPanel);
        SetText(FriendTextPath, Tools.GetLanguage(FriendTextId));

        SetUpIdle();
        CheckFriendButtonHint();
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        MyAnalyticsSDK.Instance.EventTrack("capsulestart", "lastsurface", CommonData.Instance.LastPanelName);
        AdEntryScene.Instance.EntruInsertAdScenario(InsertScene.capsule);
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        GachaData.Instance.GachaDressItemesDic.Clear();
        Unsubscribe();
    }

    protected override void OnDestroy()
    {
        // Also when the scene goes without the panel being closed.
        Unsubscribe();
        StopFlights();
    }

    // ---- set-up ----

    private void FindElements()
    {
        mLeftPanel = FindChild(LeftPanelPath);
        mCloseBtn = FindChild<Button>(ClosePath);
        mGoldText = FindChild<Text>(GoldTextPath);
        mLeafText = FindChild<Text>(LeafTextPath);
        mFriendBtn = FindChild<Button>(FriendButtonPath);
        mFriendBtnAnim = FindChild<UIClipPlayer>(FriendEffectPath);
        mGachaBG = FindChild(MachinePath);
        mStartButtonCanvasGroup = FindChild<CanvasGroup>(StartButtonPath);
        mStartButtonCanvasGroup?.Node.GetComponent<Button>()?.OnClick.AddListener(StartDraw);
        mMaskImage = FindChild<Image>(MaskPath);
        mDressVertical = FindChild(PrizeListPath);
        mCreateDressTransform = FindChild(PrizeContentPath);
        mColorPanel = FindChild<CanvasGroup>(ColorPanelPath);
        mCreateColorTransform = FindChild(SwatchesPath);
        mRoleTarget = FindChild(ColorRolePath);
        Helper.SetActive(mColorPanel, false);

        mGachaRewardPanel = FindChild<CanvasGroup>(RewardPanelPath);
        mRewardAnim = RewardChild(RewardAniPath)?.GetComponent<UIClipPlayer>();
        mRoleCreate = RewardChild(RewardRolePath);
        mIconImage = RewardChild(RewardIconPath)?.GetComponent<Image>();
        mENImage = RewardChild(RewardEnPath)?.GetComponent<Image>();
        mCNImage = RewardChild(RewardCnPath)?.GetComponent<Image>();
        _noButton = RewardChild(NoButtonPath);
        mNoBtn = _noButton?.GetComponent<Button>();
        _yesButton = RewardChild(YesButtonPath);
        mYesBtnGraphicRaycaster = _yesButton?.GetComponent<GraphicRaycaster>();
        mRewardFxCommon = RewardChild(RewardFxCommonPath);
        mRewardFxPink = RewardChild(RewardFxPinkPath);
        Helper.SetActive(mGachaRewardPanel, false);
        FindOpeningElements();
    }

    private Node? RewardChild(string path) => FindChild(RewardPanelPath + "/" + path);

    private void SetRewardLabel(string path, string text) => SetText(RewardPanelPath + "/" + path, text);

    private void BuildPrizeList(Node? tilePrefab)
    {
        var tiles = GachaData.Instance.GachaDressItemesDic;
        tiles.Clear();
        if (tilePrefab == null || mCreateDressTransform == null)
        {
            Log.Error($"{PanelName}: the prize tile '{TilePrefab}' or the list content is missing; the prize list stays empty");
            return;
        }
        foreach (var row in GachaData.Instance.GachaTable.Values)
            tiles[row.ID] = new GachaDressItem(Node.Instantiate(tilePrefab, mCreateDressTransform, false), row);
        foreach (var tile in tiles.Values) tile.SetAsLastSibling();
    }

    private void BuildSwatches(Node? swatchPrefab)
    {
        GachaColorDict.Clear();
        if (swatchPrefab == null || mCreateColorTransform == null)
        {
            Log.Error($"{PanelName}: the colour swatch '{SwatchPrefab}' or its container is missing; the colour preview shows no colours");
            return;
        }
        for (var k = 0; k < SwatchCount; k++)
            GachaColorDict[k] = new GachaColorItem(Node.Instantiate(swatchPrefab, mCreateColorTransform, false));
    }

    /// <summary>A bare character that shows the prize: the default skin, nothing else worn.</summary>
    private static SkeletonItem MakePreview(Node parent, float scale, float feetY)
    {
        var role = new SkeletonItem(ConstClass.DefaultRole, parent, false);
        if (role.RoleObject is { } doll)
        {
            doll.LocalScale = new Vector3(scale, scale, 1);
            doll.AnchoredPosition = new Vector2(0, feetY);
        }
        if (DefaultSkin() is { } skin) role.BodyColorID = skin;
        return role;
    }

    /// <summary>The colour of the body the wardrobe starts with.</summary>
    private static string? DefaultSkin()
    {
        var tables = MakerCommonData.Instance;
        if (!tables.DressPath.TryGetValue((int)BigEquipType.Body, out var path)) return null;
        if (!tables.DressTableData.TryGetValue(path.DeleteID, out var body)) return null;
        return tables.BodyColor.TryGetValue(body.colorId, out var colour) ? colour.colorLabel : null;
    }

    private static int GlobalInt(string key)
    {
        if (GlobalValues.Int(key) is { } value) return value;
        Log.Error($"the global value \"{key}\" is missing or not a number; the capsule machine reads it as 0");
        return 0;
    }

    // ---- counters ----

    /// <summary>The gold text in plain digits.</summary>
    public void SetGoldText(int gold)
    {
        if (mGoldText != null && !mGoldText.IsDestroyed) mGoldText.Value = gold.ToString(CultureInfo.InvariantCulture);
    }

    private void SetLeafText(int leaf)
    {
        if (mLeafText != null && !mLeafText.IsDestroyed) mLeafText.Value = leaf.ToString(CultureInfo.InvariantCulture);
    }

    // The clover counter follows the clover flight instead.
    private void OnLeafChange(int leaf)
    {
    }

    // ---- drawing ----

    /// <summary>
    /// The start button: checks the gold first, so a draw refused for want of gold uses up nothing (not even one of
    /// the fixed first prizes); then picks the prize and starts the coins, the knob and the drop. The gold is taken
    /// when the capsule has opened.
    /// </summary>
    public void StartDraw()
    {
        if (_drawPending || IsDestroyed) return;
        if (!CanPay())
        {
            OpenGoldPanel();
            return;
        }
        if (!PickPrize()) return;
        // The tutorial's capsule step waits for this first draw.
        GuideEvent.Instance.IsClickGachaOK = true;
        if (mMaskImage != null) mMaskImage.Enabled = true;
        isPlayInsert = true;
        CollectFx?.PlayFx();
        if (mStartButtonCanvasGroup is { } start)
            start.FadeTo(0, 0.2f).OnComplete(() => Helper.SetActive(start, false));
        StartGoldCountDown(mGachaNeedGold);
        leafAddCount += CloverBonus;
    }

    /// <summary>The popup's yes button: the rare-prize interstitial when it is due, then the next draw.</summary>
    public void DrawAgainButton()
    {
        PlayRareInterstitial();
        DrawAgain();
        SetYesButtonRaycast(true);
    }

    /// <summary>The next draw from the popup: straight to the drop, the machine still zoomed in.</summary>
    public void DrawAgain()
    {
        if (_drawPending || IsDestroyed) return;
        HideRewardEffects();
        if (!CanPay())
        {
            HideRewardPopup();
            OpenGoldPanel();
            return;
        }
        if (!PickPrize()) return;
        Helper.SetActive(mGachaRewardPanel, false);
        DropCapsule();
        leafAddCount += CloverBonus;
    }

    /// <summary>The popup's no button: the rare-prize interstitial when it is due, then back to the machine.</summary>
    public void CloseRewardPopup()
    {
        HideRewardEffects();
        PlayRareInterstitial();
        HideRewardPopup();
    }

    /// <summary>Back to the idle machine: the list slides in, the machine zooms back, the popup goes.</summary>
    public void HideRewardPopup()
    {
        SlidePrizeList(false);
        ZoomMachine(false);
        Helper.SetActive(mGachaRewardPanel, false);
    }

    /// <summary>
    /// The capsule has opened: the waiting draw is charged and granted and its popup shows. An opening with no draw
    /// waiting grants nothing, except on a fresh machine, where it shows the remembered tutorial prize again for free.
    /// </summary>
    public void OnGachaAnimOver()
    {
        if (IsDestroyed) return;
        bool free;
        if (_drawPending)
        {
            _drawPending = false;
            free = false;
        }
        else if (id == 0)
        {
            var remembered = PrefsData.Instance.GetInt(ConstClass.GuideRewardID, 0);
            if (remembered <= 0) return;
            id = remembered;
            free = true;
        }
        else
        {
            return;
        }

        var reward = new GachaRewardPtr { wearID = id.ToString(CultureInfo.InvariantCulture) };
        if (mIconImage != null) mIconImage.Sprite = CategoryIcon(id);
        Data.SetDressColorItem(id);
        var bonus = Data.isRareDress ? mGachaRewardLeaf_Rare : mGachaRewardLeaf_Ordinary;
        if (!free)
        {
            Data.Gold -= mGachaNeedGold;
            if (Data.isRareDress) AdsInsert.Instance.Rare += 1;
            Data.Leaf += bonus;
            TaskData.Instance.CountGachaDraw();
        }
        SetRewardLabel(RewardLeafTextPath, "+" + bonus.ToString(CultureInfo.InvariantCulture));
        RewardChild(RewardColorPath)?.SetActive(Data.isColorDress);
        RewardChild(RewardRarePath)?.SetActive(Data.isRareDress);
        ShowRewardPopup(reward);
        foreach (var tile in GachaData.Instance.GachaDressItemesDic.Values)
        {
            tile.RushItem();
            tile.SetAsLastSibling();
        }
    }

    /// <summary>Shows the popup with the character wearing the prize; the buttons wait for the popup's clip.</summary>
    public void ShowRewardPopup(GachaRewardPtr reward)
    {
        if (int.TryParse(reward.wearID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var wear) && wear > 0)
            PrefsData.Instance.SetInt(ConstClass.GuideRewardID, wear);
        Helper.SetActive(mGachaRewardPanel, true);
        _noButton?.SetActive(false);
        _yesButton?.SetActive(false);
        mRewardAnim?.Play();
        if (mSkeleton != null)
        {
            if (mOldID.Length > 0) mSkeleton.TakeOff(mOldID);
            mOldID = reward.wearID;
            mSkeleton.WearOn(reward.wearID);
        }
        var stars = RewardChild(RewardStarsPath);
        if (Data.isRareDress)
        {
            mRewardFxPink?.SetActive(true);
            stars?.SetActive(true);
            StartStarsTwinkle(stars);
        }
        else
        {
            mRewardFxCommon?.SetActive(true);
            stars?.SetActive(false);
        }
    }

    /// <summary>The popup's clip says its buttons may show.</summary>
    public void ShowRewardButtons()
    {
        _noButton?.SetActive(true);
        _yesButton?.SetActive(true);
    }

    private bool CanPay() => Data.Gold >= mGachaNeedGold;

    // The draw's prize, which now waits for its capsule to open; with nothing left to draw, the toast says so.
    private bool PickPrize()
    {
        if (!Data.GetColorRandomID(out id))
        {
            PanelController.Instance.Open<ToastTip>(ToastType.LangID, NothingLeftTextId);
            return false;
        }
        _drawPending = true;
        return true;
    }

    private int CloverBonus => Data.isRareDress ? mGachaRewardLeaf_Rare : mGachaRewardLeaf_Ordinary;

    private void HideRewardEffects()
    {
        mRewardFxCommon?.SetActive(false);
        mRewardFxPink?.SetActive(false);
    }

    // From the second rare prize on, closing or repeating its popup shows an interstitial.
    private void PlayRareInterstitial()
    {
        if (!Data.isRareDress || AdsInsert.Instance.Rare <= 1) return;
        RequestInterstitial(CapsulePlacement);
    }

    private static void RequestInterstitial(string placement)
    {
        var ads = AdsInsert.Instance;
        ads._InsertLocation = InsertLocation.capsule;
        ads.PlayDirectInsert(() => { }, placement);
    }

    private static void OpenGoldPanel()
    {
        AdsInsert.Instance._AdCoinTransForm = AdCoinTransForm.GaChaPanel;
        PanelController.Instance.Open<GetGoldPanel>();
    }

    private static Sprite? CategoryIcon(int dressId)
    {
        var tables = MakerCommonData.Instance;
        if (!tables.DressTableData.TryGetValue(dressId, out var dress)) return null;
        if (!tables.DressPath.TryGetValue((int)dress.BigEquipTypeID, out var path)) return null;
        return LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(DressSelectIconGroup, path.picName);
    }

    // ---- colour preview ----

    /// <summary>Shows a prize's colour variants, the preview character wearing the first; a group beyond the swatches shows what fits.</summary>
    public void ShowColorVariants(GachaTable row)
    {
        if (IsDestroyed) return;
        Helper.SetActive(mColorPanel, true);
        mColorSkeleton?.ClearAllSlot();
        var variants = row.group?.Where(g => g != null).ToArray() ?? [];
        if (variants.Length > SwatchCount)
            Log.WarningOnce("gacha.swatches." + row.ID, $"capsule prize {row.ID} has {variants.Length} colours; the preview shows the first {SwatchCount}");
        for (var k = 0; k < SwatchCount; k++)
        {
            if (!GachaColorDict.TryGetValue(k, out var swatch)) continue;
            var shown = k < variants.Length;
            swatch.SetActive(shown);
            if (shown) swatch.Init(variants[k]);
        }
        mColorSkeleton?.WearOn((variants.Length > 0 ? variants[0].skeletonID : row.ID).ToString(CultureInfo.InvariantCulture));
        mShowColorGachaID = row.ID;
    }

    /// <summary>A swatch's variant on the preview character; nothing is granted.</summary>
    public void PreviewColorVariant(int partId)
    {
        if (IsDestroyed) return;
        mColorSkeleton?.WearOn(partId.ToString(CultureInfo.InvariantCulture));
    }

    public void CloseColorPanel()
    {
        if (GachaData.Instance.GachaDressItemesDic.TryGetValue(mShowColorGachaID, out var tile)) tile.OnDisSelect();
        Helper.SetActive(mColorPanel, false);
    }

    // ---- leaving ----

    /// <summary>Back to the home screen's rooms, with the interstitials a visit with draws asks for.</summary>
    public void CloseGacha()
    {
        if (mIsRock) RequestInterstitial(CapsulePlacement);
        Close();
        PanelController.Instance.Open<MakerPanel>(1);
        EventCenter.Broadcast(EventType.FriendPanelRefreshUI);
        if (isPlayInsert) RequestInterstitial(FriendPlacement);
    }

    public void GoToFriendPanel()
    {
        Close();
        PanelController.Instance.Open<FriendPanel>();
    }

    public void SetFriendButtonActive(bool shown)
    {
        if (mFriendBtn is { IsDestroyed: false }) mFriendBtn.Node.SetActive(shown);
    }

    public void SetYesButtonRaycast(bool on)
    {
        if (mYesBtnGraphicRaycaster is { IsDestroyed: false }) mYesBtnGraphicRaycaster.Enabled = on;
    }

    /// <summary>The friend button's hint plays while the clovers pay for a partner talk.</summary>
    public void CheckFriendButtonHint()
    {
        if (IsDestroyed) return;
        if (Data.Leaf >= _num) mFriendBtnAnim?.Play();
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        EventCenter.RemoveListener(EventType.OnClickGachaItem, _onClickItem);
        EventCenter.RemoveListener(EventType.OnClickGachaColorItem, _onClickColor);
        EventCenter.RemoveListener(EventType.OnGoldChange, _onGoldChange);
        EventCenter.RemoveListener(EventType.OnLeafChange, _onLeafChange);
        EventCenter.RemoveListener(EventType.GachaAnimOver, _onAnimOver);
        EventCenter.RemoveListener(EventType.GuideClickStartCapsule, _onGuideStart);
        EventCenter.RemoveListener(EventType.GuideClickCapsuleNo, _onGuideNo);
        EventCenter.RemoveListener(EventType.GuideClickCapsuleFriend, _onGuideFriend);
        EventCenter.RemoveListener(EventType.GuideSetGachaFriendActive, _onGuideFriendActive);
        EventCenter.RemoveListener(EventType.GuideSetYesBtnGraphicRaycasterActive, _onGuideYesRaycast);
        if (_listensToOkButton) EventCenter.RemoveListener(EventType.ShowRewardOkBtn, _onShowRewardButtons);
        _listensToOkButton = false;
    }
}
