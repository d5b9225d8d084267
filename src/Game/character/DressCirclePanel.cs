using System.Collections;
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The save show inside the character editor: the saved character plays a random action, the stage moves aside and
/// grows, the worn items fly out and settle on a circle around the character, and when the action ends (or after
/// <see cref="FallbackSeconds"/> at most) a yellow mask fades in, an interstitial may play and the editor leaves to
/// the home screen. The show starts once and ends once, however late the action's end comes.
/// </summary>
public class DressCirclePanel : Behaviour
{
    /// <summary>The event-bus key that ends the show.</summary>
    public enum CircleType
    {
        circle = 0,
    }

    public const string ItemTemplatePath = "prefabs/CircleItem";

    /// <summary>The global value naming, "#"-separated, the categories whose items fly out, in order.</summary>
    public const string DisplayTypeKey = "displayType";

    /// <summary>The first and last action the saved character may play.</summary>
    public const int FirstActionId = 516001, LastActionId = 516009;

    public const float FallbackSeconds = 4f;

    /// <summary>The shown stage: moved aside and grown.</summary>
    public static readonly Vector2 StagePosition = new(400, 0);
    public const float StageScale = 1.2f, BackgroundScale = 1.25f;

    /// <summary>Items never shown on the circle (the default brow and top); they keep their place empty.</summary>
    public static readonly IReadOnlyList<int> HiddenIds = [55005, 57010];

    /// <summary>The show that woke last.</summary>
    public static DressCirclePanel? Instance;

    /// <summary>Where the action comes from.</summary>
    internal static Random DrawRandom = new();

    public float radius = 330;

    /// <summary>Degrees between two items; worked out by the show.</summary>
    public float Angle;

    /// <summary>Degrees of item 0.</summary>
    public float StartAngle;

    /// <summary>The show's object sits where this one is when it wakes: the circle's centre.</summary>
    public Node? playerBG;

    /// <summary>Glow behind the character, faded in when the show starts.</summary>
    public Image? playerBg;

    /// <summary>The editor's controls, hidden by the show.</summary>
    public Node? UI;

    /// <summary>The stage.</summary>
    public Node? dressPanel;

    /// <summary>The background.</summary>
    public Node? BG;

    public Node? fx_star;
    public Image? yellowMask;

    public List<CircleItem> list_CircleItem = new();

    /// <summary>The dress ids counted for the circle, in order (hidden ones included).</summary>
    public List<int> dressIds = new();

    /// <summary>The show's action has completed.</summary>
    public bool showAniCallBack;

    private Node? _itemTemplate;
    private bool _started;
    private bool _ending;

    /// <summary>The show has started.</summary>
    public bool IsRunning => _started;

    protected override void Awake()
    {
        Instance = this;
        _itemTemplate = LoaderManager.loader.LoadPrefab(ItemTemplatePath);
        if (playerBG != null) Node.Position = playerBG.Position;
        EventCenter.AddListener(CircleType.circle, OnCircleEnd);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(CircleType.circle, OnCircleEnd);
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts the show; a second call while it runs does nothing.</summary>
    public void CreateItemInit()
    {
        if (_started) return;
        _started = true;
        PlayAction();
        FadeImage(playerBg, 1, 1, null);
        UI?.SetActive(false);
        StartCoroutine(MoveStageRoutine());
        StartCoroutine(FallbackRoutine());
    }

    /// <summary>Where item <paramref name="i"/> sits on the circle, relative to the show's object.</summary>
    public Vector2 CurrentPosByIndex(int i)
    {
        var a = (Angle * i + StartAngle) * 0.017453292f;
        return new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a));
    }

    /// <summary>Fades an image to <paramref name="alpha"/>, then runs <paramref name="callback"/>.</summary>
    public static void FadeImage(Image? image, float alpha, float duration, Action? callback)
    {
        if (image == null || image.IsDestroyed)
        {
            callback?.Invoke();
            return;
        }
        image.FadeTo(alpha, duration).OnComplete(callback);
    }

    private void PlayAction()
    {
        var id = DrawRandom.Next(FirstActionId, LastActionId + 1);
        var state = SkeletonManager.Instance.DressRole?._SkeletonGraphic?.AnimationState;
        if (state == null) return;
        if (!MakerCommonData.Instance.RoleAnimationTable.TryGetValue(id, out var action))
        {
            // The fallback still ends the show.
            Log.WarningOnce("show.action." + id, $"the save show's action {id} is not in the action table");
            return;
        }
        var entry = state.SetAnimation(0, action.aminName, false);
        if (entry != null) entry.Complete += _ => OnShowAnimationComplete();
    }

    private IEnumerator MoveStageRoutine()
    {
        yield return new WaitForSeconds(0.1f);
        if (dressPanel != null)
        {
            dressPanel.AnchorMoveTo(StagePosition, 0.5f);
            dressPanel.ScaleTo(StageScale, 0.5f);
        }
        BG?.ScaleTo(BackgroundScale, 0.5f);
        yield return LayItemsRoutine();
    }

    private IEnumerator LayItemsRoutine()
    {
        yield return new WaitForSeconds(0.4f);
        dressIds.Clear();
        list_CircleItem.Clear();
        var outfit = DressDataNew.Instance.DressThumbItemDict;
        foreach (var category in GlobalValues.Ints(DisplayTypeKey) ?? [])
            if (outfit.TryGetValue((BigEquipType)category, out var chosen))
                foreach (var entry in chosen.Values) dressIds.Add(entry.m_table.ID);

        var n = dressIds.Count;
        Angle = n == 0 ? 0 : 6.2831855f / n * 57.29578f;
        for (var i = 0; i < n; i++)
        {
            if (HiddenIds.Contains(dressIds[i]) || _itemTemplate == null) continue;
            var item = Node.Instantiate(_itemTemplate, Node, false);
            list_CircleItem.Add(new CircleItem(item, dressIds[i], CurrentPosByIndex(i)));
        }
        fx_star?.SetActive(true);
        yield return ShowItemsRoutine();
    }

    private IEnumerator ShowItemsRoutine()
    {
        yield return new WaitForSeconds(0.1f);
        foreach (var item in list_CircleItem) item.Show();
    }

    private void OnShowAnimationComplete()
    {
        if (IsDestroyed) return;
        showAniCallBack = true;
        SkeletonManager.Instance.DressRole?._SkeletonGraphic?.AnimationState?.SetAnimation(0, ConstClass.DefaultAnim, true);
        EventCenter.Broadcast(CircleType.circle);
    }

    private IEnumerator FallbackRoutine()
    {
        yield return new WaitForSeconds(FallbackSeconds);
        if (showAniCallBack) yield break;
        Log.Info("anim callback is play ,to play ienumerator");
        EventCenter.Broadcast(CircleType.circle);
    }

    // The action's end and the fallback may both come: the show ends on the first.
    private void OnCircleEnd()
    {
        if (!_started || _ending || IsDestroyed) return;
        _ending = true;
        FadeImage(yellowMask, 0.4f, 1f, FinishShow);
    }

    private void FinishShow()
    {
        var ads = AdsInsert.Instance;
        ads._InsertLocation = InsertLocation.dressplay;
        if (!GuideCommonData.Instance.isOpen) ads.PlayDirectInsert(DressPanelNew.NoCallback, DressPanelNew.Placement);
        var panels = PanelController.Instance;
        panels.Close(nameof(DressPanelNew));
        panels.Open<MakerPanel>(0);
    }

    /// <summary>One item on the circle: its thumbnail grows in at the centre and flies to its place.</summary>
    public class CircleItem
    {
        public const string ShowName = "show";

        public Node itemRect;

        /// <summary>The item's thumbnail.</summary>
        public Image? show;

        /// <summary>Its place on the circle.</summary>
        public Vector2 targetPos;

        /// <summary>Its idle animation, switched on when it arrives.</summary>
        public UIClipPlayer? itemAnimator;

        public CircleItem(Node t, int id, Vector2 target)
        {
            itemRect = t;
            show = t.Find(ShowName)?.GetComponent<Image>();
            if (show != null) show.Sprite = Thumbnail(id);
            targetPos = target;
            t.AnchoredPosition = Vector2.Zero;
            t.LocalScale = Vector3.Zero;
            t.SetActive(true);
            itemAnimator = t.GetComponent<UIClipPlayer>();
            if (itemAnimator != null) itemAnimator.Enabled = false;
        }

        public void Show()
        {
            if (itemRect.IsDestroyed) return;
            itemRect.ScaleTo(0.8f, 0.4f).SetEase(Ease.OutBack);
            itemRect.AnchorMoveTo(targetPos, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (itemAnimator is { IsDestroyed: false }) itemAnimator.Enabled = true;
            });
        }

        private static Sprite? Thumbnail(int id)
        {
            var maker = MakerCommonData.Instance;
            if (!maker.DressTableData.TryGetValue(id, out var dress) || !maker.DressPath.TryGetValue((int)dress.BigEquipTypeID, out var path))
                return null;
            return LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(path.path, id.ToString(CultureInfo.InvariantCulture));
        }
    }
}
