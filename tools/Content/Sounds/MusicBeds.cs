namespace Content.Sounds;

/// <summary>
/// Gentle looping backing tracks: a soft pad over a four-chord progression, a plucked
/// arpeggio and a few bell notes. Notes past the end wrap to the start, so the loop is seamless.
/// </summary>
public static class MusicBeds
{
    // Progressions in semitones from the key's root (major chords as root, third, fifth).
    private static readonly int[][] Progressions =
    [
        [0, 9, 5, 7], [0, 5, 9, 7], [0, 7, 9, 5], [5, 7, 0, 0], [0, 4, 5, 7],
    ];

    public static Wave Bed(int sampleRate, int index, bool lively)
    {
        var rng = new Random(100 + index);
        var bpm = lively ? 112 : 84 + index % 4 * 6;
        var beat = 60f / bpm;
        const int bars = 8;
        var w = new Wave(sampleRate, bars * 4 * beat) { Wrap = true };
        var key = -12 + index * 5 % 12 - 5;
        var prog = Progressions[index % Progressions.Length];
        for (var bar = 0; bar < bars; bar++)
        {
            var root = key + prog[bar % 4];
            var minor = prog[bar % 4] is 9 or 2 or 4;
            int[] chord = [root, root + (minor ? 3 : 4), root + 7];
            var t0 = bar * 4 * beat;
            foreach (var n in chord) Synth.Pad(w, t0, Synth.Note(n - 12), 4 * beat + 0.3f, 0.12f);
            Synth.Tone(w, t0, Synth.Note(root - 24), 4 * beat, 0.28f, 1.2f, 0.15f, 0.02f);
            // Arpeggio in eighths, pattern chosen per track.
            int[] pattern = index % 2 == 0 ? [0, 1, 2, 1, 0, 2, 1, 2] : [0, 2, 1, 2, 0, 1, 2, 1];
            for (var e = 0; e < 8; e++)
            {
                var note = chord[pattern[e]] + 12;
                Synth.Tone(w, t0 + e * beat / 2, Synth.Note(note), beat * 0.9f, lively ? 0.2f : 0.14f, 5, 0.35f, 0.003f);
            }
            if (rng.Next(2) == 0)
                Synth.Tone(w, t0 + (rng.Next(4) + 0.5f) * beat, Synth.Note(chord[rng.Next(3)] + 24), 1.2f, 0.08f, 3, 0.6f);
        }
        w.Finish(0.55f);
        return w;
    }
}
