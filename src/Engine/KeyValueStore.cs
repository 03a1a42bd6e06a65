using System.Text.Json;

namespace Engine;

/// <summary>
/// Ints and strings by key, written through on every change to one JSON file with an atomic
/// replace (write temp, flush, rename). A corrupt file is logged, kept aside and replaced by an
/// empty store; the game goes on.
/// </summary>
public sealed class KeyValueStore
{
    private readonly string _path;
    private readonly Log _log;
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public KeyValueStore(string path, Log log)
    {
        _path = path;
        _log = log;
        Load();
    }

    public string FilePath => _path;
    /// <summary>Counts whole-file writes (benchmarks and tests read it).</summary>
    public long Writes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _ints[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _ints.Remove(key);
        _strings[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _strings.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _strings.Clear();
        Save();
    }

    private sealed class FileShape
    {
        public Dictionary<string, int> ints { get; set; } = new();
        public Dictionary<string, string> strings { get; set; } = new();
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var shape = JsonSerializer.Deserialize<FileShape>(File.ReadAllBytes(_path)) ?? throw new JsonException("empty store file");
            foreach (var kv in shape.ints) _ints[kv.Key] = kv.Value;
            foreach (var kv in shape.strings) _strings[kv.Key] = kv.Value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = _path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            try { File.Move(_path, aside, overwrite: true); } catch (Exception) { /* keep going with an empty store */ }
            _ints.Clear();
            _strings.Clear();
            _log.Error($"@KeyValueStore unreadable store {_path} ({e.Message}); kept aside as {aside}, starting empty");
        }
    }

    private void Save()
    {
        var tmp = _path + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(fs, new FileShape { ints = _ints, strings = _strings });
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
            Writes++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"@KeyValueStore cannot write {_path}: {e.Message}");
        }
    }
}
