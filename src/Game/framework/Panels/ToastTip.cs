using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;

namespace QV;

/// <summary>
/// A short notice on the top layer: slides up from 300 below the middle in 0.1 s, stays 1 s and hides. Kept after
/// its first use; a new notice while one shows replaces the text and starts the slide and the wait again.
/// </summary>
public class ToastTip : PanelBase
{
    public const float StartY = -300f;
    public const float SlideSeconds = 0.1f;
    public const float ShowSeconds = 1f;

    private Text? _text;
    private Tween? _slide;
    private Tween? _scheduledClose;
    private bool _hasNotice;

    public override void OnInit()
    {
        panelPath = "Windows/Toast";
        panelOrder = PanelOrder.CanvasTips;
        cacheType = CacheType.Always;
    }

    public override void Inited() => _text = FindChild<Text>("Text");

    /// <summary>args[0] a <see cref="ToastType"/>; args[1] the text, or the id of a language text.</summary>
    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        var notice = NoticeOf(args);
        _hasNotice = notice != null;
        if (notice == null)
        {
            Log.Warning($"toast opened without a notice ({string.Join(", ", args)}); nothing is shown");
            return;
        }
        if (_text != null) _text.Value = notice;
    }

    public override void OpenAnimation()
    {
        base.OpenAnimation();
        CancelScheduledClose();
        _slide?.Kill();
        if (!_hasNotice || panelTransform == null)
        {
            Delet();
            return;
        }
        var node = panelTransform;
        node.LocalPosition = new Vector3(0, StartY, node.LocalPosition.Z);
        _slide = node.LocalMoveYTo(0, SlideSeconds).SetTarget(this).OnComplete(() =>
        {
            _slide = null;
            _scheduledClose = Tweens.DelayedCall(ShowSeconds, Delet).SetTarget(this);
        });
    }

    /// <summary>Closes the toast.</summary>
    public void Delet()
    {
        CancelScheduledClose();
        Close();
    }

    private void CancelScheduledClose()
    {
        _scheduledClose?.Kill();
        _scheduledClose = null;
    }

    private static string? NoticeOf(object[] args)
    {
        if (args.Length < 2 || args[0] is not ToastType type) return null;
        return type switch
        {
            ToastType.Text => args[1]?.ToString() ?? "",
            ToastType.LangID when args[1] is int id => CommonData.Instance.LanguageData[id].text ?? "",
            _ => null,
        };
    }
}
