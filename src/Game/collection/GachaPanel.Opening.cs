/*
 * Runs a draw as a chain in which each stage starts the next through a tween callback, a timer or
 * a coroutine wait. StartDraw launches the coins; their end leads through AfterCoins, TurnKnob and
 * DropCapsule to BeginCapsuleOpen, and AdvanceOpenStep then broadcasts GachaAnimOver, on which
 * OnGachaAnimOver charges and grants the draw. DrawAgain joins the chain at DropCapsule. The
 * stages share color, step, showLight and leafAddCount, so each must be set before the timer that
 * reads it fires. FindOpeningElements and SetUpIdle have to run first; elements may be null, and
 * the steps check for that before touching them.
 */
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
/// The machine's motions: the idle chase lights and tilted balls, the coins flying in, the shakes, the knob, the
/// capsule's drop and its opening on the overlay, the clovers flying to their counter and the rare stars. Delays
/// called timers run on the tween clock and die with the panel; the others are routines of the panel.
/// </summary>
public partial class GachaPanel
{
    public const string BallContentPath = "GachaBG/BallContent";
    public const string ArrowPath = "GachaBG/Arrow";
    public const string TargetFxPath = "GachaBG/TargetFx";
    public const string KnobPath = "GachaBG/GachaButton";
    public const string KnobFxPath = "GachaBG/GachaButton/GachaButtonFx";
    public const string CircleLinePath = "GachaBG/CircleLine";
    public const string RewardImgPath = "GachaBG/RewardImg";
    public const string RewardImgFxPath = "GachaBG/RewardImg/RewardFx";
    public const string CoinEffectPath = "LeftPanel/Gold/Image/CoinEffect";
    public const string DotFxPath = "LeftPanel/Gold/Image/Dot";
    public const string LeafEffectPath = "LeftPanel/Leaf/LeafEffect";
    public const string LeafTargetPath = "LeftPanel/Leaf/Image";
    /// <summary>
    /// Relative to the reward popup, unlike the paths around it: RewardChild puts
    /// "GachaRewardPanel/" in front.
    /// </summary>
    public const string RewardLeafImagePath = "Ani/BG/leaf/Image";
    public const string OverlayPath = "GachaAnimPanel";
    public const string OverlayCapsulePath = "GachaAnimPanel/gacha";
    public const string OverlayRightPath = "GachaAnimPanel/gacha/gachaRight";
    public const string OverlayLeftPath = "GachaAnimPanel/gacha/gachaLeft";
    public const string OverlayRewardPath = "GachaAnimPanel/Reward";
    public const string OverlayLightPath = "GachaAnimPanel/gacha/light";
    public const string OverlayRareLightPath = "GachaAnimPanel/gacha/light_rate";

    public const string CapsuleGroup = "CapsuleToyBalls";

    /// <summary>By capsule colour 0 to 5: the dropped capsule, the half that flies left-side ("gachaRight") and the other half.</summary>
    public static readonly (string Whole, string Right, string Left)[] CapsulePictures =
    [
        ("maker_UI_a0045_1", "maker_UI_a0045", "maker_UI_a0046"),
        ("maker_UI_a0047_1", "maker_UI_a0047", "maker_UI_a0048"),
        ("maker_UI_a0049_1", "maker_UI_a0049", "maker_UI_a0050"),
        ("maker_UI_a0056_1", "maker_UI_a0056", "maker_UI_a0057"),
        ("maker_UI_a0058_1", "maker_UI_a0058", "maker_UI_a0059"),
        ("maker_UI_a0060_1", "maker_UI_a0060", "maker_UI_a0061"),
    ];

    /// <summary>
    /// Where ZoomMachine(false) brings the machine back to; zoomed in, it sits at (0, 0) with scale
    /// MachineZoom.
    /// </summary>
    public static readonly Vector2 MachineHome = new(-200, 0);
    public const float MachineZoom = 1.2f;
    public const float ListOutX = 500, ListInX = -320;
    /// <summary>
    /// The names do not match the sides: the "left" half starts at x 90 and flies to 323, the
    /// "right" half mirrors it from -90 to -323.
    /// </summary>
    public static readonly Vector2 LeftHalfStart = new(90, 0), RightHalfStart = new(-90, 0);
    public static readonly Vector2 LeftHalfEnd = new(323, -46), RightHalfEnd = new(-323, -46);

    /// <summary>Capsule colours, ball tilts, shakes and star places; tests put in a fixed one.</summary>
    internal static Random Random = Random.Shared;

    // ---- elements ----

    public Node? mBallContent;
    /// <summary>
    /// Entry 0 is the container itself, which is why Balls skips it. With 12 entries Balls yields
    /// indexes 1 to 10; with two or fewer it yields none.
    /// </summary>
    public Node[] mBallsTransArray = [];
    public Image[] mArrowImageArray = [];
    public Node? mTargetFx;
    public Node? mGachaButtonTrans;
    public ParticleBurst? mGachaButtonFx;
    public ParticleBurst? mCircleLine;
    public Node? mRewardImgTrans;
    public Image? mRewardImage;
    public ParticleBurst? mRewardFx;
    public Node? mCoinEffect;
    public ParticleBurst? mDotFx;
    public Node? leafffect;
    public Node? leafTargetFx;
    public Node? leafSpawnTr;
    public Node? gaChaAnimPanelTr;
    public CanvasGroup? gaChaAnimPanelCanvasGroup;
    public Image? gaChaAnimPanelmask;
    public Node? gacha;
    public Image? gachaRight;
    public Image? gachaLeft;
    public Image? Reward;
    public Node? RrewardTr;
    public Image? showLight;

    // ---- state ----

    public CollectFx? mCollectFx;

    /// <summary>The coin impact has started in this flight.</summary>
    public bool _dotPlay;

    /// <summary>
    /// Stays null until _LeafCollectFx is first read with both of its nodes found.
    /// </summary>
    public CollectFx? _leafCollectFx;

    /// <summary>The clover counter runs.</summary>
    public bool isLeafAnim;

    /// <summary>The gold counter runs.</summary>
    public bool isCoiinAnim;

    /// <summary>Step of the opening.</summary>
    public int step;

    /// <summary>Capsule colour of the current draw, 0 to 5.</summary>
    public int color;

    /// <summary>
    /// Fully transparent black, the overlay mask's colour at the start of an opening, before it
    /// fades up to 0.8.
    /// </summary>
    public Color alphaColor = new(0, 0, 0, 0);

    private Image? _light;
    private Image? _rareLight;
    /// <summary>
    /// The running LeafCount routine, or null once it has ended by itself; kept so that
    /// StartLeafCount can stop it.
    /// </summary>
    private Routine? _leafCount;
    private Tween? _leafCounter;

    /// <summary>The coins' flight, made on first use.</summary>
    public CollectFx? CollectFx
    {
        get
        {
            // A missing node gives null rather than an error, and the next read tries again.
            if (mCollectFx == null && mCoinEffect != null && mTargetFx != null)
                mCollectFx = new CollectFx(mCoinEffect, mTargetFx, OnCoinArrive, OnCoinsCollected, 15, 3, 0.3f);
            return mCollectFx;
        }
    }

    /// <summary>The clovers' flight, made on first use.</summary>
    public CollectFx? _LeafCollectFx
    {
        get
        {
            if (_leafCollectFx == null && leafffect != null && leafTargetFx != null)
                _leafCollectFx = new CollectFx(leafffect, leafTargetFx, null, CheckFriendButtonHint, 15, 3, 0.3f);
            return _leafCollectFx;
        }
    }

    private void FindOpeningElements()
    {
        mBallContent = FindChild(BallContentPath);
        mBallsTransArray = mBallContent?.SelfAndDescendants().ToArray() ?? [];
        mArrowImageArray = FindChild(ArrowPath)?.GetComponentsInChildren<Image>(includeInactive: true).ToArray() ?? [];
        mTargetFx = FindChild(TargetFxPath);
        mGachaButtonTrans = FindChild(KnobPath);
        mGachaButtonFx = FindChild<ParticleBurst>(KnobFxPath);
        mCircleLine = FindChild<ParticleBurst>(CircleLinePath);
        mRewardImgTrans = FindChild(RewardImgPath);
        mRewardImage = mRewardImgTrans?.GetComponent<Image>();
        mRewardFx = FindChild<ParticleBurst>(RewardImgFxPath);
        mCoinEffect = FindChild(CoinEffectPath);
        mDotFx = FindChild<ParticleBurst>(DotFxPath);
        // The impact particles stay inactive until the first coin of a flight lands; AfterCoins
        // switches them off again.
        mDotFx?.Node.SetActive(false);
    }

    /// <summary>The machine at rest: tilted balls and chase lights; the overlay hidden; the clover flight's places found.</summary>
    private void SetUpIdle()
    {
        // The upper bound is exclusive, so each ball is tilted by 45 to 179 degrees.
        foreach (var ball in Balls) ball.LocalRotation = Random.Next(45, 180);
        StartCoroutine(ChaseLights());

        gaChaAnimPanelTr = FindChild(OverlayPath);
        gaChaAnimPanelCanvasGroup = gaChaAnimPanelTr?.GetComponent<CanvasGroup>();
        gaChaAnimPanelmask = gaChaAnimPanelTr?.GetComponent<Image>();
        gacha = FindChild(OverlayCapsulePath);
        gachaRight = FindChild<Image>(OverlayRightPath);
        gachaLeft = FindChild<Image>(OverlayLeftPath);
        Reward = FindChild<Image>(OverlayRewardPath);
        RrewardTr = Reward?.Node;
        _light = FindChild<Image>(OverlayLightPath);
        _rareLight = FindChild<Image>(OverlayRareLightPath);
        Helper.SetActive(gaChaAnimPanelCanvasGroup, false);

        leafffect = FindChild(LeafEffectPath);
        leafTargetFx = FindChild(LeafTargetPath);
        // The clovers take off from the popup's clover picture, so StartLeafFlight and ZoomMachine
        // copy this node's position just before a flight.
        leafSpawnTr = RewardChild(RewardLeafImagePath);
    }

    /// <summary>The balls: every entry under the ball container but the container and the last entry.</summary>
    private IEnumerable<Node> Balls => mBallsTransArray.Skip(1).Take(Math.Max(0, mBallsTransArray.Length - 2));

    private IEnumerator ChaseLights()
    {
        var beat = new WaitForSeconds(0.15f);
        while (true)
        {
            // This wait and the one after the loop also keep the routine yielding when there are
            // no arrows; without them the endless loop would block the frame.
            yield return new WaitForSeconds(0.1f);
            foreach (var arrow in mArrowImageArray)
            {
                if (arrow.IsDestroyed) yield break;
                // Two yoyo loops fade the light up and back in 0.4 s, while the next arrow starts
                // after 0.15 s, so up to three lights overlap and seem to run.
                arrow.FadeTo(1, 0.2f).SetEase(Ease.OutCubic).SetLoops(2, LoopType.Yoyo);
                yield return beat;
            }
            yield return new WaitForSeconds(0.2f);
        }
    }

    // ---- coins, shakes, knob ----

    private void OnCoinArrive()
    {
        // Only the first arrival of a flight sets off the impact and the shake; _dotPlay blocks
        // the later ones until AfterCoins clears it.
        if (_dotPlay || IsDestroyed) return;
        if (mDotFx != null && mTargetFx != null)
        {
            mDotFx.Node.Position = mTargetFx.Position;
            mDotFx.Node.SetActive(true);
            Replay(mDotFx);
        }
        ShakeMachine();
        _dotPlay = true;
    }

    private void ShakeMachine()
    {
        mGachaBG?.ShakeAnchorPos(1.5f, new Vector2(10, 0), 50, 200, snapping: true, fadeOut: true);
        foreach (var ball in Balls)
        {
            // Rewinding before the kill puts a ball that still shakes back to its starting place,
            // so repeated shakes do not add up to a drift.
            Tweens.Rewind(ball);
            Tweens.Kill(ball);
            // Gives 15 to 19, used on both axes; three loops of 2 s keep the balls moving for 6 s,
            // well after the machine's own 1.5 s shake.
            var strength = Random.Next(15, 20);
            ball.ShakeAnchorPos(2f, new Vector2(strength, strength), 10, 90, snapping: false, fadeOut: true)
                .SetLoops(3, LoopType.Yoyo);
        }
    }

    private void OnCoinsCollected()
    {
        if (IsDestroyed) return;
        StartCoroutine(AfterCoins());
    }

    private IEnumerator AfterCoins()
    {
        // Cleared before the wait, so the next flight can show its impact again.
        _dotPlay = false;
        if (mDotFx != null)
        {
            mDotFx.Stop(clear: true);
            mDotFx.Node.SetActive(false);
        }
        yield return new WaitForSeconds(1f);
        // These three start in the same frame. DrawAgain skips them because the machine is still
        // zoomed in and the list still out.
        TurnKnob();
        ZoomMachine(true);
        SlidePrizeList(true);
    }

    private void StartGoldCountDown(int price) => StartCoroutine(GoldCountDown(price));

    private IEnumerator GoldCountDown(int price)
    {
        isCoiinAnim = true;
        // Only the display counts down here: with 500 gold and a price of 100 the text runs from
        // 500 to 400 while Data.Gold stays 500. OnGachaAnimOver takes the gold once the capsule
        // has opened.
        var shown = Data.Gold;
        Tweens.To(() => shown, v => shown = v, Data.Gold - price, 1f).SetEase(Ease.OutCubic)
            .SetTarget(panelTransform).OnComplete(() => isCoiinAnim = false);
        while (isCoiinAnim)
        {
            ShowCount(mGoldText, shown);
            yield return null;
        }
        // Written once more after the loop, since the tween may reach its end value after the last
        // write inside it.
        ShowCount(mGoldText, shown);
    }

    private static void ShowCount(Text? text, int value)
    {
        // Groups digits the same way in every language, 12500 as "12,500", whereas SetGoldText
        // writes plain "12500".
        if (text is { IsDestroyed: false }) text.Value = string.Format(CultureInfo.InvariantCulture, "{0:n0}", value);
    }

    private void TurnKnob()
    {
        if (mGachaButtonFx != null) Replay(mGachaButtonFx);
        if (mGachaButtonTrans is { } knob)
        {
            // A turn still running is taken back to its start and killed, so two turns never drive
            // the knob together.
            Tweens.Rewind(knob);
            Tweens.Kill(knob);
            // Angles are kept as turned: start each turn from the knob's resting angle.
            knob.LocalRotation = ((knob.LocalRotation % 360) + 360) % 360;
            // Two half turns of 0.7 s with a 0.3 s pause between them. The knob ends on 360, which
            // the line above turns back into 0 at the next draw.
            knob.RotateTo(180, 0.7f, RotateMode.Beyond360).SetEase(Ease.Flash)
                .OnComplete(() => knob.RotateTo(360, 0.7f, RotateMode.Beyond360).SetDelay(0.3f).SetEase(Ease.Flash));
        }
        // One second is the first half turn plus the pause, 0.7 + 0.3, so the capsule drops as the
        // second half turn begins. The timer does not hang on the knob, so the drop also comes
        // when the knob is missing.
        StartTweenTimer(1f, DropCapsule);
    }

    private void ZoomMachine(bool zoomIn)
    {
        if (mGachaBG == null) return;
        if (zoomIn)
        {
            mGachaBG.ScaleTo(MachineZoom, 0.4f).SetEase(Ease.Linear);
            mGachaBG.AnchorMoveTo(Vector2.Zero, 0.4f).SetEase(Ease.Linear);
            return;
        }
        // Moves the clovers' starting point to the popup's clover picture, ready for a count that
        // OnMachineBack may start again.
        if (leafffect != null && leafSpawnTr != null) leafffect.Position = leafSpawnTr.Position;
        mGachaBG.ScaleTo(1f, 0.4f).SetEase(Ease.Linear);
        mGachaBG.AnchorMoveTo(MachineHome, 0.4f).SetEase(Ease.Linear).OnComplete(OnMachineBack);
    }

    private void OnMachineBack()
    {
        if (mStartButtonCanvasGroup is { } start)
            start.FadeTo(1, 0.2f).OnComplete(() => Helper.SetActive(start, true));
        // LeafCount clears leafAddCount only when it finishes. A value still above zero means the
        // popup was closed before the clovers were counted, so the count starts over here.
        if (leafAddCount > 0) StartLeafCount(leafAddCount);
    }

    private void SlidePrizeList(bool slideOut)
    {
        if (mLeftPanel != null) Tweens.Kill(mLeftPanel);
        if (mDressVertical == null) return;
        // Stops a slide under way, so that sliding in and sliding out never pull the list in
        // opposite directions.
        Tweens.Kill(mDressVertical);
        if (slideOut)
        {
            SetLeaveButtonsShown(false);
        }
        else
        {
            // Ends what StartDraw began: the mask stays enabled through the drop, the popup and
            // any draws made from the popup, until the list slides back in.
            if (mMaskImage != null) mMaskImage.Enabled = false;
            SetLeaveButtonsShown(true);
        }
        mDressVertical.AnchorMoveXTo(slideOut ? ListOutX : ListInX, 0.3f).SetEase(Ease.OutCubic);
    }

    private void SetLeaveButtonsShown(bool shown)
    {
        // Hidden when the list slides out and shown when it returns, so the player is not offered
        // a way out during the drop and the popup.
        mCloseBtn?.Node.SetActive(shown);
        mFriendBtn?.Node.SetActive(shown);
    }

    // ---- the drop ----

    /// <summary>Drops a capsule of a random colour; from the popup's again button it comes at once.</summary>
    public void DropCapsule()
    {
        if (IsDestroyed) return;
        // Gives 0 to 5. PrepareOpenOverlay reads the same value 1.6 s later to pick the two
        // halves, so it must not change in between.
        color = Random.Next(0, CapsulePictures.Length);
        SetCapsuleSprite(color);
        PlayCapsuleDrop();
        Data.OpenCapsuleProperty += 1;
        Data.TotalOpenGachaCount += 1;
        // PickPrize has already put the prize into id by now. Nothing is granted here; that waits
        // for OnGachaAnimOver and depends on _drawPending.
        MyAnalyticsSDK.Instance.EventTrack("OpenCapsule", "rewardID", id);
        // Makes CloseGacha ask for an interstitial when the player leaves.
        mIsRock = true;
    }

    private void SetCapsuleSprite(int capsule)
    {
        var picture = LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(CapsuleGroup, CapsulePictures[capsule].Whole);
        if (mRewardImage != null) mRewardImage.Sprite = picture;
        // The overlay's capsule shows the same picture as the dropped one, because it takes over
        // from it. If the picture fails to load, the overlay keeps its previous one.
        if (picture != null && Reward != null) Reward.Sprite = picture;
    }

    private void PlayCapsuleDrop()
    {
        if (mCircleLine != null) Replay(mCircleLine);
        // The mask darkens and clears in 0.2 + 1 + 0.05 + 0.3 = 1.55 s, just before the opening
        // starts at 1.6 s.
        if (mMaskImage is { } mask)
            mask.FadeTo(0.8f, 1f).SetDelay(0.2f).OnComplete(() => mask.FadeTo(0, 0.3f).SetDelay(0.05f));
        StartTweenTimer(0.6f, () => StartCoroutine(ShowDroppedCapsule()));
        StartTweenTimer(1.6f, BeginCapsuleOpen);
    }

    private IEnumerator ShowDroppedCapsule()
    {
        mRewardImgTrans?.SetActive(true);
        // Fades in from alpha 0, which Inited sets at first and BeginCapsuleOpen restores after
        // each drop. Starting at 0.6 s, it is fully visible at 1.1 s, half a second before the
        // opening.
        mRewardImage?.FadeTo(1, 0.5f).SetEase(Ease.OutCubic);
        yield return new WaitForSeconds(0.45f);
        if (mRewardFx != null) Replay(mRewardFx);
    }

    // ---- the opening ----

    private void BeginCapsuleOpen()
    {
        // The overlay's capsule starts exactly where the dropped one lies, so the swap from one to
        // the other shows no jump.
        if (RrewardTr != null && mRewardImgTrans != null) RrewardTr.Position = mRewardImgTrans.Position;
        Reward?.FadeTo(1, 0.5f);
        if (RrewardTr != null) RrewardTr.LocalScale = Vector3.One;
        mRewardImgTrans?.SetActive(false);
        // Back to transparent, so the next drop can fade in again.
        if (mRewardImage != null) mRewardImage.Color = new Color(1, 1, 1, 0);
        // Has to be chosen before AdvanceOpenStep, whose step 0 resets this light and whose steps
        // 1 and 2 animate it.
        showLight = Data.isRareDress ? _rareLight : _light;
        PrepareOpenOverlay();
        AdvanceOpenStep();
    }

    private void PrepareOpenOverlay()
    {
        // An opening leaves step at 3, where AdvanceOpenStep does nothing, so without this reset a
        // second capsule would never open.
        step = 0;
        Helper.SetActive(gaChaAnimPanelCanvasGroup, true);
        if (gaChaAnimPanelmask != null) gaChaAnimPanelmask.Color = gaChaAnimPanelmask.Color.WithAlpha(0);
        var (_, right, left) = CapsulePictures[color];
        SetHalf(gachaRight, right);
        SetHalf(gachaLeft, left);
    }

    private static void SetHalf(Image? half, string picture)
    {
        if (half == null) return;
        half.Sprite = LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(CapsuleGroup, picture);
        // Fits the half to the size of its new picture, so it does not keep the size of the last
        // colour's.
        half.SetNativeSize();
    }

    private void AdvanceOpenStep()
    {
        if (IsDestroyed) return;
        // Raised before the switch, so the nested call in step 0 already sees step 1. Step 0
        // resets the overlay, step 1 lifts the capsule and step 2 opens it; later values do
        // nothing.
        var current = step++;
        switch (current)
        {
            case 0:
                if (gaChaAnimPanelmask != null) gaChaAnimPanelmask.Color = alphaColor;
                if (gacha != null) gacha.LocalScale = Vector3.One;
                foreach (var half in Halves) half.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
                if (showLight != null)
                {
                    // The fade runs on the image while the growth and the turn run on its node, so
                    // both targets have to be killed.
                    Tweens.Kill(showLight);
                    Tweens.Kill(showLight.Node);
                    showLight.Node.LocalScale = Vector3.Zero;
                    showLight.Color = Color.White;
                    showLight.Node.LocalRotation = 0;
                }
                if (gachaLeft != null) gachaLeft.Node.AnchoredPosition = LeftHalfStart;
                if (gachaRight != null) gachaRight.Node.AnchoredPosition = RightHalfStart;
                AdvanceOpenStep();
                break;
            case 1:
                gaChaAnimPanelmask?.FadeTo(0.8f, 0.25f);
                if (RrewardTr != null)
                {
                    RrewardTr.AnchorMoveYTo(15, 0.3f).SetEase(Ease.OutCubic);
                    RrewardTr.ScaleTo(2.5f, 0.3f).SetEase(Ease.OutCubic);
                }
                if (showLight != null)
                {
                    showLight.Node.ScaleTo(1.35f, 1f).SetEase(Ease.OutQuart);
                    showLight.Node.RotateTo(-70, 2f).SetEase(Ease.OutSine);
                }
                // Step 2 begins before the 0.3 s lift has ended, but OpenHalves waits another 0.35
                // s, so the halves part only after the capsule has arrived.
                StartTweenTimer(0.2f, AdvanceOpenStep);
                break;
            case 2:
                StartCoroutine(OpenHalves());
                // The order of these two timers matters: OnGachaAnimOver adds the bonus to
                // Data.Leaf at 0.5 s, and the count started at 0.8 s works back from that new
                // total.
                StartTweenTimer(0.5f, () => EventCenter.Broadcast(EventType.GachaAnimOver));
                StartTweenTimer(0.8f, StartLeafFlight);
                gaChaAnimPanelmask?.FadeTo(0, 1f).SetDelay(0.4f).SetEase(Ease.Linear);
                // Gone after 0.1 + 0.25 = 0.35 s, the moment OpenHalves shows the two halves.
                showLight?.FadeTo(0, 0.25f).SetDelay(0.1f).SetEase(Ease.InCirc);
                break;
        }
    }

    /// <summary>
    /// OfType drops a half that was not found, so callers need no null check.
    /// </summary>
    private IEnumerable<Image> Halves => new[] { gachaLeft, gachaRight }.OfType<Image>();

    private IEnumerator OpenHalves()
    {
        // The capsule began its 0.5 s fade-in 0.2 s before this step, so at 0.2 + 0.35 = 0.55 s it
        // is normally complete.
        yield return new WaitForSeconds(0.35f);
        if (Reward != null)
        {
            // The halves take the capsule's place even when its fade-in has not quite ended in a slow frame.
            Tweens.Kill(Reward);
            Reward.Color = Reward.Color.WithAlpha(0);
        }
        foreach (var half in Halves)
        {
            // ResetOpenOverlay leaves the halves inactive after an opening.
            half.Node.SetActive(true);
            half.Node.ScaleTo(new Vector3(0.8f, 0.8f, 1), 0.2f);
        }
        if (gachaLeft != null)
        {
            gachaLeft.Node.RotateTo(-30, 0.2f);
            gachaLeft.Node.AnchorMoveTo(LeftHalfEnd, 0.3f);
        }
        if (gachaRight != null)
        {
            gachaRight.Node.RotateTo(30, 0.2f);
            gachaRight.Node.AnchorMoveTo(RightHalfEnd, 0.3f);
        }
        // Covers the 0.3 s flight and leaves the halves at rest for 0.2 s before the overlay
        // fades.
        yield return new WaitForSeconds(0.5f);
        gaChaAnimPanelCanvasGroup?.FadeTo(0, 0.2f).OnComplete(ResetOpenOverlay);
    }

    /// <summary>
    /// Runs only after the fade, so the halves are not seen jumping back. It is also the only place
    /// that turns them upright: step 0 resets their scale and position but not their rotation.
    /// </summary>
    private void ResetOpenOverlay()
    {
        Helper.SetActive(gaChaAnimPanelCanvasGroup, false);
        foreach (var half in Halves)
        {
            half.Node.SetActive(false);
            half.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
            half.Node.LocalRotation = 0;
        }
        if (gachaLeft != null) gachaLeft.Node.AnchoredPosition = LeftHalfStart;
        if (gachaRight != null) gachaRight.Node.AnchoredPosition = RightHalfStart;
    }

    // ---- clovers ----

    private void StartLeafFlight()
    {
        if (IsDestroyed) return;
        if (leafffect != null && leafSpawnTr != null) leafffect.Position = leafSpawnTr.Position;
        StartLeafCount(leafAddCount);
    }

    // One clover count at a time: a new one takes over the counter from the one running.
    private void StartLeafCount(int count)
    {
        StopCoroutine(_leafCount);
        // A counter left alive would clear isLeafAnim when it ended and cut the new count short.
        _leafCounter?.Kill();
        _leafCount = StartCoroutine(LeafCount(count));
    }

    private IEnumerator LeafCount(int count)
    {
        isLeafAnim = true;
        // Data.Leaf already holds the bonus, so the text starts below it: with 130 clovers and a
        // count of 30 it runs from 100 to 130. A count of 0, as after a free replay, leaves the
        // number still.
        var shown = Data.Leaf - count;
        var flight = _LeafCollectFx;
        flight?.HideChild(leafAddCount);
        flight?.PlayFx();
        yield return new WaitForSeconds(0.3f);
        _leafCounter = Tweens.To(() => shown, v => shown = v, Data.Leaf, 0.5f).SetEase(Ease.OutCubic)
            .SetTarget(panelTransform).OnComplete(() => isLeafAnim = false);
        yield return new WaitForSeconds(0.1f);
        while (isLeafAnim)
        {
            ShowCount(mLeafText, shown);
            yield return null;
        }
        // OnLeafChange writes nothing, so this final write is what leaves the counter on the full
        // total.
        ShowCount(mLeafText, shown);
        // Cleared only at the very end, so that a count stopped halfway stays on record for
        // OnMachineBack.
        leafAddCount = 0;
        _leafCount = null;
    }

    private void StopFlights()
    {
        // Uses the fields and not the properties, which could create a new flight while the panel
        // is being destroyed.
        mCollectFx?.Stop();
        _leafCollectFx?.Stop();
    }

    // ---- rare stars ----

    private void StartStarsTwinkle(Node? stars)
    {
        if (stars == null) return;
        foreach (var star in stars.GetComponentsInChildren<Image>(includeInactive: true))
        {
            // The search also returns an image on the container itself, which must not be moved
            // about like a star.
            if (star.Node == stars) continue;
            StartStarTwinkle(star);
        }
    }

    private void StartStarTwinkle(Image star)
    {
        // A star that twinkles already starts over rather than running two twinkles at once.
        Tweens.Kill(star);
        Tweens.Kill(star.Node);
        PlaceStar(star.Node);
        // The first round only fades the star out from its present look; TwinkleStar then takes
        // over and starts itself again each time.
        star.FadeTo(0, StarFadeSeconds()).SetDelay(StarDelaySeconds()).SetEase(Ease.Linear).OnComplete(() => TwinkleStar(star));
    }

    private void TwinkleStar(Image star)
    {
        // Ends the endless chain once the star is gone; killing the star's fade ends it as well.
        if (star.IsDestroyed) return;
        Tweens.Kill(star);
        Tweens.Kill(star.Node);
        PlaceStar(star.Node);
        star.Node.LocalScale = new Vector3(0, 0, 1);
        star.Node.LocalRotation = Random.Next(0, 180);
        // Brings alpha back to 1 after the last fade; the star stays unseen at first because its
        // scale is 0.
        star.Color = Color.White;
        // Gives a size from 0.7 up to just under 1.
        var size = 0.7f + (float)Random.NextDouble() * 0.3f;
        star.Node.ScaleTo(new Vector3(size, size, 1), StarGrowSeconds()).SetEase(Ease.OutCirc);
        // A round lasts 0.75 to 1.5 s, delay plus fade. Growing takes at most 0.6 s, so it has
        // ended before the next round resets the scale.
        star.FadeTo(0, StarFadeSeconds()).SetDelay(StarDelaySeconds()).SetEase(Ease.Linear).OnComplete(() => TwinkleStar(star));
    }

    private static void PlaceStar(Node star)
    {
        var side = Random.Next(0, 2);
        // Upper bounds are exclusive: x falls in 250 to 349 or in -350 to -201, which keeps the
        // middle of the popup free of stars.
        var x = side == 1 ? Random.Next(250, 350) : Random.Next(-350, -200);
        star.AnchoredPosition = new Vector2(x, Random.Next(-450, 450));
    }

    private static float StarFadeSeconds() => 0.25f + (float)Random.NextDouble() * 0.25f;
    private static float StarDelaySeconds() => 0.5f + (float)Random.NextDouble() * 0.5f;
    private static float StarGrowSeconds() => 0.3f + (float)Random.NextDouble() * 0.3f;

    // ---- helpers ----

    /// <summary>A delay on the tween clock: a dummy number from 0 to 5, then the step; it dies with the panel.</summary>
    private void StartTweenTimer(float seconds, Action next)
    {
        var dummy = 0f;
        // Only the completion counts; the number itself is never used. The gold and clover
        // counters share this target, so killing the tweens of panelTransform would also stop them
        // and every waiting step of a draw.
        Tweens.To(() => dummy, v => dummy = v, 5f, seconds).SetEase(Ease.Linear).SetTarget(panelTransform).OnComplete(next);
    }

    /// <summary>Rewinds particles to their start and plays them again.</summary>
    private static void Replay(ParticleBurst particles)
    {
        particles.Stop(clear: true);
        particles.Play();
    }
}
