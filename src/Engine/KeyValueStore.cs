using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Ints and strings by key, written through on every change to one JSON file with an atomic
/// replace: the whole store goes to "*.tmp", which is then renamed over the file, so a process
/// killed at any point leaves either the old or the new file. A file that is not a JSON object
/// is logged, kept aside under a new name and replaced by an empty store; a file with some
/// values that do not read keeps every other value (the file as it was goes aside, the rest is
/// written back at once). A byte order mark is skipped. The game goes on either way.
/// Changes made inside a <see cref="Batch"/> reach the file together, in one replace.
/// </summary>
public sealed class KeyValueStore
{
    private readonly string _path;
    private readonly string _tmp;
    private readonly Log _log;
    private readonly object _gate = new();
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private Utf8JsonWriter? _writer;
    private int _batchDepth;
    private bool _batchDirty;

    public KeyValueStore(string path, Log log)
    {
        _path = Path.GetFullPath(path);
        _tmp = _path + ".tmp";
        _log = log;
        Load();
    }

    public string FilePath => _path;
    /// <summary>Counts whole-file writes (benchmarks and tests read it).</summary>
    public long Writes { get; private set; }
    /// <summary>
    /// Also force each write to the disk before the rename. Off by default: the rename alone
    /// keeps a killed process from leaving a torn file, and ext4 (the default here) flushes a
    /// file's data before a rename that replaces another; on keeps it safe from power loss on
    /// any file system at the price of a disk flush per change.
    /// </summary>
    public bool FlushToDisk { get; set; }
    /// <summary>Where the last unreadable store file was moved to, or null.</summary>
    public string? KeptAsidePath { get; private set; }
    /// <summary>Why the last write failed (the values live on in memory only), or null while writes succeed.</summary>
    public string? WriteError { get; private set; }
    /// <summary>Raised when a write fails after writes had been succeeding (the first failure of a run included), with the reason.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>Test seam: runs after the temporary file is complete and before the rename.</summary>
    internal Action? BeforeReplace { get; set; }

    public int Count { get { lock (_gate) return _ints.Count + _strings.Count; } }

    /// <summary>The int under <paramref name="key"/>; text that reads as a whole number counts too (with a warning naming the key).</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            if (_ints.TryGetValue(key, out var v)) return v;
            if (!_strings.TryGetValue(key, out var text)) return defaultValue;
            var n = WholeNumber(text);
            WarnOnce(key, n == null ? $"holds text where a whole number belongs; {defaultValue.ToString(CultureInfo.InvariantCulture)} is used"
                : $"holds text where a whole number belongs; read as {n.Value.ToString(CultureInfo.InvariantCulture)}");
            return n ?? defaultValue;
        }
    }

    /// <summary>The text under <paramref name="key"/>; an int there reads as its decimal text (with a warning naming the key).</summary>
    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            if (_strings.TryGetValue(key, out var v)) return v;
            if (!_ints.TryGetValue(key, out var i)) return defaultValue;
            WarnOnce(key, "holds a whole number where text belongs; read as its digits");
            return i.ToString(CultureInfo.InvariantCulture);
        }
    }

    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    private void WarnOnce(string key, string what)
    {
        if (_warned.Add(key)) _log.Warning($"@KeyValueStore \"{key}\" {what}");
    }

    private static int? WholeNumber(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d) || d < int.MinValue || d > int.MaxValue) return null;
        return (int)Math.Truncate(d);
    }
    public bool HasKey(string key) { lock (_gate) return _ints.ContainsKey(key) || _strings.ContainsKey(key); }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_ints.TryGetValue(key, out var old) && old == value) return;
            _strings.Remove(key);
            _ints[key] = value;
            Save();
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            if (_strings.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal)) return;
            _ints.Remove(key);
            _strings[key] = value;
            Save();
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_ints.Remove(key) | _strings.Remove(key)) Save();
        }
    }

    /// <summary>
    /// Holds back the writes of every change made until the returned scope is disposed, then
    /// writes them all in one atomic replace: a kill sees either none of them or all of them.
    /// Scopes nest; the outermost one writes. Keep a scope within one call on one thread, so the
    /// store still writes through before control returns to the frame.
    /// </summary>
    public WriteBatch Batch()
    {
        lock (_gate) _batchDepth++;
        return new WriteBatch(this);
    }

    private void EndBatch()
    {
        lock (_gate)
        {
            if (--_batchDepth > 0 || !_batchDirty) return;
            _batchDirty = false;
            Save();
        }
    }

    /// <summary>One <see cref="Batch"/> scope; disposing it a second time does nothing.</summary>
    public sealed class WriteBatch : IDisposable
    {
        private KeyValueStore? _store;

        internal WriteBatch(KeyValueStore store) => _store = store;

        public void Dispose() => Interlocked.Exchange(ref _store, null)?.EndBatch();
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _ints.Clear();
            _strings.Clear();
            Save();
        }
    }

    private void Load()
    {
        // A leftover temporary file is a write that never reached its rename: the main file still holds the last complete store.
        try { if (File.Exists(_tmp)) File.Delete(_tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (!File.Exists(_path))
        {
            if (Directory.Exists(_path)) SetAside(new IOException("the store path is a folder"));
            return;
        }
        var unreadable = new List<string>();
        try
        {
            var bytes = File.ReadAllBytes(_path);
            // A byte order mark is no damage: editors put one there.
            var json = bytes.AsMemory(bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0);
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the store file is not a JSON object");
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                // A name or text with a broken escape (half a character pair) reads as nothing: that entry alone is lost.
                bool ints;
                try { ints = section.NameEquals("ints"); if (!ints && !section.NameEquals("strings")) continue; }
                catch (InvalidOperationException) { unreadable.Add("a section (" + Cut(section.Value.GetRawText()) + ")"); continue; }
                if (section.Value.ValueKind != JsonValueKind.Object) { unreadable.Add(section.Name + " (" + Kind(section.Value) + ")"); continue; }
                foreach (var kv in section.Value.EnumerateObject())
                {
                    try
                    {
                        if (ints && ReadInt(kv.Name, kv.Value) is { } i) { _ints[kv.Name] = i; continue; }
                        if (!ints && ReadString(kv.Value) is { } t) { _strings[kv.Name] = t; continue; }
                    }
                    catch (InvalidOperationException) { }
                    unreadable.Add(section.Name + "." + SafeName(kv) + " (" + Cut(kv.Value.GetRawText()) + ")");
                }
            }
            foreach (var k in _ints.Keys) _strings.Remove(k);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SetAside(e);
            return;
        }
        if (unreadable.Count == 0) return;
        // Only what cannot be read is lost; the file as it was stays aside, and the readable
        // values are written back at once so the next start does not meet the damage again.
        string? aside = null;
        try { aside = MoveAside(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        _log.Error($"@KeyValueStore unreadable store values in {_path}: {string.Join(", ", unreadable)}; the other {Count} values are kept"
            + (aside != null ? $", the file as it was kept aside as {aside}" : ""));
        Save();
    }

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    // An int, or a number or numeric text that reads as one (a fraction loses its part after the point).
    private int? ReadInt(string key, JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
        int? read = v.ValueKind switch
        {
            JsonValueKind.Number => WholeNumber(v.GetRawText()),
            JsonValueKind.String => WholeNumber(v.GetString()!),
            _ => null,
        };
        if (read is not { } n) return null;
        _log.Warning($"@KeyValueStore \"{key}\" holds {Cut(v.GetRawText())} where a whole number belongs; read as {n.ToString(CultureInfo.InvariantCulture)}");
        return n;
    }

    private static string? ReadString(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString(),
        // Text that lost its quotes is still the text.
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False or JsonValueKind.Object or JsonValueKind.Array => v.GetRawText(),
        _ => null,
    };

    private static string Kind(JsonElement v) => v.ValueKind.ToString().ToLowerInvariant();

    private static string SafeName(JsonProperty p)
    {
        try { return p.Name; }
        catch (InvalidOperationException) { return "(a name that does not read)"; }
    }

    private static string Cut(string s) => s.Length <= 40 ? s : s[..40] + "...";

    private void SetAside(Exception why)
    {
        _ints.Clear();
        _strings.Clear();
        try
        {
            var aside = MoveAside();
            KeptAsidePath = aside;
            _log.Error($"@KeyValueStore unreadable store {_path} ({why.Message}); kept aside as {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"@KeyValueStore unreadable store {_path} ({why.Message}) and it cannot be moved aside ({e.Message}); starting empty");
        }
    }

    /// <summary>Moves the store file (or folder) to a new name beside it; throws when it cannot.</summary>
    private string MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = _path + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = _path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        if (Directory.Exists(_path)) Directory.Move(_path, aside);
        else File.Move(_path, aside);
        KeptAsidePath = aside;
        return aside;
    }

    private void Save()
    {
        if (_batchDepth > 0) { _batchDirty = true; return; }
        _buffer.ResetWrittenCount();
        if (_writer == null) _writer = new Utf8JsonWriter(_buffer);
        else _writer.Reset(_buffer);
        _writer.WriteStartObject();
        _writer.WriteStartObject("ints");
        foreach (var kv in _ints) _writer.WriteNumber(kv.Key, kv.Value);
        _writer.WriteEndObject();
        _writer.WriteStartObject("strings");
        foreach (var kv in _strings) _writer.WriteString(kv.Key, kv.Value);
        _writer.WriteEndObject();
        _writer.WriteEndObject();
        _writer.Flush();
        try
        {
            using (var fs = new FileStream(_tmp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                fs.Write(_buffer.WrittenSpan);
                if (FlushToDisk) fs.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(_tmp, _path, overwrite: true);
            Writes++;
            WriteError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(_tmp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            // One line per run of failures, not one per change.
            if (WriteError != null) return;
            WriteError = e.Message;
            _log.Error($"@KeyValueStore cannot write {_path}: {e.Message}; changes are kept in memory only");
            WriteFailed?.Invoke(e.Message);
        }
    }
}
