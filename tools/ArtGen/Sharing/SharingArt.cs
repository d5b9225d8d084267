using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Sharing;

/// <summary>
/// The drawings of sharing, the slides and the rating windows: round glyph buttons, the slide row's film strip and
/// its scene card, the rating stars, twinkles, shooting stars and gift boxes, and the dressed-up figure in parts.
/// </summary>
public static class SharingArt
{
    public const int Badge = 112, Round = 96, SlideButton = 100;
    public const int Row9 = 160, RowBorder = 60;
    public const int CardWidth = 440, CardHeight = 290;
    public const int WellLeft = 18, WellTop = 10, WellWidth = 404, WellHeight = 228;
    public const int Star = 120, Twinkle = 48, MeteorWidth = 96, MeteorHeight = 40, GiftBox = 96;
    public const int FigureWidth = 360, FigureHeight = 560;

    /// <summary>A slide row (9-slice): a cream strip with film holes along its top and bottom edges.</summary>
    public static void Row(SKCanvas c)
    {
        const float m = 6;
        var r = new SKRect(m, m, Row9 - m, Row9 - m - 4);
        UiKit.Card(c, r, 34, Style.Cream, UiKit.FrameLine, 5);
        Toon.Fill(c, RRect(r.Left + 14, r.Top + 14, r.Width - 28, 18, 9), Style.Lavender.WithAlpha(0xC0));
        Toon.Fill(c, RRect(r.Left + 14, r.Bottom - 32, r.Width - 28, 18, 9), Style.Lavender.WithAlpha(0xC0));
        for (var x = r.Left + 40; x < r.Right - 30; x += 26)
        {
            Toon.Fill(c, RRect(x, r.Top + 18, 12, 10, 3), Style.Paper);
            Toon.Fill(c, RRect(x, r.Bottom - 28, 12, 10, 3), Style.Paper);
        }
    }

    /// <summary>A scene card: a white photo card whose well (404 x 228 from 18, 10) holds the scene, a heart clip at its corner, room for the buttons below.</summary>
    public static void Card(SKCanvas c)
    {
        const float m = 5;
        var r = new SKRect(m, m, CardWidth - m, CardHeight - m - 4);
        UiKit.Card(c, r, 22, Style.Paper, UiKit.Soft(Style.Lilac), 4);
        var well = RRect(WellLeft - 3, WellTop - 3, WellWidth + 6, WellHeight + 6, 14);
        UiKit.Sunken(c, well, Style.Lavender, Style.Shade(Style.Lavender, 0.12f), UiKit.Soft(Style.Lilac), 5, 3);
        UiKit.Glyph(c, "photo", CardWidth / 2f, WellTop + WellHeight / 2f, 80, Style.Light(Style.Lavender, 0.5f), Style.Shade(Style.Lavender, 0.18f), 3);
        var heart = Heart(CardWidth - 30, 22, 26);
        Toon.Fill(c, heart, Style.Rose);
        Toon.Line(c, heart, Style.Shade(Style.Rose, 0.4f), 2.5f);
    }

    /// <summary>A rating star, empty (a pale well) or lit (a lemon candy with a shine).</summary>
    public static void RatingStar(SKCanvas c, bool lit)
    {
        var star = Star(Star / 2f, Star / 2f + 4, Star / 2f - 8, Star / 4.2f);
        if (!lit)
        {
            Toon.Fill(c, star, Style.Lavender);
            Toon.Line(c, star, Style.Shade(Style.Lavender, 0.3f), 4);
            return;
        }
        Toon.Shadow(c, star, 4, 0x30);
        Toon.Fill(c, star, Style.Gold);
        Toon.Fill(c, Star(Star / 2f, Star / 2f, Star / 2f - 22, Star / 7f), Style.Light(Style.Gold, 0.45f));
        Toon.Line(c, star, Style.Shade(Style.Honey, 0.35f), 4.5f);
        Toon.Gloss(c, Star / 2f - 14, Star / 2f - 8, 10, 6);
    }

    /// <summary>A four-point twinkle.</summary>
    public static void TwinkleStar(SKCanvas c)
    {
        var s = SharpStar(Twinkle / 2f, Twinkle / 2f, Twinkle / 2f - 3, 0.3f, 4);
        Toon.Fill(c, s, Style.Light(Style.Lemon, 0.3f));
        Toon.Line(c, s, Style.Shade(Style.Honey, 0.2f), 2);
    }

    /// <summary>A shooting star: a star with a fading tail to its left.</summary>
    public static void Meteor(SKCanvas c)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(4, 0), new SKPoint(MeteorWidth - 30, 0),
            [Style.Snow.WithAlpha(0), Style.Light(Style.Pink, 0.4f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(Poly(4, MeteorHeight / 2f - 3, MeteorWidth - 30, MeteorHeight / 2f - 9, MeteorWidth - 30, MeteorHeight / 2f + 9, 4, MeteorHeight / 2f + 3), paint);
        var head = Star(MeteorWidth - 20, MeteorHeight / 2f, 16, 7);
        Toon.Fill(c, head, Style.Lemon);
        Toon.Line(c, head, Style.Shade(Style.Honey, 0.3f), 2.5f);
    }

    /// <summary>A little gift box with a ribbon, for the rating windows' floating boxes.</summary>
    public static void Gift(SKCanvas c)
    {
        var box = RRect(12, 38, GiftBox - 24, GiftBox - 46, 10);
        var lid = RRect(8, 26, GiftBox - 16, 20, 8);
        Toon.Shadow(c, box, 4, 0x30);
        Toon.Body(c, box, Style.Mint);
        Toon.Body(c, lid, Style.Light(Style.Mint, 0.2f));
        Toon.Fill(c, Rect(GiftBox / 2f - 7, 26, 14, GiftBox - 34), Style.Rose);
        var bow = Union(Oval(GiftBox / 2f - 14, 18, 14, 10), Oval(GiftBox / 2f + 14, 18, 14, 10));
        Toon.Body(c, bow, Style.Rose);
    }

    // ---- the appraisal figure: parts drawn on one canvas so they line up when laid over each other ----

    private const float Cx = FigureWidth / 2f;

    public static void HairBack(SKCanvas c) =>
        Toon.Body(c, Blob(Cx - 120, 150, Cx - 132, 300, Cx - 96, 390, Cx, 360, Cx + 96, 390, Cx + 132, 300, Cx + 120, 150, Cx, 60), Style.Peach);

    public static void Face(SKCanvas c)
    {
        var head = Oval(Cx, 190, 98, 92);
        Toon.Body(c, head, Style.Light(Style.Peach, 0.75f));
        Toon.Face(c, Cx, 210, 120, Style.Light(Style.Peach, 0.75f));
        Toon.Body(c, Tube(new SKPoint(Cx, 270), new SKPoint(Cx, 310), 16, 18), Style.Light(Style.Peach, 0.75f));
    }

    public static void HairFront(SKCanvas c) =>
        Toon.Body(c, Blob(Cx - 104, 180, Cx - 96, 110, Cx - 30, 90, Cx + 30, 92, Cx + 96, 110, Cx + 104, 180, Cx + 60, 140, Cx + 10, 150, Cx - 40, 136), Style.Peach);

    public static void Crown(SKCanvas c)
    {
        var crown = Poly(Cx - 54, 98, Cx - 60, 44, Cx - 28, 70, Cx, 34, Cx + 28, 70, Cx + 60, 44, Cx + 54, 98);
        Toon.Body(c, crown, Style.Gold);
        Toon.Fill(c, Circle(Cx, 76, 9), Style.Rose);
    }

    public static void Skirt(SKCanvas c)
    {
        var bodice = RRect(Cx - 52, 300, 104, 86, 26);
        var skirt = Blob(Cx - 54, 370, Cx - 140, 470, Cx - 120, 486, Cx, 478, Cx + 120, 486, Cx + 140, 470, Cx + 54, 370);
        Toon.Body(c, Union(bodice, skirt), Style.Pink);
        Toon.Detail(c, Scallops(new SKPoint(Cx - 130, 478), new SKPoint(Cx + 130, 478), 7, 10), Style.Pink);
        Toon.Fill(c, Heart(Cx, 336, 30), Style.Rose);
    }

    public static void Stocking(SKCanvas c)
    {
        Toon.Body(c, Tube(new SKPoint(Cx - 34, 470), new SKPoint(Cx - 36, 530), 15, 13), Style.Snow);
        Toon.Body(c, Tube(new SKPoint(Cx + 34, 470), new SKPoint(Cx + 36, 530), 15, 13), Style.Snow);
    }

    public static void Shoes(SKCanvas c)
    {
        Toon.Body(c, RRect(Cx - 62, 522, 46, 26, 12), Style.Lilac);
        Toon.Body(c, RRect(Cx + 16, 522, 46, 26, 12), Style.Lilac);
    }
}
