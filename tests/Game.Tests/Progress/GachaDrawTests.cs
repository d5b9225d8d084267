/*
 * Checks which prize GameData.GetColorRandomID draws. The first draws follow a fixed list from the
 * global table, counted in the stored GachaTimes, and later ones pick by weight among prizes not
 * yet owned. Tests fill the prize table with Prize, the owned ids with Own, and skip the fixed
 * phase with AfterFirstDraws. FixedRandom replaces chance with queued numbers and throws when
 * asked for more than it holds, so it also limits how often a draw may use randomness.
 */
namespace Atelier.Game.Tests.Progress;

public sealed class GachaDrawTests : IDisposable
{
    private readonly ProgressScope _scope = new();

    /// <summary>
    /// The ids are separated by "#" and stand in draw order. They still need rows in the prize
    /// table, which each test adds for itself.
    /// </summary>
    public GachaDrawTests() => _scope.Global("TheFirstThreeGachaRewards", "515001#511002#520001");

    public void Dispose() => _scope.Dispose();

    private GameData Data => _scope.Data;

    /// <summary>
    /// With no variants the group is null, not an empty array; the empty group is a case of its own
    /// and is built by hand below.
    /// </summary>
    private static void Prize(int id, int weight, bool rare = false, params int[] variants) =>
        GachaData.Instance.GachaTable[id] = new GachaTable
        {
            ID = id,
            percentGacha = weight,
            isRare = rare,
            group = variants.Length == 0 ? null : variants.Select(v => new GachaGroup { skeletonID = v }).ToArray(),
        };

    /// <summary>
    /// Three equals the length of the fixed list, so the next draw goes straight to the weights.
    /// </summary>
    private void AfterFirstDraws() => _scope.Prefs.SetInt("GachaTimes", 3);

    /// <summary>
    /// Writes the whole owned list, so a second call replaces the first one instead of adding to
    /// it.
    /// </summary>
    private void Own(params int[] ids) => _scope.Prefs.SetString("DressColorItem", string.Join(",", ids));

    [Fact]
    public void The_first_three_draws_give_the_fixed_prizes_in_turn_even_when_owned()
    {
        Prize(515001, 10);
        Prize(511002, 10, rare: true);
        Prize(520001, 10);
        Prize(600001, 10);
        Own(515001, 511002, 520001);
        // One number is queued for four draws. If a fixed draw used the random source, the fourth
        // would find the queue empty and throw.
        Data.DrawRandom = new FixedRandom(0);

        var drawn = new List<(int Id, bool Rare)>();
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Data.GetColorRandomID(out var id));
            drawn.Add((id, Data.isRareDress));
            // The count reads 1, 2, 3 and then stays at 3, because weighted draws no longer raise
            // it.
            Assert.Equal(Math.Min(i + 1, 3), _scope.Prefs.GetInt("GachaTimes", -1));
        }

        Assert.Equal(new[] { (515001, false), (511002, true), (520001, false), (600001, false) }, drawn);
    }

    [Fact]
    public void A_fixed_prize_with_variants_gives_its_first_variant_not_owned()
    {
        // 515001 is owned, so the draw moves on to 515002, the next in group order.
        Prize(515001, 10, false, 515001, 515002, 515003);
        Own(515001);
        Assert.True(Data.GetColorRandomID(out var id));
        Assert.Equal(515002, id);
        Assert.True(Data.isColorDress);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(29, 2)]
    [InlineData(30, 3)]
    [InlineData(89, 3)]
    public void Later_draws_pick_by_weight_among_the_prizes_not_owned(long draw, int expected)
    {
        // Prize 1 is owned, so its weight drops out and the range is 30 + 60 = 90. Draws 0 to 29
        // fall to prize 2 and 30 to 89 to prize 3; 29 and 30 test the border.
        Prize(1, 10);
        Prize(2, 30);
        Prize(3, 60, rare: true);
        Own(1);
        AfterFirstDraws();
        var random = new FixedRandom(draw);
        Data.DrawRandom = random;

        Assert.True(Data.GetColorRandomID(out var id));
        Assert.Equal(expected, id);
        Assert.Equal(expected == 3, Data.isRareDress);
        Assert.Equal(new long[] { 90 }, random.AskedRanges);
        Assert.Equal(3, _scope.Prefs.GetInt("GachaTimes", -1));
    }

    [Fact]
    public void A_prize_whose_only_unowned_variant_is_itself_is_not_drawn()
    {
        // With 11 owned, only variant 10 is left, and that is the prize's own id. This does not
        // make the prize eligible, so the draw returns false and 0.
        Prize(10, 50, false, 10, 11);
        Own(11);
        AfterFirstDraws();
        Assert.False(Data.GetColorRandomID(out var id));
        Assert.Equal(0, id);
    }

    [Fact]
    public void A_drawn_prize_with_variants_gives_the_first_unowned_one_which_may_be_itself()
    {
        // Here 11 is not owned either, which makes the prize eligible. The variant is then chosen
        // in group order, and that gives 10.
        Prize(10, 50, false, 10, 11);
        AfterFirstDraws();
        Data.DrawRandom = new FixedRandom(0);
        Assert.True(Data.GetColorRandomID(out var id));
        Assert.Equal(10, id);
        Assert.True(Data.isColorDress);
    }

    [Fact]
    public void Weights_of_zero_and_empty_variant_groups_never_win()
    {
        Prize(1, 0);
        GachaData.Instance.GachaTable[2] = new GachaTable { ID = 2, percentGacha = 40, group = [] };
        AfterFirstDraws();
        Assert.False(Data.GetColorRandomID(out var id));
        Assert.Equal(0, id);
    }

    [Fact]
    public void With_everything_owned_the_draw_finds_nothing_and_keeps_its_count()
    {
        Prize(1, 10);
        Prize(2, 10, false, 2, 3);
        Own(1, 2, 3);
        AfterFirstDraws();
        // Set beforehand so that the check below proves the failed draw clears it.
        Data.isRareDress = true;

        Assert.False(Data.GetColorRandomID(out var id));
        Assert.Equal(0, id);
        Assert.False(Data.isRareDress);
        Assert.Equal(3, _scope.Prefs.GetInt("GachaTimes", -1));
    }

    [Fact]
    public void An_empty_prize_table_draws_nothing_and_says_so_once()
    {
        AfterFirstDraws();
        Assert.False(Data.GetColorRandomID(out _));
        Assert.False(Data.GetColorRandomID(out _));
        Assert.Single(_scope.Problems, p => p.Message.Contains("no prize left"));
    }

    [Fact]
    public void A_fixed_prize_missing_from_the_data_uses_its_slot_with_a_weighted_draw()
    {
        _scope.Global("TheFirstThreeGachaRewards", "515001#999999");
        Prize(515001, 10);
        Prize(700001, 10);
        Own(515001);
        // The first draw is fixed and uses no number. The second and third each take a 5, which is
        // below the weight of 10 of 700001, the only prize not owned.
        Data.DrawRandom = new FixedRandom(5, 5);

        Assert.True(Data.GetColorRandomID(out var first));
        Assert.True(Data.GetColorRandomID(out var second));  // 999999 has no prize row
        Assert.True(Data.GetColorRandomID(out var third));   // the list has no third entry
        Assert.Equal(new[] { 515001, 700001, 700001 }, new[] { first, second, third });
        // A slot that could not be filled still counts as used, so the fixed phase ends after
        // three draws.
        Assert.Equal(3, _scope.Prefs.GetInt("GachaTimes", -1));
        Assert.Contains(_scope.Problems, p => p.Message.Contains("999999"));
        Assert.Contains(_scope.Problems, p => p.Message.Contains("no prize number 2"));
    }

    [Fact]
    public void The_draw_grants_nothing_by_itself()
    {
        Prize(515001, 10);
        Data.GetColorRandomID(out _);
        // Adding the prize to the owned items is left to the caller, so a draw alone changes
        // neither the owned list nor the new-dress key.
        Assert.Empty(Data.GetDressColorItem());
        Assert.False(_scope.Prefs.HasKey("NewGetDressId"));
    }
}
