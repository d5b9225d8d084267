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

    private PressGuard? _answered;

    public override void OnInit()
    {
        panelPath = "Windows/NoticeNormalPanel";
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        _answered = NewGuard();
        SetLabel("BG/Title/Text", TitleTextId);
        SetLabel("BG/DesTip", NoticeTextId);
        SetLabel("BG/YesBtn", YesTextId);
        SetLabel("BG/NoBtn", NoTextId);
        BindClick("BG/YesBtn", () => _answered?.Run(OnYes));
        BindClick("BG/NoBtn", () => _answered?.Run(Close));
    }

    private void OnYes()
    {
        Close();
        var panels = PanelController.Instance;
        panels.Close(FriendPanelName);
        panels.Open<GachaPanel>();
    }
}
