using System.Collections;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The end of the tutorial: a gift package opens, stars burst, a character in the reward outfit stands in the middle;
/// the first tap asks for a rating, the package opens on when that answer comes, and closing grants the outfit.
/// </summary>
public class GuideRewardPanel : PanelBase
{
    public const string PanelPath = "Windows/GuideRewardPanel";
    public const int TapTextId = 10202;
    public const float PauseSeconds = 1f;
    public const float ContinueSeconds = 1.55f;
    public const string AppraisePanelName = "AppraisePanel";

    public List<int>? rewardIds;
    public SkeletonItem? rewardRole;

    private Node? roleParent, titleEn, titleCn, effectImage, animEffectImage;
    private Button? tapButton;
    private Text? tapText;
    private UIClipPlayer? packageAnimator;
    private Action? _onContinue;
    private bool _granted;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        roleParent = FindChild("SkeletonParent");
        titleEn = FindChild("Ani/BG/title/en");
        titleCn = FindChild("Ani/BG/title/cn");
        effectImage = FindChild("Ani/BG/ef");
        animEffectImage = FindChild("Ani/BG/animEffect");
        tapButton = FindChild<Button>("mask");
        tapText = FindChild<Text>("Ani/tapText");
        packageAnimator = FindChild<UIClipPlayer>("Ani/Package");
        if (tapButton != null) tapButton.Interactable = false;
        SetLabel("Ani/tapText", TapTextId);
        var chinese = StarBursts.IsChinese();
        titleCn?.SetActive(chinese);
        titleEn?.SetActive(!chinese);
        tapButton?.OnClick.AddListener(OnFirstTap);
        _onContinue = OnContinueRewardAnim;
        EventCenter.AddListener(EventType.GuideContinueRewardAnim, _onContinue);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        CreateRewardRole();
        StarBursts.Start(FindChild("Ani/BG/star1"), 1.25f, sparkle: false);
        StarBursts.Start(FindChild("Ani/BG/star2"), 1f, sparkle: true);
        tapText?.Node.SetActive(false);
        roleParent?.SetActive(false);
        StartCoroutine(PausePackageAnim());
    }

    protected override void Update() => StarBursts.Turn(effectImage, animEffectImage);

    private void CreateRewardRole()
    {
        rewardIds = GlobalValues.Ints(ConstClass.PraiseReward) ?? [];
        if (roleParent == null) return;
        // The skin of the starting character, rather than the untinted base.
        rewardRole = LocalDataManager.CreateRoleInstance(new LocalRoleData { RoleDataIDList = [.. rewardIds], BodyColor = GuideCommonData.InitialBodyColor() }, roleParent);
    }

    private IEnumerator PausePackageAnim()
    {
        yield return new WaitForSeconds(PauseSeconds);
        if (packageAnimator != null) packageAnimator.Speed = 0;
        tapText?.Node.SetActive(true);
        if (tapButton != null) tapButton.Interactable = true;
    }

    private void OnFirstTap()
    {
        if (tapButton == null) return;
        tapButton.OnClick.RemoveAllListeners();
        tapButton.OnClick.AddListener(Close);
        tapButton.Interactable = false;
        // The rating window continues the show when it closes; until the game has one, the age question stands in.
        if (!GuidePanels.Open(AppraisePanelName)) PanelController.Instance.Open<AgePanel>();
    }

    private void OnContinueRewardAnim()
    {
        StopCoroutine(nameof(ContinuePackageAnim));
        StartCoroutine(nameof(ContinuePackageAnim));
    }

    private IEnumerator ContinuePackageAnim()
    {
        if (packageAnimator != null) packageAnimator.Speed = 1;
        yield return new WaitForSeconds(ContinueSeconds);
        tapText?.Node.SetActive(true);
        roleParent?.SetActive(true);
        if (tapButton != null) tapButton.Interactable = true;
        MyAnalyticsSDK.Instance.EventTrack("guide2", "step", (object)10);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        if (!_granted)
        {
            _granted = true;
            GrantRewards();
        }
        rewardIds = null;
        EventCenter.Broadcast(EventType.GuideOver);
        if (_onContinue != null) EventCenter.RemoveListener(EventType.GuideContinueRewardAnim, _onContinue);
        _onContinue = null;
        // The first run ends with the age question, unless it was answered already.
        if (!GameData.Instance.OpenedAgePanel && !PanelController.Instance.IsOpen(nameof(AgePanel))) PanelController.Instance.Open<AgePanel>();
    }

    // Each piece is owned once: an id already owned is not added to the owned lists again.
    private void GrantRewards()
    {
        var data = GameData.Instance;
        var granted = new List<int>();
        foreach (var id in rewardIds ?? [])
        {
            if (id <= 0) continue;
            Tools.Log("解锁奖励物品：" + id, LogColor.HotPink);
            if (!data.GetDressItem().Contains(id)) data.SetDressItem(id);
            granted.Add(id);
            if (!data.GetDressColorItem().ContainsKey(id)) data.SetDressColorItem(id);
        }
        if (granted.Count > 0) data.SetGuideRewadNewTagList(granted);
    }

    /// <summary>Stops the stars of group <paramref name="n"/> and hides them.</summary>
    public void ResetStarGroup(int n) => StarBursts.Reset(FindChild("Ani/BG/star" + n));

    /// <summary>Turns the two light effects a degree.</summary>
    public void RotateEffects() => StarBursts.Turn(effectImage, animEffectImage);
}
