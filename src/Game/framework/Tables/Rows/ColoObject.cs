using QV;

namespace Atelier;

/// <summary>A row of "Table/total_color".</summary>
public class ColoObject : JsonBase
{
    /// <summary>Palette: 0 is listed as a swatch.</summary>
    public int type;

    /// <summary>Hexadecimal colour without "#".</summary>
    public string colorLabel = "";
}
