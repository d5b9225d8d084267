/*
 * Plays a timed walkthrough as a single tween sequence that uncovers the panel piece by piece.
 * Inited finds the nodes and hides what comes later, OnShowed starts the sequence, and its last
 * callback reveals the close button. Destroy kills the sequence, since its callbacks work on the
 * panel's own nodes.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The first-run explanation of dressing up in three panes: a finger taps a dress, an arrow leads to the character
/// with the reset circle, another to saving; the close button comes at the end.
/// </summary>
public class GuideDressPanel : PanelBase
{
    public const string PanelPath = "Windows/GuideDressPanel";
    public const int TitleTextId = 10226, LeftTextId = 10209, CentreTextId = 10210, RightTextId = 10211;
    public const float Pause = 0.1f;

    private Node? dressFinger, centre, right, arrow1, arrow2, resetCircle, resetFinger, close;
    private Image? roleNaked;
    private Sequence? _sequence;

    /// <summary>Whether the close button is there to be tapped.</summary>
    public bool CloseShown => close is { ActiveSelf: true };

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        SetLabel("Bg/Title", TitleTextId);
        SetLabel("Bg/Left/Description", LeftTextId);
        SetLabel("Bg/Center/Description", CentreTextId);
        SetLabel("Bg/Right/Description", RightTextId);
        dressFinger = FindChild("Bg/Left/DressFinger");
        centre = FindChild("Bg/Center");
        right = FindChild("Bg/Right");
        arrow1 = FindChild("Bg/Arrow1");
        arrow2 = FindChild("Bg/Arrow2");
        resetCircle = FindChild("Bg/Center/ResetCircle");
        resetFinger = FindChild("Bg/Center/ResetFinger");
        roleNaked = FindChild<Image>("Bg/Center/RoleNaked");
        close = FindChild("Close");
        FindChild("Bg/Right/Save");
        BindClick("Close", Close);
        // The starting state the sequence builds on: PlayDressGuide reveals these nodes but does
        // not hide them again first.
        centre?.SetActive(false);
        right?.SetActive(false);
        Drawn(arrow1, false);
        Drawn(arrow2, false);
        Drawn(resetCircle, false);
        Drawn(resetFinger, false);
        close?.SetActive(false);
    }

    public override void OnShowed()
    {
        base.OnShowed();
        PlayDressGuide();
    }

    /// <summary>
    /// Switches only the Image and leaves the node active, unlike SetActive, which the panes and
    /// the close button use. The reset circle and finger sit inside the centre pane, so they show
    /// only once that pane is active too.
    /// </summary>
    private static void Drawn(Node? node, bool drawn)
    {
        if (node?.GetComponent<Image>() is { } image) image.Enabled = drawn;
    }

    /// <summary>
    /// Steps are appended one after another, so each starts when the previous one ends. With all
    /// nodes present, the first arrow comes at 0.9 seconds, the centre at 1.0, the second arrow at
    /// 1.7, the right pane at 1.8 and the close button at 1.9.
    /// </summary>
    private void PlayDressGuide()
    {
        var s = _sequence = Tweens.Sequence();
        s.SetTarget(this);
        s.AppendInterval(0.5f);
        // Missing finger nodes only shorten the sequence, here by 0.4 seconds; the later callbacks
        // still run, so the close button still appears.
        if (dressFinger != null)
        {
            s.Append(dressFinger.RotateTo(-6, Pause));
            s.AppendInterval(Pause);
            s.Append(dressFinger.RotateTo(22.7f, Pause));
            s.AppendInterval(Pause);
        }
        s.AppendCallback(() => Drawn(arrow1, true));
        s.AppendInterval(Pause);
        s.AppendCallback(() =>
        {
            centre?.SetActive(true);
            if (roleNaked != null) roleNaked.Enabled = false;
            Drawn(resetCircle, true);
            Drawn(resetFinger, true);
        });
        s.AppendInterval(Pause);
        // The circle shrinks and the finger turns, then both return to scale 1 and angle 0. The
        // block needs both nodes, and takes 0.5 seconds.
        if (resetCircle != null && resetFinger != null)
        {
            s.Append(resetCircle.ScaleTo(new Vector3(0.7f, 0.7f, 1), Pause));
            s.Append(resetFinger.RotateTo(25, Pause));
            s.AppendInterval(Pause);
            s.Append(resetCircle.ScaleTo(Vector3.One, Pause));
            s.Append(resetFinger.RotateTo(0, Pause));
        }
        s.AppendInterval(Pause);
        s.AppendCallback(() => Drawn(arrow2, true));
        s.AppendInterval(Pause);
        s.AppendCallback(() => right?.SetActive(true));
        s.AppendInterval(Pause);
        s.AppendCallback(() => close?.SetActive(true));
    }

    public override void Destroy(PanelBase panel, string name)
    {
        // Killed before the base class tears the panel down, so that no pending callback runs on
        // nodes that are gone.
        _sequence?.Kill();
        FindChild<Button>("Close")?.OnClick.RemoveAllListeners();
        base.Destroy(panel, name);
    }
}
