using System.Text.Json;

namespace Atelier.Engine.Tweening;

/// <summary>
/// A small keyframed animation of a node tree, played by <see cref="UIClipPlayer"/>. Its JSON form,
/// which templates carry in the player's "clips" list:
/// <code>
/// { "name": "open", "length": 0.5, "loop": false,
///   "tracks": [ { "path": "BG/OK", "property": "scale", "stepped": false,
///                 "keys": [ [0, 0.5, 0.5], [0.3, 1.1, 1.1] ] } ],     (each key: time, then the values)
///   "events": [ { "time": 0.4, "name": "ShowRewardOKBtn" } ] }
/// </code>
/// Properties (path relative to the player's node, "" for the node itself): "anchoredPosition" (or
/// "position"; x, y), "scale" (x, y keeping z, or x, y, z), "rotation" (degrees), "active"
/// (0 or 1, always stepped), "alpha" (the node's canvas group, else its graphic's colour alpha).
/// Keys interpolate linearly, or hold until the next key when stepped; before the first key the
/// first holds, after the last the last.
/// </summary>
public sealed class UIClip
{
    public string Name { get; set; } = "";

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }
    public List<UIClipTrack> Tracks { get; set; } = [];
    public List<UIClipEvent> Events { get; set; } = [];

    /// <summary>Reads a clip; malformed JSON throws <see cref="FormatException"/>.</summary>
    public static UIClip FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, UIClipJsonContext.Default.UIClip)
                ?? throw new FormatException("a clip must be a JSON object");
        }
        catch (JsonException e)
        {
            throw new FormatException("not a clip: " + e.Message, e);
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, UIClipJsonContext.Default.UIClip);

    public override string ToString() => Name;
}
