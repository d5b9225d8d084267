using SkiaSharp;

namespace Atelier.ArtGen.Skin;

/// <summary>
/// One generated sprite: its name (a resource path such as "UI/Frame/panel", or an entry name inside a bundle),
/// its size, how to draw it and its sidecar values. <see cref="Border"/> is the 9-slice border (left, bottom,
/// right, top); <see cref="FullBleed"/> marks pictures meant to touch their edges (backgrounds, lines, slices).
/// </summary>
public sealed record ArtSprite(string Name, int Width, int Height, Action<SKCanvas> Draw, string Note)
{
    public float[]? Border { get; init; }
    public float[]? Pivot { get; init; }
    public bool FullBleed { get; init; }

    public bool HasSidecar => Border != null || Pivot != null;

    public Pic Render(float scale = 1f) => Pic.Render(Width, Height, Draw, scale);
}
