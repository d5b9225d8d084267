/*
 * Guards the shipped data that advertising relies on: the two panel templates must load with their
 * named elements and without logged problems, and the advertising texts must exist in each
 * language table with the right placeholders. The text check reads the table records directly as
 * JSON and does not boot a game.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Data;
using Atelier.Game.Tests.Tables;

namespace Atelier.Game.Tests.Services;

public class AdTemplateAndTextTests
{
    [Theory]
    [InlineData(MediationAdPanel.PanelPath, "Creative", "Creative/Logo/EN", "Creative/Logo/CN", "Creative/Tagline/Text",
        "Top/AdBadge/Text", "Top/Countdown/Text", "Top/CloseBtn", "Bottom/Progress/Fill")]
    [InlineData(TestAdPanel.PanelPath, "Video", "Video/adName", "Video/earlyBtn", "Video/finishBtn", "Banner")]
    public void An_advertisement_template_loads_cleanly_with_its_elements_and_assets(string path, params string[] elements)
    {
        using var run = TemplateFiles.Run();
        var root = TemplateFiles.LoadWithAssets(path);
        Assert.All(elements, e => Assert.True(root.Find(e) != null, $"{path} lacks {e}"));
        // Checked after the load, so that problems logged while loading count as failures.
        Assert.Empty(run.Problems);
    }

    /// <summary>
    /// The flag says whether the text takes a number and so must contain {0}.
    /// </summary>
    [Theory]
    [InlineData(QV.AdsController.NoRewardedAdTextId, false)]
    [InlineData(MediationAdPanel.AdBadgeTextId, false)]
    [InlineData(MediationAdPanel.RewardCountdownTextId, true)]
    [InlineData(MediationAdPanel.RewardEarnedTextId, false)]
    [InlineData(MediationAdPanel.CloseCountdownTextId, true)]
    [InlineData(MediationAdPanel.TaglineTextId, false)]
    public void Every_advertising_text_exists_in_every_display_language(int id, bool counts)
    {
        // A record line may end in a comma, which has to go before it parses as JSON. Distinct
        // keeps a table named by several records from being checked twice.
        foreach (var table in ShippedData.RecordLines("Table/default_language")
                     .Select(l => System.Text.Json.JsonDocument.Parse(l.TrimEnd(',')).RootElement.GetProperty("jsonName").GetString()!)
                     .Distinct())
        {
            var text = TableText(table, id);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{table} has no text {id}");
            // Splitting gives one piece more than there are placeholders: "Wait {0} s" yields 2
            // pieces, so 1 placeholder.
            if (counts) Assert.Equal(1, text!.Split("{0}").Length - 1);
        }
    }

    /// <summary>
    /// Returns the first row with the id, or null if there is none, which the caller reports as
    /// missing.
    /// </summary>
    private static string? TableText(string table, int id)
    {
        foreach (var line in ShippedData.RecordLines("Table/" + table))
        {
            var row = System.Text.Json.JsonDocument.Parse(line.TrimEnd(',')).RootElement;
            if (row.GetProperty("ID").GetInt32() == id) return row.GetProperty("text").GetString();
        }
        return null;
    }
}
