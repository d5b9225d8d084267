using System.Globalization;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The capsule machine's draw over <see cref="GachaData.GachaTable"/>: three fixed first prizes, then a weighted
/// pick among what the player lacks. <see cref="GameData.GetColorRandomID"/> is the game's way in.
/// </summary>
internal static class GachaDraw
{
    public const string FixedRewardsKey = "TheFirstThreeGachaRewards";
    public const int FixedDrawCount = 3;

    /// <summary>What one draw picked: the id to grant, and whether it is rare and a colour variant.</summary>
    public readonly record struct Prize(int Id, bool IsRare, bool IsColor);

    /// <summary>Entry <paramref name="n"/> of the global "TheFirstThreeGachaRewards"; 0 (logged once) when it has none.</summary>
    public static int FixedReward(int n)
    {
        var pieces = GlobalValues.Pieces(FixedRewardsKey);
        if (pieces != null && n >= 0 && n < pieces.Length && GlobalValues.TryParseInt(pieces[n], out var id)) return id;
        Log.WarningOnce("gacha.fixed." + n, $"the global value \"{FixedRewardsKey}\" has no prize number {n}");
        return 0;
    }

    /// <summary>
    /// Picks the next capsule prize without granting it (the caller grants it once the gold is paid). The first three
    /// draws give the fixed prizes; later draws pick by weight among the prizes and variants not in
    /// <paramref name="owned"/>. A prize with variants gives its first variant not owned. False, with a prize of id 0,
    /// when nothing is left.
    /// </summary>
    public static bool Pick(Dictionary<int, bool> owned, Random random, out Prize picked)
    {
        picked = default;
        var table = GachaData.Instance.GachaTable;
        var prefs = PrefsData.Instance;
        var times = prefs.GetInt(StoreKeys.GachaTimes, 0);
        GachaTable? prize = null;
        if (times < FixedDrawCount)
        {
            // The slot is used up even when the data lacks its prize; that draw then picks by weight.
            prize = FixedPrize(times, table);
            times++;
        }
        prize ??= WeightedPick(table, owned, random);
        prefs.SetInt(StoreKeys.GachaTimes, times);

        if (prize == null || prize.ID == 0)
        {
            Log.WarningOnce("gacha.nothing", "the capsule machine has no prize left to draw");
            return false;
        }
        picked = new Prize(prize.ID, prize.isRare, false);
        if (prize.group?.FirstOrDefault(g => g != null && !owned.ContainsKey(g.skeletonID)) is { } variant)
            picked = picked with { Id = variant.skeletonID, IsColor = true };
        return picked.Id != 0;
    }

    private static GachaTable? FixedPrize(int n, Dictionary<int, GachaTable> table)
    {
        var id = FixedReward(n);
        if (id == 0) return null;
        if (table.TryGetValue(id, out var prize)) return prize;
        Log.WarningOnce("gacha.fixed.row." + id.ToString(CultureInfo.InvariantCulture),
            $"fixed capsule prize {id} is not in the prize table; that draw picks by weight");
        return null;
    }

    private static GachaTable? WeightedPick(Dictionary<int, GachaTable> table, Dictionary<int, bool> owned, Random random)
    {
        var ends = new List<(long End, GachaTable Prize)>();
        long sum = 0;
        foreach (var prize in table.Values)
        {
            if (!IsEligible(prize, owned)) continue;
            sum += Math.Max(0, prize.percentGacha);
            ends.Add((sum, prize));
        }
        var draw = sum > 0 ? random.NextInt64(sum) : 0;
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
