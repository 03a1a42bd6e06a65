using System.Diagnostics;
using Engine;

namespace Desktop;

/// <summary>What the desktop offers the engine: raylib audio, the desktop's URL opener, a logged vibration.</summary>
internal sealed class DesktopPlatform(RaylibAudio audio, Func<Log> log) : IPlatformServices
{
    private static readonly string[] Schemes = ["http", "https", "mailto", "market"];

    public IAudioBackend Audio => audio;

    /// <summary>Only web, mail and store links, and never anything the opener could read as an option.</summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.StartsWith('-') || url.Any(char.IsControl)) return false;
        var colon = url.IndexOf(':');
        if (colon <= 0) return false;
        var scheme = url[..colon];
        return Schemes.Contains(scheme, StringComparer.OrdinalIgnoreCase);
    }

    public void OpenUrl(string url)
    {
        if (!IsOpenable(url)) { log().Warning("@DesktopPlatform refused to open " + url); return; }
        log().Info("@DesktopPlatform open " + url);
        try
        {
            // The URL is one argument and no shell sees it.
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(url);
            using var p = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log().Warning("@DesktopPlatform cannot open " + url + ": " + e.Message);
        }
    }

    public void Vibrate() => log().Info("@DesktopPlatform vibrate");
}
