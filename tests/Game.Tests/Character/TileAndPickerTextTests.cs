/*
 * Boots the game once for each language table and puts three prefabs on its live canvas. The texts
 * come straight from the table under test, so the language the game itself runs in does not
 * matter. TextFit.AssertFits then writes each text into its label and compares the laid-out size
 * with the label's box, allowing half a unit over.
 */
using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Data;
using QV;

namespace Atelier.Game.Tests.Character;

/// <summary>The texts of the gold-unlock dialog, the word colour picker and the action hint, in every language, in their boxes.</summary>
public class TileAndPickerTextTests
{
    public static TheoryData<string> Languages => TextFit.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void Every_text_is_there_and_fits_its_box(string table)
    {
        var texts = TextFit.Texts(table);
        // Checked before the lookups below, so a missing id fails with the table's name and not
        // with a bare key error.
        Assert.All(new[] { 10035, 10043, 10044, 10046, 10090, 10105 }, id => Assert.True(texts.ContainsKey(id), $"{table} lacks text {id}"));
        var price = string.Format(CultureInfo.InvariantCulture, texts[GoldUnlockPanel.DesTextId], 9999);
        // A translation that lost its placeholder would be formatted without the price and fail
        // here.
        Assert.Contains("9999", price);

        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        var dialog = Node.Instantiate(Resources.Load<Node>(GoldUnlockPanel.PanelPath)!, canvas, false);
        var picker = Node.Instantiate(Resources.Load<Node>("Prefabs/CustomColorPanel")!, canvas, false);
        var tile = Node.Instantiate(Resources.Load<Node>(DressItemPool.TemplatePath)!, canvas, false);
        // One frame runs before the boxes are read.
        run.Host.Step();

        TextFit.AssertFits(dialog, "BG/Des", price);
        TextFit.AssertFits(dialog, "BG/Gold/BalanceText", texts[GoldUnlockPanel.BalanceTextId]);
        TextFit.AssertFits(dialog, "BG/Gold/Text", "99999");
        TextFit.AssertFits(dialog, "BG/YesButton/Text", texts[GoldUnlockPanel.YesTextId]);
        TextFit.AssertFits(dialog, "BG/NoButton/Text", texts[GoldUnlockPanel.NoTextId]);
        TextFit.AssertFits(picker, "BG/YesButton/Text", texts[CustomColorPanel.YesTextId]);
        TextFit.AssertFits(picker, "BG/NoButton/Text", texts[CustomColorPanel.NoTextId]);
        TextFit.AssertFits(picker, "BG/ColorR/Value", "100");
        TextFit.AssertFits(tile, "animTips/Text", texts[DressItem.TipsTextId]);
    }
}
