using QV;

namespace Atelier;

/// <summary>A row of "Table/deploy_gacha": one capsule prize, keyed by its dress id.</summary>
public class GachaTable : JsonBase
{
    /// <summary>The colour variants in display order, or none.</summary>
    public GachaGroup[]? group;

    /// <summary>Relative draw weight.</summary>
    public int percentGacha;

    public bool hasColor;
    public bool isRare;
}
