using Atelier.ArtGen.Skin;
using SkiaSharp;

namespace Atelier.ArtGen.Rooms;

/// <summary>A furnished room as the home screen would show it, for judging how the pieces sit together.</summary>
public static class SampleRoom
{
    /// <summary>Background key, then (key, centre x, centre y, scale, mirrored) on the 1920 x 1080 canvas.</summary>
    private const string Background = "atelier_room";

    private static readonly (string Key, float X, float Y, float Scale, bool Mirror)[] Placed =
    [
        ("festival_bunting", 960, 110, 1.2f, false),
        ("princess_wardrobe", 260, 640, 1, false),
        ("princess_chandelier", 1520, 190, 0.9f, false),
        ("dino_palm", 1720, 610, 1, true),
        ("princess_rug", 960, 960, 1.3f, false),
        ("gate_bench", 1040, 780, 1, false),
        ("toy_bear", 930, 700, 0.8f, false),
        ("toy_jelly", 1200, 860, 0.8f, false),
        ("toy_blocks", 560, 900, 0.8f, false),
        ("fair_balloons", 1420, 640, 1, false),
        ("snack_donut", 700, 840, 0.6f, false),
        ("bubble_round", 560, 380, 1, false),
        ("word_yay", 1250, 420, 1, false),
    ];

    public static Pic Render(float scale) => Pic.Render(SceneKit.W, SceneKit.H, Draw, scale);

    private static void Draw(SKCanvas c)
    {
        var art = RoomCatalog.Themes.SelectMany(t => t.Art).ToDictionary(a => a.Key);
        art[Background].Draw(c);
        foreach (var (key, x, y, s, mirror) in Placed)
        {
            var a = art[key];
            c.Save();
            c.Translate(x, y);
            c.Scale(mirror ? -s : s, s);
            c.Translate(-a.Width / 2f, -a.Height / 2f);
            if (a.Key.StartsWith("word_", StringComparison.Ordinal))
            {
                // Words are white until the game tints them; show one as the game would.
                using var tint = SKColorFilter.CreateBlendMode(Style.Sky, SKBlendMode.Modulate);
                using var layer = new SKPaint { ColorFilter = tint };
                c.SaveLayer(layer);
                a.Draw(c);
                c.Restore();
            }
            else a.Draw(c);
            c.Restore();
        }
    }
}
