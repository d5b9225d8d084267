/*
 * Composes the mock screen by looking sprites up by name in the catalog and drawing them at fixed
 * positions on the full-size canvas, which is then scaled by 1280 / 1920, or two thirds. Get
 * renders a sprite on first use and keeps it in a cache that Place and Slice share; Label adds
 * sample text. The cached pictures live until the scene is finished and are then disposed, while
 * the returned picture belongs to the caller.
 */
using SkiaSharp;

namespace Atelier.ArtGen.Skin;

/// <summary>
/// A mock screen built from the skin's own sprites on the 1920 x 1080 canvas and shown at 1280 x 720, the
/// window's default size, to judge whether buttons, badges and frames read at that size.
/// </summary>
public static class SkinPreview
{
    private const string LabelFontFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    public static Pic Render()
    {
        // Throws if two sprites share a name; a name missing from the catalog fails later, at its
        // first lookup.
        var sprites = SkinCatalog.Resources().ToDictionary(s => s.Name);
        var groups = SkinCatalog.Groups();
        var pics = new Dictionary<string, Pic>();
        Pic Get(string name) => pics.TryGetValue(name, out var p) ? p : pics[name] = sprites[name].Render();
        // Falls back to the default typeface both when the file is absent and when it can't be
        // loaded, so the preview still renders, though text widths may differ.
        using var face = File.Exists(LabelFontFile) ? SKTypeface.FromFile(LabelFontFile) ?? SKTypeface.Default : SKTypeface.Default;
        var screen = Pic.Render(SceneKit.W, SceneKit.H, c =>
        {
            void Place(string name, float x, float y) =>
                c.DrawBitmap(Get(name).Bitmap, x, y, new SKSamplingOptions(SKFilterMode.Linear), null);
            // Only for sprites that declare a Border; the others go through Place at their own
            // size.
            void Slice(string name, float x, float y, float w, float h) =>
                NineSlice.Draw(c, Get(name), sprites[name].Border!, new SKRect(x, y, x + w, y + h));
            void Label(string text, float cx, float cy, float size, SKColor colour, bool outline)
            {
                // DrawText takes a baseline, not a middle, so the text is moved down by 0.35 of
                // its size: 14 units at size 40. The outline goes first, so the fill covers its
                // inner half and the letters keep their weight.
                using var font = new SKFont(face, size);
                if (outline)
                {
                    using var stroke = Style.Stroke(Style.Shade(Style.Rose, 0.35f), 6);
                    c.DrawText(text, cx, cy + size * 0.35f, SKTextAlign.Center, font, stroke);
                }
                using var fill = Style.Fill(colour);
                c.DrawText(text, cx, cy + size * 0.35f, SKTextAlign.Center, font, fill);
            }

            // Drawn straight onto the canvas without the cache, and first, because it covers
            // everything beneath it.
            sprites["BG/start"].Draw(c);
            Slice("UI/Frame/counter", 40, 34, 300, 74);
            Place("UI/Icon/gold", 30, 26);
            Label("1,250", 210, 68, 40, Style.Ink, false);
            string[] home = ["task", "studio", "capsule", "shop", "friend"];
            for (var i = 0; i < home.Length; i++)
            {
                var y = 30 + i * 196;
                Place($"UI/Home/{home[i]}", 1730, y);
                Label(home[i] switch { "task" => "Tasks", "studio" => "Studio", "capsule" => "Capsule", "shop" => "Shop", _ => "Friends" },
                    1806, y + 172, 30, Style.Snow, true);
            }
            Place("UI/Badge/reddot", 1852, 32);
            Place("UI/Badge/new", 1800, 618);

            Slice("UI/Frame/window", 560, 170, 800, 640);
            Slice("UI/Frame/title", 700, 120, 520, 104);
            Label("Room items", 960, 172, 40, Style.Snow, true);
            Place("UI/Button/close", 1300, 150);
            for (var i = 0; i < 3; i++)
            {
                var x = 620 + i * 236;
                Slice(i == 0 ? "UI/Tile/tile" : "UI/Tile/tile", x, 300, 206, 212);
                if (i == 0) Slice("UI/Tile/select", x, 300, 206, 206);
                var prize = groups["Icon"].First(s => s.Name == (i == 0 ? "Gold3" : i == 1 ? "gold2" : "GoldIcon"));
                // Shrinks large prizes to at most 170 units on the longer side and never enlarges
                // small ones: a 340-unit picture gets 0.5, a 100-unit one stays at 1. The result
                // is centred in the 206-wide tile, hence x + 103.
                using var pic = prize.Render(Math.Min(1f, 170f / Math.Max(prize.Width, prize.Height)));
                c.DrawBitmap(pic.Bitmap, x + 103 - pic.Width / 2f, 403 - pic.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear), null);
            }
            Place("UI/Badge/ads", 1006, 440);
            Place("UI/Badge/gold", 1248, 444);
            Slice("UI/Slider/track", 640, 560, 420, 36);
            Slice("UI/Slider/fill", 640, 560, 260, 36);
            Place("UI/Slider/handle", 866, 542);
            Place("UI/Toggle/switch_on", 1140, 542);
            Slice("UI/Button/secondary", 640, 660, 300, 110);
            Label("Later", 790, 708, 40, Style.Snow, true);
            Slice("UI/Button/primary", 980, 660, 300, 110);
            Label("OK", 1130, 708, 40, Style.Snow, true);
            Slice("UI/Toast/bg", 760, 900, 400, 92);
            Label("Saved to your pictures", 960, 946, 30, Style.Snow, false);
            Place("UI/Widget/delete", 60, 860);
            Place("UI/Widget/front", 150, 860);
            Place("UI/Widget/mirror", 240, 860);
            Place("UI/Widget/scale", 330, 860);
        }, 1280f / SceneKit.W);
        // Must wait until the scene is drawn, since the drawing code reads these bitmaps.
        foreach (var p in pics.Values) p.Dispose();
        return screen;
    }
}
