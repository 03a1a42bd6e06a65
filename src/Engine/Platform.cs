namespace Engine;

/// <summary>What the host machine offers beyond the engine itself.</summary>
public interface IPlatformServices
{
    IAudioBackend Audio { get; }
    /// <summary>Opens a URL ("mailto:", "market://", http) with the desktop's opener.</summary>
    void OpenUrl(string url);
    void Vibrate();
}

/// <summary>No window; a sound device that plays into nothing: what tests and headless runs get.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    public Headless.HeadlessAudio Audio { get; } = new();
    IAudioBackend IPlatformServices.Audio => Audio;
    public List<string> OpenedUrls { get; } = new();
    public int Vibrations { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Vibrate() => Vibrations++;
}
