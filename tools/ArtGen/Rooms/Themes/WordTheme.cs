/*
 * Makes one sticker item per word, on a canvas measured from the word's own lettering, and paints
 * it as shadow, backing, outline and letters, bottom to top.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Word stickers, drawn in white and light greys only because the game tints each word with a colour.</summary>
public static class WordTheme
{
    private static readonly string[] Words = ["WOW!", "YAY!", "LOVE", "CUTE", "HI!", "COOL", "HAPPY", "NICE"];

    private const float Cap = 100, Weight = 26, Tracking = 8, Margin = 26;

    /// <summary>
    /// "WOW!" becomes word_wow, so words that differ only in case or closing exclamation marks
    /// would share a name. The extra 6 of height makes room for the shadow, which sits 6 lower.
    /// </summary>
    public static RoomTheme Theme => new(15, "Word", Style.Lemon, "word_hi",
        [.. Words.Select(w => RoomArt.Item("word_" + w.TrimEnd('!').ToLowerInvariant(),
            (int)MathF.Ceiling(StrokeFont.Measure(w, Cap, Weight, Tracking) + 2 * Margin),
            (int)MathF.Ceiling(StrokeFont.Tall(Cap, Weight) + 2 * Margin + 6), c => Sticker(c, w)))]);

    private static void Sticker(SKCanvas c, string word)
    {
        // Uses the same Cap, Weight and Tracking as the measuring above; otherwise the word would
        // no longer fit its canvas.
        var letters = StrokeFont.Text(word, Margin, Margin, Cap, Weight, Tracking);
        var backing = Grown(letters, 12);
        Toon.Fill(c, Moved(backing, 0, 6), Style.TintLine.WithAlpha(0x90));
        Toon.Fill(c, backing, SKColor.Parse("#F4F1F7"));
        Toon.Line(c, backing, Style.TintLine, 4);
        Toon.Body(c, letters, Style.Snow, 4, 0, 1, Style.TintLine, 6);
    }
}
