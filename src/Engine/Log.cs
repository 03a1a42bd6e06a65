using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>Entry kinds; <see cref="Debug"/> is developer chatter that a player's log may skip.</summary>
public enum LogKind { Log, Warning, Error, Assert, Exception, Debug }

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace, long Frame);

/// <summary>
/// The log stream: every entry goes to subscribers and to the log file, one line each with the
/// frame number (lines of a multi-line message or stack trace carry it too). Safe to write
/// and to subscribe from any thread; subscribers run on the thread that logged.
/// </summary>
public sealed class Log
{
    /// <summary>A log file bigger than this at start is moved aside to "*.old" so runs do not pile up forever.</summary>
    public const long MaxFileBytesAtStart = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private StreamWriter? _file;
    private readonly List<LogEntry> _recent = new();
    private readonly Runtime? _rt;
    private long _frame;
    [ThreadStatic] private static bool _inHandler;

    public Log(Runtime? rt, string? filePath)
    {
        _rt = rt;
        FilePath = filePath;
        if (filePath != null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
                var info = new FileInfo(filePath);
                if (info.Exists && info.Length > MaxFileBytesAtStart) File.Move(filePath, filePath + ".old", overwrite: true);
                _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Console.Error.WriteLine($"@Log cannot open {filePath}: {e.Message}");
            }
        }
    }

    public string? FilePath { get; }
    public long Frame { get => Interlocked.Read(ref _frame); internal set => Interlocked.Exchange(ref _frame, value); }
    /// <summary>
    /// Raised for every entry, on the thread that logged it. A handler that throws is skipped;
    /// entries logged from inside a handler go to the file but are not raised again.
    /// </summary>
    public event Action<LogEntry>? Received;
    /// <summary>Also echo to stderr (the desktop host turns this on).</summary>
    public bool EchoToConsole { get; set; }
    /// <summary>The last entries, oldest first (tests read this).</summary>
    public IReadOnlyList<LogEntry> Recent { get { lock (_gate) return _recent.ToArray(); } }
    public int MaxRecent { get; set; } = 2000;

    public void Info(string message) => Write(LogKind.Log, message, "");
    public void Debug(string message) => Write(LogKind.Debug, message, "");
    public void Warning(string message) => Write(LogKind.Warning, message, "");
    public void Error(string message) => Write(LogKind.Error, message, "");
    /// <summary>Logs an assert failure when <paramref name="condition"/> is false.</summary>
    public void Assert(bool condition, string message)
    {
        if (!condition) Write(LogKind.Assert, message, new StackTrace(1, false).ToString());
    }
    public void Exception(Exception e, string? context = null) =>
        Write(LogKind.Exception, context == null ? $"{e.GetType().Name}: {e.Message}" : $"{context}: {e.GetType().Name}: {e.Message}", e.StackTrace ?? "");

    public void Write(LogKind kind, string message, string stackTrace)
    {
        message ??= "";
        stackTrace ??= "";
        var entry = new LogEntry(kind, message, stackTrace, Frame);
        lock (_gate)
        {
            _recent.Add(entry);
            if (_recent.Count > MaxRecent) _recent.RemoveRange(0, _recent.Count - MaxRecent);
            var prefix = string.Create(CultureInfo.InvariantCulture, $"[{entry.Frame}] ");
            var first = prefix + kind.ToString() + ": ";
            try
            {
                if (_file != null)
                {
                    WriteLines(_file, first, prefix, message);
                    if (stackTrace.Length > 0 && kind is LogKind.Exception or LogKind.Assert or LogKind.Error) WriteLines(_file, prefix, prefix, stackTrace);
                }
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
            if (EchoToConsole) Console.Error.WriteLine(first + message);
        }
        var handlers = Received;
        if (handlers == null || _inHandler) return;
        _inHandler = true;
        try
        {
            foreach (Action<LogEntry> h in handlers.GetInvocationList())
            {
                try { h(entry); } catch (System.Exception e) { System.Diagnostics.Debug.WriteLine(e); }
            }
        }
        finally { _inHandler = false; }
    }

    private static void WriteLines(StreamWriter w, string firstPrefix, string prefix, string text)
    {
        var start = 0;
        var p = firstPrefix;
        while (true)
        {
            var nl = text.IndexOf('\n', start);
            var line = nl < 0 ? text.AsSpan(start) : text.AsSpan(start, nl - start);
            if (line.EndsWith("\r")) line = line[..^1];
            w.Write(p);
            w.WriteLine(line);
            if (nl < 0) break;
            start = nl + 1;
            p = prefix;
        }
    }

    public bool Contains(string text) => Recent.Any(e => e.Message.Contains(text, StringComparison.Ordinal));
    public bool Contains(LogKind kind, string text) => Recent.Any(e => e.Kind == kind && e.Message.Contains(text, StringComparison.Ordinal));

    public void Flush() { lock (_gate) { try { _file?.Flush(); } catch (Exception e) when (e is IOException or ObjectDisposedException) { } } }

    /// <summary>Closes the file; later entries still reach subscribers.</summary>
    public void Close()
    {
        lock (_gate)
        {
            try { _file?.Dispose(); } catch (IOException) { }
            _file = null;
        }
    }
}
