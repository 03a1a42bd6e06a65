/*
 * Checks voices and music without sound hardware. Tests give orders to the AudioSystem through
 * Audio and then read through Device what reached the headless device, so both sides must agree.
 * Playback advances only when Run steps the host, which makes ends and positions exact numbers.
 * The clips are silent WAV data built in memory, so only their length and name matter.
 */
using Engine;
using Engine.Headless;

namespace Engine.Tests;

/// <summary>Effect voices and music through the headless device, on the fake clock.</summary>
public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private AudioSystem Audio => _host.Runtime.Audio;
    private HeadlessAudio Device => _host.Platform.Audio;

    public void Dispose() => _host.Dispose();

    private static AudioClip Clip(double seconds, string name = "Sound/a") => new(name, name + ".wav", HeadlessAudio.SilentWav(seconds));

    /// <summary>
    /// Steps in frames of 0.1 s, so seconds should be a multiple of that. Rounding is needed
    /// because 0.3 / 0.1 comes out just below 3, and a plain cast would lose a frame.
    /// </summary>
    private void Run(double seconds) => _host.Step((int)Math.Round(seconds / 0.1), 0.1);

    /// <summary>
    /// A voice lasts its length divided by its pitch: 1 s at pitch 2 takes 0.5 s, so it still plays
    /// at 0.4 and is over at 0.6.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1f, 0.9, 1.1)]
    [InlineData(1.0, 2f, 0.4, 0.6)]
    [InlineData(1.0, 0.5f, 1.9, 2.1)]
    public void A_voice_played_once_ends_after_its_length_at_its_pitch(double length, float pitch, double stillOn, double over)
    {
        var v = Audio.Play(Clip(length), MixerGroup.Effects, pitch: pitch)!;
        Run(stillOn);
        Assert.True(v.IsPlaying);
        Assert.Single(Audio.Voices);
        Run(over - stillOn);
        Assert.False(v.IsPlaying);
        Assert.True(v.IsOver);
        Assert.Empty(Audio.Voices);
        Assert.Empty(Device.Voices);
    }

    [Fact]
    public void A_looped_voice_goes_round_until_it_is_stopped_and_pause_holds_its_place()
    {
        var v = Audio.Play(Clip(0.5), MixerGroup.Effects, loop: true)!;
        Run(1.7);
        var dv = Assert.Single(Device.Voices);
        // In 1.7 s a clip of 0.5 s passes its end at 0.5, 1.0 and 1.5, which makes three wraps and
        // leaves it 0.2 s into the next round.
        Assert.Equal(3, dv.Wraps);
        Assert.True(v.IsPlaying);

        v.Pause();
        var at = dv.Position;
        Run(2);
        Assert.Equal(at, dv.Position);
        Assert.False(v.IsPlaying);
        Assert.Single(Audio.Voices);   // a paused voice is kept

        v.Resume();
        Run(0.2);
        // From 0.2 s the voice moves to 0.4 s, still short of the clip's end at 0.5, so no wrap
        // disturbs the sum.
        Assert.Equal(at + 0.2, dv.Position, 6);
        v.Stop();
        Assert.True(v.IsOver);
        Assert.Empty(Device.Voices);
        v.Resume();                    // a stopped voice stays stopped
        Assert.False(v.IsPlaying);
    }

    [Fact]
    public void Turning_the_loop_off_lets_a_looped_voice_end_at_the_end_of_its_round()
    {
        var v = Audio.Play(Clip(1), MixerGroup.Effects, loop: true)!;
        Run(1.5);
        // The change comes halfway through the second round. That round must still finish at 2.0
        // s: the voice plays at 1.9 and is over at 2.1.
        v.Loop = false;
        Run(0.4);
        Assert.True(v.IsPlaying);
        Run(0.2);
        Assert.True(v.IsOver);
    }

    [Fact]
    public void Muting_a_group_silences_its_voices_in_place_and_unmuting_brings_back_their_volume()
    {
        Audio.SetVolume(MixerGroup.Effects, 0.5f);
        var v = Audio.Play(Clip(5), MixerGroup.Effects, volume: 0.8f, loop: true)!;
        var dv = Assert.Single(Device.Voices);
        // The device gets the voice's volume times the group's: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, dv.Volume, 5);
        Audio.SetMute(MixerGroup.Effects, true);
        Assert.Equal(0f, dv.Volume);
        Assert.True(v.IsPlaying);
        // While muted a one-time clip is not started at all; a loop starts silently.
        Assert.Null(Audio.Play(Clip(1, "Sound/b"), MixerGroup.Effects));
        var silent = Audio.Play(Clip(1, "Sound/c"), MixerGroup.Effects, loop: true)!;
        // The newest voice is last in the device's list. It exists at volume 0, so unmuting can
        // raise it to 1 * 0.5 without starting it again.
        Assert.Equal(0f, Device.Voices[^1].Volume);
        Audio.SetMute(MixerGroup.Effects, false);
        Assert.Equal(0.4f, dv.Volume, 5);
        Assert.Equal(0.5f, Device.Voices[^1].Volume, 5);
        // Played lists each clip asked for, including Sound/b, which was refused while muted.
        Assert.Equal(["Sound/a", "Sound/b", "Sound/c"], Audio.Played);
        Assert.True(silent.IsPlaying);
    }

    [Fact]
    public void Music_pauses_in_place_resumes_and_takes_its_pitch_and_volume_under_the_group()
    {
        Audio.SetVolume(MixerGroup.Music, 0.5f);
        Audio.PlayMusic(Clip(30, "Sound/bgm"), loop: true, volume: 0.6f);
        Run(1);
        var m = Device.Music!;
        Assert.Equal(0.3f, m.Volume, 5);
        Audio.PauseMusic();
        Run(3);
        // One second played before the pause, and the three paused seconds add nothing.
        Assert.Equal(1, m.Position, 6);
        Assert.True(Audio.MusicPaused);
        Audio.ResumeMusic();
        Audio.MusicPitch = 2f;
        Run(1);
        // One more second at pitch 2 adds two seconds of music: 1 + 2 = 3.
        Assert.Equal(3, m.Position, 6);
        Assert.Equal(2f, m.Pitch);
        Audio.SetMute(MixerGroup.Music, true);
        Assert.Equal(0f, m.Volume);
        Assert.Same(m, Device.Music);   // muted, not restarted
        Audio.StopMusic();
        Assert.Null(Device.Music);
        Assert.Null(Audio.CurrentMusic);
    }

    /// <summary>
    /// The range is 0.1 to 10. NaN needs a case of its own, since each comparison with it is false
    /// and a clamp would let it through; it becomes the normal pitch 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(-3f, 0.1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(50f, 10f)]
    public void A_pitch_that_would_freeze_or_run_away_is_held_in_range(float asked, float kept)
    {
        var v = Audio.Play(Clip(1), MixerGroup.Effects, pitch: asked)!;
        Assert.Equal(kept, v.Pitch);
        Assert.Equal(kept, Device.Voices[0].Pitch);
    }

    [Theory]
    [InlineData(2.0, 2.0)]
    [InlineData(0.25, 0.25)]
    public void A_wav_clip_knows_its_length(double seconds, double read) =>
        Assert.Equal(read, Clip(seconds).Seconds!.Value, 6);

    [Fact]
    public void A_clip_the_device_cannot_read_plays_nothing_and_is_still_listed()
    {
        var wav = HeadlessAudio.SilentWav(1);
        // The WAV header takes 44 bytes, so a cut at 30 loses part of the format and no length can
        // be told. With 4000 bytes of samples left, the length follows from the data present, not
        // from the size the header claims: 0.5 s.
        Assert.Null(new AudioClip("x", "x.wav", [1, 2, 3]).Seconds);
        Assert.Null(new AudioClip("x", "x.wav", wav[..30]).Seconds);                      // cut inside its format
        Assert.Equal(0.5, new AudioClip("x", "x.wav", wav[..(44 + 4000)]).Seconds!.Value, 6); // cut inside its samples
        Assert.Null(Audio.Play(new AudioClip("Sound/bad", "bad.ogg", [1, 2, 3]), MixerGroup.Effects));
        Assert.Equal(["Sound/bad"], Audio.Played);
        Assert.Empty(Device.Voices);
    }
}
