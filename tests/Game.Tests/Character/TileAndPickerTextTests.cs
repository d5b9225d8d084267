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
    public static TheoryData<string> Languages => new(WardrobeFiles.Rows("default_language").Select(r => r.Str("jsonName")).Distinct());

    internal static void AssertFits(Node root, string path, string text)
    {
        var label = root.Find(path)!.GetComponent<Text>()!;
        label.Value = text;
        var layout = label.GetLayout();
        var box = label.Node.Rect;
        Assert.True(layout.Width <= box.Width + 0.5f && layout.Height <= box.Height + 0.5f,
            $"'{text}' ({layout.Width:0} x {layout.Height:0} at {layout.FontSize}) overflows {path} ({box.Width:0} x {box.Height:0})");
    }

    [Theory, MemberData(nameof(Languages))]
    public void Every_text_is_there_and_fits_its_box(string table)
    {
        var texts = WardrobeFiles.Rows(table).ToDictionary(r => r.Int("ID"), r => r.Str("text"));
        Assert.All(new[] { 10035, 10043, 10044, 10046, 10090, 10105 }, id => Assert.True(texts.ContainsKey(id), $"{table} lacks text {id}"));
        var price = string.Format(CultureInfo.InvariantCulture, texts[GoldUnlockPanel.DesTextId], 9999);
        Assert.Contains("9999", price);

        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        var dialog = Node.Instantiate(Resources.Load<Node>(GoldUnlockPanel.PanelPath)!, canvas, false);
        var picker = Node.Instantiate(Resources.Load<Node>("Prefabs/CustomColorPanel")!, canvas, false);
        var tile = Node.Instantiate(Resources.Load<Node>(DressItemPool.TemplatePath)!, canvas, false);
        run.Host.Step();

        AssertFits(dialog, "BG/Des", price);
        AssertFits(dialog, "BG/Gold/BalanceText", texts[GoldUnlockPanel.BalanceTextId]);
        AssertFits(dialog, "BG/Gold/Text", "99999");
        AssertFits(dialog, "BG/YesButton/Text", texts[GoldUnlockPanel.YesTextId]);
        AssertFits(dialog, "BG/NoButton/Text", texts[GoldUnlockPanel.NoTextId]);
        AssertFits(picker, "BG/YesButton/Text", texts[CustomColorPanel.YesTextId]);
        AssertFits(picker, "BG/NoButton/Text", texts[CustomColorPanel.NoTextId]);
        AssertFits(picker, "BG/ColorR/Value", "100");
        AssertFits(tile, "animTips/Text", texts[DressItem.TipsTextId]);
    }
}
