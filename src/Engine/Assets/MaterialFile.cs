using System.Text.Json.Serialization;

namespace Atelier.Engine.Assets;

/// <summary>A material on disk ("name.mat.json"): a shader by name, a texture, and named properties.</summary>
public sealed class MaterialFile
{
    [JsonPropertyName("shader")] public string Shader { get; set; } = ShaderNames.UiDefault;

    /// <summary>
    /// The texture the material draws with (a skeleton's atlas page), or null: in a bundle the name of a
    /// picture asset of the same bundle, among resources a resource path.
    /// </summary>
    [JsonPropertyName("texture")] public string? Texture { get; set; }

    [JsonPropertyName("floats")] public Dictionary<string, float> Floats { get; set; } = new();

    /// <summary>Colours as "RRGGBBAA" hex.</summary>
    [JsonPropertyName("colors")] public Dictionary<string, string> Colors { get; set; } = new();

    /// <summary>Vectors as 1 to 4 numbers (x, y, z, w); missing ones are 0.</summary>
    [JsonPropertyName("vectors")] public Dictionary<string, float[]> Vectors { get; set; } = new();

    public const string Suffix = ".mat.json";
}
