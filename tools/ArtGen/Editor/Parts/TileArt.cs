using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Editor.Parts;

/// <summary>
/// What the dress, action, pose and face tiles need beyond the skin's tile frame, selection ring and badges: the
/// colour-variant mark and the action tile's hint bubble.
/// </summary>
public static class TileArt
{
    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new("Dress/Tile/color", 60, 60, ColourMark, "dress tile \"color\": the item comes in capsule colours");
        yield return new("Dress/Tile/tips", 132, 100, Tips,
            "action tile \"animTips\": hint bubble, tail at the bottom left; Ink text (language text 10105) in the middle")
            { Border = [60, 48, 44, 36] };
    }

    /// <summary>A round badge cut in three pastel wedges, outlined in white like every badge.</summary>
    private static void ColourMark(SKCanvas c)
    {
        const float cx = 30, cy = 29, r = 22;
        var disc = Circle(cx, cy, r + 3.5f);
        Toon.Shadow(c, disc, 3);
        Toon.Fill(c, disc, Style.Snow);
        SKColor[] wedges = [Style.Rose, Style.Lemon, Style.Sky];
        for (var i = 0; i < wedges.Length; i++)
        {
            var start = -90 + i * 120f;
            var wedge = Build(b =>
            {
                b.MoveTo(cx, cy);
                b.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), start, 120, false);
                b.Close();
            });
            Toon.Fill(c, wedge, wedges[i]);
        }
        Toon.Gloss(c, cx - 8, cy - 9, 7, 4, -30, 0xB0);
        Toon.Line(c, Circle(cx, cy, r), Style.Snow, 2.5f);
        Toon.Line(c, disc, UiKit.Soft(Style.Lilac, 0.3f), 2.5f);
    }

    private static void Tips(SKCanvas c)
    {
        var bubble = Union(RRect(6, 6, 120, 74, 30), Blob(24, 70, 52, 72, 22, 94));
        Toon.Shadow(c, bubble, 4, 0x30);
        Toon.Body(c, bubble, Style.Paper, 4, 0, 0.5f, UiKit.Soft(Style.Lilac, 0.3f));
    }
}
