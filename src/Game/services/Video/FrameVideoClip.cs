using System.Text.Json;
using Atelier.Engine;
using Atelier.Engine.Assets;

namespace Atelier;

/// <summary>
/// A video as the game stores it: a resource folder ("Res/Video/HouseVideo_1") of numbered frames "000", "001", ...
/// played at a fixed rate, the sound "sound", and "clip" (JSON: "fps" and "frames") saying how many there are.
/// </summary>
public sealed class FrameVideoClip
{
    public const string InfoName = "clip";
    public const string SoundName = "sound";

    private FrameVideoClip(string path, IReadOnlyList<Sprite> frames, float fps, AudioClip? sound)
    {
        Path = path;
        Frames = frames;
        Fps = fps;
        Sound = sound;
    }

    /// <summary>The resource folder it was read from.</summary>
    public string Path { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>Frames per second.</summary>
    public float Fps { get; }

    /// <summary>The clip's own sound; none when the folder has none.</summary>
    public AudioClip? Sound { get; }

    public float Duration => Frames.Count / Fps;

    /// <summary>The frame shown <paramref name="seconds"/> after the start; the last one once the clip has ended.</summary>
    public Sprite FrameAt(float seconds)
    {
        var index = (int)MathF.Floor(Math.Max(0f, seconds) * Fps);
        return Frames[Math.Min(index, Frames.Count - 1)];
    }

    /// <summary>The clip in a resource folder; none (logged) when the folder holds no playable clip.</summary>
    public static FrameVideoClip? Load(string path)
    {
        var info = Resources.Load<TextAsset>(path + "/" + InfoName);
        if (info == null)
        {
            Log.Warning($"video '{path}' not found: it has no \"{InfoName}\"");
            return null;
        }
        if (!TryReadInfo(info.Text, out var fps, out var count))
        {
            Log.Warning($"video '{path}': \"{InfoName}\" needs a positive \"fps\" and \"frames\"; it is not played");
            return null;
        }
        var frames = new List<Sprite>(count);
        for (var i = 0; i < count; i++)
        {
            var frame = Resources.Load<Sprite>(path + "/" + FrameName(i));
            if (frame == null)
            {
                // The frames that are there still play; a short clip beats none.
                Log.Warning($"video '{path}': frame {FrameName(i)} is missing; the clip ends after {i} frames");
                break;
            }
            frames.Add(frame);
        }
        if (frames.Count == 0) return null;
        return new FrameVideoClip(path, frames, fps, Resources.Load<AudioClip>(path + "/" + SoundName));
    }

    /// <summary>"000": a frame's resource name, three digits.</summary>
    public static string FrameName(int index) => index.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);

    private static bool TryReadInfo(string text, out float fps, out int count)
    {
        fps = 0;
        count = 0;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("fps", out var f) || !f.TryGetSingle(out fps)
                || !root.TryGetProperty("frames", out var n) || !n.TryGetInt32(out count))
                return false;
        }
        catch (JsonException e)
        {
            Log.Warning($"video information is not JSON: {e.Message}");
            return false;
        }
        // A frame count far beyond any clip is a broken file, not a reason to load thousands of pictures.
        return fps > 0 && float.IsFinite(fps) && count is > 0 and <= MaxFrames;
    }

    /// <summary>Ten minutes at 24 frames a second.</summary>
    public const int MaxFrames = 24 * 600;
}
