using System.Globalization;
using Atelier.Engine;

namespace Atelier;

// The capsule machine's draw: three fixed first prizes, then a weighted pick among what the player lacks.
public partial class GameData
{
    private const string FixedRewardsKey = "TheFirstThreeGachaRewards";
    private const int FixedDrawCount = 3;

    /// <summary>The last draw gave a rare prize.</summary>
    public bool isRareDress;

    /// <summary>The last draw gave a colour variant of its prize.</summary>
    public bool isColorDress;

    /// <summary>The draw's random source; tests put in a fixed one.</summary>
    internal Random DrawRandom = new();

    /// <summary>Entry <paramref name="n"/> of the global "TheFirstThreeGachaRewards"; 0 (logged once) when it has none.</summary>
    public int GetFixedReward(int n)
    {
        var pieces = GlobalValues.Pieces(FixedRewardsKey);
        if (pieces != null && n >= 0 && n < pieces.Length && GlobalValues.TryParseInt(pieces[n], out var id)) return id;
        Log.WarningOnce("gacha.fixed." + n, $"the global value \"{FixedRewardsKey}\" has no prize number {n}");
        return 0;
    }

    /// <summary>
    /// Picks the next capsule prize without granting it (the caller grants it once the gold is paid). The first three
    /// draws give the fixed prizes; later draws pick by weight among the prizes and variants not owned yet. A prize
    /// with variants gives its first variant not owned. False, with <paramref name="id"/> 0, when nothing is left.
    /// </summary>
    public bool GetColorRandomID(out int id)
    {
        var owned = GetDressColorItem();
        id = 0;
        isRareDress = false;
        isColorDress = false;

        var table = GachaData.Instance.GachaTable;
        var times = Prefs.GetInt(StoreKeys.GachaTimes, 0);
        GachaTable? prize = null;
        if (times < FixedDrawCount)
        {
            // The slot is used up even when the data lacks its prize; that draw then picks by weight.
            prize = FixedPrize(times, table);
            times++;
        }
        prize ??= WeightedPick(table, owned);
        Prefs.SetInt(StoreKeys.GachaTimes, times);

        if (prize == null || prize.ID == 0)
        {
            Log.WarningOnce("gacha.nothing", "the capsule machine has no prize left to draw");
            return false;
        }
        id = prize.ID;
        isRareDress = prize.isRare;
        if (prize.group?.FirstOrDefault(g => g != null && !owned.ContainsKey(g.skeletonID)) is { } variant)
        {
            isColorDress = true;
            id = variant.skeletonID;
        }
        return id != 0;
    }

    private GachaTable? FixedPrize(int n, Dictionary<int, GachaTable> table)
    {
        var id = GetFixedReward(n);
        if (id == 0) return null;
        if (table.TryGetValue(id, out var prize)) return prize;
        Log.WarningOnce("gacha.fixed.row." + id.ToString(CultureInfo.InvariantCulture),
            $"fixed capsule prize {id} is not in the prize table; that draw picks by weight");
        return null;
    }

    private GachaTable? WeightedPick(Dictionary<int, GachaTable> table, Dictionary<int, bool> owned)
    {
        var ends = new List<(long End, GachaTable Prize)>();
        long sum = 0;
        foreach (var prize in table.Values)
        {
            if (!IsEligible(prize, owned)) continue;
            sum += Math.Max(0, prize.percentGacha);
            ends.Add((sum, prize));
        }
        var draw = sum > 0 ? DrawRandom.NextInt64(sum) : 0;
        // Ranges are [previous end, end); a prize of weight 0 has an empty one and is never the first end above the draw.
        foreach (var (end, prize) in ends)
            if (draw < end) return prize;
        return null;
    }

    /// <summary>
    /// A plain prize counts while it is not owned; a prize with variants while one of its other variants is not owned
    /// (a variant that is the prize itself does not keep it in the draw).
    /// </summary>
    private static bool IsEligible(GachaTable prize, Dictionary<int, bool> owned)
    {
        if (prize.group == null) return !owned.ContainsKey(prize.ID);
        return prize.group.Any(g => g != null && g.skeletonID != prize.ID && !owned.ContainsKey(g.skeletonID));
    }
}
