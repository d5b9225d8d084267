namespace Atelier.ArtGen.Skin;

/// <summary>Removes generated pictures that a command no longer makes, so renamed art leaves nothing behind.</summary>
public static class OwnedFiles
{
    /// <summary>
    /// Deletes every "*.png" and "*.png.json" under root/folder whose path relative to root (with "/") is not in
    /// <paramref name="keep"/>. Other files (templates beside the pictures) are never touched.
    /// </summary>
    public static void Prune(string root, string folder, IReadOnlySet<string> keep)
    {
        var dir = Path.Combine(root, folder);
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".png", StringComparison.Ordinal) && !file.EndsWith(".png.json", StringComparison.Ordinal)) continue;
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (!keep.Contains(relative)) File.Delete(file);
        }
    }
}
