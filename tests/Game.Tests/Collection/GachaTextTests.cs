/*
 * Checks, once per language table, that the capsule machine's texts exist and fit their boxes. The
 * texts come straight from the table under test and are measured on prefabs placed under a booted
 * game's canvas, so no panel is opened and no draw is played.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;

namespace Atelier.Game.Tests.Collection;

/// <summary>The capsule machine's texts in every language, each in its box.</summary>
public class GachaTextTests
{
    public static TheoryData<string> Languages => TextFit.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void Every_text_is_there_and_fits_its_box(string table)
    {
        var texts = TextFit.Texts(table);
        int[] ids = [GachaPanel.RewardTitleTextId, GachaPanel.DrawAgainTextId, GachaPanel.NothingLeftTextId, GachaDressItem.GotTextId, GachaPanel.FriendTextId];
        // Presence is checked before fit, so a missing text fails with its table and id instead of
        // a bare lookup error further down.
        Assert.All(ids, id => Assert.True(texts.TryGetValue(id, out var text) && text.Length > 0, $"{table} lacks text {id}"));

        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        var machine = Node.Instantiate(Resources.Load<Node>(GachaPanel.PanelPath)!, canvas, false);
        var tile = Node.Instantiate(Resources.Load<Node>(GachaPanel.TilePrefab)!, canvas, false);
        var toast = Node.Instantiate(Resources.Load<Node>("Windows/Toast")!, canvas, false);
        // The new nodes go through one frame before anything is measured.
        run.Host.Step();

        // The popup is a child of the machine, so its label paths need this prefix, while the
        // price, gold and clover counters are found from the machine's root.
        const string popup = GachaPanel.RewardPanelPath + "/";
        TextFit.AssertFits(machine, popup + GachaPanel.RewardTitlePath, texts[GachaPanel.RewardTitleTextId]);
        TextFit.AssertFits(machine, popup + GachaPanel.YesLabelPath, texts[GachaPanel.DrawAgainTextId]);
        TextFit.AssertFits(machine, GachaPanel.FriendTextPath, texts[GachaPanel.FriendTextId]);
        TextFit.AssertFits(tile, "got/Text", texts[GachaDressItem.GotTextId]);
        TextFit.AssertFits(toast, "Text", texts[GachaPanel.NothingLeftTextId]);
        // The numbers: a price, a clover bonus, and counters grown large.
        TextFit.AssertFits(machine, GachaPanel.PriceTextPath, "x1000");
        TextFit.AssertFits(machine, popup + GachaPanel.YesPricePath, "1000");
        TextFit.AssertFits(machine, popup + GachaPanel.RewardLeafTextPath, "+10");
        TextFit.AssertFits(machine, GachaPanel.GoldTextPath, "99,999,999");
        TextFit.AssertFits(machine, GachaPanel.LeafTextPath, "99,999");
    }
}
