using System.Diagnostics;

namespace Engine;

/// <summary>
/// Opens URLs with the desktop's opener ("xdg-open"). The URL goes as one argument and no
/// shell is involved, so nothing in it is ever run as a command.
/// </summary>
public static class DesktopUrlOpener
{
    public const string Opener = "xdg-open";

    /// <summary>
    /// A URL we hand to the opener: a scheme ("mailto:", "market://", "https://"), no
    /// whitespace or control characters, and no leading "-" that the opener could read as an option.
    /// </summary>
    public static bool IsSafe(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > 8192 || url[0] == '-') return false;
        var colon = url.IndexOf(':');
        if (colon < 1 || !char.IsAsciiLetter(url[0])) return false;
        for (var i = 1; i < colon; i++)
            if (!(char.IsAsciiLetterOrDigit(url[i]) || url[i] is '+' or '-' or '.')) return false;
        foreach (var ch in url)
            if (char.IsControl(ch) || char.IsWhiteSpace(ch)) return false;
        return true;
    }

    /// <summary>Starts the opener for <paramref name="url"/>; false (and a log line) when refused or when the opener cannot start.</summary>
    public static bool Open(string url, Log? log = null)
    {
        if (!IsSafe(url))
        {
            log?.Warning("@DesktopUrlOpener refused url " + url);
            return false;
        }
        try
        {
            var psi = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardOutput = false, RedirectStandardError = false };
            psi.ArgumentList.Add(url);
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log?.Warning($"@DesktopUrlOpener cannot start {Opener}: {e.Message}");
            return false;
        }
    }
}
