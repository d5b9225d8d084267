namespace Atelier.Game.Tests.Tables;

/// <summary>The repository's data folder, read the way the game's loaders read it.</summary>
internal static class ShippedData
{
    public static readonly string DataDir = Find();

    public static string TableDir => Path.Combine(DataDir, "Resources", "Table");

    public static string StreamingAssetsDir => Path.Combine(DataDir, "StreamingAssets");

    /// <summary>The text of a resource path such as "Table/global", or null when the file is missing.</summary>
    public static string? TableText(string resourcePath)
    {
        var file = Path.Combine(DataDir, "Resources", resourcePath + ".txt");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>The lines that hold records: every line but the first and the last, blank ones left out.</summary>
    public static string[] RecordLines(string resourcePath)
    {
        var lines = TableText(resourcePath)!.TrimEnd('\n', '\r').Split('\n');
        return lines[1..^1].Where(l => l.Trim().Length > 0).ToArray();
    }

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Atelier.sln"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("repository not found"), "data");
    }
}
