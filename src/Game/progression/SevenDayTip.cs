using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The small progress tip of a seven-day advertisement task: it slides in from the top, its bar fills by the
/// advertisement just watched, and it slides out again and closes (2.5 s in all). Argument 0 is the task id.
/// </summary>
public class SevenDayTip : PanelBase
{
    public const string PanelPath = "Panel/SevenDayTip";

    /// <summary>Where the tip waits above the screen, and how far down it comes.</summary>
    public static readonly Vector3 StartPosition = new(448, 650, 0);
    public const float ShownY = 390;
    public const float MoveSeconds = 0.5f, FillSeconds = 0.5f, PauseSeconds = 1f;

    /// <summary>The progress bar.</summary>
    public Image? pro;

    /// <summary>The part of the bar one advertisement fills.</summary>
    public float num;

    private int _goal;
    private Text? _count;
    private Text? _description;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasTips;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        pro = FindChild<Image>("pro");
        _count = FindChild<Text>("Text");
        _description = FindChild<Text>("bg/Text");
    }

    // The base show step is left out on purpose: the tip never becomes the current panel, so the panel under it
    // keeps its name for analytics and for what opens next.
    public override void OnShow(object[] args)
    {
        var data = SevenDayData.Instance;
        if (args.Length == 0 || args[0] is not int id || !data.Acfg.TryGetValue(id, out var row))
        {
            Log.Error("SevenDayTip opened without a seven-day task id; it closes");
            Tweens.DelayedCall(0f, Close).SetTarget(panelTransform);
            return;
        }
        _goal = Math.Max(1, row.finishParam);
        var before = Math.Max(0, data.Ads - 1);
        num = 1f / _goal;
        if (pro != null) pro.FillAmount = (float)before / _goal;
        SetCount(before);
        if (_description != null) _description.Value = Tools.FormatGetLanguage(row.taskLangId, row.finishParam);
        Play(data.Ads);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        if (panelTransform != null) Tweens.Kill(panelTransform);
        // However the tip goes, the next advertisement may show one again.
        SevenDayData.Instance.IsShowTip = true;
    }

    private void Play(int ads)
    {
        if (panelTransform is not { } root) return;
        Tweens.Kill(root);
        root.LocalPosition = StartPosition;
        var sequence = Tweens.Sequence()
            .Append(root.LocalMoveYTo(ShownY, MoveSeconds));
        if (pro != null) sequence.Append(pro.FillTo(Math.Min(1f, pro.FillAmount + num), FillSeconds));
        else sequence.AppendInterval(FillSeconds);
        sequence
            .AppendCallback(() => SetCount(ads))
            .AppendInterval(PauseSeconds)
            .Append(root.LocalMoveYTo(StartPosition.Y, MoveSeconds))
            .SetTarget(root)
            .OnComplete(Close);
    }

    private void SetCount(int ads)
    {
        if (_count != null) _count.Value = ads.ToString(CultureInfo.InvariantCulture) + "/" + _goal.ToString(CultureInfo.InvariantCulture);
    }
}
