using System.Diagnostics;
using System.Text;

namespace Engine;

public enum LogKind { Log, Warning, Error, Assert, Exception }

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace, long Frame);

/// <summary>
/// The log stream: every entry goes to subscribers (from any thread) and to the log file,
/// one line each, with the frame number.
/// </summary>
public sealed class Log
{
    private readonly object _gate = new();
    private readonly StreamWriter? _file;
    private readonly List<LogEntry> _recent = new();
    private readonly Runtime? _rt;

    public Log(Runtime? rt, string? filePath)
    {
        _rt = rt;
        if (filePath != null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
                _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) { Console.Error.WriteLine($"@Log cannot open {filePath}: {e.Message}"); }
        }
    }

    public long Frame { get; internal set; }
    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public event Action<LogEntry>? Received;
    /// <summary>Also echo to stderr (the desktop host turns this on).</summary>
    public bool EchoToConsole { get; set; }
    /// <summary>The last entries, oldest first (tests read this).</summary>
    public IReadOnlyList<LogEntry> Recent { get { lock (_gate) return _recent.ToArray(); } }
    public int MaxRecent { get; set; } = 2000;

    public void Info(string message) => Write(LogKind.Log, message, "");
    public void Warning(string message) => Write(LogKind.Warning, message, "");
    public void Error(string message) => Write(LogKind.Error, message, "");
    public void Exception(Exception e, string? context = null) =>
        Write(LogKind.Exception, context == null ? $"{e.GetType().Name}: {e.Message}" : $"{context}: {e.GetType().Name}: {e.Message}", e.StackTrace ?? "");

    public void Write(LogKind kind, string message, string stackTrace)
    {
        var entry = new LogEntry(kind, message, stackTrace, Frame);
        lock (_gate)
        {
            _recent.Add(entry);
            if (_recent.Count > MaxRecent) _recent.RemoveRange(0, _recent.Count - MaxRecent);
            var line = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{Frame}] {kind}: {message}");
            try { _file?.WriteLine(line); if (kind == LogKind.Exception && stackTrace.Length > 0) _file?.WriteLine(stackTrace); } catch (IOException) { }
            if (EchoToConsole) Console.Error.WriteLine(line);
        }
        try { Received?.Invoke(entry); } catch (System.Exception e) { Debug.WriteLine(e); }
    }

    public bool Contains(string text) => Recent.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Flush() { lock (_gate) { try { _file?.Flush(); } catch (IOException) { } } }
}
