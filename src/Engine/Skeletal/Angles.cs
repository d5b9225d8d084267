namespace Atelier.Engine.Skeletal;

internal static class Angles
{
    /// <summary>The turn from one angle to another the short way, in [-180, 180]; an exact half turn keeps its sign.</summary>
    public static float ShortDelta(float from, float to)
    {
        var d = (to - from) % 360;
        if (d > 180) d -= 360;
        else if (d < -180) d += 360;
        return d;
    }
}
