using Atelier.Engine.Assets;

namespace Atelier.Engine.Desktop;

/// <summary>Everything that must match for two quads to go in one draw call.</summary>
internal readonly record struct DrawState
{
    /// <summary>A <see cref="Texture"/>, an <see cref="GlyphPage"/>, a <see cref="RenderTarget"/>, or null for plain white.</summary>
    public object? Texture { get; init; }

    /// <summary>The material whose shader and properties draw the quad; null for the default.</summary>
    public Material? Material { get; init; }

    /// <summary>Index of the node transform a material needs (hole, shine), or −1.</summary>
    public int Local { get; init; }

    /// <summary>Index of the scissor rectangle in world units, or −1 for none.</summary>
    public int Clip { get; init; }

    public byte StencilLevel { get; init; }
    public StencilOp Stencil { get; init; }
    public BlendKind Blend { get; init; }

    /// <summary>False for a mask whose graphic is hidden: it writes the stencil only.</summary>
    public bool WritesColor { get; init; }

    public static DrawState Default => new() { Local = -1, Clip = -1, WritesColor = true };
}
