namespace Atelier.Engine.UI;

/// <summary>
/// Clips the node's children to the shape of the graphic on the same node (the renderer uses the
/// graphic as a stencil). Hits outside the node's rectangle miss the children.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>False draws the mask graphic only into the stencil, not on screen.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public Graphic? Graphic => Node.GetComponent<Graphic>();

    /// <summary>Enabled and with an enabled graphic to take the shape from.</summary>
    public bool IsMasking => IsActiveAndEnabled && Graphic is { IsActiveAndEnabled: true };
}
