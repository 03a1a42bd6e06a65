/*
 * Covers resource loading, zip bundles, audio routing and the check on URLs given to the desktop
 * opener. Resource tests write files through the headless host and load them back by a path
 * without extension; failures show up as null plus a warning in the log. Audio is tested in two
 * ways: with a recording backend inside a separate runtime, and with the host's own backend
 * switched to having no device.
 */
using System.IO.Compression;
using Engine.Headless;

namespace Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private Resources Res => _host.Runtime.Resources;
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Resources_load_by_extension_less_path()
    {
        _host.WriteResource("cfg/AdCfg.json", "{\"a\":1}"u8.ToArray());
        // A resource may also be stored without an extension, and the same kind of path finds it.
        _host.WriteResource("Langue/en_US_code", "<t/>"u8.ToArray());
        _host.WriteResource("Sound/win.wav", [1, 2, 3]);
        _host.WriteResource("Pic/p.png", new Texture(3, 2).EncodeToPng());

        Assert.Equal("{\"a\":1}", Res.LoadText("cfg/AdCfg"));
        Assert.Equal("<t/>", Res.LoadTextAsset("Langue/en_US_code")!.Text);
        var clip = Res.LoadAudio("Sound/win");
        // A second load gives the same clip object, so callers share one instance.
        Assert.Same(clip, Res.LoadAudio("Sound/win"));
        Assert.Equal((3, 2), (Res.LoadTexture("Pic/p")!.Width, Res.LoadTexture("Pic/p")!.Height));
    }

    /// <summary>
    /// A missing file, a climbing path, a rooted path and an empty path all end the same way,
    /// whichever loader is called.
    /// </summary>
    [Theory]
    [InlineData("cfg/none")]
    [InlineData("../Data/secret")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void A_missing_or_refused_resource_is_null_with_a_warning(string path)
    {
        Assert.Null(Res.LoadText(path));
        Assert.Null(Res.LoadAudio(path));
        Assert.Null(Res.LoadTexture(path));
        Assert.Null(Res.LoadEffect(path));
        Assert.True(_host.Log.Contains(LogKind.Warning, "@Resources missing resource"));
    }

    [Fact]
    public void A_picture_that_does_not_decode_is_null_with_a_warning()
    {
        _host.WriteResource("Pic/bad.png", "nope"u8.ToArray());
        Assert.Null(Res.LoadTexture("Pic/bad"));
        Assert.True(_host.Log.Contains(LogKind.Warning, "@Resources cannot decode picture Pic/bad"));
    }

    [Fact]
    public void An_asynchronous_load_completes_in_this_frames_work_queue()
    {
        _host.WriteResource("cfg/x.txt", "hi"u8.ToArray());
        var ok = Res.LoadTextAssetAsync("cfg/x");
        var missing = Res.LoadAudioAsync("Sound/none");
        // The load has not finished before the step, even though the file is already there.
        Assert.False(ok.IsDone);
        _host.Step();
        Assert.Equal("hi", ok.Asset!.Text);
        // A missing asset also completes, with a null Asset, so that a waiting caller is not
        // stuck.
        Assert.True(missing.IsDone);
        Assert.Null(missing.Asset);
    }

    [Fact]
    public void A_bundle_reads_entries_from_zip_bytes_and_refuses_anything_else()
    {
        using var ms = new MemoryStream();
        // leaveOpen keeps the stream usable for the Length read further down. The archive must be
        // disposed before the bytes are taken, because that is when the zip directory is written.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            using (var w = new StreamWriter(zip.CreateEntry("preload_fui.bytes").Open())) w.Write("desc");
            // A name ending in a slash is a folder entry, and EntryNames leaves it out.
            zip.CreateEntry("folder/");
        }
        var b = Bundle.FromBytes(ms.ToArray(), "preload")!;
        Assert.Equal("desc", b.GetText("preload_fui.bytes"));
        Assert.Equal(["preload_fui.bytes"], b.EntryNames);
        Assert.Null(b.Get("other"));
        Assert.Null(Bundle.FromBytes("not a zip"u8.ToArray()));
        // Zip keeps its directory at the end, so the first half alone cannot be opened.
        Assert.Null(Bundle.FromBytes(ms.ToArray()[..(int)(ms.Length / 2)]));
        Assert.Null(Bundle.FromBytes([]));
    }

    /// <summary>
    /// Records the calls that reach the device layer as strings, so a test can compare both their
    /// order and their volumes. Most voice controls do nothing.
    /// </summary>
    private sealed class CountingBackend(bool ready) : IAudioBackend
    {
        public readonly List<string> Calls = new();
        public bool IsReady => ready;
        public int StartVoice(AudioClip clip, bool loop, float volume, float pitch) { Calls.Add($"shot {clip.Name} {volume}"); return Calls.Count; }
        public void StopVoice(int voice) { }
        public void PauseVoice(int voice) { }
        public void ResumeVoice(int voice) { }
        public void SetVoice(int voice, float volume, float pitch, bool loop) { }
        public bool IsVoiceActive(int voice) => true;
        public void PlayMusic(AudioClip clip, bool loop, float volume, float pitch) => Calls.Add($"music {clip.Name} {loop} {volume}");
        public void StopMusic() => Calls.Add("stop");
        public void PauseMusic() { }
        public void ResumeMusic() { }
        public void SetMusic(float volume, float pitch) => Calls.Add($"music-volume {volume}");
        public void Update(double realDt) { }
    }

    /// <summary>
    /// Wraps the recording backend so that a runtime can be built on it; the URL and vibration
    /// calls are ignored.
    /// </summary>
    private sealed class Platform(IAudioBackend audio) : IPlatformServices
    {
        public IAudioBackend Audio => audio;
        public void OpenUrl(string url) { }
        public void Vibrate() { }
    }

    [Fact]
    public void Audio_applies_group_volume_and_mute()
    {
        var backend = new CountingBackend(true);
        // The host only lends its paths here. This second runtime belongs to the test, which has
        // to dispose it.
        var rt = new Runtime(_host.Paths, new Platform(backend), new DeviceInfo());
        try
        {
            var clip = new AudioClip("Sound/a", "a.wav", []);
            rt.Audio.SetVolume(MixerGroup.Effects, 0.5f);
            rt.Audio.PlayOneShot(clip, 0.5f);
            rt.Audio.SetMute(MixerGroup.Effects, true);
            rt.Audio.PlayOneShot(clip);
            rt.Audio.PlayMusic(clip);
            rt.Audio.SetMute(MixerGroup.Music, true);
            rt.Audio.StopMusic();
            // Group volume and shot volume multiply: 0.5 × 0.5 = 0.25. A muted shot makes no call
            // at all, while muting music that is playing sends volume 0 and leaves it running.
            Assert.Equal(["shot Sound/a 0.25", "music Sound/a True 1", "music-volume 0", "stop"], backend.Calls);
        }
        finally { rt.Dispose(); }
    }

    [Fact]
    public void Without_an_audio_device_the_game_is_silent_and_says_so_once()
    {
        _host.Platform.Audio.DeviceReady = false;
        var clip = new AudioClip("Sound/a", "a.wav", []);
        _host.Runtime.Audio.PlayOneShot(clip);
        _host.Runtime.Audio.PlayMusic(clip);
        _host.Runtime.Audio.PlayOneShot(clip);
        // Three plays without a device give one message, not three, yet Played still lists each
        // request.
        Assert.Single(_host.Log.Recent, e => e.Message.Contains("no audio device", StringComparison.Ordinal));
        Assert.Equal(["Sound/a", "Sound/a", "Sound/a"], _host.Runtime.Audio.Played);
    }
}

/// <summary>
/// IsSafe wants a scheme that starts with a letter. It turns down text with a leading dash, a space
/// or a line break, and the empty string.
/// </summary>
public sealed class DesktopUrlOpenerTests
{
    [Theory]
    [InlineData("mailto:a@b.c?subject=Hi%20there", true)]
    [InlineData("market://details?id=com.x", true)]
    [InlineData("https://example.com/a?b=c&d=e", true)]
    [InlineData("--help", false)]
    [InlineData("-x", false)]
    [InlineData("https://a.com/ b", false)]
    [InlineData("https://a.com/\nrm -rf", false)]
    [InlineData("no-scheme", false)]
    [InlineData("", false)]
    [InlineData("1http://x", false)]
    public void Only_plain_urls_with_a_scheme_reach_the_opener(string url, bool safe) =>
        Assert.Equal(safe, DesktopUrlOpener.IsSafe(url));
}
