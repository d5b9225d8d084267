namespace Atelier.Engine.Platform.Fakes;

/// <summary>Silent voices that record what they are asked to play.</summary>
public sealed class FakeAudioOutput : IAudioOutput
{
    public List<FakeAudioVoice> Voices { get; } = new();

    /// <summary>Every play, in order: voice index, clip name, loop, volume.</summary>
    public List<(int Voice, string Clip, bool Loop, float Volume)> Plays { get; } = new();

    public IAudioVoice CreateVoice()
    {
        var voice = new FakeAudioVoice(this, Voices.Count);
        Voices.Add(voice);
        return voice;
    }

    /// <summary>Every playing one-shot reaches its end.</summary>
    public void FinishAll()
    {
        foreach (var voice in Voices) voice.Finish();
    }
}
