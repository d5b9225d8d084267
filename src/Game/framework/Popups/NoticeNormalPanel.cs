using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The partner screen's notice that the clovers are too few: yes leaves the partner screen for the capsule machine,
/// no just closes the notice. Arguments are ignored.
/// </summary>
public class NoticeNormalPanel : PanelBase
{
    public const int TitleTextId = 10019;
    public const int NoticeTextId = 10098;
    public const int YesTextId = 10043;
    public const int NoTextId = 10044;
    public const string FriendPanelName = "FriendPanel";

    private Button? _yes;
    private Button? _no;
    private Text? _title;
    private Text? _notice;
    private bool _answered;

    public override void OnInit()
    {
        panelPath = "Windows/NoticeNormalPanel";
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        _title = FindChild<Text>("BG/Title/Text");
        _notice = FindChild<Text>("BG/DesTip");
        _yes = FindChild<Button>("BG/YesBtn");
        _no = FindChild<Button>("BG/NoBtn");
        if (_title != null) _title.Value = Tools.GetLanguage(TitleTextId);
        if (_notice != null) _notice.Value = Tools.GetLanguage(NoticeTextId);
        Label(_yes, YesTextId);
        Label(_no, NoTextId);
        _yes?.OnClick.AddListener(OnYes);
        _no?.OnClick.AddListener(OnNo);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        _answered = false;
    }

    private void OnYes()
    {
        if (_answered) return;
        _answered = true;
        Close();
        var panels = PanelController.Instance;
        panels.Close(FriendPanelName);
        panels.Open<GachaPanel>();
    }

    private void OnNo()
    {
        if (_answered) return;
        _answered = true;
        Close();
    }

    private void Label(Button? button, int textId)
    {
        var label = button?.Node.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.Value = Tools.GetLanguage(textId);
        else if (button != null) Log.WarningOnce($"panel.{PanelName}.{button.Node.Name}.label", $"panel {PanelName}: '{button.Node.Name}' has no label");
    }
}
