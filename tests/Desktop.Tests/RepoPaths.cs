namespace Atelier.Desktop.Tests;

/// <summary>Where the repository's data folder is, found by walking up from the test binaries.</summary>
internal static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Data => Path.Combine(Root, "data");

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Atelier.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no Atelier.sln above " + AppContext.BaseDirectory);
    }
}
