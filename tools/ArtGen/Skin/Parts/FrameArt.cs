/*
 * Lists the frames, buttons, tabs and tiles of the interface and draws them. Three small factories
 * build the entries: one for pictures with a stretch border, one for pictures without, and one for
 * round buttons with a glyph. The drawing is passed along as a delegate, either a lambda around a
 * shared routine or one of the methods below. Coordinates are absolute, so canvas size, border and
 * drawing have to be changed together.
 */
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>Panels, windows, buttons, tabs and list tiles: the 9-slice frames every panel is built from.</summary>
public static class FrameArt
{
    public static IEnumerable<ArtSprite> Sprites()
    {
        // The card ends at y = 109 on a canvas 118 px high; the space below is for its shadow, and
        // the bottom border is 6 px larger than the top one for the same reason.
        yield return Sliced("UI/Frame/panel", 112, 118, [44, 50, 44, 44], "cream card; the default panel background",
            c => UiKit.Card(c, new SKRect(3, 3, 109, 109), 36, Style.Cream, UiKit.FrameLine));
        yield return Sliced("UI/Frame/panel_soft", 112, 118, [44, 50, 44, 44], "see-through cream card for panels over the room (home side panel)",
            c => UiKit.Card(c, new SKRect(3, 3, 109, 109), 36, Style.Cream.WithAlpha(0xE8), UiKit.FrameLine.WithAlpha(0xD0)));
        // The top border of 104 holds the whole title band and its edge at y = 88, and the bottom
        // one holds 56. Only the 10 plain cream rows between them stretch, so the band keeps its
        // height in a tall window.
        yield return Sliced("UI/Frame/window", 112, 170, [48, 56, 48, 104], "popup window: pink title band (top 88 px) over a cream body",
            Window);
        yield return Sliced("UI/Frame/inset", 84, 84, [32, 32, 32, 32], "sunken well for lists and text inside a panel",
            Inset);
        // Borders of 78 leave 44 px in the middle. Tails and folds end at x = 56 and the band's
        // corners at x = 44, so only plain band is stretched.
        yield return Sliced("UI/Frame/title", 200, 104, [78, 40, 78, 40], "title ribbon with folded ends; text in the middle 44 px",
            c => Ribbon(c, Style.Rose));
        yield return Sliced("UI/Frame/counter", 96, 74, [36, 34, 36, 34], "currency pill behind a counter (icon at its left end)",
            c => UiKit.Card(c, new SKRect(3, 3, 93, 67), 31, Style.Paper, Style.Shade(Style.Honey, 0.25f), 4));
        // No top or bottom border: the line is meant to stretch in length only, and the 10 px at
        // each side keep its ends.
        yield return Sliced("UI/Frame/dialog_line", 120, 12, [10, 0, 10, 0], "soft divider line inside panels",
            c => Toon.Line(c, Line(6, 6, 114, 6), Style.Blend(UiKit.FrameLine, Style.Cream, 0.5f), 4));

        // A foreach variable is new in each round, so every delegate keeps its own colour even
        // when it runs after the loop has ended.
        foreach (var (name, colour, use) in new[]
        {
            ("primary", Style.Rose, "main action (start, OK, save)"),
            ("secondary", Style.Sky, "second action (cancel, later)"),
            ("confirm", Style.Clover, "yes / receive"),
            ("gold", Style.Gold, "buy with gold"),
            ("ads", Style.Lilac, "watch an advertisement"),
            ("disabled", Style.Stone, "a button that cannot be pressed now"),
        })
            yield return Sliced($"UI/Button/{name}", 96, 100, [40, 46, 40, 38], $"candy button, {use}; white text",
                c => UiKit.Candy(c, new SKRect(4, 4, 92, 92), 30, colour));
        yield return Sliced("UI/Button/start", 160, 140, [64, 70, 64, 56], "the start screen's big start button",
            c => UiKit.Candy(c, new SKRect(4, 4, 156, 130), 46, Style.Rose, 10));
        yield return Glyph("UI/Button/close", 96, "close", Style.Coral, "round close button of windows");
        yield return Glyph("UI/Button/back", 96, "back", Style.Sky, "round back / return button");
        yield return Glyph("UI/Button/edit", 72, "edit", Style.Sky, "small edit button on list tiles");
        yield return Glyph("UI/Button/delete", 72, "trash", Style.Berry, "small delete button on list tiles");
        yield return Glyph("UI/Button/help", 72, "info", Style.Lilac, "small info button");
        yield return Glyph("UI/Button/flex_left", 72, "arrow_left", Style.Lilac, "fold a side list away (left)", 0.5f);
        yield return Glyph("UI/Button/flex_right", 72, "arrow_right", Style.Lilac, "fold a side list away (right)", 0.5f);

        yield return Sliced("UI/Tab/tab", 100, 92, [40, 24, 40, 40], "text tab, not selected",
            c => Tab(c, Style.Lavender, 14, UiKit.Soft(Style.Lavender, 0.3f)));
        // Starts at y = 4 where the unselected tab starts at 14, so the selected one stands 10 px
        // taller on the same base. Equal canvas and borders let it lie exactly over the other.
        yield return Sliced("UI/Tab/tab_sel", 100, 92, [40, 24, 40, 40], "text tab, selected (drawn over the tab)",
            c => Tab(c, Style.Pink, 4, Style.Shade(Style.Pink, 0.32f)));
        yield return Plain("UI/Tab/icon_tab", 136, 142, "square icon tab, not selected (icon 96 px on top)",
            c => UiKit.Card(c, new SKRect(8, 8, 128, 128), 34, Style.Blend(Style.Lavender, Style.Paper, 0.4f), UiKit.Soft(Style.Lavender, 0.3f), 5));
        yield return Plain("UI/Tab/icon_tab_sel", 136, 142, "square icon tab, selected",
            c =>
            {
                UiKit.Card(c, new SKRect(8, 8, 128, 128), 34, Style.Pink, Style.Shade(Style.Rose, 0.3f), 5);
                // Inset by 6 px from the card, with radius 34 - 6 = 28, so the white line runs
                // parallel to the edge round the corners too.
                Toon.Line(c, RRect(14, 14, 108, 108, 28), Style.Snow.WithAlpha(0xC0), 4);
            });

        yield return Sliced("UI/Tile/tile", 100, 106, [40, 46, 40, 40], "list tile frame (dress, room item, character cells)",
            c => UiKit.Card(c, new SKRect(3, 3, 97, 97), 30, Style.Paper, UiKit.Soft(Style.Lavender, 0.32f)));
        yield return Sliced("UI/Tile/tile_tint", 100, 106, [40, 46, 40, 40], "white tile for tiles the game tints (room tiles turn red when selected)",
            c => UiKit.Card(c, new SKRect(3, 3, 97, 97), 30, Style.Snow, Style.TintLine));
        yield return Sliced("UI/Tile/select", 100, 100, [40, 40, 40, 40], "selection ring laid over a tile (\"SelectBG\", \"Select\")",
            Selection);
        // Alpha 0x40 is 64 of 255, about a quarter, so the tile's picture stays visible under the
        // veil.
        yield return Sliced("UI/Tile/locked", 100, 100, [40, 40, 40, 40], "see-through veil over a locked tile",
            c => Toon.Fill(c, RRect(3, 3, 94, 94, 30), Style.Ink.WithAlpha(0x40)));
        // The shape touches all four edges of its canvas, as does the white square below, and both
        // set FullBleed. The circle keeps a 2 px margin and does not.
        yield return Sliced("UI/Common/round_mask", 72, 72, [30, 30, 30, 30], "white rounded shape for tile masks",
            c => Toon.Fill(c, RRect(0, 0, 72, 72, 28), Style.Snow)) with { FullBleed = true };
        yield return Plain("UI/Common/white", 8, 8, "plain white for tinted fills and dimming", c => c.Clear(Style.Snow)) with { FullBleed = true };
        yield return Plain("UI/Common/circle", 128, 128, "white circle for round masks and glows",
            c => Toon.Fill(c, Circle(64, 64, 62), Style.Snow));
    }

    /// <summary>
    /// The border runs left, bottom, right, top, in pixels. The window shows it: its last number,
    /// 104, is the side with the 88 px title band. Left plus right must stay below the width, and
    /// bottom plus top below the height, or nothing is left to stretch.
    /// </summary>
    private static ArtSprite Sliced(string name, int w, int h, float[] border, string note, Action<SKCanvas> draw) =>
        new(name, w, h, draw, note) { Border = border };

    private static ArtSprite Plain(string name, int w, int h, string note, Action<SKCanvas> draw) => new(name, w, h, draw, note);

    /// <summary>
    /// The size serves both as the canvas and as the button's measure, so the two cannot drift
    /// apart. The fold arrows pass 0.5 to get a smaller glyph than the default.
    /// </summary>
    private static ArtSprite Glyph(string name, int size, string glyph, SKColor colour, string note, float glyphScale = 0.56f) =>
        new(name, size, size, c => UiKit.RoundGlyphButton(c, size, glyph, colour, glyphScale), note);

    private static void Window(SKCanvas c)
    {
        var r = new SKRect(3, 3, 109, 161);
        var body = RRect(r.Left, r.Top, r.Width, r.Height, 36);
        Toon.Shadow(c, body, 6);
        Toon.Fill(c, body, Style.Cream);
        c.Save();
        // The bands below are plain rectangles over the full width; the clip cuts them to the
        // body's rounded corners.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Toon.Fill(c, Rect(0, 0, 112, 88), Style.Pink);
        Toon.Fill(c, Rect(0, 10, 112, 8), Style.Light(Style.Pink, 0.45f));
        Toon.Fill(c, Rect(0, 84, 112, 4), Style.Shade(Style.Pink, 0.12f));
        // The clip has to be lifted before the outlines are drawn, or the outer half of the body's
        // line would be cut away.
        c.Restore();
        // Covers the seam between band and body. Its y is the band's height, so move both
        // together, and keep them inside the top border.
        Toon.Line(c, Line(3, 88, 109, 88), Style.Shade(Style.Pink, 0.3f), 3);
        Toon.Line(c, body, Style.Shade(Style.Pink, 0.36f));
    }

    private static void Inset(SKCanvas c)
    {
        var fill = Style.Blend(Style.Cream, Style.Lavender, 0.45f);
        UiKit.Sunken(c, RRect(3, 3, 78, 78, 27), fill, Style.Shade(fill, 0.12f), Style.Shade(fill, 0.22f), 6);
    }

    /// <summary>The title ribbon: a band with folded tails, in <paramref name="colour"/>, on a 200 x 104 canvas.</summary>
    public static void Ribbon(SKCanvas c, SKColor colour)
    {
        var tailColour = Style.Shade(colour, 0.12f);
        foreach (var flip in new[] { false, true })
        {
            var tail = Poly(6, 34, 56, 34, 56, 84, 6, 84, 22, 59);
            // Mirrors the tail about x = 100, the middle of the canvas: its outer edge goes from 6
            // to 194 and its inner edge from 56 to 144.
            if (flip) tail = Scaled(tail, -1, 1, 100, 0);
            Toon.Body(c, tail, tailColour, light: 0);
        }
        // Painted last, from x = 30 to 170, so it hides the inner ends of both tails. They hang 10
        // px below it, which gives the folded look.
        var band = RRect(30, 12, 140, 62, 14);
        Toon.Shadow(c, band, 5);
        Toon.Body(c, band, colour);
    }

    private static void Tab(SKCanvas c, SKColor fill, float top, SKColor line)
    {
        // The height is 88 - top, so the lower edge stays at 88 whatever the top is. Corners are
        // 30 px above and 6 px below, so the tab seems to stand on its panel.
        var body = RRect(4, top, 92, 88 - top, 30, 30, 6, 6);
        Toon.Body(c, body, fill, shade: 0.5f, line: line);
    }

    private static void Selection(SKCanvas c)
    {
        // Cutting the inner shape out leaves a band 9 px wide with an empty middle, through which
        // the tile shows.
        var ring = Minus(RRect(2, 2, 96, 96, 32), RRect(11, 11, 78, 78, 24));
        Toon.Fill(c, ring, Style.Rose);
        Toon.Line(c, RRect(4, 4, 92, 92, 30), Style.Snow.WithAlpha(0xB0), 2);
        Toon.Line(c, RRect(10, 10, 80, 80, 24), Style.Shade(Style.Rose, 0.3f), 2.5f);
    }
}
