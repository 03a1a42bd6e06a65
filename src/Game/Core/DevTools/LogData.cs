namespace FindDiff;

/// <summary>One line of the debug console.</summary>
public sealed class LogData
{
    public string time = "";
    public string type = "";
    public string message = "";
    public string stackTrace = "";
}
