/*
 * Checks SoundTool and SoundCache against a headless audio device. One helper host holds tiny
 * files for tests about names, mutes and stored switches; the other holds silent clips of known
 * length for tests about time, looping and pausing. Audio.Played lists what was started, while
 * Device gives the live voices and the music track with its position. Time moves only through
 * Frames or Run. Switches are written to the store, and Restart shows how the next run restores
 * them.
 */
using Engine;
using FindDiff;

namespace Game.Tests.Wallet;

public class SoundToolTests
{
    /// <summary>
    /// These files hold three bytes each and no WAV data, so tests on this host look at names,
    /// mutes and the played list, not at playing time.
    /// </summary>
    private static WalletHost HostWithSounds()
    {
        var host = new WalletHost();
        host.WriteResource("Sound/win.wav", new byte[] { 1, 2, 3 });
        host.WriteResource("Sound/bgm_main.wav", new byte[] { 4, 5, 6 });
        return host;
    }

    [Fact]
    public void With_effects_muted_nothing_is_loaded_or_logged_even_for_a_missing_path()
    {
        using var host = HostWithSounds();
        SoundTool.inst.SetSfxMute(true);
        // Counted after the mute is set, so only the two play calls can change it. A lookup of the
        // missing path would add a warning.
        var logged = host.Log.Recent.Count;
        SoundTool.inst.PlaySoundEffect("Sound/nothing_here", false);
        SoundTool.inst.PlaySoundEffect("Sound/win", false);
        Assert.Empty(host.Runtime.Audio.Played);
        Assert.Equal(logged, host.Log.Recent.Count);
    }

    [Fact]
    public void A_missing_effect_warns_with_its_path_and_plays_nothing()
    {
        using var host = HostWithSounds();
        SoundTool.inst.PlaySoundEffect("Sound/nothing_here", false);
        Assert.Equal(1, host.Count(LogKind.Warning, "Failed to load resource   Sound/nothing_here"));
        SoundTool.inst.PlaySoundEffect("Sound/win", false);
        Assert.Equal(["Sound/win"], host.Runtime.Audio.Played);
    }

    [Fact]
    public void Muting_music_silences_it_in_place_and_unmuting_makes_it_audible_again()
    {
        using var host = HostWithSounds();
        var audio = host.Runtime.Audio;
        SoundTool.inst.PlayBGM("Sound/bgm_main", 0.6f, false);
        // Clips are named by resource path without the file extension.
        Assert.Equal("Sound/bgm_main", audio.CurrentMusic?.Name);

        SoundTool.inst.SwitchMusixMute();
        // Muting acts on the mixer group and leaves the track as the current music, which is why
        // unmuting needs no new play call.
        Assert.True(audio.IsMuted(MixerGroup.Music));
        Assert.Equal("Sound/bgm_main", audio.CurrentMusic?.Name);

        SoundTool.inst.SwitchMusixMute();
        Assert.False(audio.IsMuted(MixerGroup.Music));
        Assert.Equal("Sound/bgm_main", audio.CurrentMusic?.Name);
        Assert.Single(audio.Played); // never restarted
    }

    [Fact]
    public void Music_starts_even_while_muted()
    {
        using var host = HostWithSounds();
        SoundTool.inst.SetMusicMute(true);
        // Unlike a muted effect, which is skipped, muted music is started, so it is there to be
        // heard once the mute is lifted.
        SoundTool.inst.PlayBGM("Sound/bgm_main", 1f, false);
        Assert.Equal("Sound/bgm_main", host.Runtime.Audio.CurrentMusic?.Name);
        Assert.True(host.Runtime.Audio.IsMuted(MixerGroup.Music));
    }

    [Fact]
    public void Music_loaded_asynchronously_starts_when_the_clip_arrives()
    {
        using var host = HostWithSounds();
        host.Runtime.Create<FindDiff.Core>();
        SoundTool.inst.PlayBGM("Sound/bgm_main", 1f, true);
        // With true as the last argument PlayBGM returns before the clip is loaded; the frames
        // below let the load finish.
        Assert.Null(host.Runtime.Audio.CurrentMusic);
        host.Frames(3);
        Assert.Equal("Sound/bgm_main", host.Runtime.Audio.CurrentMusic?.Name);
    }

    /// <summary>
    /// Selects the switch under test; Read and Key map it to the property and to the store key,
    /// with Vibrate as the fallback arm of both.
    /// </summary>
    public enum Switch { Music, Sfx, Vibrate }

    /// <summary>
    /// Goes through SoundTool.inst on each call, so after a Restart it reads the new instance and
    /// not the old one.
    /// </summary>
    private static bool Read(Switch s) => s switch
    {
        Switch.Music => SoundTool.inst.musicMute,
        Switch.Sfx => SoundTool.inst.sfxMute,
        _ => SoundTool.inst.vibrateMute,
    };

    /// <summary>
    /// The vibrate key has no "_mute" suffix, yet a stored 1 means muted there too.
    /// </summary>
    private static string Key(Switch s) => s switch
    {
        Switch.Music => "music_mute",
        Switch.Sfx => "sfx_mute",
        _ => "vibrate",
    };

    [Theory]
    [InlineData(Switch.Music)]
    [InlineData(Switch.Sfx)]
    [InlineData(Switch.Vibrate)]
    public void Every_switch_is_stored_at_once_and_survives_a_restart(Switch which)
    {
        using var host = HostWithSounds();
        Assert.False(Read(which));
        switch (which)
        {
            case Switch.Music: SoundTool.inst.SwitchMusixMute(); break;
            case Switch.Sfx: SoundTool.inst.SwitchSfxMute(); break;
            default: SoundTool.inst.SwitchVibrateMute(); break;
        }
        Assert.Equal(1, host.Store.GetInt(Key(which)));

        host.Restart();
        Assert.True(Read(which));
        // Only the matching mixer group may be muted. Vibrate has no group, so for it both checks
        // expect false.
        Assert.Equal(which == Switch.Music, host.Runtime.Audio.IsMuted(MixerGroup.Music));
        Assert.Equal(which == Switch.Sfx, host.Runtime.Audio.IsMuted(MixerGroup.Effects));
    }

    /// <summary>
    /// Only exactly 1 means muted; other non-zero numbers do not count as true.
    /// </summary>
    [Theory]
    [InlineData(Switch.Music, 2)]
    [InlineData(Switch.Sfx, -1)]
    [InlineData(Switch.Vibrate, 7)]
    public void A_stored_value_other_than_one_reads_as_not_muted(Switch which, int stored)
    {
        using var host = HostWithSounds();
        host.Store.SetInt(Key(which), stored);
        host.Restart();
        Assert.False(Read(which));
    }

    [Fact]
    public void Toggling_effects_also_switches_the_toolkit_interface_sounds_and_raises_one_event()
    {
        using var host = HostWithSounds();
        // Set to the opposite of the expected result, so the change to true can only come from
        // creating SoundTool on the next line.
        Toolkit.PushButton.SoundsEnabled = false;
        Assert.False(SoundTool.inst.sfxMute); // the restored switch is handed to the toolkit at creation
        Assert.True(Toolkit.PushButton.SoundsEnabled);
        var events = 0;
        SoundTool.inst.AddListener(SoundEvent.MUTE_UPDATE, _ => events++);
        SoundTool.inst.SwitchSfxMute();
        Assert.False(Toolkit.PushButton.SoundsEnabled);
        SoundTool.inst.SwitchSfxMute();
        Assert.True(Toolkit.PushButton.SoundsEnabled);
        // Two toggles, one event each.
        Assert.Equal(2, events);
    }

    [Fact]
    public void The_cache_loads_the_warning_tick_once_and_plays_nothing_for_an_empty_slot()
    {
        using var host = HostWithSounds();
        host.WriteResource("Sound/one_min_passed.wav", new byte[] { 9 });
        SoundCache.Init();
        // A repeated Init has to be harmless.
        SoundCache.Init();
        host.Frames(2);
        Assert.Equal("Sound/one_min_passed", SoundCache.clock?.Name);
        // No clip was provided for this slot, so the played list below holds only the tick.
        SoundCache.Play(SoundCache.vip);
        SoundCache.Play(SoundCache.clock);
        Assert.Equal(["Sound/one_min_passed"], host.Runtime.Audio.Played);
    }

    /// <summary>A host with real (silent) WAV clips, so the headless device keeps their time.</summary>
    private static WalletHost HostWithClips()
    {
        var host = new WalletHost();
        // The tests rely on these lengths: 1 s for win, 0.5 s for tick, and 20 s for the music so
        // that it does not end during a test.
        host.WriteResource("Sound/win.wav", Engine.Headless.HeadlessAudio.SilentWav(1));
        host.WriteResource("Sound/tick.wav", Engine.Headless.HeadlessAudio.SilentWav(0.5));
        host.WriteResource("Sound/bgm_main.wav", Engine.Headless.HeadlessAudio.SilentWav(20));
        return host;
    }

    /// <summary>
    /// The concrete headless device exposes voices, positions and pitch, which the tests need
    /// beyond the list of started clips.
    /// </summary>
    private static Engine.Headless.HeadlessAudio Device(WalletHost host) => ((HeadlessPlatform)host.Runtime.Platform).Audio;

    /// <summary>
    /// Runs in steps of 0.1 s. Rounding matters: 1.2 / 0.1 comes out just below 12 in floating
    /// point, and a plain cast would drop a frame.
    /// </summary>
    private static void Run(WalletHost host, double seconds) => host.Frames((int)Math.Round(seconds / 0.1), 0.1);

    [Fact]
    public void A_looped_effect_plays_on_until_stopped_and_a_one_time_effect_ends_by_itself()
    {
        using var host = HostWithClips();
        var sound = SoundTool.inst;
        Assert.False(sound.SoundPlaying());

        sound.PlaySoundEffect("Sound/win", false);
        Assert.True(sound.SoundPlaying());
        Run(host, 1.2);
        Assert.False(sound.SoundPlaying());

        sound.PlaySoundEffect("Sound/tick", true);
        Run(host, 3);
        Assert.True(sound.SoundPlaying());
        // Three seconds of a 0.5 s clip is about six rounds; five leaves room for the step at the
        // edge.
        Assert.True(Assert.Single(Device(host).Voices).Wraps >= 5);
        sound.StopSoundEffect();
        Assert.False(sound.SoundPlaying());
        Assert.Empty(Device(host).Voices);
    }

    [Fact]
    public void Stopping_effects_also_stops_the_one_time_clips_over_them()
    {
        using var host = HostWithClips();
        SoundTool.inst.PlaySoundEffect("Sound/tick", true);
        SoundTool.inst.PlaySoundEffect("Sound/win", false);
        SoundTool.inst.PlaySoundEffect("Sound/win", false);
        // One looped voice and two of the same one-time clip: a second play does not cut off the
        // first.
        Assert.Equal(3, Device(host).Voices.Count);
        SoundTool.inst.StopSoundEffect();
        Assert.Empty(Device(host).Voices);
        Assert.False(SoundTool.inst.SoundPlaying());
    }

    [Fact]
    public void LoopSound_hands_back_the_effect_source_loops_the_clip_once_loaded_and_CloseSound_ends_it()
    {
        using var host = HostWithClips();
        host.Runtime.Create<FindDiff.Core>();
        var source = SoundTool.inst.LoopSound("Sound/tick");
        // The caller gets the shared effect source at once, before it has anything to play.
        Assert.Same(SoundTool.inst.sfxSource, source);
        Assert.False(source.isPlaying);       // still loading
        host.Frames(3);
        // Two seconds is four lengths of the clip, so it can still be playing only if it loops.
        Run(host, 2);
        Assert.True(source.isPlaying && source.loop);
        Assert.Equal("Sound/tick", Assert.Single(Device(host).Voices).Clip.Name);

        SoundTool.inst.CloseSound();
        // The loop flag must be cleared as well, because the source is shared with later effects.
        Assert.False(source.loop);
        Assert.False(SoundTool.inst.SoundPlaying());
        Assert.Empty(Device(host).Voices);
    }

    [Fact]
    public void Pausing_the_music_holds_it_in_place_at_its_volume_and_unpausing_goes_on_from_there()
    {
        using var host = HostWithClips();
        SoundTool.inst.PlayBGM("Sound/bgm_main", 0.6f, false);
        Run(host, 2);
        SoundTool.inst.PauseBGM();
        var music = Device(host).Music!;
        Run(host, 5);
        // Two seconds played, then five paused: the position stays at 2 and goes on to 3 after one
        // more second.
        Assert.Equal(2, music.Position, 6);
        Assert.True(music.Paused);
        Assert.Equal(0.6f, music.Volume, 5);     // paused, not silenced
        SoundTool.inst.UnPauseBGM();
        Run(host, 1);
        Assert.Equal(3, music.Position, 6);
        Assert.False(music.Paused);
        // Still one start, so unpausing resumed the track and did not play it anew.
        Assert.Single(host.Runtime.Audio.Played);
    }

    [Fact]
    public void The_time_scale_is_the_music_pitch_now_and_for_the_next_music()
    {
        using var host = HostWithClips();
        SoundTool.inst.PlayBGM("Sound/bgm_main", 1f, false);
        SoundTool.inst.timeScale = 1.5f;
        Assert.Equal(1.5f, Device(host).Music!.Pitch);
        Run(host, 2);
        // Two seconds at pitch 1.5 move the music on by 3 s.
        Assert.Equal(3, Device(host).Music!.Position, 6);
        SoundTool.inst.PlayBGM("Sound/bgm_main", 1f, false);
        Assert.Equal(1.5f, Device(host).Music!.Pitch);
        SoundTool.inst.PlaySoundEffect("Sound/win", false);
        Assert.Equal(1f, Device(host).Voices[0].Pitch);   // effects keep their own pitch
    }

    [Fact]
    public void A_loaded_sound_plays_by_its_id_at_the_given_volume_and_an_unknown_id_plays_nothing()
    {
        using var host = HostWithClips();
        var id = SoundTool.inst.LoadSound("Sound/win", "wav");
        // The id is the ordinal hash of the path without its extension. .NET seeds string hashes
        // per process, so an id must not be saved for a later run.
        Assert.Equal("Sound/win".GetHashCode(StringComparison.Ordinal), id);
        SoundTool.inst.PlaySound(id, 0.2f, 0.6f, 1, 0, 1f);
        Assert.Equal(0.4f, Assert.Single(Device(host).Voices).Volume, 5);
        SoundTool.inst.UnloadSound(id);
        SoundTool.inst.PlaySound(id);
        // The one voice is the first play, still sounding because no frame has run; the unloaded
        // id added none.
        Assert.Single(Device(host).Voices);
    }
}
