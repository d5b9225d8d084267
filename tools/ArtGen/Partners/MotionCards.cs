using Atelier.ArtGen.Doll;
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Partners;

/// <summary>
/// The motion notice's pictures: your character (a card with the doll waving), a video to watch, and the new motion
/// (the doll dancing), joined by an arrow and a plus sign.
/// </summary>
public static class MotionCards
{
    public const int CardW = 250, CardH = 300, PersonW = 200, PersonH = 250;

    public static Thumbnails Dolls(ArtContext context) =>
        new(DollData.Part(context, ReservedIds.BaseSkeleton.ToString()),
            Thumbnails.Everyday.ToDictionary(id => id, id => DollData.Part(context, id.ToString())));

    /// <summary>The card the doll of the left picture stands on.</summary>
    public static void Card(SKCanvas c) => CardBody(c, Style.Pink);

    private static void CardBody(SKCanvas c, SKColor colour)
    {
        UiKit.Card(c, new SKRect(8, 8, CardW - 8, CardH - 12), 32, Style.Paper, Style.Shade(colour, 0.25f), shadow: 6);
        Toon.Fill(c, RRect(22, 22, CardW - 44, CardH - 48, 22), Style.Light(colour, 0.55f));
    }

    /// <summary>The doll waving, cut to the left picture's size.</summary>
    public static Action<SKCanvas> Person(byte[] wave) => c => Place(c, wave, new SKRect(0, 25, PersonW, PersonW + 25));

    /// <summary>The middle picture: a little screen with a play button.</summary>
    public static void Video(SKCanvas c)
    {
        CardBody(c, Style.Sky);
        var screen = RRect(46, 74, 158, 120, 22);
        Toon.Body(c, screen, Style.Light(Style.Sky, 0.2f), 5, line: UiKit.Soft(Style.Sky));
        Toon.Body(c, Poly(108, 106, 108, 162, 152, 134), Style.Snow, 4, light: 0, shade: 0, line: UiKit.Soft(Style.Sky));
        Toon.Line(c, Line(96, 212, 154, 212), UiKit.Soft(Style.Sky), 6);
        Toon.Line(c, Line(104, 70, 88, 46), UiKit.Soft(Style.Sky), 5);
        Toon.Line(c, Line(146, 70, 162, 46), UiKit.Soft(Style.Sky), 5);
        LogoArt.Sparkle(c, 200, 64, 20, Style.Lemon);
    }

    /// <summary>The right picture: the doll in the middle of a dance, with sparkles.</summary>
    public static Action<SKCanvas> Motion(byte[] dance) => c =>
    {
        CardBody(c, Style.Lemon);
        Place(c, dance, new SKRect(14, 38, CardW - 14, CardW + 10));
        foreach (var (x, y, s) in new[] { (48f, 56f, 24f), (206f, 90f, 20f), (190f, 250f, 26f) }) LogoArt.Sparkle(c, x, y, s, Style.Rose);
    };

    public static void Arrow(SKCanvas c)
    {
        var arrow = Poly(8, 28, 62, 28, 62, 8, 102, 42, 62, 76, 62, 56, 8, 56);
        Toon.Shadow(c, Smooth(Points(8, 28, 62, 28, 62, 8, 102, 42, 62, 76, 62, 56, 8, 56), tension: 0.2f), 4);
        Toon.Body(c, arrow, Style.Rose, 4, line: Style.Shade(Style.Rose, 0.3f));
    }

    public static void Plus(SKCanvas c)
    {
        var plus = Union(RRect(30, 8, 24, 68, 11), RRect(8, 30, 68, 24, 11));
        Toon.Shadow(c, plus, 4);
        Toon.Body(c, plus, Style.Rose, 4, line: Style.Shade(Style.Rose, 0.3f));
    }

    private static void Place(SKCanvas c, byte[] png, SKRect dest)
    {
        using var bitmap = SKBitmap.Decode(png);
        using var image = SKImage.FromBitmap(bitmap);
        c.DrawImage(image, dest, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }
}
