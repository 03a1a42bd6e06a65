namespace FindDiff;

/// <summary>The switchable debug log; it writes only while <see cref="FireLog"/> is on, which it is not in a shipped run.</summary>
public static class CLog
{
    public static bool FireLog;

    public static void Log(string msg)
    {
        if (FireLog) GameLog.Info(msg);
    }
}
