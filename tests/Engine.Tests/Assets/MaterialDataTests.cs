/*
 * Runs over the real material files of the repository, not the test fixtures. FindRepository
 * locates the data folder, MaterialNames turns its files into test cases, and the constructor
 * points Resources.Root there for each test. Dispose then puts the old root and log sink back.
 */
using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

/// <summary>The game's named materials in data/Resources/Materials load and name a shader the renderer has.</summary>
public sealed class MaterialDataTests : IDisposable
{
    private static readonly string DataResources = Path.Combine(FindRepository(), "data", "Resources");
    /// <summary>
    /// Reflection takes the values of the public fields of ShaderNames, so a shader added there is
    /// accepted here without an edit. The cast throws if a field holds anything but a string.
    /// </summary>
    private static readonly HashSet<string> Shaders = typeof(ShaderNames).GetFields().Select(f => (string)f.GetValue(null)!).ToHashSet();

    /// <summary>
    /// Field initialisers run before the constructor body, so this still sees the root that was set
    /// before the test.
    /// </summary>
    private readonly string _oldRoot = Resources.Root;
    private readonly LogCapture _log = new();

    public MaterialDataTests() => Resources.Root = DataResources;

    public void Dispose()
    {
        _log.Dispose();
        Resources.Root = _oldRoot;
    }

    public static TheoryData<string> MaterialNames()
    {
        var names = new TheoryData<string>();
        // The folder comes from DataResources because xUnit calls this static method without a
        // test instance, when Resources.Root may point elsewhere.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(DataResources, Resources.MaterialsFolder), "*" + MaterialFile.Suffix))
            names.Add(Path.GetFileName(file)[..^MaterialFile.Suffix.Length]);
        return names;
    }

    [Theory]
    [MemberData(nameof(MaterialNames))]
    public void Each_named_material_loads_by_its_bare_name(string name)
    {
        var material = Resources.Load<Material>(name);

        Assert.NotNull(material);
        Assert.Contains(material.Shader, Shaders);
        Assert.Empty(_log.Warnings);
    }

    /// <summary>
    /// A null property means that only the shader is checked.
    /// </summary>
    [Theory]
    [InlineData("UIGray", "ui_gray", null, 0f)]
    [InlineData("SocksGray", "gray_fade", "_GrayScale_Fade_1", 1f)]
    [InlineData("BtnPartnerGray", "gray_fade", "_GrayScale_Fade_1", 1f)]
    [InlineData("AlphaIntensity", "brightness", "_AlphaIntensity_Fade_1", 1f)]
    public void The_materials_the_game_names_have_their_shader(string name, string shader, string? property, float value)
    {
        var material = Resources.Load<Material>(name)!;

        Assert.Equal(shader, material.Shader);
        if (property != null) Assert.Equal(value, material.GetFloat(property));
    }

    private static string FindRepository()
    {
        // Climbs from the test output folder until a folder holds the solution file; past the
        // drive's root dir becomes null and the method throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Atelier.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("tests run inside the repository");
    }
}
