using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// Asks the renderer to draw the graphic on the same node (a text, usually) four more times behind it,
/// offset by ±<see cref="EffectDistance"/> on each axis, in <see cref="EffectColor"/>.
/// </summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 EffectDistance { get; set; } = new(1, -1);

    /// <summary>Multiplies the effect's alpha by the graphic's drawn alpha.</summary>
    public bool UseGraphicAlpha { get; set; } = true;
}
