using Atelier.Engine.Assets;
using Atelier.Engine.Skeletal;
using SkiaSharp;
using G = Atelier.ArtGen.Doll.DollGeometry;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// Turns pictures drawn in art space into a part: each picture is rendered, trimmed to what it covers, packed on
/// one atlas page, and placed on its slot's bone at the offset it was drawn at.
/// </summary>
public static class PartBaker
{
    private const int Pad = 2;

    /// <summary>
    /// Bakes a part whose slots are those its pictures fill, each showing its picture in the set-up pose; the base
    /// skeleton passes every slot, its own set-up attachments and its animations.
    /// </summary>
    public static BakedPart Bake(string group, IReadOnlyList<Picture> pictures, IEnumerable<string>? slots = null,
        Func<string, string?>? setup = null, Dictionary<string, SkeletonFile.Animation>? animations = null)
    {
        var cuts = pictures.Select(Cut).ToList();
        var scale = 1f;
        var packed = AtlasPacker.Pack(cuts.Select(c => c.Image.Info.Size).ToList());
        while (packed == null)
        {
            // Too big for one page: store the pictures smaller; the attachments keep their drawn size.
            scale *= 0.9f;
            packed = AtlasPacker.Pack(cuts.Select(c => Scaled(c.Image.Info.Size, scale)).ToList());
        }
        var (width, height, places) = packed.Value;
        var page = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var atlas = new AtlasFile { Page = BakedPart.AtlasAsset };
        var skin = new SkeletonFile.Skin();
        using (var canvas = new SKCanvas(page))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true };
            for (var i = 0; i < cuts.Count; i++)
            {
                var (picture, image, rect) = cuts[i];
                var size = Scaled(image.Info.Size, scale);
                var at = places[i];
                using (var img = SKImage.FromBitmap(image))
                    canvas.DrawImage(img, new SKRect(at.X, at.Y, at.X + size.Width, at.Y + size.Height),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
                atlas.Regions[picture.Attachment] = [at.X, at.Y, size.Width, size.Height];
                var centre = G.ToWorld(new SKPoint(rect.MidX, rect.MidY));
                var pivot = G.ToWorld(Rig.PivotOf(Rig.BoneOf(picture.Slot)));
                if (!skin.Attachments.TryGetValue(picture.Slot, out var bySlot))
                    skin.Attachments[picture.Slot] = bySlot = new Dictionary<string, SkeletonFile.Attachment>();
                bySlot[picture.Attachment] = new SkeletonFile.Attachment
                {
                    X = Rig.Round(centre.X - pivot.X), Y = Rig.Round(centre.Y - pivot.Y),
                    Width = rect.Width, Height = rect.Height,
                };
                image.Dispose();
            }
        }
        var firstBySlot = pictures.GroupBy(p => p.Slot).ToDictionary(g => g.Key, g => g.First().Attachment);
        var skeleton = new SkeletonFile
        {
            Info = new SkeletonFile.Header { Name = group, Width = G.Canvas, Height = G.Canvas, Atlas = BakedPart.AtlasAsset },
            Bones = Rig.Bones(),
            Slots = Rig.Slots(slots ?? firstBySlot.Keys, setup ?? (s => firstBySlot[s])),
            Skins = [skin],
            Animations = animations ?? new(),
        };
        var lends = skeleton.Slots.Where(s => firstBySlot.ContainsKey(s.Name)).Select(s => (s.Name, firstBySlot[s.Name])).ToList();
        return new BakedPart { Group = group, Skeleton = skeleton, Atlas = atlas, Page = page, Lends = lends };
    }

    private static SKSizeI Scaled(SKSizeI s, float scale) =>
        scale >= 1 ? s : new SKSizeI(Math.Max(1, (int)MathF.Ceiling(s.Width * scale)), Math.Max(1, (int)MathF.Ceiling(s.Height * scale)));

    /// <summary>Renders a picture and cuts it to its covered pixels plus a small margin.</summary>
    private static (Picture Picture, SKBitmap Image, SKRectI Rect) Cut(Picture picture)
    {
        using var full = Render(picture.Draw);
        var rect = Covered(full);
        if (rect.IsEmpty) throw new InvalidOperationException($"picture {picture.Attachment} draws nothing");
        rect = SKRectI.Intersect(SKRectI.Inflate(rect, Pad, Pad), new SKRectI(0, 0, G.Canvas, G.Canvas));
        return (picture, Crop(full, rect), rect);
    }

    /// <summary>A copy of part of a picture.</summary>
    public static SKBitmap Crop(SKBitmap full, SKRectI rect)
    {
        using var view = new SKBitmap();
        if (!full.ExtractSubset(view, rect)) throw new InvalidOperationException("cannot cut " + rect);
        return view.Copy();
    }

    public static SKBitmap Render(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(G.Canvas, G.Canvas, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }

    /// <summary>The smallest rectangle holding every pixel that is not fully transparent.</summary>
    public static SKRectI Covered(SKBitmap bitmap)
    {
        var px = bitmap.GetPixelSpan();
        int w = bitmap.Width, h = bitmap.Height, stride = bitmap.RowBytes;
        int left = w, top = h, right = -1, bottom = -1;
        for (var y = 0; y < h; y++)
        {
            var row = px.Slice(y * stride, w * 4);
            for (var x = 0; x < w; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                top = Math.Min(top, y);
                bottom = y;
            }
        }
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
