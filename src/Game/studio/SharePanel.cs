namespace Atelier;

/// <summary>
/// The share panel, as a stand-in panel without a screen: it is opened with a picture and a capture tool (or two
/// ints); the photo mode's own export works without it.
/// </summary>
public class SharePanel : StandInPanel
{
    protected override string Feature => "the share panel";
}
