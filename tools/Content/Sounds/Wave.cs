namespace Content.Sounds;

/// <summary>A mono sample buffer (floats, -1..1) with the mixing helpers the synthesiser needs, written as 16-bit PCM WAV.</summary>
public sealed class Wave(int sampleRate, float seconds)
{
    public int SampleRate { get; } = sampleRate;
    public float[] Samples { get; } = new float[(int)(sampleRate * seconds)];
    /// <summary>When set, sound past the end wraps to the start, so a music bed loops without a seam.</summary>
    public bool Wrap { get; init; }

    public void Add(int index, float v)
    {
        if (Wrap) index = ((index % Samples.Length) + Samples.Length) % Samples.Length;
        else if ((uint)index >= Samples.Length) return;
        Samples[index] += v;
    }

    /// <summary>Scales to the given peak and fades the first and last few milliseconds so nothing clicks.</summary>
    public void Finish(float peak = 0.7f, float fadeMs = 4)
    {
        var max = Samples.Max(MathF.Abs);
        if (max > 0) for (var i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        if (Wrap) return;
        var n = Math.Min(Samples.Length / 2, (int)(SampleRate * fadeMs / 1000));
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            Samples[i] *= g;
            Samples[^(i + 1)] *= g;
        }
    }

    public byte[] ToWav()
    {
        var data = Samples.Length * 2;
        var bytes = new byte[44 + data];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(SampleRate); w.Write(SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(data);
        foreach (var s in Samples) w.Write((short)Math.Clamp(MathF.Round(s * 32767), -32768, 32767));
        w.Flush();
        return bytes;
    }
}
