using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>Path builders for round, soft shapes.</summary>
public static class Shapes
{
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

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        return Build(p => p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise));
    }

    public static SKPath Circle(SKPoint c, float r) => Ellipse(c.X, c.Y, r, r);

    public static SKPath Round(SKRect r, float radius)
    {
        return Build(p => p.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise));
    }

    /// <summary>A heart whose point is at the bottom.</summary>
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

    /// <summary>A soft five-pointed star.</summary>
    public static SKPath Star(float cx, float cy, float r, float inner = 0.48f, int points = 5)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i < points * 2; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : r * inner;
            pts.Add(new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr));
        }
        return Poly(pts.ToArray());
    }

    public static SKPath Poly(params SKPoint[] pts) => Build(p => p.AddPoly(pts, true));

    public static SKPath Open(params SKPoint[] pts) => Build(p => p.AddPoly(pts, false));

    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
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

    /// <summary>The area covered by any of the paths, whatever their windings.</summary>
    public static SKPath Union(params SKPath[] paths)
    {
        var all = paths[0];
        foreach (var p in paths.Skip(1)) all = all.Op(p, SKPathOp.Union) ?? all;
        return all;
    }

    /// <summary>The area of a minus b.</summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;

    /// <summary>The area of both a and b.</summary>
    public static SKPath Both(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? a;

    public static SKPath Mirrored(SKPath path)
    {
        return Transformed(path, SKMatrix.CreateScale(-1, 1, DollGeometry.MidX, 0));
    }

    public static SKPath Moved(SKPath path, float dx, float dy)
    {
        return Transformed(path, SKMatrix.CreateTranslation(dx, dy));
    }

    public static SKPath Transformed(SKPath path, SKMatrix m) => Build(b => b.AddPath(path, in m, SKPathAddMode.Append));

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
