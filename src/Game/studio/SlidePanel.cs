namespace Atelier;

/// <summary>The slides, as a stand-in panel without a screen; the photo mode's slide button opens it.</summary>
public class SlidePanel : StandInPanel
{
    protected override string Feature => "the slides";
}
