/*
 * Joins a fixed folder prefix and a bare name into a resource path, with no checks on the name.
 */
namespace QV;

/// <summary>Resource folders of the framework's panels, windows, list tiles and tables.</summary>
public static class AssetsPath
{
    public const string PanelFolder = "Panel/";
    public const string WindowsFolder = "Windows/";
    public const string PrefabsFolder = "prefabs/";
    public const string TableFolder = "Table/";

    /// <summary>
    /// The prefix already ends in a slash, so "StartPanel" gives "Panel/StartPanel"; a leading
    /// slash would be doubled.
    /// </summary>
    public static string Panel(string name) => PanelFolder + name;
    public static string Windows(string name) => WindowsFolder + name;
    public static string Prefab(string name) => PrefabsFolder + name;
    public static string Table(string name) => TableFolder + name;
}
