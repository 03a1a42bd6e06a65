using Engine;
using Engine.Headless;

namespace Desktop.Tests;

/// <summary>
/// The raylib voices on the machine's sound device (the null ALSA device on CI), without waiting
/// for sound to play; skipped where no device opens.
/// </summary>
public sealed class RaylibAudioTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RaylibAudio _audio;

    public RaylibAudioTests()
    {
        _audio = new RaylibAudio(() => _host.Log);
        Assert.True(_audio.Open(), AudioDeviceFactAttribute.Reason);
    }

    public void Dispose()
    {
        _audio.Dispose();
        _host.Dispose();
    }

    private static AudioClip Clip(string name = "Sound/a", double seconds = 1) => new(name, name + ".wav", HeadlessAudio.SilentWav(seconds, 22050));

    // How fast a device plays a clip once is its own affair (the null device runs through it at
    // once), so only looped voices are followed across updates here.
    [AudioDeviceFact]
    public void A_looped_voice_is_live_from_its_start_through_a_pause_until_it_is_stopped()
    {
        var id = _audio.StartVoice(Clip(), true, 0.5f, 1.5f);
        Assert.True(id > 0);
        _audio.Update(0);
        Assert.True(_audio.IsVoiceActive(id));
        _audio.PauseVoice(id);
        _audio.Update(0);
        Assert.True(_audio.IsVoiceActive(id));   // a paused voice is not over
        _audio.ResumeVoice(id);
        _audio.SetVoice(id, 0.2f, 0.8f, true);
        _audio.Update(0);
        Assert.True(_audio.IsVoiceActive(id));
        _audio.StopVoice(id);
        Assert.False(_audio.IsVoiceActive(id));
        _audio.StopVoice(id);                     // twice is harmless
    }

    [AudioDeviceFact]
    public void A_clip_overlaps_itself_up_to_eight_times_then_its_oldest_voice_gives_way()
    {
        var clip = Clip();
        var ids = Enumerable.Range(0, 9).Select(_ => _audio.StartVoice(clip, false, 1f, 1f)).ToList();
        Assert.All(ids, id => Assert.True(id > 0));
        Assert.Equal(9, ids.Distinct().Count());
        Assert.False(_audio.IsVoiceActive(ids[0]));
        Assert.All(ids.Skip(1), id => Assert.True(_audio.IsVoiceActive(id)));
    }

    [AudioDeviceFact]
    public void A_clip_that_does_not_decode_gives_no_voice_and_a_warning()
    {
        Assert.Equal(0, _audio.StartVoice(new AudioClip("Sound/bad", "bad.wav", [1, 2, 3]), false, 1f, 1f));
        Assert.Equal(0, _audio.StartVoice(new AudioClip("Sound/bad2", "bad2.ogg", [1, 2, 3]), true, 1f, 1f));
        Assert.Equal(2, _host.Log.Recent.Count(e => e.Kind == LogKind.Warning && e.Message.StartsWith("@RaylibAudio cannot decode", StringComparison.Ordinal)));
    }

    [AudioDeviceFact]
    public void Music_starts_pauses_resumes_and_stops_with_effect_voices_beside_it()
    {
        _audio.PlayMusic(Clip("Sound/bgm", 3), true, 0.7f, 1f);
        var fx = _audio.StartVoice(Clip(), true, 1f, 1f);
        _audio.PauseMusic();
        _audio.Update(0);
        _audio.ResumeMusic();
        _audio.SetMusic(0.3f, 1.2f);
        _audio.Update(0);
        _audio.StopMusic();
        _audio.StopMusic();
        Assert.True(_audio.IsVoiceActive(fx));
        Assert.DoesNotContain(_host.Log.Recent, e => e.Kind is LogKind.Warning or LogKind.Error or LogKind.Exception);
    }
}
