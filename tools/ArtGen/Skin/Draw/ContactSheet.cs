/*
 * Collects section titles and pictures in one list, whose order is the reading order of the sheet,
 * and draws them into a single PNG. Render has Layout place every item first, because the sheet's
 * height is known only after the last row. The copied bitmaps live until Dispose, so Render has to
 * come before it.
 */
using SkiaSharp;

namespace Atelier.ArtGen.Skin;

/// <summary>
/// A contact sheet: pictures at their own size (never scaled) on a light checkerboard, each with its name, in
/// titled sections. Labels use the machine's default font; sheets are for looking, not shipped with the game.
/// </summary>
public sealed class ContactSheet(int width, string title) : IDisposable
{
    private const int Pad = 14, LabelHeight = 20, TitleHeight = 44;
    /// <summary>
    /// A null Bitmap marks a section title and is the only thing Render and Layout test; Section is
    /// set just for those entries.
    /// </summary>
    private readonly List<(string? Section, string Label, SKBitmap? Bitmap)> _items = [];

    public void Section(string name) => _items.Add((name, "", null));

    /// <summary>Adds a copy of the picture (the caller keeps ownership of its own).</summary>
    public void Add(string label, Pic pic) => _items.Add((null, label, pic.Bitmap.Copy()));

    public byte[] Render()
    {
        using var face = LabelFace();
        using var font = new SKFont(face, 13);
        using var titleFont = new SKFont(face, 26);
        var placed = Layout(font, out var height);
        using var sheet = new Pic(width, height);
        var c = sheet.Canvas;
        c.Clear(Style.Paper);
        using var ink = Style.Fill(Style.Ink);
        c.DrawText(title, Pad, 32, SKTextAlign.Left, titleFont, ink);
        using var checkA = Style.Fill(SKColor.Parse("#EEE9F2"));
        using var checkB = Style.Fill(SKColor.Parse("#F8F5FA"));
        foreach (var (item, x, y) in placed)
        {
            if (item.Bitmap == null)
            {
                c.DrawText(item.Section!, x, y + 24, SKTextAlign.Left, titleFont, ink);
                continue;
            }
            var b = item.Bitmap;
            c.Save();
            // The squares are drawn whole in steps of 12, so the clip trims the last ones: a
            // picture 30 wide gets columns at 0, 12 and 24, and the third would reach 36.
            c.ClipRect(new SKRect(x, y, x + b.Width, y + b.Height));
            for (var cy = 0; cy < b.Height; cy += 12)
                for (var cx = 0; cx < b.Width; cx += 12)
                    c.DrawRect(x + cx, y + cy, 12, 12, (cx / 12 + cy / 12) % 2 == 0 ? checkA : checkB);
            c.Restore();
            c.DrawBitmap(b, x, y, new SKSamplingOptions(SKFilterMode.Nearest), null);
            c.DrawText(item.Label, x, y + b.Height + 15, SKTextAlign.Left, font, ink);
        }
        return sheet.ToPng();
    }

    private static SKTypeface LabelFace() =>
        File.Exists(LabelFontFile) ? SKTypeface.FromFile(LabelFontFile) ?? SKTypeface.Default : SKTypeface.Default;

    private const string LabelFontFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private List<((string? Section, string Label, SKBitmap? Bitmap) Item, int X, int Y)> Layout(SKFont font, out int height)
    {
        var placed = new List<((string?, string, SKBitmap?), int, int)>();
        int x = Pad, y = TitleHeight + Pad, rowHeight = 0;
        foreach (var item in _items)
        {
            if (item.Bitmap == null)
            {
                // Closes the open row first; with no row open, as at the start or after another
                // title, nothing is added.
                y += rowHeight + (rowHeight > 0 ? Pad : 0);
                placed.Add((item, Pad, y));
                y += 36;
                x = Pad;
                rowHeight = 0;
                continue;
            }
            var w = Math.Max(item.Bitmap.Width, (int)font.MeasureText(item.Label) + 4);
            // On a sheet 400 wide, a second picture of 200 would run from 228 to 428, past 386,
            // and so wraps. The test x > Pad keeps an item wider than the sheet from leaving an
            // empty row before it.
            if (x + w > width - Pad && x > Pad)
            {
                x = Pad;
                y += rowHeight + Pad;
                rowHeight = 0;
            }
            placed.Add((item, x, y));
            x += w + Pad;
            rowHeight = Math.Max(rowHeight, item.Bitmap.Height + LabelHeight);
        }
        // Adds the last row, which no wrap has closed; an empty sheet comes to 58 + 0 + 14 = 72.
        height = y + rowHeight + Pad;
        return placed;
    }

    public void Dispose()
    {
        foreach (var item in _items) item.Bitmap?.Dispose();
    }
}
