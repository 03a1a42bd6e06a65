using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sdk;

/// <summary>
/// An append-only file of one JSON object per line, flushed after every line so that a reader
/// (a reviewer, a test, a scripted run) sees every call even if the process dies. Any thread.
/// </summary>
public sealed class JsonLinesFile
{
    private readonly object _gate = new();
    private readonly string _path;
    private readonly Action<string>? _onError;
    private bool _failing;

    /// <param name="onError">Told once when lines stop reaching the file (an unwritable folder); the caller never sees the failure.</param>
    public JsonLinesFile(string path, Action<string>? onError = null)
    {
        _path = path;
        _onError = onError;
        var dir = Path.GetDirectoryName(path);
        try { if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail(e); }
    }

    public string FilePath => _path;

    public void Append(JsonObject line)
    {
        var text = line.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
        lock (_gate)
        {
            try
            {
                using var fs = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                var bytes = Encoding.UTF8.GetBytes(text + "\n");
                fs.Write(bytes);
                fs.Flush();
                _failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Fail(e); }
        }
    }

    private void Fail(Exception e)
    {
        if (_failing) return;
        _failing = true;
        _onError?.Invoke("@JsonLinesFile cannot write " + _path + ": " + e.Message);
    }

    /// <summary>Every well-formed line of a file written this way (empty when there is no file).</summary>
    public static IReadOnlyList<JsonObject> Read(string path)
    {
        var result = new List<JsonObject>();
        if (!File.Exists(path)) return result;
        string[] lines;
        using (var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        using (var reader = new StreamReader(fs, Encoding.UTF8))
            lines = reader.ReadToEnd().Split('\n');
        foreach (var l in lines)
        {
            if (l.Length == 0) continue;
            try { if (JsonNode.Parse(l) is JsonObject o) result.Add(o); }
            catch (JsonException) { }
        }
        return result;
    }
}
