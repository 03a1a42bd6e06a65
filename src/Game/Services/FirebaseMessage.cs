namespace FindDiff;

/// <summary>The push-topic adapter; switched off in this game.</summary>
public sealed class FirebaseMessage
{
    public static FirebaseMessage inst { get; } = new();

    public void Init() { }
    public void SubscribeMessage(string topic) { }
    public void UnsubscribeMessage(string topic) { }
}
