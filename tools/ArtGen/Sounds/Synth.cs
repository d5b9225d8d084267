namespace Atelier.ArtGen.Sounds;

/// <summary>
/// A tiny additive synthesiser: notes are sums of sine partials under exponential envelopes, added into a
/// float buffer at 22.05 kHz. Everything is plain arithmetic, so the same code gives the same samples.
/// </summary>
public static class Synth
{
    public const float Rate = WaveFile.SampleRate;

    /// <summary>Partials above this would fold back as harsh aliases, so they are left out.</summary>
    private const float Nyquist = Rate * 0.45f;

    /// <summary>One partial: frequency ratio to the note, loudness, and how fast it dies (seconds to 1/e).</summary>
    public readonly record struct Partial(float Ratio, float Gain, float Decay);

    /// <summary>Music box / bell: bright partials that fade faster than the fundamental.</summary>
    public static readonly Partial[] Bell = [new(1, 1, 0.7f), new(2, 0.35f, 0.35f), new(3, 0.12f, 0.2f), new(4.2f, 0.06f, 0.12f)];

    /// <summary>Soft round tone for bass and pops.</summary>
    public static readonly Partial[] Soft = [new(1, 1, 0.6f), new(2, 0.18f, 0.3f)];

    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A struck note: partials with their own decay, a short attack, cut after <paramref name="length"/> with a fade.</summary>
    public static void Strike(float[] into, float start, float freq, float gain, Partial[] timbre, float length, float attack = 0.004f)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (at < 0 || at >= into.Length) continue;
            var t = i / Rate;
            var env = Math.Min(1f, t / attack) * Math.Min(1f, (length - t) / 0.03f);
            var v = 0f;
            foreach (var p in timbre)
                if (freq * p.Ratio < Nyquist) v += p.Gain * MathF.Exp(-t / p.Decay) * MathF.Sin(MathF.Tau * freq * p.Ratio * t);
            into[at] += gain * env * v;
        }
    }

    /// <summary>A held pad note: slow attack and release, two slightly detuned voices for warmth.</summary>
    public static void Pad(float[] into, float start, float freq, float gain, float length, float attack = 0.35f, float release = 0.5f)
    {
        var first = (int)(start * Rate);
        var count = (int)((length + release) * Rate);
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (at < 0 || at >= into.Length) continue;
            var t = i / Rate;
            var env = Math.Min(1f, t / attack) * (t < length ? 1f : MathF.Max(0, 1 - (t - length) / release));
            var v = MathF.Sin(MathF.Tau * freq * t) + 0.6f * MathF.Sin(MathF.Tau * freq * 1.004f * t) + 0.15f * MathF.Sin(MathF.Tau * freq * 2 * t);
            into[at] += gain * env * v;
        }
    }

    /// <summary>A tone whose pitch follows a curve over time (sweeps and boings), with an exponential fade.</summary>
    public static void Sweep(float[] into, float start, Func<float, float> freqAt, float gain, float decay, float length)
    {
        var first = (int)(start * Rate);
        var phase = 0.0;
        for (var i = 0; i < (int)(length * Rate); i++)
        {
            var at = first + i;
            var t = i / Rate;
            phase += freqAt(t) / Rate;
            if (at < 0 || at >= into.Length) continue;
            var env = Math.Min(1f, t / 0.003f) * MathF.Exp(-t / decay) * Math.Min(1f, (length - t) / 0.02f);
            into[at] += gain * env * (float)(Math.Sin(Math.Tau * phase) + 0.15 * Math.Sin(2 * Math.Tau * phase));
        }
    }

    /// <summary>A one-pole low-pass to take the edge off bright partials.</summary>
    public static void Mellow(float[] samples, float cutoff)
    {
        var k = 1 - MathF.Exp(-MathF.Tau * cutoff / Rate);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++) samples[i] = y += k * (samples[i] - y);
    }

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/> (0..1 of full scale).</summary>
    public static void Normalize(float[] samples, float peak)
    {
        var max = samples.Max(MathF.Abs);
        if (max <= 0) return;
        var k = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
    }
}
