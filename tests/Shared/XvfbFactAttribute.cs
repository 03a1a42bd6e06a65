namespace TestSupport;

/// <summary>
/// A fact that opens a real window under a virtual X screen (xvfb-run); skipped where xvfb-run is
/// not on PATH. <see cref="WindowTestFramework"/> says so once for the whole test assembly.
/// </summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string Reason = "xvfb-run is not on PATH (apt-get install xvfb xauth)";

    public XvfbFactAttribute()
    {
        if (!Available) Skip = Reason;
    }

    public static bool Available => XvfbRun != null;

    /// <summary>The xvfb-run on PATH, or null.</summary>
    public static string? XvfbRun =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
}
