namespace FindDiff;

/// <summary>The payload of a tapped local notification.</summary>
public sealed class LocalNotifyData
{
    public int Id;
    public IDictionary<string, string>? Data;

    public LocalNotifyData(int id, IDictionary<string, string>? data)
    {
        Id = id;
        Data = data;
    }
}
