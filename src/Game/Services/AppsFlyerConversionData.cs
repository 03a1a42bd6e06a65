namespace FindDiff;

/// <summary>The conversion data of the first attribution SDK, filled by field name.</summary>
public sealed class AppsFlyerConversionData
{
    public string? af_status;
    public string? af_message;
    public string? media_source;
    public string? is_first_launch;
}
