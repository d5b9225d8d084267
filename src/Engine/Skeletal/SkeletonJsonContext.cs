using System.Text.Json;
using System.Text.Json.Serialization;

namespace Atelier.Engine.Skeletal;

/// <summary>Generated reader of the skeleton format: no reflection warm-up when the first character loads.</summary>
[JsonSerializable(typeof(SkeletonFile))]
[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
internal sealed partial class SkeletonJsonContext : JsonSerializerContext;
