namespace FindDiff;

/// <summary>
/// The cloud-document facade, which no game path calls. The offline stand-in keeps documents in
/// memory for the run: an increment adds one to a stored number, a server time is the ad clock.
/// </summary>
public sealed class Firestore
{
    public static Firestore inst { get; private set; } = new();

    private readonly Dictionary<string, string> _dictCollectRef = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, object?>> _dictDocRef = new(StringComparer.Ordinal);

    public void Init(List<string>? collectNames)
    {
        if (collectNames == null) return;
        foreach (var n in collectNames) _dictCollectRef[n] = n;
    }

    public bool HasCollection(string name) => _dictCollectRef.ContainsKey(name);

    public void CreateDocRef(string collectName, string docKey)
    {
        if (!_dictCollectRef.ContainsKey(collectName)) return;
        _dictDocRef.Add(docKey, new Dictionary<string, object?>(StringComparer.Ordinal));
    }

    public bool HasDoc(string docKey) => _dictDocRef.ContainsKey(docKey);

    public void Save(string docKey, IDictionary<string, object?> saveDict, bool isSetData)
    {
        var doc = _dictDocRef[docKey];
        if (isSetData) doc.Clear();
        foreach (var (k, v) in saveDict) doc[k] = TranslateSaveData(v, doc.TryGetValue(k, out var old) ? old : null);
    }

    public Dictionary<string, object?> Read(string docKey) => new(_dictDocRef[docKey], StringComparer.Ordinal);

    private static object? TranslateSaveData(object? value, object? old) => value switch
    {
        nameof(FIRESTORE_DATA_TYPE.FSDT_INCREMENT) => (old is long l ? l : 0L) + 1,
        nameof(FIRESTORE_DATA_TYPE.FSDT_SERVERTIME) => (double)ADUtil.realtimeSinceStartup,
        _ => value,
    };

    internal static void ResetAll() => inst = new Firestore();
}
