namespace Atelier;

/// <summary>The home screen, as a stand-in panel without a screen; the start button opens it (argument 0: the tab to show).</summary>
public class MakerPanel : StandInPanel
{
    protected override string Feature => "the home screen";
}
