using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>
/// The sprites made from a room picture: the picture itself (item bundle), its list cell icon and, for a tab,
/// the tab icon. Smaller versions are drawn again from the vector drawing, never scaled from pixels.
/// </summary>
public static class RoomPictures
{
    public const int CellSize = 180, TabSize = 120;

    /// <summary>Tintable words show in their cell in this colour.</summary>
    public static readonly SKColor WordCellTint = Style.Rose;

    public static ArtSprite Picture(RoomItemRow row) =>
        new(row.Id.ToString(), row.Art.Width, row.Art.Height, row.Art.Draw, row.Art.Key) { FullBleed = row.Art.IsBackground };

    public static ArtSprite Cell(RoomItemRow row) =>
        new(row.Id.ToString(), CellSize, CellSize, c => DrawCell(c, row), row.Art.Key);

    public static ArtSprite Tab(RoomTheme theme, bool selected)
    {
        var art = theme.Art.First(a => a.Key == theme.TabArt);
        var name = RoomCatalog.TabIcon(theme) + (selected ? "_sel" : "");
        return new(name, TabSize, TabSize, c =>
        {
            if (selected)
            {
                Fit(c, art, TabSize / 2f, TabSize / 2f, TabSize - 12, theme.Category == WordCategory);
                return;
            }
            using var grey = SKColorFilter.CreateColorMatrix(Saturation(0.3f));
            using var layer = new SKPaint { ColorFilter = grey };
            c.SaveLayer(layer);
            Fit(c, art, TabSize / 2f, TabSize / 2f, TabSize - 24, theme.Category == WordCategory);
            c.Restore();
        }, $"tab of {theme.EnumName}");
    }

    private const int WordCategory = 15;

    private static void DrawCell(SKCanvas c, RoomItemRow row)
    {
        var art = row.Art;
        if (!art.IsBackground)
        {
            Fit(c, art, CellSize / 2f, CellSize / 2f, CellSize - 20, row.CategoryId == WordCategory);
            return;
        }
        var frame = RRect(4, 4, CellSize - 8, CellSize - 8, 26);
        var s = (CellSize - 8f) / art.Height;
        c.Save();
        c.ClipPath(frame, SKClipOperation.Intersect, true);
        c.Translate(CellSize / 2f - art.Width * s / 2, 4);
        c.Scale(s);
        art.Draw(c);
        c.Restore();
        Toon.Line(c, frame, UiKit.Soft(Style.Lavender, 0.3f), 4);
    }

    /// <summary>Draws a placed-item picture scaled to fit a square box around a centre; words get the cell tint.</summary>
    public static void Fit(SKCanvas c, RoomArt art, float cx, float cy, float box, bool tint = false)
    {
        var s = Math.Min(1f, Math.Min(box / art.Width, box / art.Height));
        c.Save();
        if (tint)
        {
            using var filter = SKColorFilter.CreateBlendMode(WordCellTint, SKBlendMode.Modulate);
            using var layer = new SKPaint { ColorFilter = filter };
            c.SaveLayer(layer);
        }
        c.Translate(cx - art.Width * s / 2, cy - art.Height * s / 2);
        c.Scale(s);
        art.Draw(c);
        if (tint) c.Restore();
        c.Restore();
    }

    private static float[] Saturation(float s)
    {
        const float r = 0.213f, g = 0.715f, b = 0.072f;
        return
        [
            r + (1 - r) * s, g - g * s, b - b * s, 0, 0,
            r - r * s, g + (1 - g) * s, b - b * s, 0, 0,
            r - r * s, g - g * s, b + (1 - b) * s, 0, 0,
            0, 0, 0, 0.85f, 0,
        ];
    }
}
