using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.StudioSlots;

/// <summary>
/// The drawings of the studio's pickers and scene slots: the picker cells, the slot card with its thumbnail well and
/// number badge, the card's small buttons, and the strip's play, pause and resume buttons.
/// </summary>
public static class StudioSlotsArt
{
    public const int Cell9 = 120, CellBorder = 42;
    public const int CardWidth = 440, CardHeight = 340;
    public const int ThumbLeft = 18, ThumbTop = 18, ThumbWidth = 404, ThumbHeight = 228;
    public const int Badge = 76;
    public const int SmallButton = 64, SmallButtonBorderSide = 26, SmallButtonBorderTop = 24, SmallButtonBorderBottom = 30;
    public const int RoundButton = 132;

    /// <summary>The card's buttons: name, colour, use.</summary>
    public static readonly (string Name, SKColor Colour, string Use)[] SmallButtons =
    [
        ("button_edit", Style.Sky, "\"Btns/Edit\" of a slot card: loads the scene onto the stage"),
        ("button_save", Style.Mint, "\"Btns/SaveOrReplace\" of a slot card: keeps the stage in the slot"),
        ("button_delete", Style.Rose, "\"Btns/Delete\" of a slot card: empties the slot"),
    ];

    /// <summary>A picker cell (9-slice): a cream card with a soft lilac well and a little star in its corner.</summary>
    public static void Cell(SKCanvas c)
    {
        const float m = 5;
        var r = new SKRect(m, m, Cell9 - m, Cell9 - m - 3);
        UiKit.Card(c, r, 30, Style.Paper, UiKit.Soft(Style.Lilac), 3);
        Toon.Fill(c, RRect(r.Left + 9, r.Top + 9, r.Width - 18, r.Height - 18, 22), Style.Lavender.WithAlpha(0xB0));
        Toon.Fill(c, Star(r.Right - 20, r.Top + 20, 7, 3), Style.Light(Style.Lemon, 0.2f));
    }

    /// <summary>
    /// A slot card: a cream photo card with tape at its corner, a sunken well where the scene's thumbnail lies (a
    /// picture sign waits in an empty one), and room below for the three buttons; the number badge sits on its
    /// upper left corner.
    /// </summary>
    public static void Card(SKCanvas c)
    {
        const float m = 6;
        var r = new SKRect(m, m, CardWidth - m, CardHeight - m - 4);
        UiKit.Card(c, r, 30, Style.Cream, UiKit.FrameLine, 5);
        var well = RRect(ThumbLeft - 4, ThumbTop - 4, ThumbWidth + 8, ThumbHeight + 8, 16);
        UiKit.Sunken(c, well, Style.Lavender, Style.Shade(Style.Lavender, 0.12f), UiKit.Soft(Style.Lilac), 6, 3);
        UiKit.Glyph(c, "photo", ThumbLeft + ThumbWidth / 2f, ThumbTop + ThumbHeight / 2f, 96,
            Style.Light(Style.Lavender, 0.5f), Style.Shade(Style.Lavender, 0.18f), 3);
        var tape = Rotated(RRect(CardWidth - 100, 8, 60, 20, 5), 7, CardWidth - 70, 18);
        Toon.Fill(c, tape, Style.Light(Style.Pink, 0.35f).WithAlpha(0xC8));
        Toon.Line(c, tape, Style.Shade(Style.Pink, 0.18f).WithAlpha(0x90), 2);
    }

    /// <summary>The slot number's badge: a round lemon candy with a white ring.</summary>
    public static void NumberBadge(SKCanvas c)
    {
        const float m = 4;
        var colour = Style.Lemon;
        var body = Circle(Badge / 2f, Badge / 2f - 1, Badge / 2f - m);
        Toon.Shadow(c, body, 3, 0x30);
        Toon.Fill(c, body, colour);
        Toon.Line(c, Circle(Badge / 2f, Badge / 2f - 1, Badge / 2f - m - 6), Style.Snow.WithAlpha(0xC0), 3);
        Toon.Line(c, body, Style.Shade(colour, 0.42f), 3.5f);
    }

    /// <summary>A small candy button for a label (9-slice).</summary>
    public static void SmallCandy(SKCanvas c, SKColor colour) =>
        UiKit.Candy(c, new SKRect(3, 3, SmallButton - 3, SmallButton - 3), 20, colour, 6, 2);

    /// <summary>The strip's play button: a round mint candy with the play glyph.</summary>
    public static void PlayButton(SKCanvas c) => UiKit.RoundGlyphButton(c, RoundButton, "play", Style.Mint, 0.6f);

    /// <summary>The play view's pause button: a round lilac candy with two bars.</summary>
    public static void PauseButton(SKCanvas c)
    {
        const float m = 4, lip = 6;
        var colour = Style.Lilac;
        UiKit.Candy(c, new SKRect(m, m, RoundButton - m, RoundButton - m), (RoundButton - 2 * m) / 2, colour, lip, 0);
        var size = (RoundButton - 2 * m) * 0.56f;
        var k = size / 100f;
        var bars = Transformed(Union(RRect(26, 22, 18, 56, 8), RRect(56, 22, 18, 56, 8)),
            SKMatrix.CreateScaleTranslation(k, k, RoundButton / 2f - size / 2, (RoundButton - lip) / 2f - size / 2));
        var line = Style.Shade(colour, 0.42f);
        Toon.Fill(c, Moved(bars, 0, 2.5f), line.WithAlpha(0x60));
        Toon.Fill(c, bars, Style.Snow);
        Toon.Line(c, bars, line, 3.5f);
    }

    /// <summary>Laid over the pause button while paused: the same candy with the play glyph.</summary>
    public static void ResumeButton(SKCanvas c) => UiKit.RoundGlyphButton(c, RoundButton, "play", Style.Lilac, 0.6f);
}
