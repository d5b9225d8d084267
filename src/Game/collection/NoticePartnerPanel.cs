using System.Numerics;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// Tells the player a visitor has arrived: the next partner's model and name, and a way to the partner screen.
/// Takes no arguments. The visitor is chosen, and saved as current, as the panel is built.
/// </summary>
public class NoticePartnerPanel : PanelBase
{
    public const string PanelPath = "Windows/NoticePartnerPanel";
    public const string PartnerParentPath = "BG/PartnerParent";
    public const string NamePath = "BG/DesName";
    public const int TitleTextId = 10155;
    public const int VisitorTextId = 10099;
    public const int TipTextId = 10100;
    public const int YesTextId = 10101;
    public const int NoTextId = 10102;

    /// <summary>The partner shown; none when there are no partners at all.</summary>
    public PartnerTable? visitor;

    public SkeletonItem? model;

    private PressGuard? _answered;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        _answered = NewGuard();
        SetLabel("BG/Title/Text", TitleTextId);
        SetLabel("BG/DesVisitor", VisitorTextId);
        SetLabel("BG/DesTip", TipTextId);
        SetLabel("BG/YesBtn", YesTextId);
        SetLabel("BG/NoBtn", NoTextId);
        BindClick("BG/YesBtn", () => _answered?.Run(OnYes));
        BindClick("BG/NoBtn", () => _answered?.Run(Close));
        PartnerData.Instance.LoadSavedPartners();
        ShowVisitor();
    }

    private void OnYes()
    {
        Close();
        PanelController.Instance.Open<FriendPanel>();
    }

    /// <summary>The first unfinished partner becomes the visitor (and current); with none left, the last finished one.</summary>
    private void ShowVisitor()
    {
        var data = PartnerData.Instance;
        PartnerTable? lastFinished = null;
        foreach (var record in PartnerData.Live.Values)
        {
            if (record.isGet)
            {
                record.isIterate = false;
                lastFinished = record;
                continue;
            }
            record.isIterate = true;
            visitor = record;
            break;
        }
        data.SavePartners();
        visitor ??= lastFinished;
        if (visitor == null)
        {
            Log.WarningOnce("noticepartner.none", "the partner notice has no partner to show");
            FindChild(NamePath)?.SetActive(false);
            return;
        }

        if (FindChild(PartnerParentPath) is { } holder)
        {
            model = LocalDataManager.CreateRoleInstance(PartnerRules.Look(visitor), holder);
            if (holder.ChildCount > 0)
                holder.GetChild(0).LocalScale = new Vector3(ConstClass.PartnerScaleValue, ConstClass.PartnerScaleValue, ConstClass.PartnerScaleValue);
        }
        Tools.CreateLink(SetLabel(NamePath, visitor.nameId), null);
    }
}
