using Engine;

namespace Fuzz;

/// <summary>Every log entry of every engine the fuzz worlds start, from any thread.</summary>
public static class LogTap
{
    public static event Action<LogEntry>? Received;

    public static void Raise(LogEntry e) => Received?.Invoke(e);
}
