/*
 * Plays one clip at a time: loops as a stream, one-shots through an alias of the clip's shared
 * decoded sound, and either one silently against a stopwatch when nothing can be heard. Play stops
 * the previous clip before choosing; Update, run by DesktopAudioOutput and by IsPlaying, then
 * feeds the stream or notices the end. The _hasMusic and _hasAlias flags tell which native handle
 * is live, at most one at a time, and Stop releases it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>One player: a one-shot sound (an alias of the clip's decoded sound) or a looping stream.</summary>
public sealed unsafe class DesktopAudioVoice : IAudioVoice
{
    private readonly DesktopAudioOutput _output;
    private readonly Stopwatch _silentClock = new();
    private Sound _alias;
    private bool _hasAlias;
    private Music _music;
    private bool _hasMusic;
    /// <summary>
    /// Unmanaged copy of the clip's bytes, because the stream keeps this pointer after loading,
    /// while a managed array may move once its fixed block ends.
    /// </summary>
    private byte* _musicBytes;
    private bool _loop;
    private float _duration;
    private bool _playing;

    internal DesktopAudioVoice(DesktopAudioOutput output) => _output = output;

    public AudioClip? Clip { get; private set; }

    public float Volume { get; private set; }

    public bool IsPlaying
    {
        get
        {
            // Refreshes first, so a one-shot that ended since the last frame already reads as
            // stopped.
            Update();
            return _playing;
        }
    }

    public void Play(AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Stop();
        Clip = clip;
        _loop = loop;
        Volume = Math.Clamp(volume, 0f, 1f);
        var data = _output.Data(clip);
        _duration = data.Duration;
        // Set before the device and decoding checks, so the early returns below leave the voice
        // playing silently.
        _playing = true;
        _silentClock.Restart();
        if (!_output.HasDevice || data.Failed) return;

        if (loop)
        {
            // The stream decodes from this memory while it plays; it is freed when the stream is.
            _musicBytes = (byte*)NativeMemory.Alloc((nuint)data.Bytes.Length);
            data.Bytes.AsSpan().CopyTo(new Span<byte>(_musicBytes, data.Bytes.Length));
            var type = System.Text.Encoding.ASCII.GetBytes(DesktopAudioOutput.FileType(clip) + "\0");
            fixed (byte* t = type) _music = Raylib.LoadMusicStreamFromMemory((sbyte*)t, _musicBytes, data.Bytes.Length);
            if (!Raylib.IsMusicValid(_music))
            {
                FreeMusicBytes();
                Log.WarningOnce("music:" + clip.Name, $"sound '{clip.Name}' cannot stream; it plays silently");
                return;
            }
            _hasMusic = true;
            _music.Looping = true;
            Raylib.SetMusicVolume(_music, Volume);
            Raylib.PlayMusicStream(_music);
        }
        else if (_output.TryGetSound(clip, data, out var sound))
        {
            // The alias shares the sound's samples but has its own playback, so voices can
            // overlap; it must be unloaded before that sound.
            _alias = Raylib.LoadSoundAlias(sound);
            _hasAlias = true;
            Raylib.SetSoundVolume(_alias, Volume);
            Raylib.PlaySound(_alias);
        }
    }

    public void Stop()
    {
        _playing = false;
        if (_hasMusic)
        {
            Raylib.StopMusicStream(_music);
            Raylib.UnloadMusicStream(_music);
            _hasMusic = false;
        }
        // Comes after the unload, since the stream reads from this memory until then.
        FreeMusicBytes();
        if (_hasAlias)
        {
            Raylib.StopSound(_alias);
            Raylib.UnloadSoundAlias(_alias);
            _hasAlias = false;
        }
    }

    internal void Update()
    {
        if (!_playing) return;
        if (_hasMusic)
        {
            Raylib.UpdateMusicStream(_music);
            return;
        }
        if (_hasAlias)
        {
            if (!Raylib.IsSoundPlaying(_alias)) _playing = false;
            return;
        }
        // Silent: a one-shot lasts as long as its clip would.
        if (!_loop && _silentClock.Elapsed.TotalSeconds >= _duration) _playing = false;
    }

    private void FreeMusicBytes()
    {
        if (_musicBytes == null) return;
        NativeMemory.Free(_musicBytes);
        _musicBytes = null;
    }
}
