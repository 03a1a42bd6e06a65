using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>Starts the built game executable, optionally under a virtual X screen.</summary>
internal static partial class HostProcess
{
    public static readonly string RepoRoot = FindRoot();

    public static string Executable
    {
        get
        {
#if DEBUG
            const string config = "Debug";
#else
            const string config = "Release";
#endif
            return Path.Combine(RepoRoot, "src", "Desktop", "bin", config, "net10.0", "linux-x64", "FindDiff.dll");
        }
    }

    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    /// <summary>A small virtual screen: the window is small and software drawing fast (for runs that only read files).</summary>
    public const string SmallScreen = "-screen 0 320x400x24";
    public const string DefaultScreen = "-screen 0 1280x1024x24";

    public static Result Run(IEnumerable<string> args, bool underXvfb, IDictionary<string, string?>? env = null, string screen = DefaultScreen)
    {
        using var p = Process.Start(StartInfo(args, underXvfb, env, screen))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Runs the game with --hold-at-frame <paramref name="frame"/> (on the screen <paramref name="env"/>
    /// names) and, when its log says it holds there, kills it with SIGKILL. The result has the log
    /// echo up to the kill.
    /// </summary>
    public static Result RunAndKillAtFrame(IEnumerable<string> args, long frame, IDictionary<string, string?> env)
    {
        var all = args.Concat(["--hold-at-frame", frame.ToString(CultureInfo.InvariantCulture)]);
        using var p = Process.Start(StartInfo(all, underXvfb: false, env, DefaultScreen))!;
        var err = new StringBuilder();
        var held = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                lock (err) held.TrySetException(new InvalidOperationException("the game ended without holding at frame " + frame + ":\n" + err));
                return;
            }
            lock (err) err.AppendLine(e.Data);
            var m = HoldLine().Match(e.Data);
            if (m.Success && long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) == frame) held.TrySetResult(int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        try
        {
            if (!held.Task.Wait(120_000)) throw new TimeoutException("the game never held at frame " + frame);
            Assert.Equal(p.Id, held.Task.Result);
        }
        finally
        {
            // SIGKILL: nothing of the game runs after its held frame.
            p.Kill();
            p.WaitForExit();
        }
        lock (err) return new Result(p.ExitCode, "", err.ToString());
    }

    [GeneratedRegex(@"@DesktopHost holding after frame (\d+), process (\d+)")]
    private static partial Regex HoldLine();

    private static ProcessStartInfo StartInfo(IEnumerable<string> args, bool underXvfb, IDictionary<string, string?>? env, string screen)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(underXvfb ? "xvfb-run" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            foreach (var a in new[] { "-a", "-s", screen, dotnet }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(Executable);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
            {
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        return psi;
    }

    private static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "FindDiff.slnx"))) return d.FullName;
        throw new InvalidOperationException("repository root not found");
    }
}
