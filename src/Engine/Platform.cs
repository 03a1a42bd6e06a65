namespace Engine;

/// <summary>What the host machine offers beyond the engine itself.</summary>
public interface IPlatformServices
{
    IAudioBackend Audio { get; }
    /// <summary>Opens a URL ("mailto:", "market://", http) with the desktop's opener.</summary>
    void OpenUrl(string url);
    void Vibrate();
}

/// <summary>No window, no sound: what tests and headless runs get.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    public IAudioBackend Audio { get; } = new SilentAudio();
    public List<string> OpenedUrls { get; } = new();
    public int Vibrations { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Vibrate() => Vibrations++;

    private sealed class SilentAudio : IAudioBackend
    {
        public bool IsReady => false;
        public void PlayOneShot(AudioClip clip, float volume) { }
        public void PlayMusic(AudioClip clip, bool loop, float volume) { }
        public void StopMusic() { }
        public void SetMusicVolume(float volume) { }
        public void Update() { }
    }
}
