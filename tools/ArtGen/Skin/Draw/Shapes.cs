using SkiaSharp;

namespace Atelier.ArtGen.Skin;

/// <summary>Path builders for the round, soft shapes of the house style: the skin, the rooms and the wardrobe.</summary>
public static class Shapes
{
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }

    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data) ?? throw new ArgumentException(data);

    public static SKPath Circle(float cx, float cy, float r) =>
        Build(b => b.AddCircle(cx, cy, r, SKPathDirection.Clockwise));

    public static SKPath Circle(SKPoint c, float r) => Circle(c.X, c.Y, r);

    public static SKPath Oval(float cx, float cy, float rx, float ry) =>
        Build(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise));

    public static SKPath Rect(float x, float y, float w, float h) =>
        Build(b => b.AddRect(new SKRect(x, y, x + w, y + h), SKPathDirection.Clockwise));

    public static SKPath RRect(float x, float y, float w, float h, float r) => RRect(new SKRect(x, y, x + w, y + h), r);

    public static SKPath RRect(SKRect rect, float r) => Build(b => b.AddRoundRect(rect, r, r, SKPathDirection.Clockwise));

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

    /// <summary>A smooth curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed = true, float tension = 1f)
    {
        int n = pts.Count;
        SKPoint P(int i) => closed ? pts[((i % n) + n) % n] : pts[Math.Clamp(i, 0, n - 1)];
        return Build(path =>
        {
            if (n < 2) return;
            path.MoveTo(pts[0]);
            var segments = closed ? n : n - 1;
            for (var i = 0; i < segments; i++)
            {
                SKPoint p0 = P(i - 1), p1 = P(i), p2 = P(i + 1), p3 = P(i + 2);
                var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6 * tension, p1.Y + (p2.Y - p0.Y) / 6 * tension);
                var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6 * tension, p2.Y - (p3.Y - p1.Y) / 6 * tension);
                path.CubicTo(c1, c2, p2);
            }
            if (closed) path.Close();
        });
    }

    /// <summary>A closed, smooth blob through the given points (x, y, x, y, …).</summary>
    public static SKPath Blob(params float[] xy) => Smooth(Points(xy));

    /// <summary>An open smooth curve through the points (x, y, x, y, …), for stroked lines.</summary>
    public static SKPath Curve(params float[] xy) => Smooth(Points(xy), closed: false);

    /// <summary>
    /// A shape symmetric about x = <paramref name="midX"/>: the points run down one side, from the top to the bottom;
    /// the other side is their mirror. Points on the axis are not doubled.
    /// </summary>
    public static SKPath Symmetric(float midX, params SKPoint[] side)
    {
        var all = new List<SKPoint>(side);
        for (var i = side.Length - 1; i >= 0; i--)
            if (MathF.Abs(side[i].X - midX) > 0.01f) all.Add(new SKPoint(2 * midX - side[i].X, side[i].Y));
        return Smooth(all);
    }

    public static SKPath Line(params float[] xy) => Line(Points(xy));

    public static SKPath Line(params SKPoint[] pts) => Build(b => b.AddPoly(pts, false));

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

    /// <summary>A star with sharp tips whose inner radius is <paramref name="innerShare"/> of the outer one.</summary>
    public static SKPath SharpStar(float cx, float cy, float r, float innerShare = 0.48f, int points = 5) =>
        Star(cx, cy, r, r * innerShare, points, round: false);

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

    /// <summary>A heart about <paramref name="size"/> across whose point is at the bottom (the wardrobe's hearts).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2;
        return Build(p =>
        {
            p.MoveTo(cx, cy + s);
            p.CubicTo(cx - s * 1.6f, cy - s * 0.1f, cx - s * 0.9f, cy - s * 1.3f, cx, cy - s * 0.45f);
            p.CubicTo(cx + s * 0.9f, cy - s * 1.3f, cx + s * 1.6f, cy - s * 0.1f, cx, cy + s);
            p.Close();
        });
    }

    /// <summary>A tapered capsule from a (radius ra) to b (radius rb): limbs, sleeves, tails.</summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float ra, float rb)
    {
        var d = Normal(a, b);
        return Union(Circle(a, ra), Circle(b, rb), Poly(
            new SKPoint(a.X + d.X * ra, a.Y + d.Y * ra), new SKPoint(b.X + d.X * rb, b.Y + d.Y * rb),
            new SKPoint(b.X - d.X * rb, b.Y - d.Y * rb), new SKPoint(a.X - d.X * ra, a.Y - d.Y * ra)));
    }

    /// <summary>
    /// The outline of <see cref="Capsule"/> without its round end at a, so a limb drawn over the joint above it
    /// joins smoothly instead of showing a seam.
    /// </summary>
    public static SKPath CapsuleLine(SKPoint a, SKPoint b, float ra, float rb)
    {
        var n = Normal(a, b);
        var start = MathF.Atan2(n.Y, n.X) * 180 / MathF.PI;
        return Build(p =>
        {
            p.MoveTo(a.X + n.X * ra, a.Y + n.Y * ra);
            p.LineTo(b.X + n.X * rb, b.Y + n.Y * rb);
            p.ArcTo(new SKRect(b.X - rb, b.Y - rb, b.X + rb, b.Y + rb), start, -180, false);
            p.LineTo(a.X - n.X * ra, a.Y - n.Y * ra);
        });
    }

    /// <summary>A tube from a to b with flat ends, widths given as half-widths: sleeves and trouser legs.</summary>
    public static SKPath Tube(SKPoint a, SKPoint b, float ha, float hb, float flare = 0)
    {
        var d = Normal(a, b);
        var dir = new SKPoint(b.X - a.X, b.Y - a.Y);
        var len = MathF.Max(0.001f, MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y));
        var u = new SKPoint(dir.X / len, dir.Y / len);
        return Build(p =>
        {
            p.MoveTo(a.X + d.X * ha, a.Y + d.Y * ha);
            p.LineTo(b.X + d.X * (hb + flare), b.Y + d.Y * (hb + flare));
            p.QuadTo(b.X + u.X * 6, b.Y + u.Y * 6, b.X - d.X * (hb + flare), b.Y - d.Y * (hb + flare));
            p.LineTo(a.X - d.X * ha, a.Y - d.Y * ha);
            p.QuadTo(a.X - u.X * 8, a.Y - u.Y * 8, a.X + d.X * ha, a.Y + d.Y * ha);
            p.Close();
        });
    }

    /// <summary>A row of half-circles along a line: frills, scalloped hems, lace.</summary>
    public static SKPath Scallops(SKPoint from, SKPoint to, int count, float depth)
    {
        var dx = (to.X - from.X) / count;
        var dy = (to.Y - from.Y) / count;
        return Build(p =>
        {
            p.MoveTo(from);
            for (var i = 0; i < count; i++)
            {
                var a = new SKPoint(from.X + dx * i, from.Y + dy * i);
                var b = new SKPoint(a.X + dx, a.Y + dy);
                var mid = new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2 + depth * 1.3f);
                p.QuadTo(mid, b);
            }
            p.LineTo(to.X, to.Y - depth * 0.6f);
            p.LineTo(from.X, from.Y - depth * 0.6f);
            p.Close();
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

    /// <summary>The area covered by any of the paths, whatever their windings.</summary>
    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath();
        foreach (var p in paths) result = result.Op(p, SKPathOp.Union) ?? result;
        return result;
    }

    /// <summary>The area of a minus b.</summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath();

    /// <summary>The area of both a and b.</summary>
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

    /// <summary>The unit normal of the line a→b (pointing to its left in art space).</summary>
    public static SKPoint Normal(SKPoint a, SKPoint b)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var len = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
        return new SKPoint(-dy / len, dx / len);
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
