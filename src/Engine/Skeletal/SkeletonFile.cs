using System.Text.Json.Serialization;

namespace Atelier.Engine.Skeletal;

/// <summary>
/// The skeleton JSON format on disk. Angles in degrees (counter-clockwise), y up, lengths in pixels.
/// Colours are "RRGGBBAA" hex. Slots are listed in draw order (first is drawn at the back).
/// </summary>
public sealed class SkeletonFile
{
    [JsonPropertyName("skeleton")] public Header Info { get; set; } = new();
    [JsonPropertyName("bones")] public List<Bone> Bones { get; set; } = new();
    [JsonPropertyName("slots")] public List<Slot> Slots { get; set; } = new();
    [JsonPropertyName("skins")] public List<Skin> Skins { get; set; } = new();
    [JsonPropertyName("events")] public Dictionary<string, Event> Events { get; set; } = new();
    [JsonPropertyName("animations")] public Dictionary<string, Animation> Animations { get; set; } = new();

    public sealed class Header
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("width")] public float Width { get; set; }
        [JsonPropertyName("height")] public float Height { get; set; }
        /// <summary>Name of the atlas asset whose regions the attachments name.</summary>
        [JsonPropertyName("atlas")] public string Atlas { get; set; } = "";
    }

    public sealed class Bone
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("parent")] public string? Parent { get; set; }
        [JsonPropertyName("length")] public float Length { get; set; }
        [JsonPropertyName("x")] public float X { get; set; }
        [JsonPropertyName("y")] public float Y { get; set; }
        [JsonPropertyName("rotation")] public float Rotation { get; set; }
        [JsonPropertyName("scaleX")] public float ScaleX { get; set; } = 1;
        [JsonPropertyName("scaleY")] public float ScaleY { get; set; } = 1;
    }

    public sealed class Slot
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("bone")] public string Bone { get; set; } = "";
        [JsonPropertyName("color")] public string Color { get; set; } = "ffffffff";
        /// <summary>Attachment shown in the set-up pose, or null for an empty slot.</summary>
        [JsonPropertyName("attachment")] public string? Attachment { get; set; }
    }

    public sealed class Skin
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "default";
        /// <summary>Slot name → attachment name → attachment.</summary>
        [JsonPropertyName("attachments")] public Dictionary<string, Dictionary<string, Attachment>> Attachments { get; set; } = new();
    }

    /// <summary>A region attachment: a picture placed relative to its slot's bone.</summary>
    public sealed class Attachment
    {
        [JsonPropertyName("type")] public string Type { get; set; } = "region";
        /// <summary>Atlas region name; the attachment name when null.</summary>
        [JsonPropertyName("path")] public string? Path { get; set; }
        [JsonPropertyName("x")] public float X { get; set; }
        [JsonPropertyName("y")] public float Y { get; set; }
        [JsonPropertyName("rotation")] public float Rotation { get; set; }
        [JsonPropertyName("scaleX")] public float ScaleX { get; set; } = 1;
        [JsonPropertyName("scaleY")] public float ScaleY { get; set; } = 1;
        [JsonPropertyName("width")] public float Width { get; set; }
        [JsonPropertyName("height")] public float Height { get; set; }
        [JsonPropertyName("color")] public string Color { get; set; } = "ffffffff";
    }

    public sealed class Event
    {
        [JsonPropertyName("int")] public int Int { get; set; }
        [JsonPropertyName("float")] public float Float { get; set; }
        [JsonPropertyName("string")] public string? String { get; set; }
    }

    public sealed class Animation
    {
        [JsonPropertyName("bones")] public Dictionary<string, BoneTimelines> Bones { get; set; } = new();
        [JsonPropertyName("slots")] public Dictionary<string, SlotTimelines> Slots { get; set; } = new();
        [JsonPropertyName("events")] public List<EventKey> Events { get; set; } = new();
    }

    public sealed class BoneTimelines
    {
        [JsonPropertyName("rotate")] public List<RotateKey>? Rotate { get; set; }
        [JsonPropertyName("translate")] public List<VectorKey>? Translate { get; set; }
        [JsonPropertyName("scale")] public List<VectorKey>? Scale { get; set; }
    }

    public sealed class SlotTimelines
    {
        [JsonPropertyName("attachment")] public List<AttachmentKey>? Attachment { get; set; }
        [JsonPropertyName("color")] public List<ColorKey>? Color { get; set; }
    }

    /// <summary>"linear" (default) or "stepped"; curves ease from this key to the next.</summary>
    public abstract class Key
    {
        [JsonPropertyName("time")] public float Time { get; set; }
        [JsonPropertyName("curve")] public string? Curve { get; set; }
    }

    /// <summary>
    /// Rotation offset from the set-up pose, degrees. Between two keys the bone turns the short way
    /// (at most half a turn), so a full spin needs keys less than 180° apart.
    /// </summary>
    public sealed class RotateKey : Key
    {
        [JsonPropertyName("angle")] public float Angle { get; set; }
    }

    /// <summary>Translate: offset added to the set-up pose; scale: factor applied to it.</summary>
    public sealed class VectorKey : Key
    {
        [JsonPropertyName("x")] public float X { get; set; }
        [JsonPropertyName("y")] public float Y { get; set; }
    }

    /// <summary>Always stepped; names an attachment of the skeleton's own default skin, or null to empty the slot.</summary>
    public sealed class AttachmentKey : Key
    {
        [JsonPropertyName("name")] public string? Name { get; set; }
    }

    public sealed class ColorKey : Key
    {
        [JsonPropertyName("color")] public string Color { get; set; } = "ffffffff";
    }

    public sealed class EventKey
    {
        [JsonPropertyName("time")] public float Time { get; set; }
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("int")] public int? Int { get; set; }
        [JsonPropertyName("float")] public float? Float { get; set; }
        [JsonPropertyName("string")] public string? String { get; set; }
    }
}
