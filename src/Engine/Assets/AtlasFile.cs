using System.Text.Json.Serialization;

namespace Atelier.Engine.Assets;

/// <summary>
/// A texture atlas ("name.atlas.json" beside "name.png"): named regions of one page.
/// Skeletons find their region attachments' pictures here.
/// </summary>
public sealed class AtlasFile
{
    /// <summary>Asset name of the page picture (without ".png").</summary>
    [JsonPropertyName("page")] public string Page { get; set; } = "";

    /// <summary>Region name → x, y (from the page's top-left), width, height in pixels.</summary>
    [JsonPropertyName("regions")] public Dictionary<string, int[]> Regions { get; set; } = new();

    public const string Suffix = ".atlas.json";
}
