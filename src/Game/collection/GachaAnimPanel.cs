using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// A short capsule scene over the screen: a capsule of a random colour falls in with a bounce, pops open under a
/// rotating light (the rare light after a rare draw), announces its end with <see cref="EventType.GachaAnimOver"/> and
/// closes itself. What it announces grants nothing by itself: the capsule machine grants only a draw that waits.
/// </summary>
public class GachaAnimPanel : PanelBase
{
    public const string PanelPath = "Prefabs/GachaAnimPanel";
    public const string CapsulePath = "gacha";
    public const string DownPath = "gacha/gachaDown";
    public const string UpPath = "gacha/gachaUp";
    public const string LightPath = "gacha/light";
    public const string RareLightPath = "gacha/light_rate";

    /// <summary>Draws the capsule's colour; tests put in a fixed one.</summary>
    internal static Random Random = Random.Shared;

    /// <summary>The dimming layer: the panel root's own picture.</summary>
    public Image? mask;

    public Image? capsuleDown;
    public Image? capsuleUp;
    public Image? light;
    public Node? gacha;
    public int step;
    public Color maskStartColor = new(0, 0, 0, 0);
    public Vector2 startPos;
    public Vector2 endPos;

    public GachaAnimPanel()
    {
        var launcher = GameLanuch._instance;
        var w = launcher?.CanvasWidth ?? 0;
        var h = launcher?.CanvasHeight ?? 0;
        startPos = new Vector2(w * 2.5f / 10, h + 200);
        endPos = new Vector2(w * 5 / 10, h * 0.5f);
    }

    public override void OnInit()
    {
        panelOrder = PanelOrder.CanvasWindows;
        panelPath = PanelPath;
    }

    public override void Inited()
    {
        mask = panelTransform?.GetComponent<Image>();
        gacha = FindChild(CapsulePath);
        capsuleUp = FindChild<Image>(UpPath);
        capsuleDown = FindChild<Image>(DownPath);
    }

    public override void OnShowed()
    {
        light = FindChild<Image>(GameData.Instance.isRareDress ? RareLightPath : LightPath);
        SetRandomCapsule();
        AdvanceStep();
    }

    /// <summary>Both halves show a capsule colour drawn here, not the colour of the machine's draw.</summary>
    public void SetRandomCapsule()
    {
        // The machine's halves: the one it flies to the left is the upper one.
        var (_, up, down) = GachaPanel.CapsulePictures[Random.Next(0, GachaPanel.CapsulePictures.Length)];
        if (capsuleUp != null) capsuleUp.Sprite = LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(GachaPanel.CapsuleGroup, up);
        if (capsuleDown != null) capsuleDown.Sprite = LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(GachaPanel.CapsuleGroup, down);
    }

    public void AdvanceStep()
    {
        if (IsDestroyed) return;
        var current = step++;
        switch (current)
        {
            case 0:
                if (mask != null) mask.Color = maskStartColor;
                if (gacha != null)
                {
                    gacha.AnchoredPosition = startPos;
                    gacha.LocalScale = Vector3.One;
                }
                foreach (var half in Halves)
                {
                    half.Node.AnchoredPosition = Vector2.Zero;
                    half.Node.LocalScale = Vector3.One;
                }
                if (light != null)
                {
                    light.Node.LocalScale = Vector3.Zero;
                    light.Color = Color.White;
                    light.Node.LocalRotation = 0;
                }
                AdvanceStep();
                break;
            case 1:
                if (mask != null) mask.FadeTo(1, 0.25f).OnComplete(AdvanceStep);
                else AdvanceStep();
                break;
            case 2:
                if (gacha == null)
                {
                    AdvanceStep();
                    break;
                }
                gacha.AnchorMoveXTo(endPos.X, 0.5f).SetEase(Ease.Linear);
                Tools.RepeatInterval(1, 0.325f, () => AudioCtr.PlayAudioEffect("bounce"));
                gacha.AnchorMoveYTo(endPos.Y, 0.75f).SetEase(Ease.OutBounce).OnComplete(AdvanceStep);
                break;
            case 3:
                AudioCtr.PlayAudioEffect(GameData.Instance.isRareDress ? "gachaRare" : "gacha");
                capsuleUp?.Node.AnchorMoveYTo(100, 0.125f);
                capsuleDown?.Node.AnchorMoveYTo(-100, 0.125f);
                AdvanceStep();
                break;
            case 4:
                if (light == null)
                {
                    EventCenter.Broadcast(EventType.GachaAnimOver);
                    Close();
                    break;
                }
                light.Node.ScaleTo(1.35f, 1f).SetEase(Ease.OutQuart);
                light.Node.RotateTo(-30, 0.75f).SetEase(Ease.OutSine).OnComplete(() =>
                {
                    foreach (var half in Halves) half.Node.LocalScale = Vector3.Zero;
                    EventCenter.Broadcast(EventType.GachaAnimOver);
                });
                mask?.FadeTo(0, 0.25f).SetDelay(0.625f).SetEase(Ease.Linear);
                light.FadeTo(0, 0.5f).SetDelay(0.75f).SetEase(Ease.InCirc).OnComplete(Close);
                break;
        }
    }

    private IEnumerable<Image> Halves => new[] { capsuleUp, capsuleDown }.OfType<Image>();
}
