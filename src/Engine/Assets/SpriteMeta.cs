using System.Text.Json.Serialization;

namespace Atelier.Engine.Assets;

/// <summary>
/// The small JSON sidecar beside a sprite's PNG ("name.png" + "name.png.json").
/// Everything is optional: a missing sidecar means pivot at the centre, no border, the whole picture.
/// </summary>
public sealed class SpriteMeta
{
    /// <summary>Pivot in 0..1 of the sprite rect, y up.</summary>
    [JsonPropertyName("pivot")] public float[] Pivot { get; set; } = [0.5f, 0.5f];

    /// <summary>9-slice border in pixels: left, bottom, right, top.</summary>
    [JsonPropertyName("border")] public float[] Border { get; set; } = [0, 0, 0, 0];

    /// <summary>Sub-rectangle of the texture in pixels (x, y from top-left, w, h); null for the whole picture.</summary>
    [JsonPropertyName("rect")] public int[]? Rect { get; set; }

    public const string Suffix = ".json";
}
