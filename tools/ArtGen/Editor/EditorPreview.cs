/*
 * Composes one still picture by layering sprites, bundled PNGs and a freshly posed doll on a
 * single canvas. Render gathers its inputs first, then paints strictly back to front through three
 * local helpers: Place for sprites at their own size, Slice for stretched frames and Png for
 * encoded pictures. The finished canvas is then shrunk to window size. Sprites are found by name
 * and pictures by file name, so a renamed sprite or a missing bundle entry fails here with an
 * exception.
 */
using Atelier.ArtGen.Doll;
using Atelier.ArtGen.Skin;
using SkiaSharp;

namespace Atelier.ArtGen.Editor;

/// <summary>
/// A mock of the editor on the 1920 x 1080 canvas, shown at 1280 x 720: the room, the doll on its stage, the
/// category column, a grid of tiles with their marks and the colour strip, to judge whether the pieces belong
/// together. The layout is only a sketch; the editor's template decides the real one.
/// </summary>
public static class EditorPreview
{
    public static Pic Render(ArtContext context)
    {
        // Editor and skin sprites share one dictionary, so a name used by both sets makes
        // ToDictionary throw.
        var sprites = EditorCatalog.Sprites(context).Concat(SkinCatalog.Resources()).ToDictionary(s => s.Name);
        var pics = new Dictionary<string, Pic>();
        // Renders a sprite on first use and keeps the result, so tiles and badges that repeat in
        // the loops are rendered once.
        Pic Get(string name) => pics.TryGetValue(name, out var p) ? p : pics[name] = sprites[name].Render();
        var tabs = DollData.Bundle(context, TabIcons.Group);
        var hair = DollData.Bundle(context, DollFiles.ThumbGroup(Category.FrontHair));
        var thumbs = new Thumbnails(DollData.Part(context, ReservedIds.BaseSkeleton.ToString()),
            Thumbnails.Everyday.Append(52003).ToDictionary(id => id, id => DollData.Part(context, id.ToString())));
        var screen = Pic.Render(SceneKit.W, SceneKit.H, c =>
        {
            void Place(string name, float x, float y) => c.DrawBitmap(Get(name).Bitmap, x, y, new SKSamplingOptions(SKFilterMode.Linear), null);
            // The border is asserted non-null, so only sprites declared with a 9-slice border may
            // be passed; width and height become the rectangle's far corner.
            void Slice(string name, float x, float y, float w, float h) =>
                NineSlice.Draw(c, Get(name), sprites[name].Border!, new SKRect(x, y, x + w, y + h));
            void Png(byte[] png, float x, float y, float size)
            {
                using var bitmap = SKBitmap.Decode(png);
                using var image = SKImage.FromBitmap(bitmap);
                c.DrawImage(image, new SKRect(x, y, x + size, y + size), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }

            sprites["Dress/BG/room"].Draw(c);
            Place("Dress/Show/halo", 160, 60);
            Place("Dress/Stage/podium", 290, 820);
            // The doll is rendered at the size it is drawn, so it isn't rescaled. Its bottom edge
            // is 80 + 820 = 900, the podium's feet line (820 + 80), and both are centred on x 610.
            Png(thumbs.Moment(null, 0, 820), 200, 80, 820);
            Place("Dress/Fx/puff", 700, 330);
            Place("UI/Home/save", 40, 40);
            Place("UI/Button/close", 1790, 30);

            Slice("UI/Frame/inset", 1000, 130, 170, 900);
            var categories = new[] { Category.Anim, Category.Body, Category.FrontHair, Category.BackHair, Category.Eye, Category.Dress };
            for (var i = 0; i < categories.Length; i++)
            {
                float x = 1017, y = 160 + i * 146;
                if (categories[i] == Category.Anim)
                {
                    Place("UI/Tab/icon_tab", x, y);
                    Place("Dress/Tab/anim_idle", x + 18, y + 14);
                    continue;
                }
                Place(categories[i] == Category.FrontHair ? "UI/Tab/icon_tab_sel" : "UI/Tab/icon_tab", x, y);
                Png(tabs[DollFiles.TabPicture(categories[i]) + ".png"], x + 16, y + 12, 104);
                if (categories[i] == Category.Dress) Place("UI/Badge/reddot", x + 96, y + 2);
            }

            Slice("UI/Frame/panel_soft", 1200, 130, 680, 900);
            Place("Dress/Button/reset", 1770, 150);
            var ids = Enumerable.Range(1, 9).Select(n => 52000 + n).ToList();
            for (var i = 0; i < ids.Count; i++)
            {
                // Three columns by integer division: i = 5 gives column 2, row 1, so x = 1648 and
                // y = 466.
                float x = 1236 + i % 3 * 206, y = 260 + i / 3 * 206;
                Slice("UI/Tile/tile", x, y, 180, 190);
                Png(hair[ids[i] + ".png"], x + 10, y + 10, 160);
                if (i == 0) Slice("UI/Tile/select", x, y, 180, 180);
                if (i == 4) Place("UI/Badge/ads", x + 104, y + 8);
                if (i == 5) Place("UI/Badge/gold", x + 110, y + 8);
                if (i == 2) Place("UI/Badge/new", x + 72, y - 12);
                if (i == 7) Place("Dress/Tile/color", x + 112, y + 118);
            }

            Slice("UI/Frame/window", 60, 840, 900, 230);
            var swatches = Palette.Swatches.Take(8).ToList();
            for (var i = 0; i < swatches.Count; i++)
            {
                float x = 90 + i * 106, y = 950;
                Place("Dress/Color/swatch_bg", x, y);
                // Modulate multiplies channel by channel, so white areas take the swatch colour
                // exactly and the soft shading only darkens it.
                using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColor.Parse("#" + swatches[i].Hex), SKBlendMode.Modulate) };
                using var swatch = SKImage.FromBitmap(Get("Dress/Color/swatch").Bitmap);
                // The offset 12, 11 brings the swatch's centre (38, 38) onto the plate's centre
                // (50, 49).
                c.DrawImage(swatch, x + 12, y + 11, SKSamplingOptions.Default, tint);
                if (i == 5) Place("Dress/Color/selected", x, y);
            }
        });
        var shown = new Pic(1280, 720);
        shown.Canvas.DrawImage(SKImage.FromBitmap(screen.Bitmap), new SKRect(0, 0, 1280, 720), new SKSamplingOptions(SKCubicResampler.Mitchell));
        // The large canvas can go once its pixels are drawn into the small one; the caller owns
        // and disposes the returned picture.
        screen.Dispose();
        return shown;
    }
}
