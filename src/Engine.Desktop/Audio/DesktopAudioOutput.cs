using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>
/// The sound device. One-shot effects play decoded sounds (several voices may play the same clip at once);
/// looping tracks stream. On a machine without an audio device every voice plays silently: it still reports
/// playing for the clip's length, so the game behaves the same.
/// </summary>
public sealed unsafe class DesktopAudioOutput : IAudioOutput, IDisposable
{
    private readonly List<DesktopAudioVoice> _voices = new();
    private readonly List<ClipData> _clips = new();

    /// <param name="openDevice">False keeps the machine silent on purpose (tests, benchmarks).</param>
    public DesktopAudioOutput(bool openDevice = true)
    {
        if (openDevice)
        {
            try
            {
                Raylib.InitAudioDevice();
                HasDevice = Raylib.IsAudioDeviceReady();
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                Log.Warning($"the audio library cannot be loaded: {e.Message}");
                HasDevice = false;
            }
        }
        if (!HasDevice) Log.Info("no audio device: sound is silent");
    }

    /// <summary>False when sound is silent.</summary>
    public bool HasDevice { get; }

    public IAudioVoice CreateVoice()
    {
        var v = new DesktopAudioVoice(this);
        _voices.Add(v);
        return v;
    }

    /// <summary>Keeps streams fed and notices ended sounds; the host calls it every frame.</summary>
    public void Update()
    {
        foreach (var v in _voices) v.Update();
    }

    internal ClipData Data(AudioClip clip)
    {
        if (clip.BackendHandle is ClipData known) return known;
        var data = new ClipData();
        clip.BackendHandle = data;
        _clips.Add(data);
        var bytes = clip.ReadBytes();
        if (bytes == null || bytes.Length == 0)
        {
            data.Failed = true;
            Log.WarningOnce("clip:" + clip.Name, $"sound '{clip.Name}' has no bytes; it plays silently");
            return data;
        }
        data.Bytes = bytes;
        var wave = LoadWave(clip, bytes);
        if (wave.Data == null)
        {
            data.Failed = true;
            Log.WarningOnce("clip:" + clip.Name, $"sound '{clip.Name}' could not be decoded; it plays silently");
            return data;
        }
        data.Duration = wave.SampleRate > 0 ? wave.SampleCount / (float)wave.SampleRate : 0;
        Raylib.UnloadWave(wave);
        return data;
    }

    /// <summary>The decoded sound of a one-shot clip, made on its first play.</summary>
    internal bool TryGetSound(AudioClip clip, ClipData data, out Sound sound)
    {
        sound = default;
        if (!HasDevice || data.Failed) return false;
        if (!data.HasSound)
        {
            var wave = LoadWave(clip, data.Bytes);
            if (wave.Data == null) return false;
            data.Sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            data.HasSound = Raylib.IsSoundValid(data.Sound);
            if (!data.HasSound) return false;
        }
        sound = data.Sound;
        return true;
    }

    internal static string FileType(AudioClip clip) =>
        clip.Extension.StartsWith('.') ? clip.Extension.ToLowerInvariant() : "." + clip.Extension.ToLowerInvariant();

    private static Wave LoadWave(AudioClip clip, byte[] bytes)
    {
        var type = System.Text.Encoding.ASCII.GetBytes(FileType(clip) + "\0");
        fixed (byte* t = type)
        fixed (byte* b = bytes)
            return Raylib.LoadWaveFromMemory((sbyte*)t, b, bytes.Length);
    }

    public void Dispose()
    {
        foreach (var v in _voices) v.Stop();
        _voices.Clear();
        if (HasDevice)
        {
            foreach (var c in _clips)
                if (c.HasSound) Raylib.UnloadSound(c.Sound);
            Raylib.CloseAudioDevice();
        }
        _clips.Clear();
    }
}
