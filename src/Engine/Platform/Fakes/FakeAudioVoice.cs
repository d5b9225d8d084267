using Atelier.Engine.Assets;

namespace Atelier.Engine.Platform.Fakes;

/// <summary>A silent voice: plays until stopped or, for a one-shot, until the test calls <see cref="Finish"/>.</summary>
public sealed class FakeAudioVoice : IAudioVoice
{
    private readonly FakeAudioOutput _output;

    internal FakeAudioVoice(FakeAudioOutput output, int index)
    {
        _output = output;
        Index = index;
    }

    /// <summary>Its place among the voices the output made, from 0.</summary>
    public int Index { get; }

    public bool IsPlaying { get; private set; }
    public bool Loop { get; private set; }
    public float Volume { get; private set; }
    public AudioClip? Clip { get; private set; }

    public void Play(AudioClip clip, bool loop, float volume)
    {
        Clip = clip;
        Loop = loop;
        Volume = volume;
        IsPlaying = true;
        _output.Plays.Add((Index, clip.Name, loop, volume));
    }

    public void Stop() => IsPlaying = false;

    /// <summary>The clip reaches its end (a looping one would start again, so it keeps playing).</summary>
    public void Finish()
    {
        if (!Loop) IsPlaying = false;
    }
}
