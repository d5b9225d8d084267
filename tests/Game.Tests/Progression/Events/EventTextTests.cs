/*
 * Takes the text table of one language, checks that the texts of both panels exist, then measures
 * them in the boxes of the real panels. The existence check comes first, so a missing text fails
 * with its id before the slower boot. The panels are loaded straight from resources and not opened
 * as events, so no season or progress is needed and the test supplies the texts itself.
 */
using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;

namespace Atelier.Game.Tests.Progression.Events;

/// <summary>The painting event's and the snowman notice's texts in every language, each in its box.</summary>
public class EventTextTests
{
    public static TheoryData<string> Languages => TextFit.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void Every_text_is_there_and_fits_its_box(string table)
    {
        var texts = TextFit.Texts(table);
        int[] ids =
        [
            DrawAction.TitleTextId, DrawAction.PlaceholderTextId, DrawAction.GetTextId, DrawAction.PaintTextId, DrawAction.RewardTextId,
            SnowManPanel.DayTextId, SnowManPanel.StageTitleTextId, SnowManPanel.CountdownTitleTextId, SnowManPanel.CountdownTextId,
            .. SnowManPanel.StageTextIds, RoomPanel.SnowManTipId,
        ];
        // An empty text counts as missing too. The ids are collected so that one failure names all
        // of them for the language.
        var missing = ids.Where(id => !texts.TryGetValue(id, out var t) || t.Length == 0).ToList();
        Assert.True(missing.Count == 0, $"{table} lacks texts {string.Join(", ", missing)}");

        using var run = new GameRun().Boot();
        var canvas = run.Panel("Canvas")!;
        Node Load(string path) => Node.Instantiate(Resources.Load<Node>(path)!, canvas, false);
        var draw = Load(DrawAction.PanelPath);
        var snow = Load(SnowManPanel.PanelPath);
        // Runs a frame so the new panels are set up before their boxes are measured.
        run.Host.Step();

        TextFit.AssertFits(draw, "UI/Title/Text", texts[DrawAction.TitleTextId]);
        TextFit.AssertFits(draw, "UI/ImgGroup/No/Text", texts[DrawAction.PlaceholderTextId]);
        TextFit.AssertFits(draw, "UI/GetBtn/Text", texts[DrawAction.GetTextId]);
        TextFit.AssertFits(draw, "UI/PlayBtn/Text", texts[DrawAction.PaintTextId]);
        // Texts with placeholders are measured filled in, since the raw pattern is not as wide as
        // what the player sees.
        string Format(int id, params object[] values) => string.Format(CultureInfo.InvariantCulture, texts[id], values);
        // A day has separate texts for its off and on looks, so both are measured for days 1 to 5,
        // with a two-digit number.
        for (var k = 1; k <= 5; k++)
        {
            TextFit.AssertFits(snow, $"UI/DayGroup/Day{k}/off/Text", Format(SnowManPanel.DayTextId, 14));
            TextFit.AssertFits(snow, $"UI/DayGroup/Day{k}/on/Text", Format(SnowManPanel.DayTextId, 14));
        }
        TextFit.AssertFits(snow, "UI/Desc/Title", Format(SnowManPanel.StageTitleTextId, 3));
        // The stage texts share one box, so each has to fit it on its own.
        foreach (var id in SnowManPanel.StageTextIds) TextFit.AssertFits(snow, "UI/Desc/Txt", texts[id]);
        // The path has to repeat the node's name in the panel exactly, unusual spelling included.
        TextFit.AssertFits(snow, "UI/TimeTtitle", texts[SnowManPanel.CountdownTitleTextId]);
        TextFit.AssertFits(snow, "UI/Time", Format(SnowManPanel.CountdownTextId, 13, 23));
    }
}
