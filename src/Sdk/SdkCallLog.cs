/*
 * Appends one JSON object per logged event to a file in the folder given at construction. Call and
 * Callback differ only in the kind they hand to Write, which asks the frame, time and worker
 * delegates on the calling thread at that moment, so an entry describes the place it was logged
 * from.
 */
using System.Text.Json.Nodes;

namespace Sdk;

/// <summary>
/// "sdk_calls.jsonl": every call the game makes into an SDK stand-in and every callback the
/// stand-ins raise, with the frame, the real time and whether it ran on the worker thread.
/// </summary>
public sealed class SdkCallLog
{
    public const string FileName = "sdk_calls.jsonl";

    private readonly JsonLinesFile _file;
    private readonly Func<long> _frame;
    private readonly Func<double> _time;
    private readonly Func<bool> _onWorker;

    public SdkCallLog(string folder, Func<long> frame, Func<double> time, Func<bool> onWorker, Action<string>? onError = null)
    {
        _file = new JsonLinesFile(Path.Combine(folder, FileName), onError);
        _frame = frame;
        _time = time;
        _onWorker = onWorker;
    }

    public string FilePath => _file.FilePath;

    public void Call(string sdk, string name, params (string Key, object? Value)[] args) => Write("call", sdk, name, args);

    public void Callback(string sdk, string name, params (string Key, object? Value)[] args) => Write("callback", sdk, name, args);

    private void Write(string kind, string sdk, string name, (string Key, object? Value)[] args)
    {
        var line = new JsonObject
        {
            ["frame"] = _frame(),
            ["t"] = Math.Round(_time(), 3),
            ["kind"] = kind,
            ["sdk"] = sdk,
            ["name"] = name,
            ["worker"] = _onWorker(),
        };
        // Without arguments the "args" key is left out altogether, so a reader must accept lines
        // that lack it.
        if (args.Length > 0)
        {
            var a = new JsonObject();
            // Assigning through the indexer means a key passed twice keeps its last value.
            foreach (var (k, v) in args) a[k] = JsonValueOf(v);
            line["args"] = a;
        }
        _file.Append(line);
    }

    /// <summary>
    /// Types not listed here, such as decimal or an enum, become culture-independent text. Widening
    /// a float exposes its binary value: 0.1f becomes 0.10000000149011612.
    /// </summary>
    internal static JsonNode? JsonValueOf(object? v) => v switch
    {
        null => null,
        string s => s,
        bool b => b,
        int i => i,
        long l => l,
        float f => (double)f,
        double d => d,
        _ => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture),
    };
}
