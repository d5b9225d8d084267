using Atelier.Engine;

namespace Atelier;

/// <summary>Hue, saturation and value (each 0 to 1) of the standard HSV model, to and from opaque RGB colours.</summary>
public static class HsvColor
{
    /// <summary>The hue (0 up to 1), saturation and value of a colour; a grey has hue 0 and saturation 0.</summary>
    public static (float H, float S, float V) FromColor(Color colour)
    {
        var max = MathF.Max(colour.R, MathF.Max(colour.G, colour.B));
        var min = MathF.Min(colour.R, MathF.Min(colour.G, colour.B));
        var delta = max - min;
        var s = max <= 0 ? 0 : delta / max;
        if (delta <= 0) return (0, s, max);
        float sector;
        if (max == colour.R) sector = (colour.G - colour.B) / delta;
        else if (max == colour.G) sector = 2 + (colour.B - colour.R) / delta;
        else sector = 4 + (colour.R - colour.G) / delta;
        var h = sector / 6;
        if (h < 0) h += 1;
        return (h, s, max);
    }

    /// <summary>The opaque colour of a hue, saturation and value; a hue of 1 is the hue of 0.</summary>
    public static Color ToColor(float h, float s, float v)
    {
        h = Math.Clamp(h, 0, 1);
        s = Math.Clamp(s, 0, 1);
        v = Math.Clamp(v, 0, 1);
        if (s <= 0) return new Color(v, v, v);
        var scaled = h * 6;
        var sector = (int)MathF.Floor(scaled) % 6;
        var f = scaled - MathF.Floor(scaled);
        var p = v * (1 - s);
        var q = v * (1 - s * f);
        var t = v * (1 - s * (1 - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
