using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// The painting's transition effect: its picture shows from the left up to <see cref="EffectFactor"/> of its width.
/// While the step clip of the same element plays, the clip drives the factor from 0 to 1 over
/// <see cref="RevealSeconds"/>, so the brush of the clip and the painted edge move together.
/// </summary>
public class RevealEffect : Behaviour
{
    private Image? _image;
    private UIClipPlayer? _clip;

    /// <summary>How much of the picture shows, 0 to 1.</summary>
    public float EffectFactor { get; set; }

    /// <summary>Seconds of the clip the reveal takes.</summary>
    public float RevealSeconds { get; set; } = 1f;

    protected override void LateUpdate()
    {
        _image ??= Node.GetComponent<Image>();
        _clip ??= Node.GetComponent<UIClipPlayer>();
        if (_clip is { IsPlaying: true } clip) EffectFactor = Math.Clamp(clip.Time / Math.Max(RevealSeconds, 0.01f), 0f, 1f);
        Apply();
    }

    private void Apply()
    {
        if (_image != null) _image.FillAmount = EffectFactor;
    }

    /// <summary>Sets the factor and shows it at once (the pictures load with the factor at 0).</summary>
    public void SetFactor(float factor)
    {
        EffectFactor = factor;
        _image ??= Node.GetComponent<Image>();
        Apply();
    }
}
