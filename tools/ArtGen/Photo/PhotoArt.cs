using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Photo;

/// <summary>
/// The drawings of photo mode: the shutter, the frame-shape button and its three shape icons, the picked photo's
/// buttons, the corner marks around the capture frame and the picker's tabs.
/// </summary>
public static class PhotoArt
{
    public const int ShapeIcon = 96;
    public const int SetButton = 120;
    public const int Shutter = 200;
    public const int TabWidth = 200, TabHeight = 110;
    public const int Corners = 120, CornerBorder = 48;

    /// <summary>The frame shapes' icons: name, width and height of the card in a 100-unit box.</summary>
    public static readonly (string Name, float Width, float Height, string Use)[] ShapeIcons =
    [
        ("frame_23", 50, 76, "the tall frame (\"RectPattern/Icon/23\")"),
        ("frame_full", 84, 54, "the whole screen (\"RectPattern/Icon\")"),
        ("frame_11", 66, 66, "the square frame (\"RectPattern/Icon/11\")"),
    ];

    /// <summary>The picked photo's buttons: name, glyph, colour.</summary>
    public static readonly (string Name, string Glyph, SKColor Colour, string Use)[] SetButtons =
    [
        ("delete", "trash", Style.Berry, "\"PhotoSetPanel/Delete\": takes the picked photo away"),
        ("mirror", "mirror", Style.Clover, "\"PhotoSetPanel/Mirror\": mirrors it"),
        ("rotate", "refresh", Style.Sky, "\"PhotoSetPanel/Rotate\": turns it a quarter clockwise"),
    ];

    /// <summary>The picker's tabs: name, what the tab holds.</summary>
    public static readonly (string Name, string Use)[] Tabs =
    [
        ("action", "actions"),
        ("pose", "poses"),
        ("face", "faces"),
    ];

    /// <summary>The frame-shape button's body: a home-screen button whose glyph is the shape icon laid on it.</summary>
    public static void PatternButton(SKCanvas c)
    {
        var colour = Style.Sky;
        UiKit.Candy(c, new SKRect(6, 6, 146, 150), 40, colour, 9, 4);
        Toon.Fill(c, RRect(18, 30, 116, 96, 30), Style.Light(colour, 0.25f).WithAlpha(0x70));
    }

    /// <summary>A white photo card of the shape's proportions with a heart in it, centred in the icon.</summary>
    public static void ShapeCard(SKCanvas c, float width, float height)
    {
        var k = ShapeIcon / 100f;
        var x = 50 - width / 2;
        var y = 50 - height / 2;
        var card = Transformed(RRect(x, y, width, height, 9), SKMatrix.CreateScale(k, k));
        var line = Style.Shade(Style.Sky, 0.42f);
        Toon.Fill(c, Moved(card, 0, 2.5f), line.WithAlpha(0x60));
        Toon.Fill(c, card, Style.Snow);
        var inner = Transformed(RRect(x + 7, y + 7, width - 14, height - 14, 5), SKMatrix.CreateScale(k, k));
        Toon.Fill(c, inner, Style.Light(Style.Sky, 0.45f));
        Toon.Fill(c, Transformed(Heart(50, 52, Math.Min(width, height) * 0.42f), SKMatrix.CreateScale(k, k)), Style.Rose);
        Toon.Line(c, card, line, 3.5f);
    }

    /// <summary>The big round shutter: a rose candy with a white ring and a camera.</summary>
    public static void ShutterButton(SKCanvas c)
    {
        const float m = 6, lip = 8;
        var colour = Style.Rose;
        UiKit.Candy(c, new SKRect(m, m, Shutter - m, Shutter - m), (Shutter - 2 * m) / 2f, colour, lip, 0);
        var cx = Shutter / 2f;
        var cy = (Shutter - lip) / 2f;
        var ring = Minus(Circle(cx, cy, 74), Circle(cx, cy, 62));
        Toon.Fill(c, ring, Style.Snow.WithAlpha(0xE0));
        Toon.Line(c, ring, Style.Shade(colour, 0.3f), 2.5f);
        UiKit.Glyph(c, "camera", cx, cy, 88, Style.Snow, Style.Shade(colour, 0.42f));
    }

    /// <summary>
    /// The corner marks around the capture frame (9-slice): white rounded brackets in each corner and a thin white line
    /// between them, outlined, with a clear middle.
    /// </summary>
    public static void FrameCorners(SKCanvas c)
    {
        const float inset = 6, arm = 40, width = 12, thin = 4;
        var s = (float)Corners;
        var edges = Union(
            Rect(inset + arm, inset + (width - thin) / 2, s - 2 * (inset + arm), thin),
            Rect(inset + arm, s - inset - (width + thin) / 2, s - 2 * (inset + arm), thin),
            Rect(inset + (width - thin) / 2, inset + arm, thin, s - 2 * (inset + arm)),
            Rect(s - inset - (width + thin) / 2, inset + arm, thin, s - 2 * (inset + arm)));
        var corners = Union(
            Bracket(inset, inset, 1, 1, arm, width),
            Bracket(s - inset, inset, -1, 1, arm, width),
            Bracket(inset, s - inset, 1, -1, arm, width),
            Bracket(s - inset, s - inset, -1, -1, arm, width));
        var line = Style.Shade(Style.Rose, 0.2f);
        var all = Union(edges, corners);
        Toon.Fill(c, all, Style.Snow);
        Toon.Line(c, all, line, 2.5f);
    }

    // An L of two rounded bars meeting at (x, y), running arm long toward +dx and +dy.
    private static SKPath Bracket(float x, float y, float dx, float dy, float arm, float width)
    {
        var h = RRect(dx > 0 ? x : x - arm, dy > 0 ? y : y - width, arm, width, width / 2);
        var v = RRect(dx > 0 ? x : x - width, dy > 0 ? y : y - arm, width, arm, width / 2);
        return Union(h, v);
    }

    /// <summary>A picker tab: a soft lilac tab with a muted picture, or the chosen tab in pink with a white one.</summary>
    public static void Tab(SKCanvas c, string name, bool selected)
    {
        var fill = selected ? Style.Pink : Style.Lavender;
        UiKit.Candy(c, new SKRect(5, 5, TabWidth - 5, TabHeight - 5), 30, fill, selected ? 8 : 5, 0);
        var cx = TabWidth / 2f;
        var cy = (TabHeight - 8) / 2f;
        var glyphFill = selected ? Style.Snow : Style.Light(Style.Lilac, 0.35f);
        var glyphLine = selected ? Style.Shade(fill, 0.45f) : UiKit.Soft(Style.Lilac, 0.35f);
        switch (name)
        {
            case "face":
                var face = Circle(cx, cy, 34);
                Toon.Fill(c, Moved(face, 0, 2.5f), glyphLine.WithAlpha(0x60));
                Toon.Fill(c, face, selected ? Style.Snow : Style.Light(Style.Peach, 0.4f));
                Toon.Line(c, face, glyphLine, 3.5f);
                Toon.Face(c, cx, cy - 2, 62, fill);
                break;
            case "action":
                UiKit.Glyph(c, "sparkle", cx, cy, 72, glyphFill, glyphLine);
                break;
            default:
                UiKit.Glyph(c, "pose", cx, cy, 72, glyphFill, glyphLine);
                break;
        }
    }
}
