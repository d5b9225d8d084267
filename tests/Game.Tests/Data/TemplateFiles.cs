using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Tables;

namespace Atelier.Game.Tests.Data;

/// <summary>The shipped templates, loaded through <see cref="TemplateLoader"/> the way the game loads them.</summary>
internal static class TemplateFiles
{
    private static readonly string ResourcesDir = Path.Combine(ShippedData.DataDir, "Resources");

    /// <summary>The resource path of every template under data/Resources ("Panel/StartPanel"), sorted.</summary>
    public static IReadOnlyList<string> All { get; } = Directory
        .EnumerateFiles(ResourcesDir, "*" + TemplateLoader.Suffix, SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(ResourcesDir, f).Replace('\\', '/')[..^TemplateLoader.Suffix.Length])
        .Order(StringComparer.Ordinal)
        .ToList();

    /// <summary>A run with no scene and the game's component types registered; its log collects what loading reports.</summary>
    public static GameRun Run()
    {
        var run = new GameRun(build: false);
        TemplateTypes.RegisterAssembly(typeof(GameScene).Assembly);
        return run;
    }

    public static string Json(string path) => File.ReadAllText(Path.Combine(ResourcesDir, path + TemplateLoader.Suffix));

    /// <summary>The assets the template names that do not load (inside a <see cref="Run"/>).</summary>
    public static List<TemplateAssetRef> MissingAssets(string path, string json) =>
        TemplateLoader.ListReferencedAssets(json, path).Where(r => r.Load() == null).ToList();

    /// <summary>
    /// Builds the template (inside a <see cref="Run"/>), asserting that it loads and that every asset it names exists.
    /// What it logged is left in the run's log for the caller to check.
    /// </summary>
    public static Node LoadWithAssets(string path)
    {
        var json = Json(path);
        var root = TemplateLoader.Load(json, path);
        Assert.NotNull(root);
        Assert.All(MissingAssets(path, json), r => Assert.Fail($"{path}: missing {r}"));
        return root;
    }
}
