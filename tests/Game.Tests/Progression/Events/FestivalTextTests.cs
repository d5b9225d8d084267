/*
 * Checks for one language table at a time that the festival texts exist and fit the boxes of the
 * real panels. The theory first lists ids with no text, then boots a game, hangs the three panel
 * prefabs under its canvas and measures each text in its own element. TextFit supplies the
 * languages, the tables and the measuring, while the ids and most paths come from the panels.
 */
using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;

namespace Atelier.Game.Tests.Progression.Events;

/// <summary>The sock calendar's, the Children's Day panel's and the home entries' texts in every language, each in its box.</summary>
public class FestivalTextTests
{
    public static TheoryData<string> Languages => TextFit.Languages;

    /// <summary>
    /// A festival text added to one of these panels needs its id here as well, or its absence from
    /// a table is not reported by name.
    /// </summary>
    private static readonly int[] Ids =
    [
        ChristmasCelebationPanel.FreeTitleTextId, ChristmasCelebationPanel.AdTitleTextId, ChristmasCelebationPanel.FreeTipTextId,
        ChristmasCelebationPanel.AdTipTextId, ChristmasCelebationPanel.ClaimTextId, ChristmasCelebationPanel.ClaimedTextId,
        ChildrensDayPanel.DescriptionTextId, ChildrensDayPanel.GoHomeTextId, ChildrensDayPanel.TipTextId, ChildrensDayPanel.TimeTitleTextId,
        ChildrensDayPanel.TimeFormatTextId, ChildrensDayPanel.CopiedTextId, MakerPanel.ChristmasTextId, MakerPanel.ChildrensDayTextId,
    ];

    [Theory, MemberData(nameof(Languages))]
    public void Every_text_is_there_and_fits_its_box(string table)
    {
        var texts = TextFit.Texts(table);
        // An empty text counts as missing too. The check runs before the game boots, since the
        // lookups below index the table directly and rely on the ids being present.
        var missing = Ids.Where(id => !texts.TryGetValue(id, out var t) || t.Length == 0).ToList();
        Assert.True(missing.Count == 0, $"{table} lacks texts {string.Join(", ", missing)}");
        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        Node Load(string path) => Node.Instantiate(Resources.Load<Node>(path)!, canvas, false);
        var calendar = Load(ChristmasCelebationPanel.PanelPath);
        var festival = Load(ChildrensDayPanel.PanelPath);
        var home = Load(MakerPanel.PanelPath);
        run.Host.Step();

        foreach (var (row, title, tip) in new[] { ("Bg/RewardUp", ChristmasCelebationPanel.FreeTitleTextId, ChristmasCelebationPanel.FreeTipTextId), ("Bg/RewardDown", ChristmasCelebationPanel.AdTitleTextId, ChristmasCelebationPanel.AdTipTextId) })
        {
            TextFit.AssertFits(calendar, row + "/Title/Text", texts[title]);
            TextFit.AssertFits(calendar, row + "/Tips", texts[tip]);
            // Both captions of the claim button are written to the same element, so each is
            // measured in that one box.
            TextFit.AssertFits(calendar, row + "/RecevieBtn/Text", texts[ChristmasCelebationPanel.ClaimTextId]);
            TextFit.AssertFits(calendar, row + "/RecevieBtn/Text", texts[ChristmasCelebationPanel.ClaimedTextId]);
        }
        TextFit.AssertFits(festival, "UI/Desc", texts[ChildrensDayPanel.DescriptionTextId]);
        TextFit.AssertFits(festival, "UI/GoHome/Text", texts[ChildrensDayPanel.GoHomeTextId]);
        TextFit.AssertFits(festival, "UI/Tip/Text", texts[ChildrensDayPanel.TipTextId]);
        // The element holds title and time in one line, so they are measured joined, with the
        // format filled by 9 and 23.
        TextFit.AssertFits(festival, "UI/Time", texts[ChildrensDayPanel.TimeTitleTextId] + " " + string.Format(CultureInfo.InvariantCulture, texts[ChildrensDayPanel.TimeFormatTextId], 9, 23));
        TextFit.AssertFits(festival, "UI/QQBtn/Text", "Discord");
        TextFit.AssertFits(home, MakerPanel.ChristmasPath + "/Text", texts[MakerPanel.ChristmasTextId]);
        TextFit.AssertFits(home, MakerPanel.ChildrensDayPath + "/Text", texts[MakerPanel.ChildrensDayTextId]);
    }
}
