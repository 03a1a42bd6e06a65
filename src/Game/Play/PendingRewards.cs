using System.Globalization;
using System.Text.Json;
using Engine;

namespace FindDiff;

/// <summary>
/// Rewards that are decided before they are paid: the settlement's coins at the pass, a box's
/// coins or furniture at its tap, a hidden key at its find, coins while they fly. Each is kept in
/// the store, written in the same store write as the decision, and cleared in the same write as
/// its payment, so a kill, a crash or a quit in between loses nothing and pays nothing twice.
/// What a run leaves unpaid, the next run's main screen pays once.
/// </summary>
public sealed class PendingRewards
{
    public const string PREFS_PENDING_RWD = "pending_rwd";
    /// <summary>Where a "pending_rwd" text that did not read is kept.</summary>
    public const string PREFS_PENDING_RWD_DAMAGED = "pending_rwd_damaged";
    /// <summary>The id of no pending reward.</summary>
    public const int NONE = -1;

    public static PendingRewards inst { get; private set; } = new();

    private KeyValueStore? _store;
    private readonly List<PendingReward> _items = new();
    // Loaded at start: left by an earlier run, so no live object will pay them.
    private readonly HashSet<int> _earlier = new();
    // Handed to whoever pays them; a reward is handed out once.
    private readonly HashSet<int> _claimed = new();
    private int _nextId = 1;

    internal static void ResetAll() => inst = new PendingRewards();

    private KeyValueStore Store
    {
        get
        {
            var s = Runtime.Current.Store;
            if (!ReferenceEquals(s, _store)) Load(s);
            return s;
        }
    }

    /// <summary>The rewards not yet paid, oldest first.</summary>
    public IReadOnlyList<PendingReward> items
    {
        get
        {
            _ = Store;
            return _items;
        }
    }

    /// <summary>
    /// Records a decided reward and returns its id; <see cref="NONE"/> for nothing to pay. Call it
    /// inside the store batch of the change that decides the reward.
    /// </summary>
    public int Add(PENDING_RWD_TYPE type, int cnt, COIN_IN from = COIN_IN.NONE, int lv = 0)
    {
        var store = Store;
        if (cnt <= 0) return NONE;
        var r = new PendingReward { id = _nextId++, type = type, cnt = cnt, from = from, lv = lv };
        _items.Add(r);
        Save(store);
        GameLog.Info("@PendingRewards #" + Num(r.id) + " " + Describe(r) + " recorded");
        return r.id;
    }

    /// <summary>The reward is paid: forgets it. Call it inside the store batch of the payment.</summary>
    public void Clear(int id) => Clear([id]);

    public void Clear(IEnumerable<int>? ids)
    {
        if (ids == null) return;
        var store = Store;
        var gone = 0;
        foreach (var id in ids)
        {
            if (_items.RemoveAll(r => r.id == id) == 0) continue;
            gone++;
            _claimed.Remove(id);
            _earlier.Remove(id);
            GameLog.Info("@PendingRewards #" + Num(id) + " paid");
        }
        if (gone > 0) Save(store);
    }

    /// <summary>Forgets one pending piece of furniture with this id (the piece was granted).</summary>
    public void ClearFurniture(int furnitureId)
    {
        var r = items.FirstOrDefault(i => i.type == PENDING_RWD_TYPE.FURNITURE && i.cnt == furnitureId);
        if (r != null) Clear(r.id);
    }

    /// <summary>The settlement coins recorded at the pass of <paramref name="lvId"/> in this run, handed out once; <see cref="NONE"/> when there are none.</summary>
    public int TakeSettle(int lvId)
    {
        var r = items.FirstOrDefault(i => i.type == PENDING_RWD_TYPE.COIN && i.from == COIN_IN.SETTLE && i.lv == lvId
            && !_earlier.Contains(i.id) && !_claimed.Contains(i.id));
        if (r == null) return NONE;
        _claimed.Add(r.id);
        return r.id;
    }

    /// <summary>What an earlier run left unpaid, handed out once per run.</summary>
    public IReadOnlyList<PendingReward> TakeEarlierRun()
    {
        var left = items.Where(i => _earlier.Contains(i.id) && !_claimed.Contains(i.id)).ToList();
        foreach (var r in left) _claimed.Add(r.id);
        return left;
    }

    private void Save(KeyValueStore store)
    {
        if (_items.Count == 0) store.DeleteKey(PREFS_PENDING_RWD);
        else store.SetString(PREFS_PENDING_RWD, JsonSerializer.Serialize(new PendingRewardSet { data = _items }, DiffInfosSet.Json));
    }

    private void Load(KeyValueStore store)
    {
        _store = store;
        _items.Clear();
        _earlier.Clear();
        _claimed.Clear();
        _nextId = 1;
        var text = store.GetString(PREFS_PENDING_RWD, "");
        if (text.Length == 0) return;
        PendingRewardSet? set = null;
        string? problem = null;
        try { set = JsonSerializer.Deserialize<PendingRewardSet>(text, DiffInfosSet.Json); }
        catch (JsonException e) { problem = e.Message; }
        if (problem == null && set?.data == null) problem = "no \"data\" array";
        if (problem != null)
        {
            GameLog.Error("@PendingRewards unreadable " + PREFS_PENDING_RWD + " (" + problem + "); kept aside as " + PREFS_PENDING_RWD_DAMAGED);
            using (store.Batch())
            {
                store.SetString(PREFS_PENDING_RWD_DAMAGED, text);
                store.DeleteKey(PREFS_PENDING_RWD);
            }
            return;
        }
        var skipped = false;
        foreach (var r in set!.data)
        {
            if (r == null || r.id <= 0 || r.id == int.MaxValue || r.cnt <= 0 || !Enum.IsDefined(r.type) || _items.Any(i => i.id == r.id))
            {
                GameLog.Warning("@PendingRewards left out a malformed entry of " + PREFS_PENDING_RWD + ": " + (r == null ? "null" : JsonSerializer.Serialize(r, DiffInfosSet.Json)));
                skipped = true;
                continue;
            }
            _items.Add(r);
            _earlier.Add(r.id);
            _nextId = Math.Max(_nextId, r.id + 1);
        }
        if (skipped) Save(store);
    }

    private static string Describe(PendingReward r) => r.type switch
    {
        PENDING_RWD_TYPE.COIN => Num(r.cnt) + " coins (" + r.from + (r.lv != 0 ? ", level " + Num(r.lv) : "") + ")",
        PENDING_RWD_TYPE.BOX_KEY => Num(r.cnt) + " box keys",
        _ => "furniture " + Num(r.cnt),
    };

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
