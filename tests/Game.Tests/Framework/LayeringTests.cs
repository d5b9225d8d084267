using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Atelier.Engine;
using Atelier.Game.Tests.Tables;

namespace Atelier.Game.Tests.Framework;

/// <summary>
/// Dependencies point one way: the game and the engine never touch the graphics library (only the desktop back end
/// does), and the engine knows neither the game nor the back end. Checked on the built assemblies and, for the game,
/// on its source too, since an unused import leaves no trace in the assembly.
/// </summary>
public sealed partial class LayeringTests
{
    private const string GraphicsLibrary = "Raylib-cs";

    private static readonly Assembly GameAssembly = typeof(GameInit).Assembly;
    private static readonly Assembly EngineAssembly = typeof(Node).Assembly;

    private static string[] References(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Select(a => a.Name!).ToArray();

    [Fact]
    public void Neither_the_game_nor_the_engine_references_the_graphics_library()
    {
        Assert.DoesNotContain(GraphicsLibrary, References(GameAssembly));
        Assert.DoesNotContain(GraphicsLibrary, References(EngineAssembly));
    }

    [Fact]
    public void The_engine_references_neither_the_game_nor_the_desktop_back_end()
    {
        var references = References(EngineAssembly);
        Assert.DoesNotContain(GameAssembly.GetName().Name, references);
        Assert.DoesNotContain("Atelier.Engine.Desktop", references);
    }

    [Fact]
    public void The_engine_grants_its_internals_to_nobody()
    {
        Assert.Empty(EngineAssembly.GetCustomAttributes<InternalsVisibleToAttribute>().Select(a => a.AssemblyName));
    }

    [Fact]
    public void No_game_or_engine_source_names_the_graphics_library()
    {
        var src = Path.Combine(Path.GetDirectoryName(ShippedData.DataDir)!, "src");
        var offenders =
            from dir in new[] { "Game", "Engine" }
            from file in Directory.EnumerateFiles(Path.Combine(src, dir), "*.*", SearchOption.AllDirectories)
            where file.EndsWith(".cs", StringComparison.Ordinal) || file.EndsWith(".csproj", StringComparison.Ordinal)
            let relative = Path.GetRelativePath(src, file)
            where !relative.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj")
            where GraphicsName().IsMatch(File.ReadAllText(file))
            select relative;
        Assert.Empty(offenders);
    }

    [GeneratedRegex(@"\bRaylib")]
    private static partial Regex GraphicsName();
}
