namespace Atelier;

/// <summary>The community share panel, as a stand-in panel without a screen; the studio's Share button opens it.</summary>
public class SharePanelNew : StandInPanel
{
    protected override string Feature => "the community share panel";
}
