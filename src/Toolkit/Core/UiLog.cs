namespace Toolkit;

/// <summary>Routes toolkit diagnostics to the engine log when an engine is running.</summary>
internal static class UiLog
{
    public static void Warning(string message)
    {
        if (Engine.Runtime.HasCurrent) Engine.Runtime.Current.Log.Warning(message);
    }

    public static void Error(string message)
    {
        if (Engine.Runtime.HasCurrent) Engine.Runtime.Current.Log.Error(message);
    }

    public static void Exception(Exception e, string context)
    {
        if (Engine.Runtime.HasCurrent) Engine.Runtime.Current.Log.Exception(e, context);
    }
}
