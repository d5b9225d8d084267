/*
 * Checks the capsule prize table against the wardrobe files, mostly on raw JSON rows so that the
 * values are seen as they are stored. Prizes and Group supply the rows and their colour variants,
 * and the tests follow those IDs into the dress table and the list of drawn parts. One test reads
 * through the game's loader instead, to check the typed rows the game works with.
 */
using System.Text.Json;

namespace Atelier.Game.Tests.Data;

public class CapsulePrizeTableTests
{
    private static List<JsonElement> Prizes => WardrobeFiles.Rows("deploy_gacha");

    /// <summary>
    /// A null group means a prize without colour variants and becomes an empty array, so callers
    /// need no null check.
    /// </summary>
    private static int[] Group(JsonElement prize) =>
        prize.GetProperty("group").ValueKind == JsonValueKind.Null ? []
            : prize.GetProperty("group").EnumerateArray().Select(g => g.Int("skeletonID")).ToArray();

    [Fact]
    public void Every_prize_and_colour_variant_is_a_drawn_piece_of_the_prize_category_kept_for_the_capsules()
    {
        var dress = WardrobeFiles.Dress.ToDictionary(r => r.Int("ID"));
        var drawn = JsonDocument.Parse(WardrobeFiles.DressJson("SkeletonFileList")).RootElement
            .GetProperty("fileList").EnumerateArray().Select(e => e.GetInt32()).ToHashSet();
        foreach (var prize in Prizes)
        {
            var id = prize.Int("ID");
            var category = dress[id].Int("BigEquipTypeID");
            var group = Group(prize);
            // The draw hands out the first variant the player lacks, the original first.
            if (group.Length > 0) Assert.Equal(id, group[0]);
            // Appending the prize's own ID covers prizes without variants; where a group exists,
            // its first piece is merely checked twice.
            foreach (var piece in group.Append(id))
            {
                Assert.True(dress.TryGetValue(piece, out var row), $"{piece} of prize {id} has no dress row");
                Assert.True(drawn.Contains(piece), $"{piece} of prize {id} has no part to wear");
                Assert.Equal(category, row.Int("BigEquipTypeID"));
                // Won, not bought: hidden from the wardrobe until the capsule machine grants it.
                Assert.Equal(3, row.Int("unlockType"));
                Assert.False(row.GetProperty("isActive").GetBoolean());
            }
            if (group.Length == 0) continue;
            var colours = prize.GetProperty("group").EnumerateArray().Select(g => g.Str("iconColor")).ToList();
            // Six upper-case hex digits with no leading '#'. The fixed case also lets Distinct
            // compare colours as plain text.
            Assert.All(colours, c => Assert.Matches("^[0-9A-F]{6}$", c));
            Assert.Equal(colours.Count, colours.Distinct().Count());
        }
    }

    [Fact]
    public void A_dress_row_with_colour_variants_has_a_prize_row_that_lists_them()
    {
        // Read through the game's own loader: taking a colour off walks the variants of this row.
        var prizes = RoomArtFiles.Rows<GachaTable>("deploy_gacha").ToDictionary(p => p.ID);
        foreach (var row in WardrobeFiles.Dress.Where(r => r.GetProperty("hasColor").GetBoolean()))
        {
            Assert.True(prizes.TryGetValue(row.Int("ID"), out var prize), $"dress {row.Int("ID")} has colours but no prize row");
            // The group includes the original piece, so a real choice of colour needs at least two
            // entries.
            Assert.True(prize.group is { Length: > 1 }, $"prize {row.Int("ID")} lists no colour variant");
        }
        // hasColor must agree with the group in both directions: set without a group fails, and so
        // does a group without the flag.
        Assert.All(prizes.Values, p => Assert.Equal(p.group != null, p.hasColor));
    }

    [Fact]
    public void The_first_three_draws_are_prizes_and_the_table_holds_every_kind_of_prize()
    {
        var prizes = Prizes.ToDictionary(p => p.Int("ID"));
        // Single fails the test if the setting is missing or appears twice.
        var first = WardrobeFiles.Rows("global").Single(r => r.Str("stringID") == "TheFirstThreeGachaRewards").Str("param1").Split('#');
        Assert.Equal(3, first.Length);
        Assert.All(first, id => Assert.True(prizes.ContainsKey(int.Parse(id)), $"first draw {id} is no prize"));

        Assert.All(prizes.Values, p => Assert.True(p.Int("percentGacha") > 0, $"prize {p.Int("ID")} can never be drawn"));
        bool Rare(JsonElement p) => p.GetProperty("isRare").GetBoolean();
        Assert.Contains(prizes.Values, Rare);
        Assert.Contains(prizes.Values, p => !Rare(p));
        // The heaviest rare prize must weigh strictly less than the lightest ordinary one: a rare
        // 5 beside an ordinary 5 fails.
        Assert.True(prizes.Values.Where(Rare).Max(p => p.Int("percentGacha")) < prizes.Values.Where(p => !Rare(p)).Min(p => p.Int("percentGacha")),
            "a rare prize is drawn as often as an ordinary one");
        Assert.Contains(prizes.Values, p => Group(p).Length > 0);
        Assert.Contains(prizes.Values, p => Group(p).Length == 0);
    }
}
