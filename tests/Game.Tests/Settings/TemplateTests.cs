using Atelier.Engine.Assets;
using Atelier.Game.Tests.Tables;

namespace Atelier.Game.Tests.Settings;

public class TemplateTests
{
    [Theory]
    [InlineData("Windows/SetPanel")]
    [InlineData("Prefabs/ContactPanel")]
    [InlineData("Prefabs/contactItem")]
    [InlineData("Panel/GMPanel")]
    public void Every_asset_a_template_names_exists(string path)
    {
        var file = Path.Combine(ShippedData.DataDir, "Resources", path + TemplateLoader.Suffix);
        var assets = TemplateLoader.ListReferencedAssets(File.ReadAllText(file), path);
        Assert.NotEmpty(assets);
        var previous = Resources.Root;
        Resources.Root = Path.Combine(ShippedData.DataDir, "Resources");
        try
        {
            foreach (var asset in assets)
                Assert.True(asset.Load() != null, $"{path} names {asset}, which is missing");
        }
        finally
        {
            Resources.Root = previous;
        }
    }

    [Fact]
    public void Every_icon_the_community_file_names_exists()
    {
        foreach (var line in ShippedData.RecordLines(ContactPanel.CommunePath))
        {
            var icon = System.Text.Json.JsonDocument.Parse(line.TrimEnd(',')).RootElement.GetProperty("icon").GetString();
            Assert.True(File.Exists(Path.Combine(ShippedData.DataDir, "Resources", ContactItem.IconFolder + icon + ".png")), $"icon {icon} is missing");
        }
    }
}
