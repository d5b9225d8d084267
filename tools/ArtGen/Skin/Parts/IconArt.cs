/*
 * Lists the icon sprites: white glyphs, home and editor buttons, the frame and corner buttons of a
 * placed item, and the currency icons. Two tables drive the buttons, so a new one needs just a row
 * whose glyph name the glyph set knows. Glyphs, round buttons and coins are drawn by shared
 * routines elsewhere, and only the home button and the frame line are drawn here. The folder in
 * each name keeps entries such as the two called "pose" apart.
 */
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>Loose glyphs, the home screen's buttons, the placed-item widget and the currency icons.</summary>
public static class IconArt
{
    /// <summary>Home-screen and editor buttons: sprite name, glyph, colour, what it opens.</summary>
    private static readonly (string Name, string Glyph, SKColor Colour, string Use)[] HomeButtons =
    [
        ("task", "task", Style.Clover, "tasks (\"TaskButton\")"),
        ("studio", "clapper", Style.Sky, "studio (\"StudioButton\")"),
        ("capsule", "capsule", Style.Pink, "capsule machine (\"CapsuleButton\")"),
        ("shop", "bag", Style.Gold, "shop (\"ShopButton\")"),
        ("contact", "chat", Style.Lilac, "community list (\"openContactBtn\")"),
        ("seven", "calendar", Style.Peach, "seven-day tasks (\"SevenBtn\")"),
        ("friend", "people", Style.Rose, "partners (\"FriendButton\")"),
        ("draw", "brush", Style.Coral, "picture painting (\"FuncBtns/DrawAction\")"),
        ("signin", "gift", Style.Mint, "daily sign-in"),
        ("set", "gear", Style.Lavender, "settings (\"SetButton\")"),
        ("getgold", "coin", Style.Gold, "free gold (\"GetGold\")"),
        ("watch_on", "eye", Style.Sky, "watch mode on (\"WatchBtnOn\")"),
        ("watch_off", "eye_off", Style.Sky, "watch mode off (\"WatchBtnOff\")"),
        ("photo", "camera", Style.Mint, "photo mode (\"PhotoBtn\")"),
        ("lock_on", "lock", Style.Peach, "room items locked (\"LockBG\" on)"),
        ("lock_off", "unlock", Style.Peach, "room items movable (\"LockBG\" off)"),
        ("snowman", "snowman", Style.Sky, "snowman notice (room editor \"SnowManBtn\")"),
        ("color", "palette", Style.Lemon, "word colour (room editor \"Color\")"),
        ("save", "save", Style.Rose, "save (editors' \"Save\")"),
        ("share", "share", Style.Sky, "share a picture"),
        ("pose", "pose", Style.Lilac, "pose list"),
        ("home", "home", Style.Pink, "back to the home screen"),
    ];

    public static IEnumerable<ArtSprite> Sprites()
    {
        // Ordinal sorting gives the same order on every machine, whatever its culture and whatever
        // order the names come in.
        foreach (var glyph in IconGlyphs.Names.Order(StringComparer.Ordinal))
            yield return new($"UI/Glyph/{glyph}", 84, 84, c => UiKit.Glyph(c, glyph, 42, 40, 72, Style.Snow, UiKit.Soft(Style.Lilac, 0.45f)),
                "white glyph for composing on buttons and tiles");
        // Name and glyph are separate because they often differ: "studio" shows the "clapper"
        // glyph. The name forms the sprite's path, the glyph only picks the drawing.
        foreach (var (name, glyph, colour, use) in HomeButtons)
            yield return new($"UI/Home/{name}", 152, 156, c => HomeButton(c, glyph, colour), $"home / editor button: {use}; label below it");

        // Exactly 100 px long so that the scale is simply the length divided by 100: an item 250
        // px wide needs 2.5. The vertical line works the same way with the height.
        yield return new("UI/Widget/line_h", 100, 6, c => FrameLine(c, 100, 6, true), "placed-item frame line, horizontal (100 px long: scaled by width / 100)")
            { FullBleed = true };
        yield return new("UI/Widget/line_v", 6, 100, c => FrameLine(c, 6, 100, false), "placed-item frame line, vertical (scaled by height / 100)")
            { FullBleed = true };
        // The name is the sprite's, the glyph its picture, and the quoted path in the last field
        // only goes into the note. These buttons share one size and a glyph scale of 0.6, larger
        // than the default for the round frame buttons.
        foreach (var (name, glyph, colour, use) in new[]
        {
            ("delete", "close", Style.Berry, "\"Btn/leftup\": delete"),
            ("front", "layers", Style.Sky, "\"Btn/rightup\": bring to front"),
            ("mirror", "mirror", Style.Clover, "\"Btn/leftdown\": mirror"),
            ("scale", "scale", Style.Honey, "\"Btn/rightdown\": the scale handle"),
            ("pose", "pose", Style.Lilac, "\"Btn/Pose\": pose list of a placed character"),
        })
            yield return new($"UI/Widget/{name}", 72, 72, c => UiKit.RoundGlyphButton(c, 72, glyph, colour, 0.6f), $"placed-item corner button, {use}");

        // The centre lies 2 px above the middle because the coin's edge hangs below its face: it
        // reaches from 6 down to about 83 on the 88 px canvas.
        yield return new("UI/Icon/gold", 88, 88, c => CoinArt.Coin(c, 44, 42, 36), "gold icon for counters and prices");
        yield return new("UI/Icon/clover", 88, 88, c => CoinArt.Clover(c, 44, 44, 80), "clover icon (partners' currency)");
        yield return new("UI/Icon/pigment", 88, 88, c => CoinArt.Pigment(c, 44, 44, 80), "pigment icon (painting currency)");
    }

    /// <summary>A home-screen button (152x156): a candy body, a light panel and a white glyph.</summary>
    public static void HomeButton(SKCanvas c, string glyph, SKColor colour)
    {
        // All positions are fixed for a 152 x 156 canvas and do not scale. Body, panel and glyph
        // share the centre line x = 76, so shift them together.
        UiKit.Candy(c, new SKRect(6, 6, 146, 150), 40, colour, 9, 4);
        // Alpha 0x70 is about 44 percent, so the candy body's shading still shows through the
        // panel. It goes under the glyph and therefore has to be drawn first.
        Toon.Fill(c, RRect(18, 30, 116, 96, 30), Style.Light(colour, 0.25f).WithAlpha(0x70));
        UiKit.Glyph(c, glyph, 76, 72, 92, Style.Snow, Style.Shade(colour, 0.4f), 4);
    }

    private static void FrameLine(SKCanvas c, int w, int h, bool horizontal)
    {
        // Fills the whole canvas with the dark rose; the white stripe drawn over it leaves 1.5 px
        // of this showing along each long side.
        c.Clear(Style.Shade(Style.Rose, 0.15f));
        // The stripe is 6 - 2 x 1.5 = 3 px thick and runs to both ends without a cap. Every
        // cross-section is therefore the same, and stretching the line lengthwise distorts
        // nothing.
        var inner = horizontal ? new SKRect(0, 1.5f, w, h - 1.5f) : new SKRect(1.5f, 0, w - 1.5f, h);
        using var p = Style.Fill(Style.Snow);
        c.DrawRect(inner, p);
    }
}
