using System.Globalization;
using Atelier.Engine;

namespace Atelier;

/// <summary>
/// The capsule machine's data: its prize rows by dress id, in the order of the table's lines, and the prize tiles of
/// the machine while it is open.
/// </summary>
public class GachaData : SingleTon<GachaData>
{
    /// <summary>Filled from "Table/deploy_gacha" at start-up; the weighted draw walks it in this order.</summary>
    public Dictionary<int, GachaTable> GachaTable = new();

    /// <summary>The tile selected in the prize list; none when the machine sets up.</summary>
    public GachaDressItem? currentSelect;

    /// <summary>The open machine's prize tiles by prize id, in table order; emptied when the machine goes.</summary>
    public Dictionary<int, GachaDressItem> GachaDressItemesDic = new();

    /// <summary>
    /// Reports, once the prize table has loaded, every fixed first prize that it lacks; the draw that would give one
    /// picks by weight instead.
    /// </summary>
    public void CheckFixedPrizes()
    {
        // A missing global value is reported by the draw that reads it.
        if (GachaTable.Count == 0 || GlobalValues.Pieces(GachaDraw.FixedRewardsKey) is not { } fixedIds) return;
        for (var n = 0; n < GachaDraw.FixedDrawCount; n++)
        {
            if (n >= fixedIds.Length || !GlobalValues.TryParseInt(fixedIds[n], out var id))
                Log.Warning($"the global value \"{GachaDraw.FixedRewardsKey}\" has no prize number {n}; that draw picks by weight");
            else if (!GachaTable.ContainsKey(id))
                Log.Warning($"fixed capsule prize {id.ToString(CultureInfo.InvariantCulture)} is not in the prize table; that draw picks by weight");
        }
    }
}
