using SkiaSharp;
using Atelier.ArtGen.Skin;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Partners;

/// <summary>The partner screen's small pieces: the speech bubble, the favour bar's heart and glow, the reward gift, the waiting door, the level cells.</summary>
public static class FriendArt
{
    private static readonly SKColor Line = UiKit.FrameLine;

    /// <summary>The speech bubble: a cream card with a soft pink rim; 9-slice.</summary>
    public static void Bubble(SKCanvas c)
    {
        UiKit.Card(c, new SKRect(6, 6, 154, 130), 40, Style.Paper, Line, shadow: 6);
        foreach (var (x, y) in new[] { (128f, 26f), (140f, 40f) }) LogoArt.Sparkle(c, x, y, 10, Style.Light(Style.Pink, 0.2f));
    }

    /// <summary>The bubble's tail, pointing left at the partner; its right end melts into the bubble.</summary>
    public static void BubbleTail(SKCanvas c)
    {
        // A rounded point; only its two outer edges carry the outline, its wide end is plain fill over the bubble's rim.
        var tail = Build(b =>
        {
            b.MoveTo(64, 12);
            b.QuadTo(30, 26, 5, 40);
            b.QuadTo(32, 46, 64, 58);
            b.Close();
        });
        Toon.Fill(c, Moved(tail, 0, 5), Style.Ink.WithAlpha(0x30));
        Toon.Fill(c, tail, Style.Paper);
        var edges = Build(b =>
        {
            b.MoveTo(54, 15);
            b.QuadTo(30, 26, 5, 40);
            b.QuadTo(32, 46, 54, 55);
        });
        Toon.Line(c, edges, Line);
    }

    /// <summary>The full-bar heart at the favour bar's left end.</summary>
    public static void BigHeart(SKCanvas c)
    {
        var heart = Heart(56, 54, 92, 84);
        Toon.Shadow(c, heart, 5);
        Toon.Body(c, heart, Style.Rose, 5, line: Style.Shade(Style.Rose, 0.3f));
        Toon.Gloss(c, 34, 34, 11, 7, -35, 210);
        LogoArt.Sparkle(c, 78, 34, 14, Style.Snow);
    }

    /// <summary>A little heart that floats up from the bar at each talk.</summary>
    public static void SmallHeart(SKCanvas c)
    {
        var heart = Heart(26, 25, 40, 36);
        Toon.Body(c, heart, Style.Pink, 3.5f, line: Style.Shade(Style.Rose, 0.25f));
        Toon.Gloss(c, 17, 17, 5, 3, -35, 200);
    }

    /// <summary>The bar's handle: a bright sliver of light at the fill's edge.</summary>
    public static void Handle(SKCanvas c)
    {
        Toon.Fill(c, RRect(5, 4, 18, 44, 9), Style.Snow.WithAlpha(0x70));
        Toon.Fill(c, RRect(9, 8, 10, 36, 5), Style.Snow);
        LogoArt.Sparkle(c, 14, 14, 14, Style.Lemon);
    }

    /// <summary>The full bar's flash: a soft white glow around the bar; 9-slice.</summary>
    public static void Flash(SKCanvas c)
    {
        for (var i = 0; i < 6; i++)
            Toon.Line(c, RRect(6 + i * 2.5f, 6 + i * 2.5f, 108 - i * 5, 52 - i * 5, 26 - i * 2.5f), Style.Snow.WithAlpha((byte)(0x22 + i * 0x18)), 5);
        Toon.Line(c, RRect(20, 20, 80, 24, 12), Style.Light(Style.Lemon, 0.3f).WithAlpha(0xC0), 3);
    }

    /// <summary>The level's reward: a pink gift with a lemon ribbon.</summary>
    public static void Gift(SKCanvas c)
    {
        var pink = Style.Pink;
        var ribbon = Style.Lemon;
        Toon.Fill(c, Oval(75, 140, 50, 7), Style.Ink.WithAlpha(0x2C));
        Toon.Body(c, RRect(24, 66, 102, 72, 14), pink, 4, line: Style.Shade(Style.Rose, 0.3f));
        Toon.Body(c, RRect(16, 50, 118, 28, 12), Style.Light(pink, 0.2f), 4, line: Style.Shade(Style.Rose, 0.3f));
        Toon.Body(c, Rect(65, 52, 20, 84), ribbon, 3, line: Style.Shade(Style.Honey, 0.25f));
        foreach (var flip in new[] { -1f, 1f })
        {
            var loop = Blob(75, 48, 75 + flip * 18, 22, 75 + flip * 44, 16, 75 + flip * 42, 40, 75 + flip * 20, 50);
            Toon.Body(c, loop, ribbon, 4, line: Style.Shade(Style.Honey, 0.25f));
        }
        Toon.Body(c, Circle(75, 46, 10), Style.Light(ribbon, 0.2f), 3.5f, line: Style.Shade(Style.Honey, 0.25f));
        Toon.Body(c, Heart(44, 104, 22), Style.Snow, 0, light: 0, shade: 0);
        LogoArt.Sparkle(c, 124, 30, 16, Style.Snow);
    }

    /// <summary>While the next partner is on the way: an arched door with a heart window and a little clock.</summary>
    public static void Waiting(SKCanvas c)
    {
        var frame = Style.Lilac;
        Toon.Fill(c, Oval(170, 440, 140, 14), Style.Ink.WithAlpha(0x28));
        var arch = Union(RRect(60, 150, 220, 290, 18), Circle(170, 160, 110));
        Toon.Body(c, arch, Style.Light(frame, 0.35f), 6, line: UiKit.Soft(frame));
        var door = Union(RRect(92, 178, 156, 258, 12), Circle(170, 178, 78));
        Toon.Body(c, door, Style.Light(Style.Pink, 0.25f), 5, line: Style.Shade(Style.Rose, 0.3f));
        Toon.Detail(c, Line(170, 110, 170, 434), Style.Pink, 4, 0.25f);
        Toon.Body(c, Heart(170, 172, 58), Style.Rose, 4, line: Style.Shade(Style.Rose, 0.3f));
        Toon.Body(c, Circle(222, 312, 10), Style.Gold, 3, line: Style.Shade(Style.Honey, 0.3f));
        // The clock hanging by the door: the next friend is coming.
        Toon.Line(c, Line(262, 44, 270, 90), Style.Cocoa, 4);
        Toon.Body(c, Circle(270, 120, 44), Style.Paper, 5, line: Style.Shade(Style.Sky, 0.4f));
        Toon.Line(c, Line(270, 120, 270, 94), Style.Ink, 5);
        Toon.Line(c, Line(270, 120, 290, 130), Style.Ink, 5);
        Toon.Fill(c, Circle(270, 120, 5), Style.Rose);
        LogoArt.Sparkle(c, 60, 90, 22, Style.Lemon);
        LogoArt.Sparkle(c, 312, 210, 16, Style.Pink);
    }

    /// <summary>Where a visitor stands in the partner notice: a round arch with the sky behind.</summary>
    public static void VisitorStage(SKCanvas c)
    {
        var arch = Union(RRect(20, 170, 320, 290, 24), Circle(180, 176, 160));
        Toon.Shadow(c, arch, 6);
        c.Save();
        c.ClipPath(arch, SKClipOperation.Intersect, true);
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 460), [Style.Light(Style.Sky, 0.3f), Style.Lavender], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sky, IsAntialias = true })
            c.DrawRect(0, 0, 360, 480, p);
        Toon.Fill(c, Cloud(60, 110, 110, 40), Style.Snow.WithAlpha(0xD0));
        Toon.Fill(c, Cloud(200, 170, 120, 40), Style.Snow.WithAlpha(0xB0));
        Toon.Fill(c, Oval(180, 470, 220, 70), Style.Grass);
        c.Restore();
        Toon.Line(c, arch, Style.Light(Style.Pink, 0.1f), 14);
        Toon.Line(c, arch, Line, 4);
        foreach (var (x, y) in new[] { (30f, 60f), (330f, 90f), (320f, 300f) }) LogoArt.Sparkle(c, x, y, 18, Style.Lemon);
    }

    /// <summary>The label plate of a level cell; 9-slice.</summary>
    public static void Plate(SKCanvas c)
    {
        UiKit.Card(c, new SKRect(6, 6, 114, 88), 32, Style.Light(Style.Lavender, 0.35f), UiKit.Soft(Style.Lilac), shadow: 4);
    }

    /// <summary>The current level's plate glow; 9-slice.</summary>
    public static void PlateGlow(SKCanvas c)
    {
        for (var i = 0; i < 5; i++)
            Toon.Line(c, RRect(5 + i * 3, 5 + i * 3, 126 - i * 6, 98 - i * 6, 40 - i * 3), Style.Gold.WithAlpha((byte)(0x30 + i * 0x28)), 5);
    }

    /// <summary>The current level's portrait glow: a golden ring with sparkles.</summary>
    public static void RingGlow(SKCanvas c)
    {
        for (var i = 0; i < 6; i++)
            Toon.Line(c, Circle(116, 116, 104 - i * 3), Style.Gold.WithAlpha((byte)(0x28 + i * 0x22)), 5);
        foreach (var (x, y, s) in new[] { (40f, 46f, 24f), (196f, 62f, 18f), (204f, 180f, 22f) }) LogoArt.Sparkle(c, x, y, s, Style.Lemon);
    }

    /// <summary>A rewarded level's stamp: a berry heart seal with a white tick.</summary>
    public static void Stamp(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-12, 48, 48);
        var seal = Star(48, 48, 42, 36, points: 12, round: true);
        Toon.Shadow(c, seal, 4);
        Toon.Body(c, seal, Style.Berry, 4, line: Style.Shade(Style.Berry, 0.3f));
        Toon.Line(c, Circle(48, 48, 29), Style.Snow.WithAlpha(0xC0), 3);
        Toon.Line(c, Line(32, 49, 44, 61, 66, 36), Style.Snow, 9);
        c.Restore();
    }

    /// <summary>The strip's path: soft dots down the middle of each cell.</summary>
    public static void Path(SKCanvas c)
    {
        for (var y = 14f; y < 190; y += 28)
            Toon.Fill(c, Circle(18, y, 6), Style.Light(Style.Pink, 0.2f).WithAlpha(0xC0));
    }

    /// <summary>A round portrait frame's backdrop colour for each partner.</summary>
    public static SKColor PartnerColour(int partner) => partner switch
    {
        1 => Style.Pink,
        2 => Style.Mint,
        3 => Style.Lavender,
        _ => Style.Sky,
    };
}
