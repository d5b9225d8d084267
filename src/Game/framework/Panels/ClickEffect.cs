using Atelier;
using Atelier.Engine;
using Atelier.Engine.UI;

namespace QV;

/// <summary>
/// The framework's copy of the click-effect object, parked on the top layer out of sight at start-up; the photo mode
/// hides it before a capture. The burst the player sees on a tap is played by <see cref="CommonObject"/>.
/// </summary>
public class ClickEffect : SingleTon<ClickEffect>
{
    /// <summary>Root of the instantiated click effect.</summary>
    public Node? clickPtc;

    private ClickPtcParts? _parts;

    /// <summary>The image of "img_1".</summary>
    public Image? FirstImage => _parts?.First;

    /// <summary>The image of "img_2".</summary>
    public Image? SecondImage => _parts?.Second;

    /// <summary>The images of the children after the first two.</summary>
    public IReadOnlyList<Image> ParticleImages => _parts?.Particles ?? [];

    /// <summary>The fourth listener of <see cref="FrameEventType.FrameWorkInit"/>.</summary>
    public void Init()
    {
        var layer = PanelController.Instance.GetLayer(PanelOrder.CanvasTips) ?? World.Current?.Find(nameof(PanelOrder.CanvasTips));
        if (layer == null)
        {
            Log.Error("ClickEffect: the scene has no \"CanvasTips\" layer; no click effect");
            return;
        }
        _parts = ClickPtcParts.Create(layer);
        clickPtc = _parts?.Root;
        EventCenter.AddListener(FrameEventType.OnMouseClickDown, OnClickDown);
    }

    // Listens so that the key keeps its no-argument signature; the burst itself belongs to the common object.
    private void OnClickDown()
    {
    }
}
