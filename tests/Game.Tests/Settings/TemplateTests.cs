/*
 * Guards the link between UI templates and the code that looks nodes up in them by path string.
 * One test loads each listed template together with its assets, looks up the given element paths
 * and expects the run to have collected no problems. The other two compare data with content: the
 * language list against SetPanel.Languages, and the icons named in the community records against
 * PNG files under the data folder.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Data;
using Atelier.Game.Tests.Tables;

namespace Atelier.Game.Tests.Settings;

public class TemplateTests
{
    [Theory]
    [InlineData("Windows/SetPanel", "BG/Close", "BG/Tip", "BG/Sound", "BG/Sound/open", "BG/Sound/Text", "BG/Notice", "BG/Notice/open",
        "BG/Notice/Text", "BG/Evaluate", "BG/Evaluate/Text", "BG/Bg2/title", SetPanel.LanguageListPath)]
    [InlineData("Prefabs/ContactPanel", "title/Text", "ScrollView", "ScrollView/Viewport/Content", "nextText", "neverText", "closeBtn")]
    [InlineData("Prefabs/contactItem", "icon", "nameText", "urlNameText", "underLine")]
    [InlineData("Panel/GMPanel", "List/GoldAdd", "List/GoldSub", "List/LeafAdd", "List/LeafSub", "List/UnLockPartnerDress",
        "List/UnLockGachaDress", "List/UnLockABTestToA", "List/UnLockABTestToB", "List/Close", GMPanel.PanelListPath, GMPanel.PanelButtonPath)]
    public void A_template_loads_cleanly_names_only_existing_assets_and_has_its_elements(string path, params string[] elements)
    {
        // Opened before the template loads, so that Problems, read at the end, covers the load as
        // well as the lookups.
        using var run = TemplateFiles.Run();
        var root = TemplateFiles.LoadWithAssets(path);
        Assert.All(elements, e => Assert.True(root.Find(e) != null, $"{path} lacks {e}"));
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void The_language_list_holds_a_button_for_every_language()
    {
        using var run = TemplateFiles.Run();
        var list = Resources.Load<Node>("Windows/SetPanel")!.Find(SetPanel.LanguageListPath)!;
        Assert.Equal(SetPanel.Languages.Count, list.ChildCount);
        Assert.All(list.Children, c => Assert.True(c.Find("Text") != null && c.Find("open/Text") != null, c.Name));
    }

    [Fact]
    public void Every_icon_the_community_file_names_exists()
    {
        foreach (var line in ShippedData.RecordLines(ContactPanel.CommunePath))
        {
            // A record line may end in the comma that separates it from the next one, which JSON
            // parsing would reject, so it is trimmed first.
            var icon = System.Text.Json.JsonDocument.Parse(line.TrimEnd(',')).RootElement.GetProperty("icon").GetString();
            Assert.True(File.Exists(Path.Combine(ShippedData.DataDir, "Resources", ContactItem.IconFolder + icon + ".png")), $"icon {icon} is missing");
        }
    }
}
