/*
 * Maps resource paths to recipes that render a Wave only when called, so building the table
 * synthesises nothing. Build lists the single effects first, then adds the find chimes, fly sounds
 * and music tracks in loops. Effects go through Make, which allocates the buffer, lets the recipe
 * mix Synth voices into it and levels the result; music goes to MusicBeds.Bed. Noise generators
 * are created inside the recipes with fixed seeds, so calling one again gives the same samples.
 */
namespace Content.Sounds;

/// <summary>
/// Every sound the game asks for, by resource path (without extension), synthesised from fixed
/// seeds: interface sounds, the find chimes, rewards, and looping music beds.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Sample rates in hertz. Music at half the effect rate takes half the space, but can hold
    /// nothing above 11025 Hz.
    /// </summary>
    private const int Sfx = 44100;
    private const int Music = 22050;

    /// <summary>The background tracks; "bg_05" plays at start and "bg_box" in the key-box round.</summary>
    public static readonly string[] MusicTracks = ["bg_01", "bg_02", "bg_03", "bg_05", "bg_06", "bg_07", "bg_08", "bg_10", "bg_11", "bg_box"];

    /// <summary>
    /// Static initialisers run in textual order and Build reads MusicTracks, so this must stay
    /// below that field; above it, the array would still be null.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Wave>> All { get; } = Build();

    private static Dictionary<string, Func<Wave>> Build()
    {
        var d = new Dictionary<string, Func<Wave>>(StringComparer.Ordinal)
        {
            ["Sound/button_click"] = () => Make(0.09f, w => { Synth.Tone(w, 0, 1320, 0.08f, 0.8f, 45, 0.2f, 0.001f, 900); Synth.Noise(w, new Random(1), 0, 0.03f, 0.25f, 6000, 2000, 0.001f, 90); }),
            ["Sound/one_min_passed"] = () => Make(1.1f, w => { Synth.Tone(w, 0, Synth.Note(7), 0.6f, 0.8f, 5, 0.5f); Synth.Tone(w, 0.45f, Synth.Note(3), 0.6f, 0.8f, 5, 0.5f); }),
            ["Sound/win"] = () => Make(1.6f, w =>
            {
                // Semitones from A4: C5, E5, G5, C6. They start 0.11 s apart, and the E6 below at
                // 0.44 s continues the run.
                int[] notes = [3, 7, 10, 15];
                for (var i = 0; i < notes.Length; i++) Synth.Tone(w, i * 0.11f, Synth.Note(notes[i]), 1.2f, 0.7f, 3.5f, 0.45f);
                Synth.Tone(w, 0.44f, Synth.Note(19), 1.1f, 0.5f, 3, 0.6f);
                // The offset evaluates as (i % 3) * 4, so the sparkle cycles through notes 27, 31
                // and 35.
                for (var i = 0; i < 8; i++) Synth.Tone(w, 0.5f + i * 0.06f, Synth.Note(27 + i % 3 * 4), 0.25f, 0.12f, 14, 0.2f);
            }),
            ["Sound/wrong"] = () => Make(0.45f, w => { Synth.Tone(w, 0, 330, 0.18f, 0.8f, 9, 0.6f, 0.005f, 300); Synth.Tone(w, 0.15f, 247, 0.28f, 0.8f, 8, 0.6f, 0.005f, 220); }),
            ["Sound/draw_circle"] = () => Make(0.35f, w => { Synth.Noise(w, new Random(2), 0, 0.34f, 1.0f, 700, 4200, 0.05f, 4); Synth.Tone(w, 0.02f, 880, 0.3f, 0.18f, 10, 0.1f, 0.02f, 1320); }),
            ["Sound/lose"] = () => Make(1.5f, w =>
            {
                // A falling G4, F4, E4, C4. The last starts at 0.84 s and ends at 1.44 s, inside
                // the 1.5 s buffer.
                int[] notes = [-2, -4, -5, -9];
                for (var i = 0; i < notes.Length; i++) Synth.Tone(w, i * 0.28f, Synth.Note(notes[i]), 0.6f, 0.7f, 3.5f, 0.25f, 0.01f);
            }),
            ["Sound/get_coin"] = () => Make(0.5f, w => { Synth.Tone(w, 0, Synth.Note(26), 0.2f, 0.6f, 14, 0.5f); Synth.Tone(w, 0.07f, Synth.Note(31), 0.42f, 0.7f, 8, 0.5f); }),
            ["Sound/open_box"] = () => Make(0.9f, w =>
            {
                Synth.Noise(w, new Random(3), 0, 0.12f, 1.0f, 1800, 300, 0.002f, 30);
                Synth.Tone(w, 0.01f, 110, 0.15f, 0.6f, 25, 0.2f, 0.002f, 70);
                for (var i = 0; i < 6; i++) Synth.Tone(w, 0.1f + i * 0.07f, Synth.Note(12 + i * 3), 0.4f, 0.35f, 7, 0.4f);
            }),
            ["Sound/sfx_top_rwd"] = () => Make(2.0f, w =>
            {
                // Pitches and start times are paired by index, so both arrays need the same
                // length. The last note is held longer with a slower decay, ending at 1.9 s of
                // 2.0.
                int[] fan = [3, 7, 10, 15, 10, 15, 19];
                float[] at = [0, 0.1f, 0.2f, 0.3f, 0.5f, 0.6f, 0.7f];
                for (var i = 0; i < fan.Length; i++) Synth.Tone(w, at[i], Synth.Note(fan[i]), i == fan.Length - 1 ? 1.2f : 0.35f, 0.6f, i == fan.Length - 1 ? 2.5f : 6f, 0.5f);
                Synth.Noise(w, new Random(4), 0.7f, 1.2f, 0.12f, 6000, 9000, 0.2f, 2);
            }),
            ["Sound/unlockpic"] = () => Make(1.0f, w => { for (var i = 0; i < 9; i++) Synth.Tone(w, i * 0.05f, Synth.Note(15 + i * 2), 0.5f, 0.3f, 7, 0.5f); Synth.Noise(w, new Random(5), 0, 0.6f, 0.2f, 3000, 8000, 0.1f, 4); }),
            ["Sound/OneLine/link_point"] = () => Make(0.25f, w => Synth.Tone(w, 0, Synth.Note(19), 0.24f, 0.7f, 14, 0.4f)),
            ["Home/Sound/Popup_GetTheme"] = () => Make(1.0f, w => { int[] n = [7, 11, 14, 19]; for (var i = 0; i < n.Length; i++) Synth.Tone(w, i * 0.09f, Synth.Note(n[i]), 0.7f, 0.6f, 4, 0.4f); }),
            ["Home/Sound/Popup_GetAnimal"] = () => Make(0.8f, w => { Synth.Tone(w, 0, Synth.Note(12), 0.3f, 0.7f, 8, 0.3f, 0.005f, Synth.Note(19)); Synth.Tone(w, 0.25f, Synth.Note(19), 0.5f, 0.6f, 5, 0.4f); }),
            ["Home/Sound/35_Eureka"] = () => Make(1.0f, w => { Synth.Tone(w, 0, Synth.Note(15), 0.9f, 0.6f, 3, 0.7f); Synth.Tone(w, 0.12f, Synth.Note(22), 0.8f, 0.5f, 3, 0.7f); }),
        };
        // Find chimes rise with the count of differences found.
        int[] find = [15, 17, 19, 22, 27];
        for (var i = 0; i < 5; i++)
        {
            // The copy gives each recipe its own note. A for variable is shared by its lambdas, so
            // using i inside would read 5 by the time a recipe runs, past the end of the array.
            var note = find[i];
            d[$"Sound/item_0{i + 1}"] = () => Make(0.7f, w => { Synth.Tone(w, 0, Synth.Note(note), 0.6f, 0.7f, 6, 0.55f); Synth.Tone(w, 0.06f, Synth.Note(note + 7), 0.5f, 0.35f, 7, 0.4f); });
        }
        // Fly sounds: soft whooshes with a shimmer, four variations.
        for (var i = 0; i < 4; i++)
        {
            // Copied for the same reason. Variation 0 has no number in its path; the others end in
            // 01 to 03.
            var k = i;
            d[k == 0 ? "Sound/windflower" : $"Sound/windflower0{k}"] = () => Make(0.7f, w =>
            {
                // Higher variations sound brighter: the cut-off sweeps from 400 to 3000 Hz for k =
                // 0 and from 850 to 4500 Hz for k = 3.
                Synth.Noise(w, new Random(10 + k), 0, 0.65f, 1.0f, 400 + k * 150, 3000 + k * 500, 0.15f, 3);
                Synth.Tone(w, 0.2f, Synth.Note(24 + k * 2), 0.4f, 0.15f, 6, 0.3f, 0.05f);
            });
        }
        for (var i = 0; i < MusicTracks.Length; i++)
        {
            var k = i;
            // Bed gets the position in the array, not the number in the name: "bg_05" is index 3.
            // Reordering or inserting tracks therefore changes their key, tempo and pattern.
            d["Sound/" + MusicTracks[k]] = () => MusicBeds.Bed(Music, k, MusicTracks[k] == "bg_box");
        }
        return d;
    }

    /// <summary>
    /// Finish scales the loudest sample to 0.7, so gains in a recipe set only the balance between
    /// its layers. Anything drawn past the given seconds is cut off, because Wrap is off here.
    /// </summary>
    private static Wave Make(float seconds, Action<Wave> draw)
    {
        var w = new Wave(Sfx, seconds);
        draw(w);
        w.Finish();
        return w;
    }
}
