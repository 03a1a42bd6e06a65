namespace FindDiff;

/// <summary>A push message: its body text and data. Nothing creates one in this game.</summary>
public sealed class FcmData
{
    public string NotifyBody;
    public IDictionary<string, string>? Data;

    public FcmData(string notifyBody, IDictionary<string, string>? data)
    {
        NotifyBody = notifyBody ?? "";
        Data = data;
    }
}
