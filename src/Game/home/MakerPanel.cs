using Atelier.Engine;

namespace Atelier;

/// <summary>The home screen, as a stand-in panel without a screen; the start button opens it (argument 0: the tab to show).</summary>
public partial class MakerPanel : StandInPanel
{
    /// <summary>The interface root over the home scene; none until the home screen is built.</summary>
    public Node? UI;

    protected override string Feature => "the home screen";
}
