using SkiaSharp;

namespace Atelier.ArtGen.Skin;

/// <summary>Path builders for the round, chunky shapes of the house style.</summary>
public static class Shapes
{
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }

    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data) ?? throw new ArgumentException(data);

    public static SKPath Circle(float cx, float cy, float r) =>
        Build(b => b.AddCircle(cx, cy, r, SKPathDirection.Clockwise));

    public static SKPath Oval(float cx, float cy, float rx, float ry) =>
        Build(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise));

    public static SKPath Rect(float x, float y, float w, float h) =>
        Build(b => b.AddRect(new SKRect(x, y, x + w, y + h), SKPathDirection.Clockwise));

    public static SKPath RRect(float x, float y, float w, float h, float r) =>
        Build(b => b.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r, SKPathDirection.Clockwise));

    /// <summary>A rounded rectangle whose corners have their own radii (top-left, top-right, bottom-right, bottom-left).</summary>
    public static SKPath RRect(float x, float y, float w, float h, float tl, float tr, float br, float bl)
    {
        var rr = new SKRoundRect();
        rr.SetRectRadii(new SKRect(x, y, x + w, y + h),
            [new SKPoint(tl, tl), new SKPoint(tr, tr), new SKPoint(br, br), new SKPoint(bl, bl)]);
        return Build(b => b.AddRoundRect(rr, SKPathDirection.Clockwise));
    }

    public static SKPath Poly(params SKPoint[] points) => Build(b => b.AddPoly(points, true));

    public static SKPath Poly(params float[] xy) => Poly(Points(xy));

    public static SKPoint[] Points(params float[] xy)
    {
        var pts = new SKPoint[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++) pts[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        return pts;
    }

    /// <summary>A closed, smooth blob through the given points (Catmull-Rom turned into cubic curves).</summary>
    public static SKPath Blob(params float[] xy)
    {
        var p = Points(xy);
        var n = p.Length;
        return Build(b =>
        {
            b.MoveTo(p[0]);
            for (var i = 0; i < n; i++)
            {
                SKPoint p0 = p[(i - 1 + n) % n], p1 = p[i], p2 = p[(i + 1) % n], p3 = p[(i + 2) % n];
                b.CubicTo(p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6,
                    p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6, p2.X, p2.Y);
            }
            b.Close();
        });
    }

    /// <summary>An open smooth curve through the points, for stroked lines.</summary>
    public static SKPath Curve(params float[] xy)
    {
        var p = Points(xy);
        var n = p.Length;
        return Build(b =>
        {
            b.MoveTo(p[0]);
            for (var i = 0; i < n - 1; i++)
            {
                SKPoint p0 = p[Math.Max(0, i - 1)], p1 = p[i], p2 = p[i + 1], p3 = p[Math.Min(n - 1, i + 2)];
                b.CubicTo(p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6,
                    p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6, p2.X, p2.Y);
            }
        });
    }

    public static SKPath Line(params float[] xy) => Build(b => b.AddPoly(Points(xy), false));

    /// <summary>A star with rounded tips: the points alternate between the outer and the inner radius.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90, bool round = true)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        if (!round) return Poly(xy);
        using var pe = SKPathEffect.CreateCorner(outer * 0.18f);
        using var paint = new SKPaint { PathEffect = pe, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(Poly(xy));
    }

    /// <summary>A plump heart filling the given box.</summary>
    public static SKPath Heart(float cx, float cy, float w, float h)
    {
        float x(float u) => cx + u * w / 2;
        float y(float v) => cy + v * h / 2;
        return Build(b =>
        {
            b.MoveTo(x(0), y(-0.45f));
            b.CubicTo(x(0.15f), y(-1.05f), x(1.05f), y(-1.0f), x(1f), y(-0.3f));
            b.CubicTo(x(0.95f), y(0.25f), x(0.35f), y(0.6f), x(0), y(1f));
            b.CubicTo(x(-0.35f), y(0.6f), x(-0.95f), y(0.25f), x(-1f), y(-0.3f));
            b.CubicTo(x(-1.05f), y(-1.0f), x(-0.15f), y(-1.05f), x(0), y(-0.45f));
            b.Close();
        });
    }

    /// <summary>A fluffy cloud: a flat-bottomed row of overlapping bumps.</summary>
    public static SKPath Cloud(float x, float y, float w, float h)
    {
        var parts = new[]
        {
            RRect(x, y + h * 0.45f, w, h * 0.55f, h * 0.27f),
            Circle(x + w * 0.28f, y + h * 0.55f, h * 0.36f),
            Circle(x + w * 0.52f, y + h * 0.42f, h * 0.42f),
            Circle(x + w * 0.75f, y + h * 0.58f, h * 0.3f),
        };
        return Union(parts);
    }

    /// <summary>A stroked centre line turned into a filled outline (round caps and joins).</summary>
    public static SKPath Thick(SKPath centerLine, float width)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        return paint.GetFillPath(centerLine).Simplify() ?? new SKPath();
    }

    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath();
        foreach (var p in paths) result = result.Op(p, SKPathOp.Union) ?? result;
        return result;
    }

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath();

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Moved(SKPath p, float dx, float dy) => Transformed(p, SKMatrix.CreateTranslation(dx, dy));

    public static SKPath Rotated(SKPath p, float degrees, float px, float py) =>
        Transformed(p, SKMatrix.CreateRotationDegrees(degrees, px, py));

    public static SKPath Scaled(SKPath p, float sx, float sy, float px, float py) =>
        Transformed(p, SKMatrix.CreateScale(sx, sy, px, py));

    public static SKPath Transformed(SKPath p, SKMatrix m)
    {
        var copy = new SKPath(p);
        copy.Transform(in m);
        return copy;
    }

    /// <summary>The shape grown (positive) or shrunk (negative) by a distance.</summary>
    public static SKPath Grown(SKPath p, float by)
    {
        if (by == 0) return new SKPath(p);
        var ring = Thick(p, Math.Abs(by) * 2);
        return by > 0 ? Union(p, ring) : Minus(p, ring);
    }
}
