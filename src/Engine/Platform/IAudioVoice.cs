using Atelier.Engine.Assets;

namespace Atelier.Engine.Platform;

/// <summary>One player of sounds: a one-shot effect or a looping music track at a time.</summary>
public interface IAudioVoice
{
    /// <summary>Plays the clip from its start, replacing what this voice was playing.</summary>
    void Play(AudioClip clip, bool loop, float volume);

    void Stop();

    /// <summary>True from <see cref="Play"/> until stopped or, without loop, until the clip has ended.</summary>
    bool IsPlaying { get; }

    /// <summary>The clip last given to <see cref="Play"/>.</summary>
    AudioClip? Clip { get; }
}
