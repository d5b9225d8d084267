using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Community;

/// <summary>
/// The community list's row icons, "Sprite/contact_*": a round candy badge per kind of channel with a white glyph,
/// in the interface's style. They stand for the kind of channel, never for a service's own logo.
/// </summary>
public sealed class CommunityIconsCommand : IArtCommand
{
    public const int Size = 112;

    public string Name => "community";
    public string Help => "the community list's row icons (Sprite/contact_*)";
    public bool PartOfAll => true;

    private static readonly (string Name, SKColor Fill, Func<SKPath> Glyph)[] Icons =
    [
        ("contact_chat", Style.Lilac, () => IconGlyphs.Get("chat")),
        ("contact_video", Style.Coral, () => IconGlyphs.Get("play")),
        ("contact_clip", Style.Rose, () => IconGlyphs.Get("clapper")),
        ("contact_group", Style.Sky, () => IconGlyphs.Get("people")),
        ("contact_mail", Style.Peach, Envelope),
    ];

    public void Run(ArtContext context)
    {
        foreach (var (name, fill, glyph) in Icons)
            SpriteFiles.WriteResource(context, new ArtSprite("Sprite/" + name, Size, Size, c => Badge(c, fill, glyph()),
                "community list row icon"));
    }

    private static void Badge(SKCanvas c, SKColor fill, SKPath glyph)
    {
        const float margin = 6, lip = 6;
        UiKit.Candy(c, new SKRect(margin, margin, Size - margin, Size - margin), (Size - 2 * margin) / 2, fill, lip, 0);
        var size = (Size - 2 * margin) * 0.56f;
        var k = size / 100f;
        var centre = (Size - lip) / 2f;
        var path = Transformed(glyph, SKMatrix.CreateScaleTranslation(k, k, Size / 2f - size / 2, centre - size / 2));
        var line = Style.Shade(fill, 0.42f);
        Toon.Fill(c, Moved(path, 0, 2.5f), line.WithAlpha(0x60));
        Toon.Fill(c, path, Style.Snow);
        Toon.Line(c, path, line, 3.5f);
    }

    // A letter with its flap folded down, in the glyphs' 100-unit box.
    private static SKPath Envelope() =>
        Minus(RRect(14, 24, 72, 54, 10), Thick(Svg("M22 32 L50 54 L78 32"), 8));
}
