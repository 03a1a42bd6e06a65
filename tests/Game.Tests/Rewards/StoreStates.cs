using System.Text.Json.Nodes;
using Engine;
using FindDiff;

namespace Game.Tests.Rewards;

/// <summary>
/// Every content the store file takes while it is watched: what a process killed at any moment
/// would find on the next start (each write replaces the file whole).
/// </summary>
internal sealed class StoreStates : IDisposable
{
    private readonly KeyValueStore _store;
    private readonly List<string> _texts = new();

    public StoreStates(KeyValueStore store)
    {
        _store = store;
        _texts.Add(File.Exists(store.FilePath) ? File.ReadAllText(store.FilePath) : "{}");
        BeforeReplace.SetValue(store, (Action)(() => _texts.Add(File.ReadAllText(store.FilePath + ".tmp"))));
    }

    // The store's own seam between a complete temporary file and its rename.
    private static readonly System.Reflection.PropertyInfo BeforeReplace =
        typeof(KeyValueStore).GetProperty("BeforeReplace", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("the store has no BeforeReplace seam");

    /// <summary>The distinct contents, in the order they were first written.</summary>
    public List<SavedStore> All => _texts.Distinct().Select(SavedStore.Parse).ToList();

    public void Dispose() => BeforeReplace.SetValue(_store, null);
}

/// <summary>A store file's content, read the way a test reads it.</summary>
internal sealed record SavedStore(string Text, JsonObject Ints, JsonObject Strings)
{
    public static SavedStore Parse(string text)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        return new SavedStore(text, root["ints"]?.AsObject() ?? new JsonObject(), root["strings"]?.AsObject() ?? new JsonObject());
    }

    public int Int(string key) => Ints[key] is { } v ? (int)v : 0;

    public int Coins => Int(GameModel.PREFS_COIN_CNT);
    public int Keys => Int(GameModel.PREFS_BOX_KEYS_CNT);

    public bool Passed(int levelId) =>
        Strings[DiffModel.PREFS_PASSED_INFO] is { } t && JsonNode.Parse((string)t!)!["data"]!.AsArray().Any(r => (int)r!["id"]! == levelId);

    public bool HasPending => Strings.ContainsKey(PendingRewards.PREFS_PENDING_RWD);

    private IEnumerable<JsonNode> Pending(PENDING_RWD_TYPE type) =>
        Strings[PendingRewards.PREFS_PENDING_RWD] is { } t
            ? JsonNode.Parse((string)t!)!["data"]!.AsArray().Where(r => (int)r!["type"]! == (int)type).Select(r => r!)
            : [];

    public int PendingCoins => Pending(PENDING_RWD_TYPE.COIN).Sum(r => (int)r["cnt"]!);
    public int PendingKeys => Pending(PENDING_RWD_TYPE.BOX_KEY).Sum(r => (int)r["cnt"]!);
    public List<int> PendingFurniture => Pending(PENDING_RWD_TYPE.FURNITURE).Select(r => (int)r["cnt"]!).ToList();

    public override string ToString() => Text;
}
