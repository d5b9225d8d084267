using System.Text.Json.Serialization;

namespace Atelier.Engine.Assets;

/// <summary>A material on disk ("name.mat.json"): a shader by name, a texture, and named properties.</summary>
public sealed class MaterialFile
{
    [JsonPropertyName("shader")] public string Shader { get; set; } = "default";

    /// <summary>Name of a texture asset beside the material (a skeleton's atlas page), or null.</summary>
    [JsonPropertyName("texture")] public string? Texture { get; set; }

    [JsonPropertyName("floats")] public Dictionary<string, float> Floats { get; set; } = new();

    /// <summary>Colours as "RRGGBBAA" hex.</summary>
    [JsonPropertyName("colors")] public Dictionary<string, string> Colors { get; set; } = new();

    public const string Suffix = ".mat.json";
}
