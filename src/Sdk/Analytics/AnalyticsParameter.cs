namespace Sdk.Analytics;

public enum AnalyticsValueKind { Integer, Float, Text }

/// <summary>One typed parameter of an analytics event: a name with an integer, floating-point or text value.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsValueKind Kind, long Integer, double Float, string? Text)
{
    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsValueKind.Integer, value, 0, null);
    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsValueKind.Float, 0, value, null);
    public static AnalyticsParameter Of(string name, string value) => new(name, AnalyticsValueKind.Text, 0, 0, value);

    public object Value => Kind switch
    {
        AnalyticsValueKind.Integer => Integer,
        AnalyticsValueKind.Float => Float,
        _ => Text ?? "",
    };
}
