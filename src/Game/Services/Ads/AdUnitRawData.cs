namespace FindDiff;

/// <summary>An ad unit: one placement id of one network in one format.</summary>
public sealed class AdUnitRawData
{
    /// <summary>Request cool-down in seconds after a failure.</summary>
    public float reqcd;
    public string code = "";
    /// <summary>The ad-mediation SDK's ad unit id.</summary>
    public string unit = "";
    public float delay;
    public float delayRatio;
    /// <summary>Request priority: pending requests are served in descending weight.</summary>
    public int weight;
    public string platform = "";
    public string format = "";

    [System.Text.Json.Serialization.JsonIgnore] public AD_CHANNEL adChannel = AD_CHANNEL.NONE;
    [System.Text.Json.Serialization.JsonIgnore] public AD_TYPE adType = AD_TYPE.NONE;

    public static void FormatInfo(AdUnitRawData info)
    {
        info.adChannel = ADUtil.Name2AD_CHANNEL(info.platform);
        info.adType = ADUtil.Name2AD_TYPE(info.format);
    }
}
