/*
 * Checks which dress ids SevenDayData.GetReward returns for a task row, and in what order. The
 * constructor fills the wardrobe table and hooks TableManager.TextLoader so that the prize text
 * comes from PrizeTable. A test may replace that text, but only before its first Pay, because the
 * ladder reads it once and keeps it. Pay makes its row the only task and asks for the reward; Own
 * marks items the draw must skip.
 */
using Atelier.Game.Tests.Progress;
using QV;
using static Atelier.Game.Tests.Progression.SevenDayRows;

namespace Atelier.Game.Tests.Progression;

/// <summary>What a received task pays: prize pool draws that fall through to later pools and advertisement items.</summary>
public sealed class SevenDayRewardTests : IDisposable
{
    private readonly ProgressScope _scope = new();
    private int _prizeTableReads;

    public SevenDayRewardTests()
    {
        // Advertisement items 901 to 903 in table order, with other kinds between them.
        Dresses(unlockType.Ads, 901);
        Dresses(unlockType.Gold, 500);
        Dresses(unlockType.Ads, 902, 903);
        Dresses(unlockType.unLock, 600);
        PrizeTable = SevenDayRows.PrizeTable((2, 201), (2, 202), (1, 101), (3, 301), (4, 401), (5, 501));
        TableManager.TextLoader = path =>
        {
            if (path != SevenDayData.PrizepoolPath) return null;
            _prizeTableReads++;
            return PrizeTable;
        };
    }

    public void Dispose() => _scope.Dispose();

    private string? PrizeTable { get; set; }

    private static SevenDayData Ladder => SevenDayData.Instance;

    private void Own(params int[] ids)
    {
        foreach (var id in ids) _scope.Data.SetDressItem(id);
    }

    /// <summary>
    /// GetReward only picks and grants nothing, so a second Pay in the same test can return the
    /// same ids again.
    /// </summary>
    private static List<int> Pay(SevenDayTable row)
    {
        Use(row);
        return Ladder.GetReward(row.ID);
    }

    /// <summary>
    /// With 201 owned, pool 2 has only 202 left. Three prizes go on to 301 and 401, six also take
    /// 501, 901 and 902, and nine find just seven items. Item 101 never appears, because a draw
    /// moves on to higher pools and not back to pool 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 202 })]
    [InlineData(3, new[] { 202, 301, 401 })]
    [InlineData(6, new[] { 202, 301, 401, 501, 901, 902 })]
    [InlineData(9, new[] { 202, 301, 401, 501, 901, 902, 903 })]
    public void A_draw_takes_unowned_items_of_its_pool_then_the_next_pools_then_advertisement_items(int prizes, int[] paid)
    {
        Own(201);
        Assert.Equal(paid, Pay(Row(1, 0, Gold, 10, prizes, pool: 2)));
        Assert.Equal(1, _prizeTableReads);
    }

    [Fact]
    public void An_item_in_two_pools_or_among_the_advertisement_items_is_picked_once()
    {
        // Item 100 is in pools 0 and 1, and 901 is both in pool 5 and an advertisement item, so
        // each could be picked twice.
        PrizeTable = SevenDayRows.PrizeTable((0, 100), (1, 100), (1, 110), (5, 901));
        Assert.Equal([100, 110, 901, 902], Pay(Row(1, 0, Gold, 10, 4, pool: 0)));
        Assert.Equal([901, 902, 903], Pay(Row(2, 0, Gold, 10, 3, pool: 5)));
    }

    [Fact]
    public void The_last_day_pays_unowned_advertisement_items_up_to_its_count_or_all_of_them_for_zero()
    {
        Own(902);
        Assert.Equal([901, 903], Pay(Row(1, SevenDayData.LastDay, Online, 30, prizes: 0)));
        Assert.Equal([901], Pay(Row(2, SevenDayData.LastDay, Online, 30, prizes: 1)));

        Own(901, 903);
        Assert.Empty(Pay(Row(3, SevenDayData.LastDay, Online, 30, prizes: 0)));
        // Nothing left anywhere: a draw pays what it can, here nothing.
        Own(201, 202, 301, 401, 501);
        Assert.Empty(Pay(Row(4, 0, Gold, 10, prizes: 2, pool: 2)));
    }

    [Fact]
    public void No_prize_count_and_no_such_task_pay_nothing_and_the_trial_draw_grants_nothing()
    {
        Assert.Empty(Pay(Row(1, 3, Gold, 10, prizes: 0, pool: 3)));
        Assert.Empty(Ladder.GetReward(77));
        // The second request for the missing task must not add a second report.
        Assert.Empty(Ladder.GetReward(77));
        Assert.Single(_scope.Problems, p => p.Message.Contains("77"));

        Ladder.test();
        Assert.Empty(_scope.Data.GetDressItem());
    }

    [Fact]
    public void A_missing_prize_table_is_reported_once_and_draws_fall_through_to_advertisement_items()
    {
        PrizeTable = null;
        Assert.Equal([901, 902], Pay(Row(1, 0, Gold, 10, 2, pool: 0)));
        Assert.Equal([901], Pay(Row(2, 0, Gold, 10, 1, pool: 4)));
        // The failed load is remembered too: two draws, one read.
        Assert.Equal(1, _prizeTableReads);
        Assert.Single(_scope.Problems, p => p.Message.Contains("prizepool"));
    }
}
