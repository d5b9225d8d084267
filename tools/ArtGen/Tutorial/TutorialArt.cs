using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Tutorial;

/// <summary>
/// The drawings of the first-run tutorial: the speech bubble, the pointing finger, the arrows and the blinking ring,
/// the speaker, the gift package, the age and birth-year panels' pieces and the reveal panels' pictures.
/// </summary>
public static class TutorialArt
{
    public const int Bubble = 160, BubbleBorder = 64;
    public const int Finger = 128;
    public const int Ring = 220;
    public const int Speaker = 260;
    public const int Package = 420;
    public const int KeyWidth = 150, KeyHeight = 120;
    public const int AgeWidth = 360, AgeHeight = 104;
    public const int Reveal = 300;
    public const int Pane = 260;

    /// <summary>A white speech bubble with a soft pink outline (9-slice).</summary>
    public static void SpeechBubble(SKCanvas c)
    {
        var body = RRect(8, 8, Bubble - 16, Bubble - 18, 52);
        Toon.Shadow(c, body, 5, 0x30);
        Toon.Fill(c, body, Style.Snow);
        Toon.Line(c, body, UiKit.FrameLine, 4.5f);
        Toon.Fill(c, RRect(26, 20, Bubble - 52, 18, 9), Style.Light(Style.Pink, 0.7f).WithAlpha(0x90));
    }

    /// <summary>A pointing hand, fingertip at the top left.</summary>
    public static void PointingFinger(SKCanvas c)
    {
        var hand = Union(
            RRect(14, 10, 30, 74, 15),
            RRect(30, 52, 80, 62, 26),
            RRect(44, 44, 26, 34, 13),
            RRect(64, 48, 24, 32, 12),
            RRect(84, 54, 22, 30, 11));
        Toon.Shadow(c, hand, 5, 0x40);
        Toon.Fill(c, hand, Style.Snow);
        Toon.Line(c, hand, Style.Shade(Style.Peach, 0.45f), 4.5f);
        Toon.Fill(c, RRect(18, 14, 22, 16, 8), Style.Light(Style.Pink, 0.5f));
        Toon.Detail(c, Line(48, 62, 48, 74), Style.Peach);
        Toon.Detail(c, Line(68, 64, 68, 76), Style.Peach);
    }

    /// <summary>A fat right-pointing arrow in the tutorial's pink.</summary>
    public static void ArrowRight(SKCanvas c, int w, int h)
    {
        var arrow = Poly(8, h * 0.32f, w * 0.58f, h * 0.32f, w * 0.58f, 8, w - 8, h / 2f, w * 0.58f, h - 8, w * 0.58f, h * 0.68f, 8, h * 0.68f);
        var round = Grown(arrow, 3);
        Toon.Shadow(c, round, 4, 0x38);
        Toon.Fill(c, round, Style.Rose);
        Toon.Line(c, round, Style.Shade(Style.Rose, 0.35f), 4);
        Toon.Fill(c, RRect(14, h * 0.36f, w * 0.46f, h * 0.08f, 4), Style.Light(Style.Rose, 0.5f).WithAlpha(0xA0));
    }

    /// <summary>One ring of the blinking aperture: <paramref name="share"/> of the full size, lighter as it grows.</summary>
    public static void ApertureRing(SKCanvas c, float share)
    {
        var r = Ring / 2f * share - 6;
        var ring = Minus(Circle(Ring / 2f, Ring / 2f, r), Circle(Ring / 2f, Ring / 2f, r - 10));
        Toon.Fill(c, ring, Style.Lemon.WithAlpha((byte)(255 - share * 90)));
        Toon.Line(c, ring, Style.Shade(Style.Honey, 0.2f), 2.5f);
    }

    /// <summary>The speaker: a round portrait of a smiling girl with pink hair.</summary>
    public static void SpeakerPortrait(SKCanvas c)
    {
        const float cx = Speaker / 2f, cy = Speaker / 2f;
        var badge = Circle(cx, cy, cx - 8);
        Toon.Shadow(c, badge, 6, 0x30);
        Toon.Fill(c, badge, Style.Lavender);
        Toon.Line(c, badge, Style.Shade(Style.Lilac, 0.3f), 5);
        var hair = Union(Circle(cx, cy - 6, 84), Oval(cx - 70, cy + 40, 30, 56), Oval(cx + 70, cy + 40, 30, 56));
        Toon.Body(c, hair, Style.Pink, 5);
        var face = Circle(cx, cy + 12, 66);
        Toon.Body(c, face, Style.Light(Style.Peach, 0.45f), 5);
        var fringe = Blob(cx - 70, cy - 10, cx - 40, cy - 62, cx + 10, cy - 70, cx + 60, cy - 50, cx + 72, cy - 6, cx + 30, cy - 26, cx - 20, cy - 20);
        Toon.Body(c, fringe, Style.Pink, 5);
        Toon.Face(c, cx, cy + 24, 120, Style.Pink);
        Toon.Fill(c, Star(cx + 56, cy - 58, 22, 10), Style.Lemon);
        Toon.Line(c, Star(cx + 56, cy - 58, 22, 10), Style.Shade(Style.Honey, 0.3f), 3);
    }

    /// <summary>The gift package: a pink box with a mint ribbon and bow.</summary>
    public static void GiftPackage(SKCanvas c)
    {
        const float s = Package;
        var box = RRect(s * 0.16f, s * 0.42f, s * 0.68f, s * 0.48f, 26);
        var lid = RRect(s * 0.1f, s * 0.3f, s * 0.8f, s * 0.16f, 20);
        Toon.Shadow(c, box, 8, 0x38);
        Toon.Body(c, box, Style.Pink, 5);
        Toon.Body(c, lid, Style.Rose, 5);
        var ribbon = Union(Rect(s * 0.44f, s * 0.3f, s * 0.12f, s * 0.6f));
        Toon.Fill(c, Intersect(ribbon, Union(box, lid)), Style.Mint);
        Toon.Line(c, Intersect(ribbon, Union(box, lid)), Style.Shade(Style.Mint, 0.4f), 3.5f);
        var bow = Union(Blob(s * 0.5f, s * 0.3f, s * 0.3f, s * 0.12f, s * 0.24f, s * 0.26f), Blob(s * 0.5f, s * 0.3f, s * 0.7f, s * 0.12f, s * 0.76f, s * 0.26f));
        Toon.Body(c, bow, Style.Mint, 5);
        Toon.Body(c, Circle(s * 0.5f, s * 0.29f, s * 0.05f), Style.Light(Style.Mint, 0.3f), 4);
        Toon.Gloss(c, s * 0.28f, s * 0.54f, 24, 14);
    }

    /// <summary>A keypad key (candy) or the age panel's choice pill, in the given colour.</summary>
    public static void Pill(SKCanvas c, int w, int h, SKColor fill) => UiKit.Candy(c, new SKRect(5, 5, w - 5, h - 5), (h - 10) / 2.4f, fill, 7, 3);

    /// <summary>The line under an empty place of the birth year.</summary>
    public static void DigitLine(SKCanvas c) => Toon.Fill(c, RRect(4, 4, 72, 12, 6), Style.Shade(Style.Lilac, 0.2f));

    /// <summary>The delete key's picture: a candy key with a back arrow.</summary>
    public static void DeleteKey(SKCanvas c)
    {
        Pill(c, KeyWidth, KeyHeight, Style.Coral);
        UiKit.Glyph(c, "back", KeyWidth / 2f, KeyHeight / 2f - 4, 64, Style.Snow, Style.Shade(Style.Coral, 0.42f));
    }

    /// <summary>A big reveal picture: a glowing round card with a glyph.</summary>
    public static void RevealCard(SKCanvas c, string glyph, SKColor colour)
    {
        const float cx = Reveal / 2f;
        var disc = Circle(cx, cx, cx - 14);
        Toon.Shadow(c, disc, 8, 0x38);
        Toon.Body(c, disc, Style.Light(colour, 0.3f), 6);
        Toon.Fill(c, Circle(cx, cx, cx - 40), Style.Light(colour, 0.65f));
        UiKit.Glyph(c, glyph, cx, cx, 170, Style.Snow, Style.Shade(colour, 0.42f), 5);
        Toon.Gloss(c, cx - 60, cx - 70, 30, 16);
    }

    /// <summary>A dress reveal pane's character: dressed in a pink frock or in plain underwear.</summary>
    public static void PaneCharacter(SKCanvas c, bool dressed)
    {
        const float cx = Pane / 2f;
        var hair = Union(Circle(cx, 66, 52), Oval(cx - 44, 100, 18, 34), Oval(cx + 44, 100, 18, 34));
        Toon.Body(c, hair, Style.Cocoa, 4);
        var legs = Union(RRect(cx - 24, 170, 18, 70, 9), RRect(cx + 6, 170, 18, 70, 9));
        Toon.Body(c, legs, Style.Light(Style.Peach, 0.45f), 4);
        var body = dressed
            ? Poly(cx - 26, 112, cx + 26, 112, cx + 58, 196, cx - 58, 196)
            : RRect(cx - 26, 112, 52, 66, 18);
        Toon.Body(c, body, dressed ? Style.Pink : Style.Snow, 4);
        if (dressed) Toon.Fill(c, Star(cx, 150, 14, 6), Style.Lemon);
        var face = Circle(cx, 78, 40);
        Toon.Body(c, face, Style.Light(Style.Peach, 0.45f), 4);
        Toon.Face(c, cx, 86, 74, Style.Pink);
    }

    /// <summary>The reset button's circle of the character editor.</summary>
    public static void ResetCircle(SKCanvas c) => UiKit.RoundGlyphButton(c, 96, "refresh", Style.Sky, 0.6f);
}
