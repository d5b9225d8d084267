using QV;

namespace Atelier;

/// <summary>A row of "Table/christmasSet": one sock of the calendar (ID = sock index + 1).</summary>
public class ChristmasSetTable : JsonBase
{
    /// <summary>Day number reported when a reward of this sock is claimed.</summary>
    public int dayId;

    /// <summary>Dress ids of the free reward.</summary>
    public int[] freeId = [];

    /// <summary>Dress ids of the advertisement reward.</summary>
    public int[] rewardId = [];
}
