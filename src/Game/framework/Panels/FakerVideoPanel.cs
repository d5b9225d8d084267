using QV;

namespace Atelier;

/// <summary>The house video on the top layer; for now a stand-in that the debug key opens.</summary>
public class FakerVideoPanel : StandInPanel
{
    protected override string Feature => "the house video";

    public override void OnInit()
    {
        base.OnInit();
        panelOrder = PanelOrder.CanvasTips;
    }
}
