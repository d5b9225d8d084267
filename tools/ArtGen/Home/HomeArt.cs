using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Home;

/// <summary>
/// What the home screen needs beyond the skin: the backdrop a saved character stands on in its tile, the partner
/// character's backdrop and tag, the two "create" tiles of the lists and the gold counter's small add button.
/// </summary>
public static class HomeArt
{
    public const string Folder = "Home";

    /// <summary>The sizes of the list cells the create tiles fill.</summary>
    public const int RoleCellW = 266, RoleCellH = 380, RoomCellW = 540, RoomCellH = 318;

    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new($"{Folder}/Tile/role_bg", 120, 120, c => Backdrop(c, Style.Lavender, Style.Light(Style.Pink, 0.45f), Sparkle),
                "character tile \"RoleBG/Image\" and the name editor's \"BG/RoleBG/Image\": the soft card the character stands on")
            { Border = [44, 44, 44, 44] };
        yield return new($"{Folder}/Tile/friend_bg", 120, 120, c => Backdrop(c, Style.Light(Style.Lemon, 0.35f), Style.Light(Style.Peach, 0.3f), Heartlet),
                "character tile \"RoleBG/friendBg\": the backdrop of a character that came from a partner")
            { Border = [44, 44, 44, 44] };
        yield return new($"{Folder}/Tile/friend_tag", 96, 44, FriendTag, "character tile \"Note/friendTile\": the partner tag on the name plate");
        yield return new($"{Folder}/Tile/add_role", RoleCellW, RoleCellH, c => AddTile(c, RoleCellW, RoleCellH, 150),
            "character list \"Add\": dashed create tile, the plus on top and room for its label (language text 10002) at the bottom");
        yield return new($"{Folder}/Tile/add_room", RoomCellW, RoomCellH, c => AddTile(c, RoomCellW, RoomCellH, 128),
            "room list \"Add\": dashed create tile, the plus on top and room for its label (language text 10005) at the bottom");
        yield return new($"{Folder}/Button/add", 72, 72, c => UiKit.RoundGlyphButton(c, 72, "plus", Style.Clover, 0.6f),
            "gold counter \"UI/Gold/AddButton\": buy gold");
    }

    /// <summary>A rounded card washed from one pastel at the top to another at the bottom, a small motif in two corners.</summary>
    private static void Backdrop(SKCanvas c, SKColor top, SKColor bottom, Action<SKCanvas, float, float, float> motif)
    {
        var body = RRect(4, 4, 112, 112, 34);
        using (var wash = new SKPaint { IsAntialias = true })
        {
            wash.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 116), [top, bottom], SKShaderTileMode.Clamp);
            c.DrawPath(body, wash);
        }
        Toon.Line(c, RRect(9, 9, 102, 102, 29), Style.Snow.WithAlpha(0xA0), 2.5f);
        motif(c, 24, 24, 9);
        motif(c, 96, 96, 7);
        Toon.Line(c, body, UiKit.Soft(top, 0.25f), 3);
    }

    private static void Sparkle(SKCanvas c, float x, float y, float r) =>
        Toon.Fill(c, SharpStar(x, y, r, 0.35f, 4), Style.Snow.WithAlpha(0xE0));

    private static void Heartlet(SKCanvas c, float x, float y, float r) =>
        Toon.Fill(c, Heart(x, y, r * 2.2f), Style.Light(Style.Rose, 0.2f).WithAlpha(0xD0));

    /// <summary>A little ribbon with forked ends and a heart in the middle.</summary>
    private static void FriendTag(SKCanvas c)
    {
        var ribbon = Poly(4, 8, 92, 8, 84, 22, 92, 36, 4, 36, 12, 22);
        Toon.Shadow(c, ribbon, 2, 0x30);
        Toon.Body(c, ribbon, Style.Rose, 3, line: Style.Shade(Style.Rose, 0.3f));
        Toon.Body(c, Heart(48, 22, 20), Style.Snow, 2.5f, 0.6f, 0.4f, Style.Shade(Style.Rose, 0.2f));
    }

    /// <summary>A dashed frame on paper with a round plus, for the "create" tile at the head of a list.</summary>
    private static void AddTile(SKCanvas c, int w, int h, float plusY)
    {
        var card = RRect(4, 4, w - 8, h - 12, 34);
        Toon.Shadow(c, card, 6, 0x24);
        Toon.Fill(c, card, Style.Paper);
        using (var dash = Style.Stroke(Style.Lilac, 5))
        {
            dash.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
            c.DrawPath(RRect(16, 16, w - 32, h - 36, 24), dash);
        }
        var disc = Circle(w / 2f, plusY, 58);
        Toon.Shadow(c, disc, 4, 0x28);
        Toon.Body(c, disc, Style.Rose, 4, line: Style.Shade(Style.Rose, 0.28f));
        UiKit.Glyph(c, "plus", w / 2f, plusY, 76, Style.Snow, Style.Shade(Style.Rose, 0.4f));
        Toon.Gloss(c, w / 2f - 24, plusY - 30, 12, 5, -30, 0xB0);
        Toon.Line(c, card, UiKit.Soft(Style.Lavender, 0.32f), 3);
    }
}
