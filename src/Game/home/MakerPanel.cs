namespace Atelier;

/// <summary>The home screen; for now a stand-in that the start button opens (argument 0: the tab to show).</summary>
public class MakerPanel : StandInPanel
{
    protected override string Feature => "the home screen";
}
