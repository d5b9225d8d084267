/*
 * Drives the capsule machine inside a booted game and checks its tile nodes, its colour preview
 * and the list of owned ids. A GachaRun boots the game and, unless told otherwise, opens the panel
 * at once; prizes that must count as won beforehand are stored with open: false, and Open is
 * called afterwards. Tiles are then looked up by prize id in the shared GachaData.Instance. The
 * last test needs no screen: it swaps a table's text inside a TableScope and reads the problems
 * reported on loading.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Collection;

/// <summary>The machine's prize tiles and its colour preview: got marks, the order of won prizes, swatches and their colours.</summary>
public sealed class GachaPrizeListTests
{
    /// <summary>
    /// The four colours of 511002 have ids 100 apart, so 511102 is its second colour; the other two
    /// prizes have no colour mark.
    /// </summary>
    private const int ColourPrize = 511002, PlainPrize = 514006, RarePlainPrize = 510009;

    /// <summary>
    /// Reads the shared dictionary anew on each call, so the panel has to be open before a tile is
    /// asked for.
    /// </summary>
    private static GachaDressItem Tile(int id) => GachaData.Instance.GachaDressItemesDic[id];

    [Fact]
    public void The_list_shows_every_prize_in_table_order_with_won_one_colour_prizes_last_and_marked()
    {
        using var g = new GachaRun(open: false);
        // Both wins are stored before Open, so this covers the order built at opening, not the
        // move after a draw.
        GachaRun.Data.SetDressColorItem(PlainPrize);
        GachaRun.Data.SetDressColorItem(ColourPrize);
        g.Open();

        var tiles = g.Panel.mCreateDressTransform!.Children.ToList();
        // Only the won one-colour prize changes place: keys A, 514006, B become A, B, 514006,
        // while the won colour prize stays where the table has it.
        var order = GachaData.Instance.GachaTable.Keys.Where(id => id != PlainPrize).Append(PlainPrize).ToList();
        // A child node does not know its prize id, so each is traced back through the dictionary;
        // Single fails on a node without a tile.
        Assert.Equal(order, tiles.Select(t => GachaData.Instance.GachaDressItemesDic.Single(e => e.Value.transform == t).Key));
        Assert.True(Tile(PlainPrize).got!.ActiveSelf);
        Assert.Equal(Tools.GetLanguage(GachaDressItem.GotTextId), Tile(PlainPrize).transform.Find("got/Text")!.GetComponent<Text>()!.Value);
        // A prize with colours keeps no got mark however many of them are won.
        Assert.False(Tile(ColourPrize).got!.ActiveSelf);
        Assert.True(Tile(ColourPrize).transform.Find("color")!.ActiveSelf);
        Assert.False(Tile(PlainPrize).transform.Find("color")!.ActiveSelf);
        Assert.Equal(GachaDressItem.RareBadgeAlone, Tile(RarePlainPrize).transform.Find("rate")!.LocalPosition);
        Assert.Equal(GachaDressItem.RareBadgeUnderColour, Tile(511008).transform.Find("rate")!.LocalPosition);
    }

    [Fact]
    public void A_prize_won_during_the_visit_is_marked_and_moves_to_the_end()
    {
        using var g = new GachaRun(gold: 1000);
        GachaRun.Prefs.SetInt("GachaTimes", 3);
        // The one-colour prize's range starts after the first prize's 100.
        var before = GachaData.Instance.GachaTable.Keys.TakeWhile(id => id != PlainPrize)
            .Sum(id => GachaData.Instance.GachaTable[id].percentGacha);
        // The sum of the weights before the prize is the first number of its range: with 100
        // before it, 0 to 99 go to the earlier prize and 100 wins this one.
        g.Draws(before);
        g.Start();
        g.Advance(GachaRun.WholeDraw);

        Assert.Equal([PlainPrize], g.Owned);
        Assert.True(Tile(PlainPrize).isGot);
        Assert.Same(Tile(PlainPrize).transform, g.Panel.mCreateDressTransform!.Children[^1]);
    }

    [Fact]
    public void A_colour_prize_opens_its_preview_and_a_swatch_tries_a_colour_on_without_granting_it()
    {
        using var g = new GachaRun(open: false);
        // Owning just the second colour gives the got marks an uneven pattern, so a mark on the
        // wrong swatch shows.
        GachaRun.Data.SetDressColorItem(511102);
        g.Open();
        var row = GachaData.Instance.GachaTable[ColourPrize];

        Tile(ColourPrize).OnSelect();
        Assert.Equal(1f, g.Panel.mColorPanel!.Alpha);
        Assert.True(Tile(ColourPrize).SelectBG!.ActiveSelf);
        var shown = g.Panel.GachaColorDict.Values.Where(s => s.transform.ActiveSelf).ToList();
        Assert.Equal(row.group!.Length, shown.Count);
        // Swatches beyond the row's four colours stay in the dictionary but must be hidden.
        Assert.All(g.Panel.GachaColorDict.Values.Skip(row.group.Length), s => Assert.False(s.transform.ActiveSelf));
        Assert.Equal(Color.FromHex(row.group[0].iconColor), shown[0].color!.Color);
        Assert.Equal([false, true, false, false], shown.Select(s => s.got!.ActiveSelf));
        Assert.True(g.Panel.mColorSkeleton!.SaveData.ContainsKey(row.group[0].skeletonID));

        shown[2].transform.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(g.Panel.mColorSkeleton.SaveData.ContainsKey(row.group[2].skeletonID));
        // The skeleton now wears the third colour, yet the owned list still holds just the colour
        // stored at the start.
        Assert.Equal([511102], g.Owned);

        g.Press(GachaPanel.ColorClosePath);
        Assert.Equal(0f, g.Panel.mColorPanel.Alpha);
        Assert.False(Tile(ColourPrize).SelectBG!.ActiveSelf);
    }

    [Fact]
    public void A_one_colour_prize_selects_silently_and_deselects_the_last_tile()
    {
        using var g = new GachaRun();
        Tile(ColourPrize).OnSelect();
        g.Panel.CloseColorPanel();
        // Closing the preview clears the highlight, so it is set by hand to give the next
        // selection something to clear.
        Tile(ColourPrize).SelectBG!.SetActive(true);

        Tile(PlainPrize).OnSelect();

        Assert.Same(Tile(PlainPrize), GachaData.Instance.currentSelect);
        Assert.False(Tile(ColourPrize).SelectBG!.ActiveSelf);
        Assert.False(Tile(PlainPrize).SelectBG!.ActiveSelf);
        Assert.Equal(0f, g.Panel.mColorPanel!.Alpha);
    }

    [Fact]
    public void More_colours_than_swatches_show_the_first_eight_and_a_colour_that_is_not_one_shows_grey()
    {
        using var g = new GachaRun();
        // Ten colours meet eight swatches. The ids cycle through 511002, 511102, 511202 and
        // 511302, and the second entry alone has an unreadable colour.
        var row = new GachaTable
        {
            ID = ColourPrize,
            hasColor = true,
            group = Enumerable.Range(0, 10).Select(i => new GachaGroup { skeletonID = ColourPrize + 100 * (i % 4), iconColor = i == 1 ? "pink" : "A3CEF1" }).ToArray(),
        };

        g.Panel.ShowColorVariants(row);

        Assert.All(g.Panel.GachaColorDict.Values, s => Assert.True(s.transform.ActiveSelf));
        Assert.Equal(GachaColorItem.UnknownColour, g.Panel.GachaColorDict[1].color!.Color);
        Assert.Contains(g.Run.Problems, p => p.Contains("the preview shows the first 8"));
        Assert.Contains(g.Run.Problems, p => p.Contains("'pink' is not a colour"));
    }

    [Fact]
    public void A_fixed_first_prize_the_table_lacks_is_reported_when_the_tables_load()
    {
        using var tables = new TableScope();
        tables.UseShippedData();
        // The loader is captured before it is replaced; reading the property inside the lambda
        // would make it call itself without end.
        var shipped = TableManager.TextLoader;
        TableManager.TextLoader = path => path == CommonData.GlobalPath
            ? shipped(path)!.Replace("511008#515009#520002", "511008#999999#520002")
            : shipped(path);

        MakerCommonData.Instance.Init();

        var reported = Assert.Single(tables.Problems, p => p.Message.Contains("999999"));
        Assert.Contains("not in the prize table", reported.Message);
        Assert.DoesNotContain(tables.Problems, p => p.Message.Contains("511008") || p.Message.Contains("520002"));
    }
}
