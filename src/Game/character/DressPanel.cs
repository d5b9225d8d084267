using QV;

namespace Atelier;

/// <summary>The older character editor, on the same template as <see cref="DressPanelNew"/>; nothing opens it.</summary>
public class DressPanel : PanelBase
{
    public override void OnInit() => panelPath = DressPanelNew.PanelPath;
}
