namespace Atelier;

/// <summary>One colour variant of a capsule prize.</summary>
public class GachaGroup
{
    /// <summary>Swatch colour, hexadecimal without "#".</summary>
    public string iconColor = "";

    /// <summary>The dress id of this variant: what a draw grants.</summary>
    public int skeletonID;
}
