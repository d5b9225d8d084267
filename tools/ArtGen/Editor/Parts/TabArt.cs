using Atelier.ArtGen.Doll;
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Editor.Parts;

/// <summary>
/// The action tab's own looks. The column is the skin's inset well; ordinary tabs are the skin's icon tabs with a picture of
/// the group "DressSelectIcon"; the action tab shows the doll instead, standing and jumping by turns while it is
/// not selected, and cheering on its own pink card while it is.
/// </summary>
public static class TabArt
{
    private const int Doll = 100;

    public static IEnumerable<ArtSprite> Sprites(ArtContext context)
    {
        var thumbs = new Lazy<Thumbnails>(() => Everyday(context));
        yield return new("Dress/Tab/anim_idle", Doll, Doll, c => Picture(c, thumbs.Value.Moment(null, 0, Doll), 0, 0),
            "action tab \"animNoSelect/idle\": the doll standing (on the skin's UI/Tab/icon_tab)");
        yield return new("Dress/Tab/anim_jump", Doll, Doll, c => Picture(c, thumbs.Value.Moment("action2", 0.5f, Doll), 0, 0),
            "action tab \"animNoSelect/jump\": the doll at the top of a jump; shown by turns with idle");
        yield return new("Dress/Tab/anim_selected", 136, 142, c => Selected(c, thumbs.Value.Moment("action7", 0.65f, Doll)),
            "action tab \"animSelected\": the whole selected tab (its root image turns see-through then)");
    }

    private static Thumbnails Everyday(ArtContext context)
    {
        var body = DollData.Part(context, ReservedIds.BaseSkeleton.ToString());
        var parts = Thumbnails.Everyday.ToDictionary(id => id, id => DollData.Part(context, id.ToString()));
        return new Thumbnails(body, parts);
    }

    /// <summary>Draws a generated PNG at a place on the canvas.</summary>
    public static void Picture(SKCanvas c, byte[] png, float x, float y)
    {
        using var bitmap = SKBitmap.Decode(png) ?? throw new InvalidOperationException("not a picture");
        using var image = SKImage.FromBitmap(bitmap);
        c.DrawImage(image, x, y, SKSamplingOptions.Default);
    }

    /// <summary>The skin's selected icon tab with the cheering doll on it.</summary>
    private static void Selected(SKCanvas c, byte[] doll)
    {
        UiKit.Card(c, new SKRect(8, 8, 128, 128), 34, Style.Pink, Style.Shade(Style.Rose, 0.3f), 5);
        Toon.Line(c, RRect(14, 14, 108, 108, 28), Style.Snow.WithAlpha(0xC0), 4);
        Picture(c, doll, 18, 16);
        LogoArt.Sparkle(c, 30, 30, 18, Style.Snow);
        LogoArt.Sparkle(c, 108, 40, 14, Style.Lemon);
    }
}
