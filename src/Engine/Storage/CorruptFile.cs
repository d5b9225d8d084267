namespace Atelier.Engine.Storage;

/// <summary>Keeps the bytes of a file that could not be read before the game first writes over it.</summary>
internal static class CorruptFile
{
    /// <summary>Copies the file to "name.corrupt-yyyyMMdd-HHmmss" beside it (never replacing an earlier copy); returns the copy's path, or null when there was nothing to keep.</summary>
    public static string? Preserve(string path)
    {
        byte[]? bytes = AtomicFile.ReadAllBytes(path);
        if (bytes is null)
            return null;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string copy = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(copy); n++)
            copy = $"{path}.corrupt-{stamp}-{n}";
        AtomicFile.WriteAllBytes(copy, bytes);
        return copy;
    }
}
