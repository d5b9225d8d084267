using Atelier.Engine;
using Atelier.Engine.Tweening;

namespace Atelier;

/// <summary>
/// The hair-colour strip of the character editor: a component inside the editor's resource that publishes itself in
/// <see cref="_instance"/>. Only sliding out is here so far; the wardrobe rules slide it out when another category is dressed.
/// </summary>
public class MoreColorPanel : Behaviour
{
    private const float HiddenY = -317.95f;
    private const float SlideSeconds = 0.3f;

    /// <summary>The strip started last; the editors and the wardrobe reach it here.</summary>
    public static MoreColorPanel? _instance;

    /// <summary>The strip is slid in.</summary>
    public bool isShow;

    /// <summary>Slides the strip out when it is in.</summary>
    public void DisActive()
    {
        if (!isShow) return;
        isShow = false;
        Node.AnchorMoveYTo(HiddenY, SlideSeconds);
    }

    /// <summary>Slides the strip out, if there is one that still exists.</summary>
    internal static void SlideOut()
    {
        if (_instance is { IsDestroyed: false } strip) strip.DisActive();
    }
}
