using Atelier.Engine;

namespace Atelier;

/// <summary>The home screen; for now a stand-in that the start button opens (argument 0: the tab to show).</summary>
public class MakerPanel : StandInPanel
{
    /// <summary>The interface root over the home scene; none until the home screen is built.</summary>
    public Node? UI;

    protected override string Feature => "the home screen";
}
