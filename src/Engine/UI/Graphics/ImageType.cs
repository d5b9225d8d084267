namespace Atelier.Engine.UI;

/// <summary>How an image draws its sprite into its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle (or fitted, keeping its aspect).</summary>
    Simple,

    /// <summary>Nine slices: corners at their size, edges and centre stretched.</summary>
    Sliced,

    /// <summary>Corners at their size, edges and centre repeated at the sprite's size.</summary>
    Tiled,

    /// <summary>Part of the sprite, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
