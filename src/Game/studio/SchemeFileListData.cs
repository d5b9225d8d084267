namespace Atelier;

/// <summary>The list of preset scene files: each entry names one preset (a resource path, or a file of the presets' folder).</summary>
public sealed class SchemeFileListData
{
    public List<string>? fileList = new();
}
