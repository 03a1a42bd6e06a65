/*
 * Accepts every database call without effect: saves are discarded, GetData never invokes its
 * callback, and IsAvailable answers false, so callers must not wait for a reply.
 */
namespace FindDiff;

/// <summary>The realtime-database adapter; switched off in this game.</summary>
public sealed class Database
{
    public static Database inst { get; } = new();

    public void Init(string databaseUrl, string rootName) { }
    public void SetUserId(string curUserId) { }
    public void SaveData(IDictionary<string, object?> upData, bool deleteBeforeSave) { }
    public void SaveData(string key, object? obj) { }
    public void GetData(string key, Action<string> callback) { }
    public bool IsAvailable() => false;
}
