/*
 * Draws the Children's Day panel: its window, titles, one hashtag card per entry in Cards, and
 * separate decorations. Sprites lists the pictures with their sizes and delegates, and the
 * language variants share Title and Card with different text. Flags is the palette used by the
 * flowers, the bunting and the pinwheel. Shapes are painted back to front, so the order of calls
 * decides what covers what, and pictures with joined parts merge them into one path before shadow
 * and outline.
 */
using SkiaSharp;
using Atelier.ArtGen.Skin;
using Atelier.ArtGen.Tasks;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Festivals;

/// <summary>The Children's Day panel's pictures: the spring window, titles, hashtag cards per language and decorations.</summary>
public static class ChildrensDayArt
{
    public const string Folder = "ChildrensDay";
    /// <summary>
    /// Board derives its frame and sky from these, but the clouds, meadow and bunting use
    /// written-out positions, so a new size needs those adjusted as well.
    /// </summary>
    public const int BoardWidth = 1560, BoardHeight = 920;

    /// <summary>The hashtag card of each picture language: its name in the picture's path and its invitation.</summary>
    public static readonly (string Name, string Invite)[] Cards =
    [
        ("English", "Share your room!"),
        ("Indonesian", "Bagikan ruanganmu!"),
        ("Japanese", "お部屋をシェアしよう！"),
        ("Korean", "방을 자랑해요"),
        ("Vietnamese", "Khoe căn phòng!"),
        ("Spanish", "¡Comparte tu sala!"),
        ("Portuguese", "Mostre seu quarto!"),
        ("Chinese_GP", "晒出你的房间！"),
    ];

    /// <summary>
    /// Drawn on each card below the translated invitation, identical in all languages.
    /// </summary>
    public const string Hashtag = "#zhqnowxvtnvel5979";

    /// <summary>
    /// Board steps through the colours with a remainder, so any length above zero works there;
    /// Pinwheel indexes the first four directly and needs at least that many.
    /// </summary>
    private static readonly SKColor[] Flags = [Style.Rose, Style.Lemon, Style.Sky, Style.Clover, Style.Lilac, Style.Peach];

    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new($"{Folder}/board", BoardWidth, BoardHeight, Board, "the panel's window: a spring sky with bunting, clouds and a meadow");
        yield return new($"{Folder}/title_en", 760, 150, c => Title(c, "Children's Day"), "the title \"UI/Title/EN\" (every language but Chinese)");
        yield return new($"{Folder}/title_cn", 760, 150, c => Title(c, "儿童节快乐"), "the title \"UI/Title/CN\" (Chinese)");
        // The path keeps the full name while the note drops "_GP": the last entry is stored as
        // ChildrensDay_Chinese_GP and described as "for Chinese".
        foreach (var (name, invite) in Cards)
            yield return new($"{Folder}/ChildrensDay_{name}", 560, 210, c => Card(c, invite), $"the hashtag picture \"UI/Btn\" for {name.Replace("_GP", "")}");
        yield return new($"{Folder}/stage", 460, 420, Stage, "the featured decoration's stage behind \"UI/Icon\"");
        // The borders leave 150 - 56 - 56 = 38 columns and 120 - 56 - 40 = 24 rows free to
        // stretch.
        yield return new($"{Folder}/bubble", 150, 120, Bubble, "the tip's bubble \"UI/Tip\" (tail at the bottom right)") { Border = [56, 56, 56, 40] };
        yield return new($"{Folder}/balloons", 210, 330, Balloons, "decoration: a bunch of balloons");
        yield return new($"{Folder}/pinwheel", 170, 260, Pinwheel, "decoration: a pinwheel on a stick");
        yield return new($"{Folder}/entry", 152, 156, Entry, "the home screen's festival entry \"UI/FuncBtns/ChildrensDay\"; label below it");
    }

    private static void Board(SKCanvas c)
    {
        var body = RRect(8, 8, BoardWidth - 16, BoardHeight - 24, 64);
        Toon.Shadow(c, body, 10);
        c.Save();
        // Sky, meadow and bunting run to the canvas edges, and the clip trims them to the rounded
        // window. The window's outline waits until after the Restore so that its full width shows.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BoardHeight),
                   [Style.Light(Style.Sky, 0.2f), Style.Blend(Style.Sky, Style.Cream, 0.7f)], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = sky, IsAntialias = true })
            c.DrawRect(0, 0, BoardWidth, BoardHeight, paint);
        // Only position and width are listed; the height follows as 0.42 of the width, so the 220
        // wide cloud is about 92 high.
        foreach (var (x, y, w) in new[] { (160f, 200f, 220f), (1180f, 150f, 260f), (760f, 110f, 180f) })
            Toon.Body(c, Cloud(x, y, w, w * 0.42f), Style.Snow, 3, line: Style.Shade(Style.Sky, 0.15f));
        Toon.Body(c, Blob(0, 780, 500, 740, 1000, 790, 1560, 750, 1560, 920, 0, 920), Style.Grass, 4, line: Style.Shade(Style.Grass, 0.3f));
        var random = new ArtRandom(601);
        for (var i = 0; i < 26; i++)
        {
            // The range of 800 to 890 lies below the meadow's upper points (740 to 790) and, with
            // a radius of 9, ends at 899, above the window's lower edge at 904. Flowers therefore
            // stand wholly on grass.
            var (x, y) = (random.Range(30, BoardWidth - 30), random.Range(800, 890));
            Toon.Body(c, Circle(x, y, 9), Flags[i % Flags.Length], 2);
            Toon.Fill(c, Circle(x, y, 3.5f), Style.Lemon);
        }
        // Bunting along the top.
        var rope = Curve(20, 60, 400, 120, 780, 70, 1160, 120, 1540, 60);
        // Comes before the pennants so that they hang in front of the rope.
        Toon.Line(c, rope, Style.Cocoa, 4);
        // Sixteen pennants with centres from 60 to 60 + 15 * 96 = 1500. Each is 60 wide, which
        // leaves 36 between neighbours.
        for (var k = 0; k < 16; k++)
        {
            var x = 60 + k * 96f;
            var y = 60 + 45 * MathF.Abs(MathF.Sin((x - 20) / 380f * MathF.PI)) + 4;
            Toon.Body(c, Poly(x - 30, y, x + 30, y, x, y + 62), Flags[k % Flags.Length], 3);
        }
        c.Restore();
        Toon.Line(c, body, Style.Shade(Style.Sky, 0.35f), 6);
    }

    private static void Title(SKCanvas c, string text)
    {
        // The tails are mirrored about the middle, 380: 14 pairs with 746 and the notch at 38 with
        // 722. Merging them with the bar gives one outline, with no lines where the tails go
        // under.
        var ribbon = Union(RRect(50, 30, 660, 100, 44), Poly(14, 60, 70, 52, 70, 122, 14, 130, 38, 94), Poly(746, 60, 690, 52, 690, 122, 746, 130, 722, 94));
        Toon.Shadow(c, ribbon, 6);
        Toon.Body(c, ribbon, Style.Lemon, 4, line: Style.Shade(Style.Honey, 0.35f));
        Lettering.Sticker(c, text, 380, 80, 72, 600);
    }

    private static void Card(SKCanvas c, string invite)
    {
        var ticket = RRect(8, 8, 544, 186, 40);
        Toon.Shadow(c, ticket, 6);
        Toon.Body(c, ticket, Style.Paper, 4, 0.6f, 0.4f, Style.Shade(Style.Rose, 0.3f));
        // Tints the upper part of the ticket as a backing for the invitation, so it has to come
        // before the lettering.
        Toon.Fill(c, RRect(20, 20, 520, 70, 30), Style.Pink.WithAlpha(0x90));
        Lettering.Sticker(c, invite, 280, 56, 46, 460);
        // Placed at 250, left of the ticket's middle at 280, to make room for the badge on the
        // right.
        Lettering.Sticker(c, Hashtag, 250, 140, 44, 400);
        // The copy badge: two sheets.
        c.Save();
        // The button call takes a size but no position, so the canvas is moved to place it. From
        // 476,108 a button of 64 ends at 540,172, inside the ticket's 552 by 194.
        c.Translate(476, 108);
        UiKit.RoundGlyphButton(c, 64, "layers", Style.Sky, 0.6f);
        c.Restore();
    }

    private static void Stage(SKCanvas c)
    {
        // The gradient fades out at 200 and the circle stops at 198, where almost nothing of the
        // colour is left, so no edge shows.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(230, 200), 200,
            [Style.Lemon.WithAlpha(0xD0), Style.Lemon.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(230, 200, 198, paint);
        // Each beam is 12 wide at the hub and 4 at its far end, 186 away; twelve steps of 30
        // degrees complete the circle.
        for (var i = 0; i < 12; i++)
            Toon.Fill(c, Rotated(Poly(224, 200, 236, 200, 232, 14, 228, 14), i * 30, 230, 200), Style.Snow.WithAlpha(0x50));
        var podium = Oval(230, 360, 170, 40);
        // A darker copy 12 lower, painted first: the part left showing under the podium reads as
        // its side. It ends at 360 + 12 + 40 = 412, within the sprite's 420.
        Toon.Fill(c, Moved(podium, 0, 12), Style.Shade(Style.Rose, 0.3f));
        Toon.Body(c, podium, Style.Pink, 4, line: Style.Shade(Style.Rose, 0.35f));
        Toon.Fill(c, Scallops(new SKPoint(70, 372), new SKPoint(390, 372), 8, 10), Style.Snow.WithAlpha(0x90));
    }

    private static void Bubble(SKCanvas c)
    {
        // The tail starts at 88, above the bubble's lower edge at 96. This overlap lets Union fuse
        // them, so that the outline runs round the tail without crossing its root.
        var body = Union(RRect(4, 4, 142, 92, 34), Poly(88, 88, 120, 88, 128, 114));
        Toon.Shadow(c, body, 5);
        Toon.Body(c, body, Style.Paper, 4, 0.6f, 0.4f, UiKit.FrameLine);
    }

    private static void Balloons(SKCanvas c)
    {
        // The order matters where balloons overlap: the lemon one comes last and sits in front.
        foreach (var (x, y, colour) in new[] { (70f, 90f, Style.Rose), (140f, 80f, Style.Sky), (105f, 150f, Style.Lemon) })
        {
            // Starts at the balloon's lowest point, y + 60, and ends at 105,310 for all three,
            // which gathers the strings into a bunch.
            Toon.Line(c, Curve(x, y + 60, x + 6, y + 130, 105, 310), Style.Cocoa, 3);
            Toon.Body(c, Oval(x, y, 48, 60), colour, 4, line: Style.Shade(colour, 0.35f));
            Toon.Fill(c, Poly(x - 8, y + 64, x + 8, y + 64, x, y + 54), Style.Shade(colour, 0.2f));
            Toon.Fill(c, Oval(x - 18, y - 24, 10, 18), Style.Snow.WithAlpha(0xA0));
        }
    }

    private static void Pinwheel(SKCanvas c)
    {
        Toon.Body(c, Rect(80, 90, 10, 160), Style.Wood, 3);
        // One blade turned by quarter circles about 85,85, the axis of the stick. The stick is
        // already painted and the hub follows, hiding the point where the blades meet.
        for (var k = 0; k < 4; k++)
            Toon.Body(c, Rotated(Poly(85, 85, 85, 15, 145, 55), k * 90, 85, 85), Flags[k], 3);
        Toon.Body(c, Circle(85, 85, 10), Style.Gold, 3);
    }

    private static void Entry(SKCanvas c)
    {
        UiKit.Candy(c, new SKRect(6, 6, 146, 150), 40, Style.Sky, 9, 4);
        Toon.Fill(c, RRect(18, 30, 116, 96, 30), Style.Light(Style.Sky, 0.25f).WithAlpha(0x70));
        // A kite with its tail.
        var kite = Poly(76, 26, 112, 66, 76, 118, 40, 66);
        Toon.Body(c, kite, Style.Rose, 4, line: Style.Shade(Style.Rose, 0.4f));
        // The two spars join opposite corners of the kite, and the tail below starts at its lowest
        // corner, 76,118. All of them repeat the kite's coordinates and must move with it.
        Toon.Line(c, Line(76, 26, 76, 118), Style.Snow.WithAlpha(0xC0), 3);
        Toon.Line(c, Line(40, 66, 112, 66), Style.Snow.WithAlpha(0xC0), 3);
        Toon.Line(c, Curve(76, 118, 92, 128, 80, 138, 100, 144), Style.Shade(Style.Rose, 0.4f), 3);
        foreach (var (x, y, colour) in new[] { (90f, 128f, Style.Lemon), (86f, 140f, Style.Clover) }) Toon.Body(c, Poly(x - 7, y - 5, x + 7, y - 5, x, y + 6), colour, 2);
    }
}
