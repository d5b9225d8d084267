using QV;

namespace Atelier.Game.Tests.Progression;

/// <summary>Small seven-day tables for the rule tests, put where the game keeps its tables.</summary>
internal static class SevenDayRows
{
    public const int Ads = SevenDayData.AdsTask, Gold = SevenDayData.GoldTask, Online = SevenDayData.OnlineTask;

    public static SevenDayTable Row(int id, int day, int type, int goal, int prizes = 1, int pool = 0) => new()
    {
        ID = id,
        dayId = day,
        taskType = type,
        taskLangId = 10890 + type,
        finishParam = goal,
        prizeParam = prizes,
        poolId = pool,
    };

    /// <summary>Puts the rows into the task table, replacing what was there.</summary>
    public static void Use(params SevenDayTable[] rows)
    {
        var table = MakerCommonData.Instance.SevenDayAcfg;
        table.Clear();
        foreach (var row in rows) table[row.ID] = row;
    }

    /// <summary>Day 0: 2 advertisements, 100 gold, 5 minutes; day 1: 200 gold.</summary>
    public static void UseTwoDays() => Use(
        Row(1, 0, Ads, 2),
        Row(2, 0, Gold, 100),
        Row(3, 0, Online, 5),
        Row(4, 1, Gold, 200));

    /// <summary>Dress rows of the given unlock kind, in this order.</summary>
    public static void Dresses(unlockType kind, params int[] ids)
    {
        var table = MakerCommonData.Instance.DressTableData;
        foreach (var id in ids) table[id] = new DressJsonObject { ID = id, unlockType = kind, isActive = true };
    }

    /// <summary>The prize table text: one (pool, dress) pair per row, in this order.</summary>
    public static string PrizeTable(params (int Pool, int Dress)[] prizes) =>
        "[\n" + string.Join(",\n", prizes.Select((p, i) => $"{{\"ID\":{i + 1},\"poolId\":{p.Pool},\"dressId\":{p.Dress}}}")) + "\n]";
}
