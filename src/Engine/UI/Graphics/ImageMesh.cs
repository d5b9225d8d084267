/*
 * Turns an image's rectangle, sprite and fill settings into coloured, textured quads. Build picks
 * one path by image type, and each path works out matching rectangles in node space and in texture
 * space, so the two must be cut alike. Sliced and tiled images share one grid of four edges per
 * axis, and tiling falls back to slicing when it can't or shouldn't repeat. Radial fills are
 * handed to RadialFill. No state is kept between calls; quads are only added, so the caller clears
 * the mesh first, as Graphic.FillMesh does.
 */
using System.Numerics;
using Atelier.Engine.Assets;

namespace Atelier.Engine.UI;

/// <summary>Builds an image's triangles for its type: simple, sliced, tiled or filled.</summary>
internal static class ImageMesh
{
    // More tiles than this are drawn stretched instead: a tiny sprite on a huge rectangle.
    private const int MaxTiles = 16384;

    public static void Build(Image image, UIMesh mesh)
    {
        var rect = image.Node.Rect;
        var sprite = image.Sprite;
        var color = image.Color;
        var uv = SpriteUv(sprite);
        switch (image.Type)
        {
            // A sliced image without a border has nothing to keep unstretched, so it drops to the
            // default quad, where PreserveAspect applies and FillCenter doesn't.
            case ImageType.Sliced when sprite != null && image.HasBorder:
                Sliced(mesh, rect, sprite, uv, color, image.FillCenter);
                break;
            case ImageType.Tiled when sprite != null:
                Tiled(mesh, rect, sprite, uv, color, image.FillCenter);
                break;
            case ImageType.Filled:
                Filled(mesh, Fit(image, rect), uv, color, image);
                break;
            default:
                mesh.AddQuad(Fit(image, rect), uv, color);
                break;
        }
    }

    /// <summary>The sprite's part of its texture, in 0..1 with v up.</summary>
    public static Rect SpriteUv(Sprite? sprite)
    {
        if (sprite == null || sprite.Texture.Width <= 0 || sprite.Texture.Height <= 0) return new Rect(0, 0, 1, 1);
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var r = sprite.Rect;
        // Sprite rows count from the top of the texture while v runs up, hence the flip: in a
        // texture 256 high, a sprite at Y 64 and 32 high starts at v = 1 - 96/256 = 0.625.
        return new Rect(r.X / w, 1 - (r.Y + r.Height) / h, r.Width / w, r.Height / h);
    }

    // Keeps the sprite's aspect inside the rectangle, placed by the node's pivot.
    private static Rect Fit(Image image, Rect rect)
    {
        if (!image.PreserveAspect || image.Sprite is not { } sprite || sprite.Rect.Width <= 0 || sprite.Rect.Height <= 0 || rect.Height <= 0) return rect;
        var spriteRatio = sprite.Rect.Width / sprite.Rect.Height;
        var pivot = image.Node.Pivot;
        // A sprite wider in proportion than the rectangle keeps the full width and loses height. A
        // 200x100 sprite in a 100x100 rectangle becomes 100x50, raised by 25 with a pivot Y of
        // 0.5.
        if (spriteRatio > rect.Width / rect.Height)
        {
            var h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        var w = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }

    private static void Filled(UIMesh mesh, Rect rect, Rect uv, Color color, Image image)
    {
        var amount = image.FillAmount;
        if (amount <= 0) return;
        // Past this point the amount lies strictly between 0 and 1, so neither the linear cut nor
        // RadialFill meets an empty or full shape.
        if (amount >= 1)
        {
            mesh.AddQuad(rect, uv, color);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                var axis = image.FillMethod == FillMethod.Horizontal ? 0 : 1;
                var fromEnd = image.FillOrigin == 1;
                // Cutting position and texture by the same fraction from the same end uncovers the
                // sprite instead of squeezing it.
                mesh.AddQuad(Part(rect, axis, amount, fromEnd), Part(uv, axis, amount, fromEnd), color);
                break;
            default:
                RadialFill.Add(mesh, rect, uv, color, image.FillMethod, image.FillOrigin, amount, image.FillClockwise);
                break;
        }
    }

    /// <summary>
    /// Keeps a fraction of the rectangle along one axis (0 is x, otherwise y). With width 200,
    /// amount 0.25 and fromEnd, the result is the last 50 units.
    /// </summary>
    private static Rect Part(Rect r, int axis, float amount, bool fromEnd)
    {
        if (axis == 0)
        {
            var w = r.Width * amount;
            return new Rect(fromEnd ? r.XMax - w : r.X, r.Y, w, r.Height);
        }
        var h = r.Height * amount;
        return new Rect(r.X, fromEnd ? r.YMax - h : r.Y, r.Width, h);
    }

    // Border widths in local units, shrunk together when the rectangle is smaller than both borders.
    private static Vector4 Borders(Sprite sprite, Rect rect)
    {
        var b = sprite.Border;
        var horizontal = b.X + b.Z;
        // Scaling both sides by one factor keeps their proportion: borders of 20 and 20 in a width
        // of 30 become 15 each, leaving a middle of zero width rather than crossed edges.
        if (horizontal > 0 && rect.Width < horizontal)
        {
            b.X *= rect.Width / horizontal;
            b.Z *= rect.Width / horizontal;
        }
        var vertical = b.Y + b.W;
        if (vertical > 0 && rect.Height < vertical)
        {
            b.Y *= rect.Height / vertical;
            b.W *= rect.Height / vertical;
        }
        return b;
    }

    // Column and row edges of the nine parts, in position and in texture space.
    private static (float[] X, float[] Y, float[] U, float[] V) Grid(Rect rect, Sprite sprite, Rect uv)
    {
        var b = Borders(sprite, rect);
        var s = sprite.Border;
        var du = uv.Width / MathF.Max(sprite.Rect.Width, 1e-6f);
        var dv = uv.Height / MathF.Max(sprite.Rect.Height, 1e-6f);
        // Positions use the shrunk borders but texture edges use the sprite's full ones, so a
        // squashed corner still shows all of its border art.
        return (
            [rect.XMin, rect.XMin + b.X, rect.XMax - b.Z, rect.XMax],
            [rect.YMin, rect.YMin + b.Y, rect.YMax - b.W, rect.YMax],
            [uv.XMin, uv.XMin + s.X * du, uv.XMax - s.Z * du, uv.XMax],
            [uv.YMin, uv.YMin + s.Y * dv, uv.YMax - s.W * dv, uv.YMax]);
    }

    private static void Sliced(UIMesh mesh, Rect rect, Sprite sprite, Rect uv, Color color, bool fillCenter)
    {
        var (x, y, u, v) = Grid(rect, sprite, uv);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                mesh.AddQuad(Rect.FromMinMax(new Vector2(x[i], y[j]), new Vector2(x[i + 1], y[j + 1])),
                             Rect.FromMinMax(new Vector2(u[i], v[j]), new Vector2(u[i + 1], v[j + 1])), color);
            }
    }

    // Like sliced, but the middle column and row repeat the sprite's middle at its own size, from the
    // bottom-left; the last tile of a run is cut short.
    private static void Tiled(UIMesh mesh, Rect rect, Sprite sprite, Rect uv, Color color, bool fillCenter)
    {
        var (x, y, u, v) = Grid(rect, sprite, uv);
        var b = sprite.Border;
        var tileW = sprite.Rect.Width - b.X - b.Z;
        var tileH = sprite.Rect.Height - b.Y - b.W;
        // The estimate covers the middle cell only. A 1x1 middle over 200x100 units would need
        // 20000 tiles, above the limit, so it is stretched; a sprite whose borders leave no middle
        // has nothing to repeat.
        if (tileW <= 0 || tileH <= 0 || (x[2] - x[1]) / tileW * ((y[2] - y[1]) / tileH) > MaxTiles)
        {
            Sliced(mesh, rect, sprite, uv, color, fillCenter);
            return;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                // A tile size of 0 keeps a span whole, so corners stay single, edges repeat along
                // their length only, and the centre repeats both ways.
                foreach (var (x0, x1, u0, u1) in Runs(x[i], x[i + 1], u[i], u[i + 1], i == 1 ? tileW : 0))
                    foreach (var (y0, y1, v0, v1) in Runs(y[j], y[j + 1], v[j], v[j + 1], j == 1 ? tileH : 0))
                        mesh.AddQuad(Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)),
                                     Rect.FromMinMax(new Vector2(u0, v0), new Vector2(u1, v1)), color);
            }
    }

    // Splits a span into tiles of a size (none: one piece), each with its part of the texture span.
    private static IEnumerable<(float From, float To, float TexFrom, float TexTo)> Runs(float from, float to, float texFrom, float texTo, float tile)
    {
        if (tile <= 0)
        {
            yield return (from, to, texFrom, texTo);
            yield break;
        }
        // The small tolerance keeps rounding in the repeated addition from leaving a sliver of a
        // tile at the end. An empty span yields no tiles.
        for (var p = from; p < to - 1e-4f; p += tile)
        {
            var end = MathF.Min(p + tile, to);
            // The texture is cut in step with the tile: a span of 25 with tiles of 10 gives 10, 10
            // and 5, the last using half of the texture span.
            yield return (p, end, texFrom, texFrom + (texTo - texFrom) * ((end - p) / tile));
        }
    }
}
