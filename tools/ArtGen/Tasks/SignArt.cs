/*
 * Draws the sign-in calendar's pictures in code and lists them as sprites with their sizes,
 * stretch borders and usage notes. Sprites pairs each name with a private drawing method or a
 * lambda; the two day tiles share Tile, and the host borrows the gift box from TaskArt.
 * Coordinates are pixels on the canvas size given in Sprites, so a size and its drawing must
 * change together. Within a method, later shapes cover earlier ones, so the order of the calls is
 * part of the picture.
 */
using SkiaSharp;
using Atelier.ArtGen.Skin;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Tasks;

/// <summary>The sign-in calendar's pictures: day tiles, the big last-day tile, today's glow, the stamp, the bunny host.</summary>
public static class SignArt
{
    public const string Folder = "Sign";

    public const int TileWidth = 170, TileHeight = 200, EndWidth = 360, EndHeight = 424;

    /// <summary>The coloured band at a tile's top, where its day caption sits.</summary>
    public const int TileBand = 46, EndBand = 62;

    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new($"{Folder}/tile", TileWidth, TileHeight, c => Tile(c, TileWidth, TileHeight, TileBand, Style.Pink, Style.Paper),
            "day tile (\"prefabs/SigninItem\" root): pink band on top for the day caption");
        yield return new($"{Folder}/tile_end", EndWidth, EndHeight, EndTile, "the last day's tile \"BG/EndItem\": gold band, sparkles");
        yield return new($"{Folder}/light", 240, 240, Glow, "today's glow \"Light/Image\" (drawn white; the tile lights it up)");
        // The veil's corners end 28 px from the edge (2 px margin plus radius 26), so the 30 px
        // borders hold them whole and leave a flat 20 px middle to stretch.
        yield return new($"{Folder}/veil", 80, 80, c => Toon.Fill(c, RRect(2, 2, 76, 76, 26), Style.Cream.WithAlpha(0xB8)),
            "the signed overlay \"Signined\" over a collected day") { Border = [30, 30, 30, 30] };
        yield return new($"{Folder}/stamp", 136, 136, Stamp, "the stamp \"Signined/yes\"");
        // Borders run left, bottom, right, top. The tail leaves the box at about x 50 and its tip
        // reaches y 114, so it lies inside the 56 px lower left corner piece and is not stretched
        // with the bubble.
        yield return new($"{Folder}/bubble", 150, 120, Bubble, "the host's speech bubble \"BG/roleTitle\" (tail at the bottom left)")
            { Border = [56, 56, 56, 40] };
        yield return new($"{Folder}/host", 300, 340, Host, "the calendar's host: a bunny holding a gift");
    }

    private static void Tile(SKCanvas c, int w, int h, int band, SKColor bandColour, SKColor fill)
    {
        // The body stops 8 px above the canvas's lower edge and 4 px from the other three, which
        // leaves room for the drop shadow. The day tile's body thus runs from y 4 to 192 of 200.
        var body = RRect(4, 4, w - 8, h - 12, 30);
        Toon.Shadow(c, body, 6);
        Toon.Fill(c, body, fill);
        c.Save();
        // The band is made of plain rectangles; the clip gives it the tile's rounded upper
        // corners. It must be lifted before the outline is drawn, or the outer half of that line
        // would be cut away.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Toon.Fill(c, Rect(0, 0, w, band), bandColour);
        Toon.Fill(c, Rect(0, 8, w, 6), Style.Light(bandColour, 0.45f));
        Toon.Fill(c, Rect(0, band - 4, w, 4), Style.Shade(bandColour, 0.12f));
        c.Restore();
        Toon.Line(c, Line(4, band, w - 4, band), Style.Shade(bandColour, 0.3f), 3);
        Toon.Line(c, body, Style.Shade(bandColour, 0.36f));
    }

    private static void EndTile(SKCanvas c)
    {
        // The stars start below the 62 px band: the highest one, at y 110 with radius 16, reaches
        // up to 94.
        Tile(c, EndWidth, EndHeight, EndBand, Style.Gold, Style.Blend(Style.Lemon, Style.Paper, 0.7f));
        foreach (var (x, y, r, colour) in new[] { (40f, 110f, 16f, Style.Rose), (322f, 130f, 12f, Style.Sky), (50f, 380f, 11f, Style.Lilac), (312f, 372f, 15f, Style.Rose) })
            Toon.Body(c, Star(x, y, r, r * 0.45f), colour, 2.5f);
    }

    private static void Glow(SKCanvas c)
    {
        // The three stops are all white and differ in alpha alone, so the rim fades out without a
        // grey edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(120, 120), 118,
            [Style.Snow.WithAlpha(0xF0), Style.Snow.WithAlpha(0x70), Style.Snow.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(120, 120, 118, paint);
        for (var i = 0; i < 12; i++)
        {
            // Each ray narrows from 12 px at the centre to 4 px near the rim; twelve steps of 30
            // degrees close the circle.
            var ray = Rotated(Poly(114, 120, 126, 120, 122, 8, 118, 8), i * 30, 120, 120);
            Toon.Fill(c, ray, Style.Snow.WithAlpha(0x60));
        }
    }

    private static void Stamp(SKCanvas c)
    {
        var ring = Circle(68, 68, 58);
        Toon.Fill(c, Moved(ring, 0, 4), Style.Ink.WithAlpha(0x30));
        Toon.Body(c, ring, Style.Berry, 5, 0.6f, 0.6f, Style.Shade(Style.Berry, 0.3f));
        Toon.Line(c, Circle(68, 68, 46), Style.Snow.WithAlpha(0xD8), 4);
        UiKit.Glyph(c, "check", 68, 66, 70, Style.Snow, Style.Shade(Style.Berry, 0.4f), 4);
    }

    private static void Bubble(SKCanvas c)
    {
        // Box and tail are joined into one path so that no outline crosses between them. The tail
        // starts at y 88, 8 px inside the box, to make the two overlap.
        var body = Union(RRect(4, 4, 142, 92, 34), Poly(30, 88, 62, 88, 22, 114));
        Toon.Shadow(c, body, 5);
        Toon.Body(c, body, Style.Paper, 4, 0.6f, 0.4f, UiKit.FrameLine);
    }

    private static void Host(SKCanvas c)
    {
        var fur = Style.Snow;
        var line = Style.Shade(Style.Pink, 0.3f);
        Toon.Fill(c, Oval(150, 326, 96, 12), Style.Ink.WithAlpha(0x30));
        // Ears, body, head.
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor of -1 or 1 mirrors a part about x 150: here the ears stand at 116
            // and 184 and tilt opposite ways. They come first so that the head hides their roots.
            var ear = Rotated(Oval(150 + side * 34, 58, 20, 56), side * 12, 150 + side * 34, 100);
            Toon.Body(c, ear, fur, 4, line: line);
            Toon.Fill(c, Rotated(Oval(150 + side * 34, 62, 9, 38), side * 12, 150 + side * 34, 100), Style.Pink);
        }
        var body = Blob(150, 196, 222, 240, 210, 318, 90, 318, 78, 240);
        Toon.Body(c, body, fur, 4, line: line);
        var head = Oval(150, 150, 84, 68);
        Toon.Body(c, head, fur, 4, line: line);
        Toon.Face(c, 150, 160, 86, fur);
        foreach (var side in new[] { -1f, 1f }) Toon.Body(c, Oval(150 + side * 40, 316, 30, 14), fur, 4, line: line);
        // The gift in its paws.
        TaskArt.GiftBox(c, 150, 268, 116, false);
        // The paws follow the gift so that they seem to hold it. Its lid spans x 92 to 208, and
        // the paws, centred at 96 and 204, lap over both ends.
        foreach (var side in new[] { -1f, 1f }) Toon.Body(c, Circle(150 + side * 54, 270, 17), fur, 4, line: line);
        Toon.Body(c, Heart(228, 92, 30), Style.Rose, 3);
        LogoArt.Sparkle(c, 60, 110, 34, Style.Lemon);
    }
}
