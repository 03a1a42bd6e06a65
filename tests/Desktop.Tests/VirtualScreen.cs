using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// One virtual X screen of our own for many game runs side by side (xvfb-run -a may race for a
/// display number when several start at once). The server picks a free display itself.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _xvfb;

    public VirtualScreen(string size = "320x400x24")
    {
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", size, "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        _xvfb = Process.Start(psi)!;
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        // The server writes its display number once it takes connections.
        var line = _xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(30_000) || string.IsNullOrWhiteSpace(line.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }
        Display = ":" + line.Result.Trim();
    }

    public string Display { get; }

    /// <summary>The environment a game run needs to draw on this screen.</summary>
    public Dictionary<string, string?> Env => new() { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null, ["XAUTHORITY"] = null };

    public void Dispose()
    {
        try { if (!_xvfb.HasExited) _xvfb.Kill(); } catch (InvalidOperationException) { }
        _xvfb.WaitForExit(10_000);
        _xvfb.Dispose();
    }
}
