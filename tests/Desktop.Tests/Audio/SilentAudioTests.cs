/*
 * Checks how the voices of a DesktopAudioOutput opened without a device keep time: a one-shot ends
 * by itself, a loop runs until it is stopped, and unreadable bytes end at once. Clips get their
 * bytes from a loader callback, mostly through Wav, so no sound file is needed. xUnit makes a new
 * instance for each case, so each has its own output, disposed afterwards.
 */
using Atelier.Engine.Assets;
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Audio;

/// <summary>Without a sound device voices play silently but keep time as a real device would.</summary>
public class SilentAudioTests : IDisposable
{
    private readonly DesktopAudioOutput _output = new(openDevice: false);

    public void Dispose() => _output.Dispose();

    /// <summary>A mono 16-bit PCM WAV of silence.</summary>
    private static byte[] Wav(double seconds, int rate = 8000)
    {
        var samples = (int)(seconds * rate);
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size counts what follows it: 36 header bytes plus two bytes a sample. At 8000
        // samples a second, 0.15 s gives 1200 samples, so 2436 here and 2400 for the data.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        return ms.ToArray();
    }

    [Fact]
    public void A_one_shot_plays_for_its_length_then_stops()
    {
        Assert.False(_output.HasDevice);
        var voice = _output.CreateVoice();
        var clip = new AudioClip("click", ".wav", () => Wav(0.15));
        voice.Play(clip, loop: false, volume: 0.5f);
        Assert.True(voice.IsPlaying);
        Assert.Same(clip, voice.Clip);
        // Twice the clip's 150 ms, with an Update before the question, so the end has passed.
        Thread.Sleep(300);
        _output.Update();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Looping_music_plays_until_stopped_and_a_new_clip_replaces_the_old()
    {
        var voice = _output.CreateVoice();
        var music = new AudioClip("bgm", ".wav", () => Wav(0.05));
        voice.Play(music, loop: true, volume: 1);
        // Twice the clip's 50 ms, so still playing means it has looped.
        Thread.Sleep(100);
        Assert.True(voice.IsPlaying);
        var other = new AudioClip("bgm2", ".wav", () => Wav(0.05));
        voice.Play(other, loop: true, volume: 1);
        Assert.Same(other, voice.Clip);
        voice.Stop();
        Assert.False(voice.IsPlaying);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4 })]
    public void A_clip_that_cannot_be_read_is_silent_and_over_at_once(byte[] bytes)
    {
        var voice = _output.CreateVoice();
        voice.Play(new AudioClip("broken", ".ogg", () => bytes), loop: false, volume: 1);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void A_clip_is_read_once_however_often_it_plays()
    {
        var reads = 0;
        var clip = new AudioClip("pop", ".wav", () => { reads++; return Wav(0.01); });
        var a = _output.CreateVoice();
        var b = _output.CreateVoice();
        a.Play(clip, false, 1);
        b.Play(clip, false, 1);
        a.Play(clip, false, 1);
        // Three plays on two voices, one of them a replay, share one loader call.
        Assert.Equal(1, reads);
    }
}
