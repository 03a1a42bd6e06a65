using Engine;

namespace FindDiff;

/// <summary>
/// The game's road to the engine log. Before an engine runtime exists (static set-up, some
/// tests) lines go to stderr so nothing is lost.
/// </summary>
public static class GameLog
{
    public static void Info(string message) => Write(LogKind.Log, message, "");
    /// <summary>Developer chatter (state changes, ad plumbing) at the log's debug level.</summary>
    public static void Debug(string message) => Write(LogKind.Debug, message, "");
    public static void Warning(string message) => Write(LogKind.Warning, message, "");
    public static void Error(string message) => Write(LogKind.Error, message, "");

    /// <summary>An error line with the exception's type, message and stack.</summary>
    public static void Error(string context, Exception e) =>
        Write(LogKind.Error, $"{context}: {e.GetType().Name}: {e.Message}", e.StackTrace ?? "");

    public static void Exception(Exception e, string context)
    {
        if (Runtime.HasCurrent) Runtime.Current.Log.Exception(e, context);
        else Console.Error.WriteLine($"{context}: {e}");
    }

    private static void Write(LogKind kind, string message, string stack)
    {
        if (Runtime.HasCurrent) Runtime.Current.Log.Write(kind, message, stack);
        else Console.Error.WriteLine($"{kind}: {message}");
    }
}
