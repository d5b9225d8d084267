/*
 * Checks the shipped tables against each other after loading them through the game's own
 * singletons. The constructor points the scope at the shipped data before the Init calls, since
 * those fill the tables the tests then read. Failure messages name the row at fault, so a bad
 * table entry can be found without a debugger.
 */
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Collection;

/// <summary>
/// The shipped capsule prizes, partners and their lines hold together: every id they name is a real part, face, action
/// or text, and every per-level list has one entry a level.
/// </summary>
public sealed class ShippedCollectionTableTests : IDisposable
{
    private readonly TableScope _scope = new();

    public ShippedCollectionTableTests()
    {
        _scope.UseShippedData();
        CommonData.Instance.Init();
        LanguageManager.Instance.Init();
        MakerCommonData.Instance.Init();
    }

    public void Dispose() => _scope.Dispose();

    private static MakerCommonData Data => MakerCommonData.Instance;

    /// <summary>
    /// An empty text counts as missing.
    /// </summary>
    private static bool HasText(int id) => LanguageManager.Instance.GetText(id).Length > 0;

    [Fact]
    public void The_prizes_hold_the_first_three_draws_weighted_rare_and_colour_rows_all_of_real_parts()
    {
        var prizes = GachaData.Instance.GachaTable;
        var fixedPrizes = GlobalValues.Ints(GachaDraw.FixedRewardsKey);
        Assert.NotNull(fixedPrizes);
        Assert.Equal(GachaDraw.FixedDrawCount, fixedPrizes.Count);
        Assert.All(fixedPrizes, id => Assert.True(prizes.ContainsKey(id), $"first-draw prize {id} is no prize row"));

        // Beyond the fixed first draws, at least one row must carry a weight, or later draws would
        // have nothing new to pick from.
        Assert.Contains(prizes.Values, r => r.percentGacha > 0 && !fixedPrizes.Contains(r.ID));
        Assert.Contains(prizes.Values, r => r.isRare);
        Assert.Contains(prizes.Values, r => r.group is { Length: > 1 });
        foreach (var row in prizes.Values)
        {
            Assert.True(Data.DressTableData.ContainsKey(row.ID), $"prize {row.ID} is no part");
            Assert.All(row.group ?? [], g => Assert.True(Data.DressTableData.ContainsKey(g.skeletonID), $"variant {g.skeletonID} of {row.ID} is no part"));
            // The panel has a fixed number of swatches, so a longer group would have colours with
            // no swatch to show them.
            Assert.True((row.group?.Length ?? 0) <= GachaPanel.SwatchCount, $"prize {row.ID} has more colours than swatches");
        }
    }

    [Fact]
    public void Three_partners_or_more_of_three_to_five_levels_with_every_per_level_list_complete()
    {
        var partners = PartnerData.Instance.PartnerTable.Values.ToList();
        Assert.True(partners.Count >= 3);
        // The IDs must run 1, 2, 3 and so on in table order, with no gap.
        Assert.Equal(Enumerable.Range(1, partners.Count), partners.Select(p => p.ID));
        foreach (var p in partners)
        {
            Assert.InRange(p.maxLv, 3, 5);
            // Per-level numbers are joined by '#': Mimi's talk costs of 1, 1 and 2 are "1#1#2",
            // three entries for three levels.
            Assert.Equal(p.maxLv, p.cloverOnce.Split('#').Length);
            Assert.Equal(p.maxLv, p.favorMax.Split('#').Length);
            Assert.Equal(p.maxLv, p.rewardId.Length);
            Assert.All(p.cloverOnce.Split('#').Concat(p.favorMax.Split('#')), n => Assert.True(int.Parse(n, System.Globalization.CultureInfo.InvariantCulture) > 0));
            // rewardId holds one string per level, and a string may join several parts with '#',
            // as when Mimi's last level grants both 511012 and 515011. The partner's own outfit is
            // checked along with them.
            Assert.All(p.rewardId.SelectMany(r => r.Split('#')).Select(int.Parse).Concat(p.dressId),
                id => Assert.True(Data.DressTableData.ContainsKey(id), $"partner {p.ID} names part {id}, which is not in the wardrobe"));
            Assert.True(HasText(p.nameId) && HasText(p.introduceId), $"partner {p.ID} has no name or introduction");
        }
    }

    [Fact]
    public void Every_partner_has_three_lines_or_more_each_with_a_real_face_action_and_text()
    {
        var lines = Data.DialogueTable.Values.ToList();
        // Counted from the partners' side, so a partner with no lines at all fails too; the loop
        // below checks the other direction, from line to partner.
        Assert.All(PartnerData.Instance.PartnerTable.Keys, id => Assert.True(lines.Count(l => l.partnerId == id) >= 3, $"partner {id} has under three lines"));
        foreach (var line in lines)
        {
            Assert.True(PartnerData.Instance.PartnerTable.ContainsKey(line.partnerId), $"line {line.ID} is said by no partner");
            Assert.True(Data.FaceTable.ContainsKey(line.faceId), $"line {line.ID} wears face {line.faceId}, which does not exist");
            Assert.True(Data.RoleAnimationTable.ContainsKey(line.animId), $"line {line.ID} plays action {line.animId}, which does not exist");
            Assert.True(HasText(line.dialogueId), $"line {line.ID} has no text");
        }
    }
}
