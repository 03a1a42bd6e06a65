/*
 * Loads one JSON record into memory, serves typed reads and writes from it and writes it back
 * whole. Initialize comes first, since it supplies the file name and codeword that loading and
 * saving use. Getters search the record's per-type arrays; setters change an item or append one,
 * then save if auto-save is on. Array values travel as comma-joined strings through the string
 * accessors. On the way out the JSON is optionally scrambled, written to a temporary file and
 * moved into place; loading undoes these steps.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace FindDiff;

/// <summary>
/// Typed key-value pairs kept in one JSON file under the writable data folder, optionally
/// scrambled with a caller's codeword. The game keeps its state in the engine store; nothing
/// uses this manager. File and parse errors reach the caller. Main thread only.
/// </summary>
public sealed class PrefsManager
{
    public static readonly PrefsManager inst = new();

    /// <summary>
    /// System.Text.Json skips public fields by default, and the record's arrays are fields, as the
    /// setters pass them by ref.
    /// </summary>
    internal static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        // A NaN or infinite float must not make the whole file unwritable.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // Marks a scrambled file: the scrambled text is stored as raw 16-bit units, since any unit
    // (a lone surrogate too) may come out of the XOR and UTF-8 would replace it.
    private static readonly byte[] Utf16Mark = [0xFF, 0xFE];

    /// <summary>
    /// Set before the file is touched, so true means that settings were given, not that a load
    /// succeeded.
    /// </summary>
    public bool hasInit;
    private bool _autoSaveData = true;
    private string _saveFileName = "";
    private bool _scrambleSaveData;
    private string? _encryptionCodeword;
    /// <summary>
    /// The loaded record, null until the first load and again after OverwriteLocalSaveFile. Setters
    /// modify it in place, so with auto-save off it can be newer than the file.
    /// </summary>
    private PrefsModel? _latestData;

    /// <summary>
    /// A null codeword turns scrambling off and the file is then plain UTF-8 JSON.
    /// </summary>
    public void Initialize(bool autoSaveData, string saveFileName, string? encryptionCodeword)
    {
        ArgumentNullException.ThrowIfNull(saveFileName);
        _autoSaveData = autoSaveData;
        _saveFileName = saveFileName;
        _encryptionCodeword = encryptionCodeword;
        _scrambleSaveData = encryptionCodeword != null;
        hasInit = true;
        // Creates the file if needed before the load below, because reading a missing file throws.
        CheckSaveFileExists();
        if (_latestData == null) GetSaveFile();
    }

    /// <summary>The save file; a name that climbs out of the writable folder is refused.</summary>
    private string SavePath => WritablePath(_saveFileName);

    /// <summary>
    /// Turns a null from EnginePaths.Join into an ArgumentException, so callers get a path or an
    /// exception. The loose text files go through the same check.
    /// </summary>
    private static string WritablePath(string relative) =>
        EnginePaths.Join(Runtime.Current.Paths.WritableData, relative)
        ?? throw new ArgumentException("@PrefsManager refused file name " + relative);

    public bool DoesSaveFileExist() => File.Exists(SavePath);

    public void CheckSaveFileExists()
    {
        if (!DoesSaveFileExist()) CreateNewSaveFile();
    }

    /// <summary>
    /// Writes an empty record to disk only; a record already in memory stays as it is.
    /// </summary>
    public void CreateNewSaveFile() => WriteToSaveFile(JsonSerializer.Serialize(new PrefsModel(), JsonOptions));

    /// <summary>
    /// Returns the live record, not a copy, so a caller's changes to it go out with the next save.
    /// If reading or parsing throws, nothing is cached and the next call tries again.
    /// </summary>
    public PrefsModel GetSaveFile()
    {
        if (_latestData != null) return _latestData;
        var text = ReadText(SavePath);
        if (_scrambleSaveData) text = DataScrambler(text);
        _latestData = JsonSerializer.Deserialize<PrefsModel>(text, JsonOptions)
            ?? throw new JsonException("@PrefsManager the save file holds null");
        // JSON may hold an explicit null for an array, which would make the loops in Find throw;
        // each null becomes an empty array.
        _latestData.StringData ??= [];
        _latestData.IntData ??= [];
        _latestData.UintData ??= [];
        _latestData.FloatData ??= [];
        _latestData.BoolData ??= [];
        return _latestData;
    }

    /// <summary>The file's text as stored (scrambled when scrambling is on).</summary>
    public string GetSaveFileAsJson() => ReadText(SavePath);

    /// <summary>Writes the text as the file and drops the loaded record, so the next access reloads it.</summary>
    public void OverwriteLocalSaveFile(string data)
    {
        // Stores the data as given. With scrambling on it must already be scrambled, as
        // GetSaveFileAsJson returns it, because GetSaveFile will unscramble it. Unsaved changes in
        // memory are dropped.
        WriteText(SavePath, data, _scrambleSaveData);
        _latestData = null;
    }

    public void WriteToSaveFile(string data)
    {
        // Expects plain JSON and scrambles it here, unlike OverwriteLocalSaveFile. The record in
        // memory is not updated from it.
        if (_scrambleSaveData) data = DataScrambler(data);
        WriteText(SavePath, data, _scrambleSaveData);
    }

    /// <summary>
    /// Does nothing when auto-save is off, unless manualSave is true. Otherwise the whole record is
    /// serialized, after loading it if necessary.
    /// </summary>
    public void SaveSaveFile(bool manualSave = false)
    {
        if (_autoSaveData || manualSave) WriteToSaveFile(JsonSerializer.Serialize(GetSaveFile(), JsonOptions));
    }

    public void ManualySave() => SaveSaveFile(true);

    /// <summary>
    /// Saves even with auto-save off. A record obtained earlier from GetSaveFile is detached from
    /// then on.
    /// </summary>
    public void DeleteAll()
    {
        _latestData = new PrefsModel();
        WriteToSaveFile(JsonSerializer.Serialize(_latestData, JsonOptions));
    }

    // ---- typed access ----------------------------------------------------------------------

    public void SetString(string key, string value) => Set(ref GetSaveFile().StringData, key, value, k => new PrefsModel.StringItem { Key = k }, (i, v) => i.Value = v, i => i.Key);
    /// <summary>
    /// The array goes by ref because Set replaces it when it appends. Each type has its own array,
    /// so SetInt("a", 1) and SetString("a", "x") leave two independent items.
    /// </summary>
    public void SetInt(string key, int value) => Set(ref GetSaveFile().IntData, key, value, k => new PrefsModel.IntItem { Key = k }, (i, v) => i.Value = v, i => i.Key);
    public void SetUint(string key, uint value) => Set(ref GetSaveFile().UintData, key, value, k => new PrefsModel.UintItem { Key = k }, (i, v) => i.Value = v, i => i.Key);
    public void SetFloat(string key, float value) => Set(ref GetSaveFile().FloatData, key, value, k => new PrefsModel.FloatItem { Key = k }, (i, v) => i.Value = v, i => i.Key);
    public void SetBool(string key, bool value) => Set(ref GetSaveFile().BoolData, key, value, k => new PrefsModel.BoolItem { Key = k }, (i, v) => i.Value = v, i => i.Key);

    /// <summary>
    /// The default is returned only when no string item has the key; an item of another type under
    /// that key does not count.
    /// </summary>
    public string GetString(string key, string defaultValue = "") => Find(GetSaveFile().StringData, key, i => i.Key) is { } i ? i.Value : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => Find(GetSaveFile().IntData, key, i => i.Key) is { } i ? i.Value : defaultValue;
    public uint GetUint(string key, uint defaultValue = 0) => Find(GetSaveFile().UintData, key, i => i.Key) is { } i ? i.Value : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => Find(GetSaveFile().FloatData, key, i => i.Key) is { } i ? i.Value : defaultValue;
    public bool GetBool(string key, bool defaultValue = false) => Find(GetSaveFile().BoolData, key, i => i.Key) is { } i ? i.Value : defaultValue;

    public bool HasKey(string key) =>
        HasKeyForString(key) || HasKeyForInt(key) || HasKeyForUint(key) || HasKeyForFloat(key) || HasKeyForBool(key);
    public bool HasKeyForString(string key) => Find(GetSaveFile().StringData, key, i => i.Key) != null;
    public bool HasKeyForInt(string key) => Find(GetSaveFile().IntData, key, i => i.Key) != null;
    public bool HasKeyForUint(string key) => Find(GetSaveFile().UintData, key, i => i.Key) != null;
    public bool HasKeyForFloat(string key) => Find(GetSaveFile().FloatData, key, i => i.Key) != null;
    public bool HasKeyForBool(string key) => Find(GetSaveFile().BoolData, key, i => i.Key) != null;

    /// <summary>
    /// Removes the key from all five arrays, then saves once; the single-type deletions below leave
    /// the other types alone.
    /// </summary>
    public void DeleteKey(string key)
    {
        var d = GetSaveFile();
        d.StringData = Without(d.StringData, key, i => i.Key);
        d.IntData = Without(d.IntData, key, i => i.Key);
        d.UintData = Without(d.UintData, key, i => i.Key);
        d.FloatData = Without(d.FloatData, key, i => i.Key);
        d.BoolData = Without(d.BoolData, key, i => i.Key);
        SaveSaveFile();
    }

    public void DeleteString(string key) { var d = GetSaveFile(); d.StringData = Without(d.StringData, key, i => i.Key); SaveSaveFile(); }
    public void DeleteInt(string key) { var d = GetSaveFile(); d.IntData = Without(d.IntData, key, i => i.Key); SaveSaveFile(); }
    public void DeleteUint(string key) { var d = GetSaveFile(); d.UintData = Without(d.UintData, key, i => i.Key); SaveSaveFile(); }
    public void DeleteFloat(string key) { var d = GetSaveFile(); d.FloatData = Without(d.FloatData, key, i => i.Key); SaveSaveFile(); }
    public void DeleteBool(string key) { var d = GetSaveFile(); d.BoolData = Without(d.BoolData, key, i => i.Key); SaveSaveFile(); }

    // ---- arrays as one string item ---------------------------------------------------------
    // Element texts use the invariant culture, so a file written under one locale reads under any other.

    public void SetStringArray(string key, string[] values) => SetString(key, string.Join(",", values));
    /// <summary>
    /// Ends up as a string item: [1, -2, 3] is stored as "1,-2,3", and SetString with the same key
    /// replaces it.
    /// </summary>
    public void SetIntArray(string key, int[] values) => SetString(key, string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture))));
    public void SetUintArray(string key, uint[] values) => SetString(key, string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture))));
    /// <summary>
    /// "R" writes digits that parse back to the same float.
    /// </summary>
    public void SetFloatArray(string key, float[] values) => SetString(key, string.Join(",", values.Select(v => v.ToString("R", CultureInfo.InvariantCulture))));
    public void SetBoolArray(string key, bool[] values) => SetString(key, string.Join(",", values.Select(v => v ? "True" : "False")));

    public string[] GetStringArray(string key) => Parts(key);
    /// <summary>
    /// One element that does not parse, or lies out of range, makes the whole call throw; no
    /// partial array is returned.
    /// </summary>
    public int[] GetIntArray(string key) => Parts(key).Select(p => int.Parse(p, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToArray();
    public uint[] GetUintArray(string key) => Parts(key).Select(p => uint.Parse(p, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToArray();
    public float[] GetFloatArray(string key) => Parts(key).Select(p => float.Parse(p, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
    public bool[] GetBoolArray(string key) => Parts(key).Select(bool.Parse).ToArray();

    private string[] Parts(string key)
    {
        var s = GetString(key, "");
        // Splitting an empty string would give one empty element, which the number parsers reject.
        // This test makes a missing key or a stored empty array read as zero elements.
        return string.IsNullOrEmpty(s) ? [] : s.Split(',');
    }

    // ---- loose text files ------------------------------------------------------------------

    /// <summary>Writes <paramref name="fileName"/> + ".json" in the writable folder.</summary>
    public static void WriteStringAsJson(string fileName, string text) => WriteText(WritablePath(fileName + ".json"), text, false);

    /// <summary>The text of <paramref name="fileName"/> + ".json" in the writable folder, "" when missing.</summary>
    public static string ReadFileAsString(string fileName)
    {
        var path = WritablePath(fileName + ".json");
        return File.Exists(path) ? ReadText(path) : "";
    }

    /// <summary>Character-wise XOR with the codeword; applying it twice gives the text back. It hides, it does not protect.</summary>
    public string DataScrambler(string data)
    {
        var code = _encryptionCodeword;
        // Without a codeword the text passes through unchanged; this also keeps the modulo below
        // from dividing by zero.
        if (string.IsNullOrEmpty(code)) return data;
        return string.Create(data.Length, (data, code), static (span, s) =>
        {
            // The codeword repeats along the text: with three letters, index 3 uses letter 0
            // again. 'A' (0x41) with 'k' (0x6B) gives 0x2A, and 0x2A with 'k' gives 0x41 back.
            for (var i = 0; i < span.Length; i++) span[i] = (char)(s.data[i] ^ s.code[i % s.code.Length]);
        });
    }

    internal void ResetForTests()
    {
        hasInit = false;
        _autoSaveData = true;
        _saveFileName = "";
        _scrambleSaveData = false;
        _encryptionCodeword = null;
        _latestData = null;
    }

    // ---- plumbing --------------------------------------------------------------------------

    private void Set<TItem, TValue>(ref TItem[] items, string key, TValue value, Func<string, TItem> make, Action<TItem, TValue> assign, Func<TItem, string> keyOf)
        where TItem : class
    {
        // Updates the first item with this key, or appends a new one. Since arrays cannot grow,
        // appending builds a longer copy and assigns it through the ref parameter to the record's
        // field.
        ArgumentNullException.ThrowIfNull(key);
        var item = Find(items, key, keyOf);
        if (item == null)
        {
            item = make(key);
            items = [.. items, item];
        }
        assign(item, value);
        if (_autoSaveData) SaveSaveFile();
    }

    /// <summary>
    /// Linear search by exact, case-sensitive key; the first match wins and null means none.
    /// </summary>
    private static TItem? Find<TItem>(TItem[] items, string key, Func<TItem, string> keyOf) where TItem : class
    {
        foreach (var i in items) if (string.Equals(keyOf(i), key, StringComparison.Ordinal)) return i;
        return null;
    }

    /// <summary>
    /// Builds a new array and leaves the old one untouched, so callers must assign the result back.
    /// </summary>
    private static TItem[] Without<TItem>(TItem[] items, string key, Func<TItem, string> keyOf) =>
        items.Where(i => !string.Equals(keyOf(i), key, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Chooses the decoding from the file's first bytes, not from the scramble setting. 0xFF never
    /// occurs in valid UTF-8, so plain JSON is not taken for raw units.
    /// </summary>
    private static string ReadText(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Clearing the lowest bit drops an odd last byte: 7 bytes after the mark are read as 6,
        // giving three characters.
        if (bytes.AsSpan().StartsWith(Utf16Mark))
            return new string(MemoryMarshal.Cast<byte, char>(bytes.AsSpan(Utf16Mark.Length, (bytes.Length - Utf16Mark.Length) & ~1)));
        return new UTF8Encoding(false).GetString(bytes);
    }

    /// <summary>Replaces the file through a temporary one, so a failed write never leaves half a file.</summary>
    private static void WriteText(string path, string text, bool rawUnits)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Lies in the target's own folder, so the final move is a rename there; FileMode.Create
        // truncates a leftover from an interrupted write.
        var tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            if (rawUnits)
            {
                // The mark must come first, as ReadText recognises raw units by it.
                fs.Write(Utf16Mark);
                fs.Write(MemoryMarshal.AsBytes(text.AsSpan()));
            }
            else fs.Write(new UTF8Encoding(false).GetBytes(text));
        }
        // Runs after the using block has closed the stream, which holds the temporary file without
        // sharing. If writing throws, this line is not reached and the previous file remains.
        File.Move(tmp, path, overwrite: true);
    }
}
