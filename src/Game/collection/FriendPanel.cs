/*
 * Chooses the partner on screen and switches between the talk view, the waiting view with its
 * countdown, the first-visit greeting and the friend view. OnShow and TickCountdown take the same
 * path: ChoosePartner loads lines and reward lists, ShowPartner picks the view from progress,
 * level and remaining wait, then RefreshLevelView paints the cells, level and bar. That order
 * matters, because the cells are built from the lists and painted only once they exist.
 * currentPartner, lineIndex, rewardCells and hasTalked are shared with the talk, which calls
 * RefreshLevelView and RefreshTalkCost again after a level-up. Teardown ends the listeners, tweens
 * and routines.
 */
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The partner screen: the visiting partner with its name, level, favour bar and liking rewards. Talk spends clovers
/// to fill the bar; a full bar levels the partner up and grants the level's rewards; after the last level the partner
/// becomes one of the player's characters and a countdown runs until the next one arrives. Opened without arguments.
/// This part holds the views and the partner shown; the talk and its level-up are in FriendPanel.Talk.cs.
/// </summary>
public partial class FriendPanel : PanelBase
{
    public const string PanelPath = "Panel/FriendPanel";
    public const string CellTemplatePath = "prefabs/PartnerItem";
    public const string ShinyMaterialName = "ShinyFX";

    /// <summary>
    /// These paths are the contract with the prefab: FindElements, SetLabel, SetText and BindClick
    /// look nodes up by them, so a node renamed or moved in the prefab needs its path changed here
    /// too.
    /// </summary>
    public const string UIPath = "UI";
    public const string ClosePath = "UI/Close";
    public const string TalkPath = "UI/Talk";
    public const string CapsulePath = "UI/CapsuleButton";
    public const string CloverTextPath = "UI/FourClover/Text";
    public const string BarPath = "UI/FavorAbility";
    public const string LevelPath = "UI/FavorAbility/Lv";
    public const string HandlePath = "UI/FavorAbility/Handle Slide Area/Handle";
    public const string MaxLvEffectPath = "UI/FavorAbility/MaxLvEffect";
    public const string FlashPath = "UI/FavorAbility/MaxLvEffect/FlashBackground";
    public const string HeartsPath = "UI/FavorAbility/MyHeartsEffect";
    public const string LoveHeartPath = "UI/FavorAbility/LoveHeart";
    public const string DialoguePath = "UI/Dialogue";
    public const string CharacterPath = "UI/Dialogue/Character";
    public const string MessagePath = "UI/Dialogue/Message";
    public const string TipsPath = "UI/Dialogue/Tips";
    public const string TipsTextPath = "UI/Dialogue/Tips/Text";
    public const string NextTipPath = "UI/Dialogue/nextTip";
    public const string NextTipTextPath = "UI/Dialogue/nextTip/Text";
    public const string CountdownPath = "UI/Dialogue/nextTip/Time/Text";
    public const string RewardTipPath = "UI/LikingReward/Tip";
    public const string RewardTitlePath = "UI/LikingReward/Title/Text";
    public const string RewardContentPath = "UI/LikingReward/Scroll View/Viewport/Content";
    public const string RewardPath = "UI/Reward";
    public const string RewardImagePath = "UI/Reward/Image";
    public const string PartnerParentPath = "UI/PartnerParent";
    /// <summary>
    /// A bare child name, looked up under the partner parent by WaitingIcon, unlike the full paths
    /// around it.
    /// </summary>
    public const string WaitingIconName = "icon";
    public const string GreetingPath = "NewPartnerView";
    public const string GreetingEffPath = "NewPartnerView/Eff";
    public const string GreetingParentPath = "NewPartnerView/Eff/PartnerParent";
    public const string NameIconPath = "NewPartnerView/Eff/nameIcon";
    public const string GreetingTapPath = "NewPartnerView/Eff/BG";
    public const string DescPath = "NewPartnerView/descP";
    public const string DescTextPath = "NewPartnerView/descP/Text";
    public const string AcquaintancePath = "AcquaintanceView";
    public const string AcquaintanceParentPath = "AcquaintanceView/PartnerParent";
    public const string AcquaintanceMaskPath = "AcquaintanceView/mask";

    public const int TalkTextId = 10224;
    public const int CapsuleTextId = 10082;
    public const int WaitingTextId = 10213;
    public const int RewardTitleTextId = 10225;
    public const int GreetingTitleTextId = 10103;
    public const int RewardTextId = 10046;

    /// <summary>The banner of the acquaintance view ("We're friends now!").</summary>
    public const int FriendsNowTextId = 11100;

    public const float CountdownTick = 1f;
    /// <summary>
    /// Seconds, except GreetingScale, which is a scale factor, and DescLift, which is a distance in
    /// canvas units used both as the upward offset of the slide and as the rightward offset of its
    /// end point.
    /// </summary>
    public const float GreetingGrow = 2f, GreetingScale = 1.5f, NameFade = 0.1f, DescSlide = 0.3f, DescLift = 110f;

    /// <summary>The partner shown; kept while the panel is open.</summary>
    public PartnerTable? currentPartner;

    /// <summary>The partner's lines, in table order; line 0 greets.</summary>
    public List<DialogueTable> dialogueLines = new();

    /// <summary>
    /// Index into dialogueLines. ChoosePartner resets it to 0 and Talk picks a new one; it can lie
    /// outside the list when the partner has no lines, so readers check the range first.
    /// </summary>
    public int lineIndex;

    /// <summary>One array of dress ids per level.</summary>
    public List<int[]> rewardLists = new();

    /// <summary>
    /// Cell i stands for rewardLists[i], the rewards of level i + 1. CreateRewardCells disposes the
    /// old cells and replaces them, so a reference to a cell is good only until the next rebuild.
    /// </summary>
    public List<PartnerItem> rewardCells = new();

    /// <summary>Clovers per talk at the current level.</summary>
    public int talkCost;

    /// <summary>Index of the shown outfit in the partner's outfit list.</summary>
    public int outfitIndex;

    /// <summary>The player talked (or was given a dress) since the panel opened: closing plays an interstitial.</summary>
    public bool hasTalked;

    /// <summary>A talk is under way, until its clover counter ends.</summary>
    public bool isTalking;

    /// <summary>What is left of the partner's wait; nothing when it has none.</summary>
    public TimeSpan remainingWait;

    /// <summary>The partner's model; none until a partner is shown.</summary>
    public SkeletonItem? model;

    /// <summary>
    /// Filled once by FindElements. A node the prefab lacks stays null, which is why uses are
    /// null-checked and a missing piece drops its own effect instead of stopping the screen.
    /// </summary>
    private Node? _ui, _dialogue, _character, _message, _tips, _nextTip, _partnerParent, _greeting, _greetingEff,
        _greetingParent, _desc, _acquaintance, _acquaintanceParent, _talkButton, _rewardContent, _maxLvEffect, _hearts,
        _loveHeart, _handle;

    private Text? _cloverText, _levelText, _countdownText, _tipsText;
    private Image? _rewardImage, _flash;
    private Slider? _bar;
    private UIClipPlayer? _rewardAnim;
    private CanvasGroup? _nameIcon;
    private Node? _cellTemplate;
    private Material? _shiny;
    private Sequence? _greetingSequence;
    /// <summary>
    /// Set when the greeting sequence completes and cleared by the tap that uses it, so taps during
    /// the animation do nothing and one greeting is dismissed once.
    /// </summary>
    private bool _greetingTapReady;
    /// <summary>
    /// Where the introduction starts its slide; zero until PlayNewPartnerView works it out for the
    /// first time, then reused.
    /// </summary>
    private Vector2 descStart;
    /// <summary>
    /// The introduction's resting place as laid out in the prefab, read before any slide moves the
    /// node; later positions are offsets from it.
    /// </summary>
    private Vector2 _descHome;
    /// <summary>
    /// Seconds counted towards the next countdown tick; it advances only while the countdown is
    /// visible.
    /// </summary>
    private float _sinceTick;
    /// <summary>Picks the line of each talk; tests fix it.</summary>
    internal static Random Random = Random.Shared;
    private readonly EventListeners _listeners = new();

    /// <summary>The panel on show, for the tour and the tests; none while closed.</summary>
    public static FriendPanel? _instance;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = true;
        _instance = this;
    }

    public override void Inited()
    {
        // Has to come first: the hearts and the favour bar used below are null until their nodes
        // are found.
        FindElements();
        SetLabel(TalkPath + "/Text", TalkTextId);
        SetLabel(CapsulePath + "/Text", CapsuleTextId);
        SetLabel(RewardTipPath, WaitingTextId);
        SetLabel(RewardTitlePath, RewardTitleTextId);
        SetLabel(AcquaintancePath + "/title_cn/Text", FriendsNowTextId);
        SetLabel(AcquaintancePath + "/title_en/Text", FriendsNowTextId);
        _hearts?.SetActive(false);
        _cellTemplate = LoaderManager.loader.LoadPrefab(CellTemplatePath);
        _shiny = Resources.Load<Material>(ShinyMaterialName);

        BindClick(ClosePath, CloseFriend);
        BindClick(TalkPath, Talk);
        BindClick(CapsulePath, GoToGachaPanel);
        BindClick(AcquaintanceMaskPath, HideAcquaintanceView);
        BindClick(GreetingTapPath, OnGreetingTap);
        _bar?.OnValueChanged.AddListener(OnFavorValueChanged);

        _listeners.Add(EventType.FriendPanelRefreshUI, OnRefreshUI);
        _listeners.Add(EventType.GuideHideNewFriendView, OnGuideHideNewFriendView);
        // The cue can come at any time; StartLevelUp checks for itself that there are finished
        // rewards or a full bar, and that no level-up is running, so an early cue does nothing.
        _listeners.Add(EventType.ShowReward, StartLevelUp);
        _listeners.Add(EventType.GuideClickFriendDialog, Talk);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        _instance = this;
        // The saved records must be loaded before a partner is chosen from them. After that the
        // order is fixed too: ShowPartner builds the reward cells that RefreshLevelView paints.
        PartnerData.Instance.LoadPartnerSave();
        ChoosePartner();
        ShowPartner();
        RefreshLevelView();
        RefreshTalkCost();
        AdEntryScene.Instance.EntruInsertAdScenario(InsertScene.friend);
        _ui?.SetActive(true);
        // The picture may have played behind the loading screen before a partner was chosen; its cue is for this one.
        _rewardAnim?.Play();
    }

    protected override void Update()
    {
        // Hidden countdowns cost nothing and cannot move the visit on: outside the waiting view
        // the tip is inactive and the method ends here.
        if (_nextTip is not { IsDestroyed: false } tip || !tip.ActiveInHierarchy) return;
        _sinceTick += Time.DeltaTime;
        if (_sinceTick < CountdownTick) return;
        // Restarts from zero and drops the excess, so a tick may come up to a frame late. The
        // error does not add up, because TickCountdown reads the remaining time from the clock
        // instead of counting ticks.
        _sinceTick = 0;
        TickCountdown();
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        Teardown();
    }

    protected override void OnDestroy() => Teardown();

    /// <summary>
    /// Reached from both Destroy and OnDestroy, so it has to stand being run twice: the second time
    /// the lists are empty and there is nothing left to dispose.
    /// </summary>
    private void Teardown()
    {
        _listeners.RemoveAll();
        _bar?.OnValueChanged.RemoveListener(OnFavorValueChanged);
        dialogueLines.Clear();
        rewardLists.Clear();
        foreach (var cell in rewardCells) cell.Dispose();
        rewardCells.Clear();
        StopTalkEffects();
        _greetingSequence?.Kill();
        // Cleared only when it still points here, so a panel that has registered itself since is
        // not lost when this one goes.
        if (_instance == this) _instance = null;
    }

    /// <summary>Writes the live partner records.</summary>
    public void save() => PartnerData.Instance.SavePartners();

    private void FindElements()
    {
        _ui = FindChild(UIPath);
        _dialogue = FindChild(DialoguePath);
        _character = FindChild(CharacterPath);
        _message = FindChild(MessagePath);
        _tips = FindChild(TipsPath);
        _tipsText = FindChild<Text>(TipsTextPath);
        _nextTip = FindChild(NextTipPath);
        _countdownText = FindChild<Text>(CountdownPath);
        _partnerParent = FindChild(PartnerParentPath);
        _greeting = FindChild(GreetingPath);
        _greetingEff = FindChild(GreetingEffPath);
        _greetingParent = FindChild(GreetingParentPath);
        _nameIcon = FindChild<CanvasGroup>(NameIconPath);
        _desc = FindChild(DescPath);
        // Must be read here, before PlayNewPartnerView moves the node, or the resting place would
        // be lost.
        _descHome = _desc?.AnchoredPosition ?? Vector2.Zero;
        _acquaintance = FindChild(AcquaintancePath);
        _acquaintanceParent = FindChild(AcquaintanceParentPath);
        _talkButton = FindChild(TalkPath);
        _rewardContent = FindChild(RewardContentPath);
        _cloverText = FindChild<Text>(CloverTextPath);
        _levelText = FindChild<Text>(LevelPath);
        _bar = FindChild<Slider>(BarPath);
        _handle = FindChild(HandlePath);
        _maxLvEffect = FindChild(MaxLvEffectPath);
        _flash = FindChild<Image>(FlashPath);
        _hearts = FindChild(HeartsPath);
        _loveHeart = FindChild(LoveHeartPath);
        _rewardAnim = FindChild<UIClipPlayer>(RewardPath);
        _rewardImage = FindChild<Image>(RewardImagePath);
    }

    // ---- the partner shown ----

    /// <summary>Picks the visitor, then its lines and rewards; the first line shows.</summary>
    private void ChoosePartner()
    {
        // The partner already shown is passed in so that the choice can take it into account; the
        // reward lists and lines below are rebuilt from whatever comes back.
        currentPartner = PartnerData.Instance.ChoosePartner(currentPartner);
        BuildRewardLists();
        dialogueLines.Clear();
        if (currentPartner is { } partner)
            dialogueLines.AddRange(MakerCommonData.Instance.DialogueTable.Values.Where(line => line.partnerId == partner.ID));
        else Log.WarningOnce("friend.nopartner", "the partner screen has no partner to show");
        // Such a partner still shows: ShowDialogueLine falls back to an empty message and
        // PlayLineLook does nothing.
        if (currentPartner != null && dialogueLines.Count == 0)
            Log.WarningOnce("friend.lines." + currentPartner.ID, $"partner {currentPartner.ID} has no lines in the dialogue table");
        lineIndex = 0;
        ShowDialogueLine();
        if (_bar != null && PartnerRules.IsFull(_bar.Value) && _handle != null) _handle.LocalScale = Vector3.Zero;
    }

    private void BuildRewardLists()
    {
        rewardLists.Clear();
        if (currentPartner != null) rewardLists.AddRange(PartnerRules.RewardLists(currentPartner));
    }

    /// <summary>
    /// Three outcomes: full at the last level with the wait over moves the visit on, no wait left
    /// shows the talk view, and a running wait shows the countdown. The depth counts how many
    /// finished partners have been passed in this call, since MoveVisitOn calls back here for the
    /// next one.
    /// </summary>
    private void ShowPartner(int depth = 0)
    {
        if (currentPartner is not { } p) return;
        UpdateWaitTime();
        if (PartnerRules.IsFull(p.progress) && p.curLV >= p.maxLv && remainingWait <= TimeSpan.Zero)
        {
            MoveVisitOn(p, depth);
            return;
        }
        if (remainingWait <= TimeSpan.Zero)
        {
            ShowTalkView();
            ShowModel(p);
            CreateRewardCells();
            // An outfit id of 0 means none has been picked yet, so the partner starts with the
            // first of its list.
            if (p.curDressId == 0 && p.dressId is { Length: > 0 } outfits)
            {
                p.curDressId = outfits[0];
                outfitIndex = 0;
            }
            // First visit. ShowModel has already run, so the model exists and can be moved onto
            // the greeting; it also hid the name plate of a reused model, which PlayNewPartnerView
            // turns on again. The flag is saved at once, so the greeting is not repeated when the
            // panel is opened again.
            if (!p.isOld)
            {
                _greeting?.SetActive(true);
                _ui?.SetActive(false);
                PlayNewPartnerView();
                Place(model, _greetingParent);
                p.isOld = true;
                save();
            }
            PlayLineLook();
        }
        else
        {
            ShowWaitingForPartner();
        }
        // Set in both views, because the introduction sits in the greeting and not under the talk
        // view.
        SetText(DescTextPath, Tools.GetLanguage(p.introduceId));
    }

    // The partner is finished and its wait is over: the next one comes, or, when nobody new is left, the wait starts again.
    private void MoveVisitOn(PartnerTable finished, int depth)
    {
        PartnerData.Instance.getNewPartner();
        ChoosePartner();
        // The depth limit ends the recursion if each partner chosen is finished as well. With
        // three live records, depths 0, 1 and 2 may go on to another partner and depth 3 takes the
        // branch below.
        if (currentPartner != null && currentPartner != finished && depth < PartnerData.Live.Count)
        {
            ShowPartner(depth + 1);
            RefreshLevelView();
        }
        else
        {
            // The visit never moves past the last partner: the same partner waits again, and so does one chosen
            // again because every partner is finished.
            var everyoneFinished = PartnerData.Live.Values.All(r => r.isGet);
            // The new end time is the present plus a wait whose length depends on whether everyone
            // is finished or this is the last partner.
            finished.newPartnerTime = PartnerRules.WriteTime(GameClock.Now + PartnerRules.WaitAfter(everyoneFinished || PartnerData.IsLastPartner(finished)));
            // ChoosePartner may have put someone else here. It has to be set back before
            // ShowWaitingForPartner, which reads the wait, rewards and level from currentPartner.
            currentPartner = finished;
            save();
            ShowWaitingForPartner();
        }
        RefreshTalkCost();
    }

    private void ShowModel(PartnerTable p)
    {
        var look = PartnerRules.Look(p);
        // The model is created once and then re-dressed for later partners. A new one goes
        // straight under the greeting for a partner not met before, otherwise under the main view.
        if (model == null || model.IsDestroyed)
        {
            var parent = p.isOld ? _partnerParent : _greetingParent;
            if (parent == null) return;
            model = LocalDataManager.CreateRoleInstance(look, parent);
            return;
        }
        // A reused model is stripped first. SaveData holds the worn ids that
        // ClearSkeletonAnimation puts on again, so ids left from the previous partner could come
        // back with a later rebuild.
        model.ClearAllSlot();
        model.SaveData.Clear();
        var dresses = MakerCommonData.Instance.DressTableData;
        foreach (var id in look.RoleDataIDList)
        {
            // Ids the dress table lacks are worn as they are.
            if (dresses.TryGetValue(id, out var row) && row.BigEquipTypeID == BigEquipType.Body) continue;
            model.WearOn(id.ToString(CultureInfo.InvariantCulture));
        }
        _nameIcon?.Node.SetActive(false);
        // Colours come after the parts, the same order CreateSkeletonEntity and
        // ClearSkeletonAnimation use.
        model.HairColorID = look.HairColor;
        model.BodyColorID = look.BodyColor;
        Place(model, _partnerParent);
        // HideAcquaintanceView switches the model off when it leaves for the countdown, so a
        // reused one must be switched on again for the next partner.
        model.RoleObject?.SetActive(true);
    }

    private static void Place(SkeletonItem? character, Node? parent)
    {
        if (character?.RoleObject is not { IsDestroyed: false } node || parent == null) return;
        node.SetParent(parent, false);
        // Position and scale are reset after the move, so the model takes its size and place from
        // the new parent alone, whether that is the main view, the greeting or the friend view.
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
    }

    /// <summary>The face and action of the line on show, on the model.</summary>
    private void PlayLineLook()
    {
        if (model == null || model.IsDestroyed || lineIndex < 0 || lineIndex >= dialogueLines.Count) return;
        var line = dialogueLines[lineIndex];
        // A face id of 0 changes nothing: the model keeps the face it already wears.
        if (line.faceId > 0) model.WearOn(line.faceId.ToString(CultureInfo.InvariantCulture));
        if (line.animId <= 0) return;
        if (MakerCommonData.Instance.RoleAnimationTable.TryGetValue(line.animId, out var action))
            SkeletonManager.Instance.PlayAnimationOnce(model, action.aminName);
        else Log.WarningOnce("friend.anim." + line.animId, $"line {line.ID} names action {line.animId}, which the action table lacks");
    }

    private void ShowDialogueLine()
    {
        if (_dialogue == null) return;
        _dialogue.SetActive(false);
        // The text is fixed now, not when the delay ends, so a change of lineIndex in the meantime
        // cannot alter the line about to show.
        var text = lineIndex >= 0 && lineIndex < dialogueLines.Count ? Tools.GetLanguage(dialogueLines[lineIndex].dialogueId) : "";
        // The box stays hidden for 0.1 s so that a new line visibly blinks in. The node may be
        // destroyed during the delay, hence the check inside.
        Tweens.DelayedCall(DialogueBlink, () =>
        {
            if (_dialogue.IsDestroyed) return;
            SetText(MessagePath, text);
            _dialogue.SetActive(true);
        }).SetTarget(_dialogue);
    }

    private void UpdateWaitTime() =>
        remainingWait = currentPartner == null ? TimeSpan.Zero : PartnerRules.Remaining(currentPartner, GameClock.Now);

    private void TickCountdown()
    {
        UpdateWaitTime();
        if (_countdownText != null) _countdownText.Value = PartnerRules.FormatCountdown(remainingWait);
        // While time is left only the text changes. At zero the next partner is brought in and the
        // whole screen redone in the order OnShow uses, talk cost included, since it belongs to
        // the partner and its level.
        if (remainingWait > TimeSpan.Zero) return;
        PartnerData.Instance.getNewPartner();
        ChoosePartner();
        ShowPartner();
        RefreshLevelView();
        RefreshTalkCost();
    }

    private void RefreshTalkCost()
    {
        if (currentPartner == null) return;
        // Talk checks and spends this stored figure, so it must be refreshed after each change of
        // partner or level. A cost of 3 shows as "-3".
        talkCost = PartnerData.Instance.getCostNum(currentPartner);
        if (_tipsText != null) _tipsText.Value = "-" + talkCost.ToString(CultureInfo.InvariantCulture);
    }

    private void RefreshLevelView()
    {
        if (currentPartner is not { } p) return;
        // Levels count from 1; a record still at 0 is lifted here so that curLV - 1 below is a
        // usable cell index.
        if (p.curLV == 0) p.curLV = 1;
        if (_levelText != null) _levelText.Value = ConstClass.PartnerLevelString + (p.curLV - 1).ToString(CultureInfo.InvariantCulture);
        // The index of the level being filled. With curLV 3 the label shows 2, cells 0 and 1 lie
        // behind it, cell 2 is in progress and later ones are not yet earned. Once it passes the
        // last cell, none is in progress.
        var current = p.curLV - 1;
        for (var i = 0; i < rewardCells.Count; i++)
        {
            var cell = rewardCells[i];
            if (i < current)
            {
                // After a level-up, cells behind the current one are not marked as received here.
                // The loop leaves the newest of them in lastDoneCell, which OnRewardQueueClosed
                // stamps when the reward popup closes.
                if (levelUpDone) lastDoneCell = cell;
                else cell.SetStatusToGeted();
            }
            else if (i == current)
            {
                // Puts the cell just completed back to its plain state, ready for that stamp; at i
                // = 0 there is no cell before it.
                if (levelUpDone && i >= 1) rewardCells[i - 1].SetStatusToOringin();
                cell.SetStatusToProgress();
            }
            else
            {
                cell.SetStatusToNoGet();
            }
        }
        outfitIndex = PartnerRules.OutfitIndex(p);
        if (_cloverText != null) _cloverText.Value = GameData.Instance.Leaf.ToString(CultureInfo.InvariantCulture);
        SetText(CharacterPath, Tools.GetLanguage(p.nameId));
        // Writes the stored progress straight into the bar without a tween, which is also how the
        // bar drops back after a level-up.
        if (_bar != null) _bar.Value = p.progress;
    }

    private void CreateRewardCells()
    {
        foreach (var cell in rewardCells) cell.Dispose();
        rewardCells.Clear();
        if (_rewardContent == null) return;
        // Counts down so that the indexes still to visit stay right whether or not a destroyed
        // child leaves the list at once; hiding it first keeps it out of sight either way.
        for (var i = _rewardContent.ChildCount - 1; i >= 0; i--)
        {
            var old = _rewardContent.GetChild(i);
            old.SetActive(false);
            Node.Destroy(old);
        }
        if (_cellTemplate == null) return;
        // A level above the maximum means all levels are done, so every cell starts as received.
        var finished = currentPartner is { } p && p.curLV > p.maxLv;
        for (var i = 0; i < rewardLists.Count; i++)
        {
            var cell = new PartnerItem(Node.Instantiate(_cellTemplate, _rewardContent, false), i, rewardLists.Count);
            if (finished) cell.SetStatusToGeted();
            rewardCells.Add(cell);
        }
    }

    // ---- views ----

    private void ShowTalkView()
    {
        // The counterpart of ShowWaitingForPartner: what one view turns on the other turns off, so
        // a node added to either needs its opposite here or there.
        _tips?.SetActive(true);
        _character?.SetActive(true);
        _message?.SetActive(true);
        _nextTip?.SetActive(false);
        _greeting?.SetActive(false);
        WaitingIcon()?.SetActive(false);
        if (_rewardImage != null) _rewardImage.Material = _shiny;
        _talkButton?.SetActive(true);
    }

    private void ShowWaitingForPartner()
    {
        UpdateWaitTime();
        _tips?.SetActive(false);
        _character?.SetActive(false);
        _message?.SetActive(false);
        if (_rewardImage != null) _rewardImage.Material = GameLanuch._instance?.garyMate;
        _nextTip?.SetActive(true);
        WaitingIcon()?.SetActive(true);
        // Picks the child by position, so it depends on the order of the nodes under the partner
        // parent; the count check keeps index 1 in range.
        if (_partnerParent is { ChildCount: > 1 } parent) parent.GetChild(1).SetActive(false);
        // Lists, then cells, then their states: each step reads what the one before it made, and
        // the partner may have changed since the last build.
        BuildRewardLists();
        CreateRewardCells();
        RefreshLevelView();
        _talkButton?.SetActive(false);
        SetLabel(NextTipTextPath, WaitingTextId);
        if (_countdownText != null) _countdownText.Value = PartnerRules.FormatCountdown(remainingWait);
        // The dialogue shows the countdown, whatever line blinked last.
        _dialogue?.SetActive(true);
    }

    private Node? WaitingIcon() => _partnerParent?.Find(WaitingIconName);

    /// <summary>The greeting of a partner shown for the first time: its name plate and introduction come in.</summary>
    private void PlayNewPartnerView()
    {
        if (currentPartner is not { } p) return;
        var name = Tools.GetLanguage(p.nameId);
        var title = Tools.GetLanguage(GreetingTitleTextId);
        var chinese = DeviceLanguage.IsChinese(LanguageManager.Instance.TargetLanguage);
        // All four labels get their text, but only one pair is visible: "name" and "title" in
        // Chinese, the "_en" pair in any other language.
        foreach (var (child, text, shown) in new[] { ("name", name, chinese), ("title", title, chinese), ("name_en", name, !chinese), ("title_en", title, !chinese) })
        {
            SetText(NameIconPath + "/" + child, text);
            FindChild(NameIconPath + "/" + child)?.SetActive(shown);
        }
        _nameIcon?.Node.SetActive(true);
        if (_nameIcon != null) _nameIcon.Alpha = 0;

        if (_desc != null)
        {
            // Worked out once. A node 600 wide on a 1920 canvas starts at X = 300 + 960 = 1260,
            // half its own width past half the canvas, and 110 above its resting height.
            if (descStart.X <= 0 || descStart.Y <= 0)
                descStart = new Vector2(_desc.SizeDelta.X * 0.5f + CanvasHalfWidth(), _descHome.Y + DescLift);
            _desc.AnchoredPosition = descStart;
        }
        _greetingTapReady = false;
        _greetingSequence?.Kill();
        if (_greetingEff == null) return;
        _greetingEff.LocalScale = Vector3.One;
        // The steps run one after another: 2 s of growth, 0.1 s of name fade, 0.3 s of slide, so a
        // tap counts after about 2.4 s. The slide keeps its starting height and moves sideways
        // only, ending 110 to the right of the resting X.
        var sequence = Tweens.Sequence().Append(_greetingEff.ScaleTo(GreetingScale, GreetingGrow));
        if (_nameIcon != null) sequence.Append(_nameIcon.FadeTo(1, NameFade));
        if (_desc != null) sequence.Append(_desc.AnchorMoveTo(new Vector2(_descHome.X + DescLift, descStart.Y), DescSlide));
        _greetingSequence = sequence.OnComplete(() => _greetingTapReady = true).SetTarget(_greetingEff);
    }

    // Half the reference canvas, the screen's width in the canvas's own units.
    private static float CanvasHalfWidth() => MathF.Round((GameLanuch._instance?.CanvasWidth is > 0 and var w ? w : 1920f) / 2);

    /// <summary>The developer tour: the partner greets again, as on its first visit.</summary>
    internal void ReplayGreeting()
    {
        if (currentPartner == null) return;
        // Clearing the flag sends ShowPartner down its first-visit branch, which sets and saves it
        // again.
        currentPartner.isOld = false;
        ShowPartner();
        RefreshLevelView();
    }

    /// <summary>The developer tour: the greeting ends and the main view shows, as a tap would once it has played.</summary>
    internal void SkipGreeting()
    {
        _greetingSequence?.Complete();
        // Set by hand as well, so that the tap below works even when there was no sequence to
        // complete.
        _greetingTapReady = true;
        OnGreetingTap();
    }

    private void OnGreetingTap()
    {
        if (!_greetingTapReady) return;
        _greetingTapReady = false;
        _greeting?.SetActive(false);
        _ui?.SetActive(true);
        // The greeting borrowed the model; it has to go back under the main view, or it would
        // vanish with the hidden greeting.
        Place(model, _partnerParent);
        _greetingSequence?.Kill();
        _greetingSequence = null;
    }

    /// <summary>After the last level's rewards: the partner, now a friend, on a view of its own.</summary>
    private void ShowAcquaintanceView()
    {
        if (IsDestroyed || _acquaintance == null) return;
        Place(model, _acquaintanceParent);
        model?.RoleObject?.SetActive(true);
        var keep = lineIndex;
        lineIndex = 0;
        PlayLineLook();
        lineIndex = keep;
        _acquaintance.SetActive(true);
        var chinese = DeviceLanguage.IsChinese(LanguageManager.Instance.TargetLanguage);
        FindChild(AcquaintancePath + "/title_cn")?.SetActive(chinese);
        FindChild(AcquaintancePath + "/title_en")?.SetActive(!chinese);
    }

    private void HideAcquaintanceView()
    {
        if (IsDestroyed) return;
        _acquaintance?.SetActive(false);
        Place(model, _partnerParent);
        // The countdown view shows the waiting icon in place of the partner, so the model is
        // switched off but kept for ShowModel to reuse.
        model?.RoleObject?.SetActive(false);
        ShowWaitingForPartner();
    }

    private void OnGuideHideNewFriendView()
    {
        HideAcquaintanceView();
        _ui?.SetActive(true);
    }

    private static void OnRefreshUI()
    {
    }

    // ---- leaving ----

    private void CloseFriend()
    {
        Close();
        // Still readable after Close, because Teardown leaves this field alone. The capsule
        // button's way out plays no interstitial.
        if (hasTalked)
        {
            var ads = AdsInsert.Instance;
            ads._InsertLocation = InsertLocation.friend;
            ads.PlayDirectInsert(() => { }, nameof(InsertScene.friend));
        }
        PanelController.Instance.Open<MakerPanel>(0);
    }

    private void GoToGachaPanel()
    {
        MarkButtonClick(MarkButtonType.GACHA);
        Close();
        PanelController.Instance.Open<GachaPanel>();
    }
}
