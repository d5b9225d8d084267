using SkiaSharp;
using Atelier.ArtGen.Skin;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.RoomEditor;

/// <summary>The room editor's bin: a round little lilac can with a lid, ribs, a heart and a sleepy smile.</summary>
public static class BinArt
{
    public const int Size = 168;

    public static void Draw(SKCanvas c)
    {
        var body = Style.Lilac;
        var lid = Style.Light(Style.Rose, 0.1f);
        Toon.Fill(c, Oval(84, 152, 52, 9), Style.Ink.WithAlpha(0x30));

        // The can narrows a little towards its foot.
        var can = Smooth(Points(34, 62, 134, 62, 126, 146, 42, 146), tension: 0.35f);
        Toon.Body(c, can, body, line: UiKit.Soft(body));
        c.Save();
        c.ClipPath(can, SKClipOperation.Intersect, true);
        foreach (var x in new[] { 58f, 84f, 110f })
            Toon.Detail(c, Line(x, 74, x + (84 - x) * 0.08f, 136), body, 5, 0.18f);
        c.Restore();
        Toon.Body(c, Heart(84, 104, 34), Style.Rose, 3, line: Style.Shade(Style.Rose, 0.3f));
        Toon.Face(c, 84, 126, 26, body);

        Toon.Body(c, RRect(62, 22, 44, 20, 9), lid, 4, line: Style.Shade(Style.Rose, 0.3f));
        Toon.Body(c, RRect(24, 36, 120, 28, 13), lid, line: Style.Shade(Style.Rose, 0.3f));
        Toon.Gloss(c, 46, 45, 11, 4, -8, 190);
    }
}
