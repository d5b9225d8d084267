using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;

namespace Atelier;

/// <summary>One sound player on a scene object: a clip, looping or not, played through a voice of the sound device.</summary>
public class SoundPlayer : Behaviour
{
    private IAudioVoice? _voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>Plays the clip as soon as the object wakes (when it has one then).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Plays the clip from its start; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip == null) return;
        _voice ??= PlatformServices.Audio.CreateVoice();
        _voice.Play(Clip, Loop, Volume);
    }

    public void Stop() => _voice?.Stop();

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDestroy() => Stop();

    // A copy gets its own voice.
    protected override void OnCloned() => _voice = null;
}
