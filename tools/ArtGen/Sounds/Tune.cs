namespace Atelier.ArtGen.Sounds;

/// <summary>
/// The background tune: eight bars in F major at 80 beats a minute (24 s), a music-box melody over a soft pad
/// and a round bass, I-vi-IV-V twice. Notes that ring past the end are folded back onto the start, so the
/// loop has no seam. It peaks near -12 dBFS to sit under the effects.
/// </summary>
public static class Tune
{
    public const float Bpm = 80, Peak = 0.26f;
    private const float Beat = 60f / Bpm;
    private const int Bars = 8;

    /// <summary>Chords per bar: the bass root (MIDI) and the pad's triad.</summary>
    private static readonly (int Root, int[] Pad)[] Chords =
    [
        (41, [57, 60, 65]), (38, [57, 62, 65]), (46, [58, 62, 65]), (48, [55, 60, 64]),
    ];

    /// <summary>Melody per bar as (MIDI note, length in beats).</summary>
    private static readonly (int Note, float Beats)[][] Melody =
    [
        [(72, 1), (77, 1), (81, 1), (79, 0.5f), (77, 0.5f)],
        [(74, 1), (77, 1), (81, 2)],
        [(74, 1), (77, 1), (82, 1), (81, 0.5f), (79, 0.5f)],
        [(79, 1), (76, 1), (72, 2)],
        [(81, 1), (84, 1), (81, 1), (79, 0.5f), (77, 0.5f)],
        [(77, 1), (74, 1), (77, 1), (81, 1)],
        [(82, 1), (81, 1), (79, 1), (77, 1)],
        [(76, 1), (79, 1), (84, 2)],
    ];

    public static float Seconds => Bars * 4 * Beat;

    public static float[] Render()
    {
        const float tail = 2.5f;
        var s = Synth.Buffer(Seconds + tail);
        for (var bar = 0; bar < Bars; bar++)
        {
            var t0 = bar * 4 * Beat;
            var (root, pad) = Chords[bar % Chords.Length];
            foreach (var n in pad) Synth.Pad(s, t0, Synth.Midi(n), 0.05f, 4 * Beat - 0.2f);
            Synth.Strike(s, t0, Synth.Midi(root), 0.35f, Synth.Soft, 2 * Beat);
            Synth.Strike(s, t0 + 2 * Beat, Synth.Midi(root + 7), 0.25f, Synth.Soft, 2 * Beat);
            var t = t0;
            foreach (var (note, beats) in Melody[bar])
            {
                Synth.Strike(s, t, Synth.Midi(note), 0.22f, Synth.Bell, Math.Max(beats * Beat, 1.2f));
                t += beats * Beat;
            }
        }
        var loop = (int)(Seconds * Synth.Rate);
        var result = s[..loop];
        for (var i = loop; i < s.Length; i++) result[i - loop] += s[i];
        Synth.Mellow(result, 4500);
        Synth.Normalize(result, Peak);
        return result;
    }
}
