using System.Collections;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// A first-run reveal of a feature: a title and a picture, the picture flying onto the feature's button at the bottom
/// left, the button's appearing animation, and the panel closing by itself. The capsule and partner reveals differ
/// only in their landing target, the picture's size on landing and the switch they send.
/// </summary>
public abstract class GuideRevealPanel : PanelBase
{
    public const int TapTextId = 10202;
    public const float TitleSeconds = 0.5f;
    public const float FlySeconds = 0.8f;
    public const float ItemFadeAlpha = 0.2f;

    /// <summary>The length of the "LeftBottom" animation, read when the panel is built.</summary>
    public float clipLength;

    protected Node? itemBg, titleGroup, effect, ef, animEffect, target;
    protected UIClipPlayer? leftBottom;
    protected Image? targetImage;

    /// <summary>The landing target under the panel root ("LeftBottom/...").</summary>
    protected abstract string TargetPath { get; }

    /// <summary>The picture's scale when it lands.</summary>
    protected abstract float LandingScale { get; }

    /// <summary>The switch that hides the feature's button during the reveal and shows it again on landing.</summary>
    protected abstract EventType ButtonSwitch { get; }

    public override void OnInit()
    {
        panelPath = "Windows/" + GetType().Name;
        panelOrder = PanelOrder.CanvasWindows;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        itemBg = FindChild("Center/BG/itemBg");
        titleGroup = FindChild("Center/BG/title");
        effect = FindChild("Center/BG/RewardFx_Common");
        ef = FindChild("Center/BG/ef");
        animEffect = FindChild("Center/BG/animEffect");
        target = FindChild(TargetPath);
        targetImage = target?.GetComponent<Image>();
        leftBottom = FindChild<UIClipPlayer>("LeftBottom");
        SetLabel("Center/BG/tapText", TapTextId);
        if (leftBottom != null)
        {
            leftBottom.Speed = 0;
            clipLength = (leftBottom.GetClip(leftBottom.DefaultClip) ?? leftBottom.Clips.FirstOrDefault())?.Length ?? 0;
        }
        var chinese = StarBursts.IsChinese();
        FindChild("Center/BG/title/cn")?.SetActive(chinese);
        FindChild("Center/BG/title/en")?.SetActive(!chinese);
        if (targetImage != null) targetImage.Color = targetImage.Color with { A = 0 };
    }

    public override void OnShowed()
    {
        base.OnShowed();
        StartStarBursts();
        StartCoroutine(RevealRoutine());
    }

    protected override void Update() => TurnEffects();

    // The waits follow the game clock, as the flight's tweens do, so the reveal keeps its pace with them.
    protected virtual IEnumerator RevealRoutine()
    {
        effect?.SetActive(true);
        titleGroup?.SetActive(true);
        EventCenter.Broadcast(ButtonSwitch, false);
        yield return new WaitForSeconds(TitleSeconds);
        effect?.SetActive(false);
        titleGroup?.SetActive(false);
        FlyImageToTarget(itemBg, target, FlySeconds, LandingScale, () => StartCoroutine(LandingRoutine()));
    }

    protected abstract IEnumerator LandingRoutine();

    /// <summary>Flies the picture onto the target, scaling it and fading the announced item; then <paramref name="then"/>.</summary>
    public void FlyImageToTarget(Node? picture, Node? landing, float duration, float scale, Action then)
    {
        if (picture == null || landing == null)
        {
            then();
            return;
        }
        picture.MoveTo(landing.Position, duration).SetTarget(picture);
        picture.ScaleTo(new Vector3(scale, scale, 1), duration).SetTarget(picture).OnComplete(then);
        itemBg?.GetComponent<Image>()?.FadeTo(ItemFadeAlpha, duration).SetTarget(itemBg);
    }

    /// <summary>The landing target drawn white and opaque at once.</summary>
    protected void ShowTarget()
    {
        if (targetImage != null) targetImage.Color = Color.White;
    }

    protected void PlayLeftBottom()
    {
        if (leftBottom == null) return;
        leftBottom.Speed = 1;
        if (!leftBottom.IsPlaying) leftBottom.Play();
    }

    public void StartStarBursts()
    {
        StarBursts.Start(FindChild("Center/BG/star1"), 1.25f, sparkle: false);
        StarBursts.Start(FindChild("Center/BG/star2"), 1f, sparkle: true);
    }

    public void TurnEffects() => StarBursts.Turn(ef, animEffect);

    public void ResetStars(int n) => StarBursts.Reset(FindChild("Center/BG/star" + n));
}
