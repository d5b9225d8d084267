namespace Atelier.ArtGen.Sounds;

/// <summary>
/// The four effects the game plays by name. Peaks: the click stays quiet (it plays on every button), the
/// capsule sounds sit on top, near -6 dBFS.
/// </summary>
public static class SoundEffects
{
    public const float ClickPeak = 0.35f, BouncePeak = 0.42f, GachaPeak = 0.5f;

    /// <summary>"click": a soft 80 ms pop falling from 1.3 kHz.</summary>
    public static float[] Click()
    {
        var s = Synth.Buffer(0.09f);
        Synth.Sweep(s, 0, t => 700 + 600 * MathF.Exp(-t / 0.012f), 1, 0.02f, 0.09f);
        return Finish(s, 5000, ClickPeak);
    }

    /// <summary>"bounce": a capsule landing, a springy boing that wobbles down.</summary>
    public static float[] Bounce()
    {
        var s = Synth.Buffer(0.42f);
        Synth.Sweep(s, 0, t => (240 + 180 * MathF.Exp(-t / 0.06f)) * (1 + 0.12f * MathF.Sin(MathF.Tau * 14 * t) * MathF.Exp(-t / 0.15f)), 1, 0.13f, 0.42f);
        return Finish(s, 3500, BouncePeak);
    }

    /// <summary>The capsule's lid popping off, the start of both opening sounds.</summary>
    private static void Pop(float[] s) => Synth.Sweep(s, 0, t => 500 + 500 * MathF.Exp(-t / 0.01f), 0.8f, 0.03f, 0.08f);

    /// <summary>"gacha": the capsule pops open and a bright arpeggio rises (C, E, G, C).</summary>
    public static float[] Gacha()
    {
        var s = Synth.Buffer(1.1f);
        Pop(s);
        float[] notes = [84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++) Synth.Strike(s, 0.06f + i * 0.085f, Synth.Midi(notes[i]), i == 3 ? 0.9f : 0.6f, Synth.Bell, 0.75f);
        return Finish(s, 6000, GachaPeak);
    }

    /// <summary>"gachaRare": a longer two-octave run, a held major chord and a sprinkle of high chimes.</summary>
    public static float[] GachaRare()
    {
        var s = Synth.Buffer(1.9f);
        Pop(s);
        float[] run = [72, 76, 79, 84, 88, 91, 96];
        for (var i = 0; i < run.Length; i++) Synth.Strike(s, 0.05f + i * 0.06f, Synth.Midi(run[i]), 0.5f, Synth.Bell, 0.6f);
        foreach (var n in new float[] { 72, 76, 79, 84 }) Synth.Pad(s, 0.45f, Synth.Midi(n), 0.12f, 0.8f, 0.05f, 0.6f);
        var rng = new Skin.ArtRandom(77);
        for (var i = 0; i < 9; i++)
            Synth.Strike(s, 0.5f + i * 0.11f, Synth.Midi(96 + rng.Range(0, 3) * 4 + (i % 2) * 3), 0.25f, Synth.Bell, 0.4f);
        return Finish(s, 6500, GachaPeak);
    }

    private static float[] Finish(float[] s, float cutoff, float peak)
    {
        Synth.Mellow(s, cutoff);
        Synth.Normalize(s, peak);
        return s;
    }
}
