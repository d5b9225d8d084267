using System.Text.Json;
using System.Text.Json.Serialization;

namespace Atelier.Engine.Tweening;

/// <summary>Generated reader and writer of the clip form: camel-case names, any letter case read.</summary>
[JsonSerializable(typeof(UIClip))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, PropertyNameCaseInsensitive = true,
    AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
internal sealed partial class UIClipJsonContext : JsonSerializerContext;
