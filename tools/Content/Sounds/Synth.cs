/*
 * Mixes voices into a Wave by adding to what is already there, so calls may overlap in time. Tone,
 * Pad and Noise share one scheme: turn seconds into sample positions, advance an oscillator or
 * filter per sample, shape it with an envelope and hand it to Wave.Add, which wraps or drops
 * positions outside the buffer. Final loudness is left to Wave.Finish.
 */
namespace Content.Sounds;

/// <summary>Small, soft building blocks: bell-like tones, plucks, pads and filtered noise with envelopes.</summary>
public static class Synth
{
    /// <summary>
    /// Equal temperament: 12 gives 880 Hz, 3 about 523.25 Hz.
    /// </summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);

    /// <summary>A tone with a few decaying partials (bell or chime when <paramref name="bright"/> is high).</summary>
    public static void Tone(Wave w, float start, float freq, float length, float gain, float decay = 6f, float bright = 0.3f, float attack = 0.004f, float glideTo = 0)
    {
        var sr = w.SampleRate;
        var n = (int)(length * sr);
        var s0 = (int)(start * sr);
        // Phases are accumulated per sample so that a glide bends the pitch without jumps in the
        // waveform.
        double phase1 = 0, phase2 = 0, phase3 = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            var f = glideTo > 0 ? freq + (glideTo - freq) * MathF.Min(1, t / length) : freq;
            phase1 += 2 * Math.PI * f / sr;
            phase2 += 2 * Math.PI * f * 2.01 / sr;
            phase3 += 2 * Math.PI * f * 3.0 / sr;
            // The attack must be above zero, since the first sample divides 0 by it.
            var env = MathF.Min(1, t / attack) * MathF.Exp(-decay * t);
            // A 10 ms ramp to silence avoids a click where the decay is cut short.
            var tail = MathF.Min(1, (length - t) / 0.01f);
            var v = (float)(Math.Sin(phase1) + bright * Math.Sin(phase2) * Math.Exp(-decay * 1.5 * t) + bright * 0.4 * Math.Sin(phase3) * Math.Exp(-decay * 2.5 * t));
            w.Add(s0 + i, v * env * tail * gain);
        }
    }

    /// <summary>A warm sustained chord tone for pads: soft attack and release, gentle vibrato.</summary>
    public static void Pad(Wave w, float start, float freq, float length, float gain)
    {
        var sr = w.SampleRate;
        var n = (int)(length * sr);
        var s0 = (int)(start * sr);
        double ph = 0, ph2 = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            var vib = 1 + 0.002f * MathF.Sin(2 * MathF.PI * 5 * t);
            ph += 2 * Math.PI * freq * vib / sr;
            // Slightly sharp second voice: at 440 Hz it beats against the first about 1.3 times a
            // second.
            ph2 += 2 * Math.PI * freq * 1.003 / sr;
            var env = MathF.Min(1, t / 0.25f) * MathF.Min(1, (length - t) / 0.35f);
            w.Add(s0 + i, (float)(Math.Sin(ph) * 0.6 + Math.Sin(ph2) * 0.4 + 0.15 * Math.Sin(2 * ph)) * env * gain);
        }
    }

    /// <summary>Noise through a one-pole low-pass whose cut-off sweeps; for whooshes, pops and swipes.</summary>
    public static void Noise(Wave w, Random rng, float start, float length, float gain, float cutFrom, float cutTo, float attack = 0.01f, float decay = 8f)
    {
        var sr = w.SampleRate;
        var n = (int)(length * sr);
        var s0 = (int)(start * sr);
        float lp = 0, lp2 = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            var cut = cutFrom + (cutTo - cutFrom) * (t / length);
            // Turns the cut-off into a smoothing factor: 1000 Hz at 44100 gives about 0.133. Two
            // stages in series use it, for a steeper roll-off than one.
            var a = 1 - MathF.Exp(-2 * MathF.PI * cut / sr);
            var x = (float)(rng.NextDouble() * 2 - 1);
            lp += a * (x - lp);
            lp2 += a * (lp - lp2);
            var env = MathF.Min(1, t / attack) * MathF.Exp(-decay * t) * MathF.Min(1, (length - t) / 0.01f);
            w.Add(s0 + i, lp2 * env * gain);
        }
    }
}
