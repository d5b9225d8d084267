using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// The part of a rectangle swept by a radial fill. The sweep is measured in the rectangle's own 0..1
/// space, so a fill of 1/8 on a 360° fill from the bottom reaches exactly the bottom corner.
/// </summary>
internal static class RadialFill
{
    public static void Add(UIMesh mesh, Rect position, Rect uv, Color color, FillMethod method, int origin, float amount, bool clockwise)
    {
        var (pivot, start, span) = Sector(method, origin);
        var sweep = amount * span;
        // Math angles, counter-clockwise; clockwise fills end at the start direction.
        var low = clockwise ? start - sweep : start - span;
        var pieces = System.Math.Max(1, (int)MathF.Ceiling(sweep / 90f - 1e-4f));
        var step = sweep / pieces;
        var polygon = new List<Vector2>(8);
        for (var k = 0; k < pieces; k++)
        {
            var a0 = low + k * step;
            Wedge(pivot, a0, a0 + step, polygon);
            if (polygon.Count < 3) continue;
            var first = -1;
            for (var i = 0; i < polygon.Count; i++)
            {
                var p = polygon[i];
                var index = mesh.AddVertex(
                    new Vector2(position.X + p.X * position.Width, position.Y + p.Y * position.Height),
                    new Vector2(uv.X + p.X * uv.Width, uv.Y + p.Y * uv.Height),
                    color);
                if (first < 0) first = index;
                else if (i >= 2) mesh.AddTriangle(first, index - 1, index);
            }
        }
    }

    // Pivot in 0..1, the start direction (degrees) and the angle a full fill covers.
    private static (Vector2 Pivot, float Start, float Span) Sector(FillMethod method, int origin)
    {
        origin = ((origin % 4) + 4) % 4;
        return method switch
        {
            FillMethod.Radial90 => origin switch
            {
                0 => (new Vector2(0, 0), 90f, 90f),
                1 => (new Vector2(0, 1), 0f, 90f),
                2 => (new Vector2(1, 1), 270f, 90f),
                _ => (new Vector2(1, 0), 180f, 90f),
            },
            FillMethod.Radial180 => origin switch
            {
                0 => (new Vector2(0.5f, 0), 180f, 180f),
                1 => (new Vector2(0, 0.5f), 90f, 180f),
                2 => (new Vector2(0.5f, 1), 0f, 180f),
                _ => (new Vector2(1, 0.5f), 270f, 180f),
            },
            _ => origin switch
            {
                0 => (new Vector2(0.5f, 0.5f), 270f, 360f),
                1 => (new Vector2(0.5f, 0.5f), 0f, 360f),
                2 => (new Vector2(0.5f, 0.5f), 90f, 360f),
                _ => (new Vector2(0.5f, 0.5f), 180f, 360f),
            },
        };
    }

    // The unit square cut to the wedge between two directions (at most 180° apart): left of the
    // first ray, right of the second.
    private static void Wedge(Vector2 pivot, float fromDegrees, float toDegrees, List<Vector2> polygon)
    {
        polygon.Clear();
        polygon.Add(new Vector2(0, 0));
        polygon.Add(new Vector2(1, 0));
        polygon.Add(new Vector2(1, 1));
        polygon.Add(new Vector2(0, 1));
        Clip(polygon, pivot, Direction(fromDegrees), 1);
        Clip(polygon, pivot, Direction(toDegrees), -1);
    }

    private static Vector2 Direction(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    private static float Side(Vector2 pivot, Vector2 direction, Vector2 p, float sign) =>
        sign * (direction.X * (p.Y - pivot.Y) - direction.Y * (p.X - pivot.X));

    // Keeps the part of a convex polygon where Side >= 0.
    private static void Clip(List<Vector2> polygon, Vector2 pivot, Vector2 direction, float sign)
    {
        if (polygon.Count == 0) return;
        var input = polygon.ToArray();
        polygon.Clear();
        for (var i = 0; i < input.Length; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % input.Length];
            var sa = Side(pivot, direction, a, sign);
            var sb = Side(pivot, direction, b, sign);
            if (sa >= 0) polygon.Add(a);
            if ((sa >= 0) != (sb >= 0)) polygon.Add(Vector2.Lerp(a, b, sa / (sa - sb)));
        }
    }
}
