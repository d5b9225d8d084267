using SkiaSharp;
using G = Atelier.ArtGen.Doll.DollGeometry;

namespace Atelier.ArtGen.Doll;

/// <summary>Draws a posed outfit: every slot's region placed on its bone, tinted like the game tints it.</summary>
public static class DollPainter
{
    private static readonly HashSet<string> BodySlots = Rig.BodySlots.ToHashSet();

    /// <summary>The matrix that puts skeleton space on art space (feet at y 740), scaled about that point.</summary>
    public static SKMatrix ArtSpace(float scale = 1, float x = G.MidX, float y = G.GroundY) =>
        new(scale, 0, x, 0, -scale, y, 0, 0, 1);

    public static void Draw(SKCanvas canvas, Outfit outfit, SkeletonPose pose, SKMatrix toCanvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        foreach (var slot in outfit.Body.Skeleton.Slots)
        {
            if (outfit.Shown(slot.Name, pose) is not var (a, source, region)) continue;
            if (!source.Atlas.Regions.TryGetValue(region, out var r)) continue;
            var m = toCanvas.PreConcat(pose.World[slot.Bone])
                .PreConcat(SKMatrix.CreateTranslation(a.X, a.Y))
                .PreConcat(SKMatrix.CreateRotationDegrees(a.Rotation))
                .PreConcat(SKMatrix.CreateScale(a.ScaleX, -a.ScaleY));
            var tint = slot.Name is "hair" or "bangs" ? outfit.Hair : BodySlots.Contains(slot.Name) ? outfit.Skin : SKColors.White;
            paint.ColorFilter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            canvas.Save();
            canvas.SetMatrix(canvas.TotalMatrix.PreConcat(m));
            using var image = SKImage.FromBitmap(source.Page);
            canvas.DrawImage(image, new SKRect(r[0], r[1], r[0] + r[2], r[1] + r[3]),
                new SKRect(-a.Width / 2, -a.Height / 2, a.Width / 2, a.Height / 2), sampling, paint);
            canvas.Restore();
        }
    }

    /// <summary>Renders the outfit in art space at 1x and returns the picture cut to what it covers (null when empty).</summary>
    public static SKBitmap? RenderCut(Outfit outfit, SkeletonPose pose)
    {
        using var full = PartBaker.Render(c => Draw(c, outfit, pose, ArtSpace()));
        var rect = PartBaker.Covered(full);
        if (rect.IsEmpty) return null;
        return PartBaker.Crop(full, rect);
    }
}
