using System.Numerics;
using Atelier.Engine;

namespace Atelier;

/// <summary>The spotlights' measures, in the spotlight picture's own space (where its material places the opening).</summary>
public static class SpotlightMath
{
    /// <summary>The target's world corners (bottom-left, top-left, top-right, bottom-right) in the picture's space.</summary>
    public static Vector2[] LocalCorners(Node picture, Node target)
    {
        var c = target.GetWorldCorners();
        for (var i = 0; i < c.Length; i++) c[i] = picture.InverseTransformPoint(c[i]);
        return c;
    }

    /// <summary>The middle of the target's rectangle in the picture's space.</summary>
    public static Vector2 Centre(Node picture, Node target)
    {
        var c = LocalCorners(picture, target);
        return new Vector2(c[0].X + (c[3].X - c[0].X) / 2, c[0].Y + (c[1].Y - c[0].Y) / 2);
    }

    /// <summary>The corners of the picture's canvas (the whole screen) in the picture's space.</summary>
    public static Vector2[] ScreenCorners(Node picture)
    {
        var root = picture;
        while (root.Parent != null) root = root.Parent;
        return LocalCorners(picture, root);
    }
}
