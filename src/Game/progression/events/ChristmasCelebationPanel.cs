using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The Christmas sock calendar: one sock per row of "Table/christmasSet", one more becoming today's on each new day
/// the calendar is opened. A sock whose day has come gives a free reward and one for a rewarded advertisement, each a
/// few dress items granted at once and shown in the reward queue; tomorrow's sock only shows what it will give. Two
/// dressed-up characters, blinking lights and snow decorate it. Opened with [source], reported to analytics only.
/// </summary>
public class ChristmasCelebationPanel : PanelBase
{
    public const string PanelPath = "Panel/ChristmasCelebrationPanel";
    public const string BgPath = "Bg", RolesPath = "Bg/Roles", SocksPath = "Bg/Socks", LightsPath = "Bg/Lights";
    public const string FreeRow = "Bg/RewardUp", AdRow = "Bg/RewardDown";
    public const string ClaimButton = "/RecevieBtn", Stamp = "/Recevied", Icons = "/Rewards";
    public const string SnowPath = "Snow";
    public const int FreeTitleTextId = 10046, AdTitleTextId = 10253, FreeTipTextId = 10255, AdTipTextId = 10256;
    public const int ClaimTextId = 10198, ClaimedTextId = 10259, RewardTextId = 10046;
    public const string RoleHairColor = "EAB57F";
    public const float RoleScale = 0.7f;
    public static readonly Vector3 BoyPosition = new(-99, -238, 0), GirlPosition = new(130, -251, 0);
    public const float TwoIconSpacing = -46, IconSpacing = 19;
    public const string LightFade = "_SpriteFade";
    public const float LightDelay = 1.1f, LightSeconds = 1f, LightTop = 0.8f;
    public const float PulseScale = 1.2f, PulseSeconds = 0.5f, StampFrom = 10f, StampSeconds = 0.4f;
    public const float CloseSeconds = 0.3f;
    public const string AdPlacement = "0";

    public List<ChristmasSockItem> socks = new();
    public Dictionary<int, ChristmasSetTable> table = new();
    public List<ChristmasRewardData> sockStates = new();

    /// <summary>The ID (sock index + 1) of the sock whose rewards show.</summary>
    public int selectedDayId;

    public int freeIconCount, adIconCount;
    public readonly Material?[] lightMaterials = new Material?[8];
    public Material? freeButtonMaterial, adButtonMaterial;
    public Tween? freePulse, adPulse;

    private readonly List<Tween> _lightTweens = new();
    private readonly List<SkeletonItem> _roles = new();
    private Node? _bg;
    private Button? _freeButton, _adButton, _closeButton;
    private PressGuard? _freeGuard, _adGuard;
    private string _source = "";
    private bool _closing;

    /// <summary>The sock rows' icon images, free row first.</summary>
    private readonly Image?[] _freeIcons = new Image?[3], _adIcons = new Image?[3];

    public override void OnInit()
    {
        panelPath = PanelPath;
        cacheType = CacheType.RealTime;
        isLoading = false;
        panelOrder = PanelOrder.Canvas;
    }

    public override void Inited()
    {
        _freeGuard = NewGuard();
        _adGuard = NewGuard();
        LoadSockStates();
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        _closing = false;
        _source = args.Length > 0 ? args[0] as string ?? "" : "";
        MyAnalyticsSDK.Instance.EventTrack("xmas_start", "xmax_display", _source);
    }

    public override void OpenAnimation()
    {
        base.OpenAnimation();
        if (_bg == null) return;
        _bg.LocalScale = new Vector3(0.2f, 0.2f, 1);
        Tweens.Sequence()
            .Append(_bg.ScaleTo(1.1f, 0.2f).SetEase(Ease.Flash))
            .Append(_bg.ScaleTo(1f, 0.1f))
            .SetTarget(_bg);
    }

    public override void OnShowed()
    {
        base.OnShowed();
        if (socks.Count > 0) return; // shown once per opening: the panel is destroyed when it closes
        FindElements();
        SetLabel(FreeRow + "/Title/Text", FreeTitleTextId);
        SetLabel(AdRow + "/Title/Text", AdTitleTextId);
        SetLabel(FreeRow + "/Tips", FreeTipTextId);
        SetLabel(AdRow + "/Tips", AdTipTextId);
        ShowChristmasRoles();
        PlaySnow();
        PlayLights();
        CreateSockItems();
        SelectTodaySock();
    }

    // ---- the sock list ----

    /// <summary>Reads the saved socks (rolled on a new day) or makes a new list, matches them to the table and saves.</summary>
    public void LoadSockStates()
    {
        table = MakerCommonData.Instance.ChristmasSetTable;
        ChristmasCelebrationData.Instance.isFirst = false;
        if (SaveStoreData.Has(ConstClass.christmasDatakey, ConstClass.EncryptSettings))
        {
            if (!SaveStoreData.TryLoad<List<ChristmasRewardData>?>(ConstClass.christmasDatakey, null, out var saved, ConstClass.EncryptSettings))
            {
                // An unreadable save is left as it is: the calendar runs on a new list this time and keeps it unsaved.
                sockStates = ChristmasCelebrationData.NewList(table.Count);
                _saveBlocked = true;
                return;
            }
            sockStates = saved ?? ChristmasCelebrationData.NewList(table.Count);
            ChristmasCelebrationData.Reconcile(sockStates, table.Count);
            RollDailySockStates();
        }
        else
        {
            CreateSockStates();
        }
        SaveSockStates();
    }

    private bool _saveBlocked;

    /// <summary>A new list: the first sock is today's, the second tomorrow's, the others locked.</summary>
    public void CreateSockStates() => sockStates = ChristmasCelebrationData.NewList(table.Count);

    /// <summary>On a new calendar day, today's sock moves on by one.</summary>
    public void RollDailySockStates()
    {
        if (!Helper.IsNewDay(ConstClass.christmasNewDayKey)) return;
        ChristmasCelebrationData.Roll(sockStates);
    }

    /// <summary>Writes the list and marks today as seen.</summary>
    public void SaveSockStates()
    {
        if (sockStates.Count > 0 && !_saveBlocked)
            SaveStoreData.TrySave(ConstClass.christmasDatakey, sockStates, ConstClass.EncryptSettings);
        Helper.SetNewDay(ConstClass.christmasNewDayKey);
    }

    /// <summary>Every sock becomes today's; not saved. A developer's way to look at every sock.</summary>
    public void ResetAllSocksUnlocked()
    {
        sockStates = new List<ChristmasRewardData>();
        for (var i = 0; i < table.Count; i++) sockStates.Add(new ChristmasRewardData { type = ChristmasRewardUnlockType.UNLOCK });
    }

    // ---- showing ----

    private void FindElements()
    {
        _bg = FindChild(BgPath);
        var lights = FindChild(LightsPath);
        for (var k = 0; k < lightMaterials.Length; k++)
        {
            if (lights == null || k >= lights.ChildCount || lights.GetChild(k).GetComponent<Image>() is not { } light) continue;
            // Each light blinks on a material of its own.
            light.Material = light.Material?.Copy();
            lightMaterials[k] = light.Material;
            lightMaterials[k]?.SetFloat(LightFade, 0);
        }
        var shader = Resources.Load<Material>(ChristmasSockItem.GrayMaterialPath)?.Shader;
        _freeButton = FindChild<Button>(FreeRow + ClaimButton);
        _adButton = FindChild<Button>(AdRow + ClaimButton);
        if (shader != null)
        {
            freeButtonMaterial = ChristmasSockItem.NewGray(shader, 0);
            adButtonMaterial = ChristmasSockItem.NewGray(shader, 0);
            if (_freeButton?.Node.GetComponent<Image>() is { } free) free.Material = freeButtonMaterial;
            if (_adButton?.Node.GetComponent<Image>() is { } ad) ad.Material = adButtonMaterial;
        }
        FindChild(FreeRow + Stamp)?.SetActive(false);
        FindChild(AdRow + Stamp)?.SetActive(false);
        var chinese = LanguageManager.Instance.TargetLanguage is DeviceLanguage.ChineseSimplified or DeviceLanguage.Chinese;
        FindChild("Bg/Banner_CN")?.SetActive(chinese);
        FindChild("Bg/Banner_EN")?.SetActive(!chinese);
        _closeButton = BindClick("Bg/Close", PlayCloseTween);
        _freeButton?.OnClick.AddListener(OnFreeButton);
        _adButton?.OnClick.AddListener(OnAdButton);
        for (var k = 0; k < 3; k++)
        {
            _freeIcons[k] = IconAt(FreeRow, k);
            _adIcons[k] = IconAt(AdRow, k);
        }
    }

    private Image? IconAt(string row, int k)
    {
        var icons = FindChild(row + Icons);
        return icons != null && k < icons.ChildCount ? icons.GetChild(k).GetComponent<Image>() : null;
    }

    /// <summary>The two decorative characters in their Christmas outfits.</summary>
    public void ShowChristmasRoles()
    {
        if (FindChild(RolesPath) is not { } parent) return;
        var positions = new[] { BoyPosition, GirlPosition };
        var keys = new[] { ConstClass.christmasSetBoy, ConstClass.christmasSetGirl };
        for (var k = 0; k < keys.Length; k++)
        {
            var ids = GlobalValues.Ints(keys[k]) ?? new List<int>();
            var role = LocalDataManager.CreateRoleInstance(new LocalRoleData { RoleDataIDList = ids }, parent);
            role.HairColorID = RoleHairColor;
            if (role.RoleObject is { } node)
            {
                node.LocalPosition = positions[k];
                node.LocalScale = new Vector3(RoleScale, RoleScale, 1);
            }
            _roles.Add(role);
        }
    }

    /// <summary>Lets it snow, unless it already does.</summary>
    public void PlaySnow()
    {
        if (FindChild(SnowPath)?.GetComponent<ParticleBurst>() is { IsEmitting: false } snow) snow.Play();
    }

    /// <summary>Stops the snow if it falls.</summary>
    public void StopSnow()
    {
        if (panelTransform?.Find(SnowPath)?.GetComponent<ParticleBurst>() is { IsEmitting: true } snow) snow.Stop();
    }

    /// <summary>The lights blink in two halves taking turns.</summary>
    public void PlayLights()
    {
        for (var k = 0; k < lightMaterials.Length; k++)
        {
            if (lightMaterials[k] is not { } material) continue;
            var tween = material.FloatTo(LightFade, LightTop, LightSeconds).SetLoops(-1, LoopType.Yoyo).SetDelay(k % 2 == 0 ? LightDelay : 0).SetTarget(this);
            _lightTweens.Add(tween);
        }
    }

    public void CreateSockItems()
    {
        var parent = FindChild(SocksPath);
        var template = LoaderManager.loader.LoadPrefab(ChristmasSockItem.TemplatePath);
        if (parent == null || template == null) return;
        for (var index = 0; index < table.Count && index < sockStates.Count; index++)
        {
            var sock = new ChristmasSockItem(Node.Instantiate(template, parent, false), index, sockStates[index]) { OnItemBtnClickHandler = SelectSock };
            socks.Add(sock);
        }
    }

    /// <summary>Selects today's sock, as a tap on it would.</summary>
    public void SelectTodaySock() => socks.LastOrDefault(s => s.GetRewardData().type == ChristmasRewardUnlockType.UNLOCK)?.SimulateItemBtnClick();

    /// <summary>Shows the rewards of the sock at <paramref name="index"/>; a sock without a table row changes nothing.</summary>
    public void SelectSock(int index)
    {
        foreach (var icon in _freeIcons.Concat(_adIcons)) icon?.Node.SetActive(false);
        if (!table.TryGetValue(index + 1, out var row)) return;
        freeIconCount = ShowIcons(FreeRow, _freeIcons, row.freeId);
        adIconCount = ShowIcons(AdRow, _adIcons, row.rewardId);
        // A claim that paid on the sock shown before leaves the buttons working for this one.
        _freeGuard?.Rearm();
        _adGuard?.Rearm();
        ShowSockRewards(index);
        selectedDayId = index + 1;
    }

    private int ShowIcons(string rowPath, Image?[] icons, int[]? ids)
    {
        var count = Math.Min(ids?.Length ?? 0, icons.Length);
        for (var k = 0; k < count; k++)
        {
            if (icons[k] is not { } icon) continue;
            icon.Node.SetActive(true);
            icon.Sprite = MakerCommonData.Instance.GetThumbByID(ids![k]);
        }
        if (FindChild<HorizontalLayoutGroup>(rowPath + Icons) is { } layout) layout.Spacing = count == 2 ? TwoIconSpacing : IconSpacing;
        return count;
    }

    /// <summary>The claim buttons and stamps of the sock at <paramref name="index"/>, by its state; then the check whether all is claimed.</summary>
    public void ShowSockRewards(int index)
    {
        if (sockStates.Count == 0 || index < 0 || index >= sockStates.Count) return;
        var sock = sockStates[index];
        switch (sock.type)
        {
            case ChristmasRewardUnlockType.Getted:
            case ChristmasRewardUnlockType.UNLOCK:
                StopPulses();
                var today = sock.type == ChristmasRewardUnlockType.UNLOCK;
                ShowClaim(FreeRow, _freeButton, freeButtonMaterial, sock.isGetEveryDayReward, today);
                ShowClaim(AdRow, _adButton, adButtonMaterial, sock.isGetAdsReward, today);
                if (today)
                {
                    freePulse = Pulse(_freeButton);
                    adPulse = Pulse(_adButton);
                }
                break;
            case ChristmasRewardUnlockType.TO_UNLOCK:
                StopPulses();
                foreach (var (row, button, material) in new[] { (FreeRow, _freeButton, freeButtonMaterial), (AdRow, _adButton, adButtonMaterial) })
                {
                    if (button != null)
                    {
                        button.Node.SetActive(true);
                        button.Interactable = false;
                    }
                    SetLabel(row + ClaimButton + "/Text", ClaimTextId);
                    FindChild(row + Stamp)?.SetActive(false);
                    material?.SetFloat(ChristmasSockItem.GrayFade, 1);
                }
                break;
            case ChristmasRewardUnlockType.LOCK:
                break;
        }
        if (ChristmasCelebrationData.AllClaimed(sockStates))
        {
            EventCenter.Broadcast(EventType.ChristmasCelebrationHideUI);
            PrefsData.Instance.SetInt(ConstClass.christmasHideUI, 1);
        }
    }

    private void ShowClaim(string row, Button? button, Material? material, bool claimed, bool today)
    {
        if (button != null)
        {
            button.Node.SetActive(!claimed);
            button.Interactable = !claimed;
        }
        SetLabel(row + ClaimButton + "/Text", claimed ? ClaimedTextId : ClaimTextId);
        material?.SetFloat(ChristmasSockItem.GrayFade, !today && claimed ? 1 : 0);
        if (FindChild(row + Stamp) is not { } stamp) return;
        stamp.SetActive(claimed);
        if (!claimed) return;
        stamp.LocalScale = new Vector3(StampFrom, StampFrom, 1);
        stamp.ScaleTo(1f, StampSeconds).SetEase(Ease.OutExpo).SetTarget(stamp);
    }

    private static Tween? Pulse(Button? button) =>
        button is { Node.ActiveSelf: true } ? button.Node.ScaleTo(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo).SetTarget(button.Node) : null;

    private void StopPulses()
    {
        freePulse?.Kill();
        adPulse?.Kill();
        freePulse = adPulse = null;
        if (_freeButton != null) _freeButton.Node.LocalScale = Vector3.One;
        if (_adButton != null) _adButton.Node.LocalScale = Vector3.One;
    }

    // ---- claims ----

    private void OnFreeButton() => _freeGuard?.Run(ClaimFreeReward);

    private void OnAdButton() => _adGuard?.Start(press =>
    {
        if (!ClaimAdReward(press)) press.NotPaid();
    });

    /// <summary>The free reward of the selected sock; refused when its day has not come or it was claimed.</summary>
    public bool ClaimFreeReward()
    {
        var index = selectedDayId - 1;
        if (!Claimable(index, ads: false)) return false;
        if (table.TryGetValue(selectedDayId, out var row)) GrantSockItems(row.freeId);
        sockStates[index].isGetEveryDayReward = true;
        ShowSockRewards(index);
        TrackClaim("free", row);
        SaveSockStates();
        return true;
    }

    /// <summary>
    /// Plays a rewarded advertisement for the selected sock's advertisement reward; false when none can start. The
    /// reward goes to the sock the advertisement was started for, whatever is selected when it pays.
    /// </summary>
    public bool ClaimAdReward(PressGuard.Press? press = null)
    {
        var index = selectedDayId - 1;
        if (!Claimable(index, ads: true)) return false;
        AdsInsert.Instance._RewardLocation = RewardLocation.xmas;
        if (AdsController.Instance.AdsInstance == null) return false;
        var started = press != null
            ? AdsController.Instance.PlayStimulateAds(press, () => OnAdRewardGranted(index), "ChristmasCelebrationReward", DontRequireLocation.ChristmasCelebration)
            : AdsController.Instance.AdsInstance.PlayStimulateAds(() => OnAdRewardGranted(index), "ChristmasCelebrationReward", DontRequireLocation.ChristmasCelebration);
        return started;
    }

    /// <summary>The advertisement paid: the sock's advertisement reward is granted, shown, reported and saved.</summary>
    public void OnAdRewardGranted(int index)
    {
        if (!Claimable(index, ads: true)) return;
        table.TryGetValue(index + 1, out var row);
        if (row != null) GrantSockItems(row.rewardId);
        sockStates[index].isGetAdsReward = true;
        // Closed while the advertisement played: the reward is still granted and saved.
        if (!IsDestroyed && panelTransform is { IsDestroyed: false })
        {
            ShowSockRewards(index);
            if (selectedDayId - 1 != index) ShowSockRewards(selectedDayId - 1);
        }
        TrackClaim("adv", row);
        SaveSockStates();
    }

    // A claim needs a sock whose day has come and whose reward is still there, whatever the buttons show.
    private bool Claimable(int index, bool ads)
    {
        if (index < 0 || index >= sockStates.Count) return false;
        var sock = sockStates[index];
        return sock.CanClaim() && !(ads ? sock.isGetAdsReward : sock.isGetEveryDayReward);
    }

    private static void TrackClaim(string kind, ChristmasSetTable? row) =>
        MyAnalyticsSDK.Instance.EventTrack("xmax_rewards", new Dictionary<string, object> { ["rewards_type"] = kind, ["rewards_count"] = row?.dayId ?? 0 });

    /// <summary>Grants the dress items and shows them one after another in the reward queue.</summary>
    public static void GrantSockItems(int[]? ids)
    {
        if (ids is not { Length: > 0 }) return;
        var data = GameData.Instance;
        var queue = new QueueRewardPanelPtr();
        foreach (var id in ids)
        {
            data.SetDressItem(id);
            data.SetDressColorItem(id);
            queue.ptrs.Enqueue(new RewardPanelPtr { show = MakerCommonData.Instance.GetThumbByID(id), Des = Tools.GetLanguage(RewardTextId) });
        }
        PanelController.Instance.Open<QueueRewardPanel>(queue, null!, null!);
    }

    // ---- closing ----

    /// <summary>The window shrinks away, then the calendar closes.</summary>
    public void PlayCloseTween()
    {
        if (_closing) return;
        _closing = true;
        if (_bg == null)
        {
            Close();
            return;
        }
        Tween? sequence = null;
        sequence = Tweens.Sequence().Append(_bg.ScaleTo(0f, CloseSeconds)).SetTarget(_bg).OnComplete(() =>
        {
            sequence?.Kill();
            Close();
        });
    }

    public override void OnClosed()
    {
        base.OnClosed();
        _closeButton?.OnClick.RemoveListener(PlayCloseTween);
        _freeButton?.OnClick.RemoveListener(OnFreeButton);
        _adButton?.OnClick.RemoveListener(OnAdButton);
        foreach (var tween in _lightTweens) tween.Kill();
        _lightTweens.Clear();
        foreach (var material in lightMaterials) material?.SetFloat(LightFade, 0);
        StopPulses();
        foreach (var sock in socks) sock.Dispose();
        socks.Clear();
        _roles.Clear();
        EventCenter.Broadcast(EventType.UpdateMakerPanelShow);
    }
}
