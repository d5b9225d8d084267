using QV;

namespace Atelier;

/// <summary>
/// The capsule machine, as a stand-in panel without a screen; the clover notice and the capsule tasks open it. Like
/// the machine, it leaves for the home screen's room tab when it closes, so the player is never left on an empty screen.
/// </summary>
public class GachaPanel : StandInPanel
{
    protected override string Feature => "the capsule machine";

    public override void OnShowed()
    {
        base.OnShowed();
        PanelController.Instance.Open<MakerPanel>(1);
    }
}
