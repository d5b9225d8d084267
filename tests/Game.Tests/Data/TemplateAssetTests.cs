using Atelier.Engine.Assets;

namespace Atelier.Game.Tests.Data;

public class TemplateAssetTests
{
    public static TheoryData<string> Templates => new(TemplateFiles.All);

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_loads_without_complaint_and_every_asset_it_names_exists(string path)
    {
        using var run = TemplateFiles.Run();
        var json = TemplateFiles.Json(path);
        var root = TemplateLoader.Load(json, path);
        var missing = TemplateFiles.MissingAssets(path, json);

        // One list, so a failure shows everything wrong with the file at once: unknown component types or
        // members, values that do not fit, assets that fail to read or do not exist.
        var complaints = run.Problems.Concat(missing.Select(r => $"template '{path}': missing {r}")).Distinct().ToList();
        Assert.True(complaints.Count == 0, string.Join("\n", complaints));
        Assert.NotNull(root);
    }
}
