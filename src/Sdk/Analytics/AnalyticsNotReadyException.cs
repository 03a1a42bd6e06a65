namespace Sdk.Analytics;

/// <summary>Raised by analytics calls made before the SDK was initialised.</summary>
public sealed class AnalyticsNotReadyException : InvalidOperationException
{
    public AnalyticsNotReadyException(string call) : base("analytics is not initialised: " + call) { }
    public AnalyticsNotReadyException() : base("analytics is not initialised") { }
    public AnalyticsNotReadyException(string message, Exception inner) : base(message, inner) { }
}
