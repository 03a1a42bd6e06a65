using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Ints and strings by key, written through on every change to one JSON file with an atomic
/// replace: the whole store goes to "*.tmp", which is then renamed over the file, so a process
/// killed at any point leaves either the old or the new file. A corrupt or unreadable file is
/// logged, kept aside under a new name and replaced by an empty store; the game goes on.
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

    public int GetInt(string key, int defaultValue = 0) { lock (_gate) return _ints.TryGetValue(key, out var v) ? v : defaultValue; }
    public string GetString(string key, string defaultValue = "") { lock (_gate) return _strings.TryGetValue(key, out var v) ? v : defaultValue; }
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
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(_path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the store file is not a JSON object");
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object) throw new JsonException($"section {section.Name} is not an object");
                if (section.NameEquals("ints"))
                    foreach (var kv in section.Value.EnumerateObject()) _ints[kv.Name] = kv.Value.GetInt32();
                else if (section.NameEquals("strings"))
                    foreach (var kv in section.Value.EnumerateObject()) _strings[kv.Name] = kv.Value.GetString() ?? throw new JsonException($"string {kv.Name} is null");
            }
            foreach (var k in _ints.Keys) _strings.Remove(k);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SetAside(e);
        }
    }

    private void SetAside(Exception why)
    {
        _ints.Clear();
        _strings.Clear();
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = _path + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = _path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            if (Directory.Exists(_path)) Directory.Move(_path, aside);
            else File.Move(_path, aside);
            KeptAsidePath = aside;
            _log.Error($"@KeyValueStore unreadable store {_path} ({why.Message}); kept aside as {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"@KeyValueStore unreadable store {_path} ({why.Message}) and it cannot be moved aside ({e.Message}); starting empty");
        }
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
