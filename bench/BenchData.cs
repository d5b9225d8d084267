using Atelier.Engine.Assets;
using Atelier.Engine.Desktop;

namespace Atelier.Bench;

/// <summary>The repository's data folder, wherever the benchmarks run from.</summary>
internal static class BenchData
{
    /// <summary>"data" beside Atelier.sln.</summary>
    public static string Dir { get; } = Find();

    /// <summary>Resources, streaming assets and fonts come from the repository's data folder.</summary>
    public static void Use()
    {
        Resources.Root = Path.Combine(Dir, "Resources");
        StreamingAssets.Root = Path.Combine(Dir, "StreamingAssets");
        Fonts.Directory = Path.Combine(Dir, "Fonts");
    }

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Atelier.sln"))) return Path.Combine(dir.FullName, "data");
        throw new InvalidOperationException("the repository's data folder was not found");
    }
}
