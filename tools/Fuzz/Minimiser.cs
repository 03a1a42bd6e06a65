using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fuzz;

/// <summary>
/// Cuts a failing input down to a small one that fails the same way (same exception type, thrown
/// at the same place), so that it can stand in a test as it is: JSON by dropping entries and
/// members and flattening values, other text by dropping lines, then characters.
/// </summary>
public static class Minimiser
{
    public static byte[] Run(Target t, byte[] input, Func<Target, byte[], string?> signature)
    {
        var want = signature(t, input) ?? throw new ArgumentException("the input does not fail");
        bool Same(byte[] candidate) => signature(t, candidate) == want;
        var inner = t.Inner(input);
        bool SameInner(byte[] i) => Same(t.Outer(input, i));
        byte[]? json;
        // Text with broken escapes parses but cannot be written back: it is cut as plain text.
        try { json = Json(inner, SameInner); }
        catch (InvalidOperationException) { json = null; }
        var best = json ?? inner;
        best = Lines(best, SameInner);
        best = Chars(best, SameInner);
        return t.Outer(input, best);
    }

    // Drops what it can from the document while it still fails the same way; null when it is not JSON.
    private static byte[]? Json(byte[] data, Func<byte[], bool> same)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(data); }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException) { return null; }
        if (root == null) return null;
        var changed = true;
        while (changed)
        {
            changed = false;
            foreach (var node in All(root).ToList())
            {
                if (node is JsonArray a)
                    for (var i = a.Count - 1; i >= 0; i--)
                    {
                        var keep = a[i];
                        a.RemoveAt(i);
                        if (same(Bytes(root))) { changed = true; continue; }
                        a.Insert(i, keep);
                    }
                else if (node is JsonObject o)
                    foreach (var key in o.Select(kv => kv.Key).ToList())
                    {
                        var keep = o[key];
                        o.Remove(key);
                        if (same(Bytes(root))) { changed = true; continue; }
                        o[key] = keep;
                    }
            }
            // A long text value often only needs to be there, not to be long.
            foreach (var node in All(root).OfType<JsonValue>().ToList())
            {
                if (!node.TryGetValue<string>(out var s) || s.Length <= 1 || node.Parent == null) continue;
                var shorter = JsonValue.Create(s[..1]);
                var parent = node.Parent;
                if (!Swap(parent, node, shorter)) continue;
                if (same(Bytes(root))) { changed = true; continue; }
                Swap(parent, shorter, JsonValue.Create(s));
            }
        }
        return Bytes(root);
    }

    private static bool Swap(JsonNode parent, JsonNode from, JsonNode to)
    {
        switch (parent)
        {
            case JsonObject o: o[from.GetPropertyName()] = to; return true;
            case JsonArray a: a[a.IndexOf(from)] = to; return true;
            default: return false;
        }
    }

    private static IEnumerable<JsonNode> All(JsonNode n)
    {
        yield return n;
        var kids = n switch
        {
            JsonObject o => o.Select(kv => kv.Value),
            JsonArray a => a.AsEnumerable(),
            _ => [],
        };
        foreach (var k in kids.ToList())
            if (k != null) foreach (var d in All(k)) yield return d;
    }

    private static byte[] Bytes(JsonNode root) => Encoding.UTF8.GetBytes(root.ToJsonString());

    private static byte[] Lines(byte[] data, Func<byte[], bool> same)
    {
        var lines = Encoding.UTF8.GetString(data).Split('\n').ToList();
        for (var i = lines.Count - 1; i >= 0 && lines.Count > 1; i--)
        {
            var keep = lines[i];
            lines.RemoveAt(i);
            if (!same(Encoding.UTF8.GetBytes(string.Join('\n', lines)))) lines.Insert(i, keep);
        }
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    // Halving chunks of characters, then single ones, while the fault stays.
    private static byte[] Chars(byte[] data, Func<byte[], bool> same)
    {
        var text = Encoding.UTF8.GetString(data);
        for (var chunk = Math.Max(1, text.Length / 2); chunk >= 1; chunk /= 2)
        {
            for (var i = 0; i + chunk <= text.Length;)
            {
                var candidate = text.Remove(i, chunk);
                if (candidate.Length > 0 && same(Encoding.UTF8.GetBytes(candidate))) text = candidate;
                else i += chunk;
            }
            if (chunk == 1) break;
        }
        return Encoding.UTF8.GetBytes(text);
    }
}
