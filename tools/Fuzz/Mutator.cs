/*
 * Takes a valid seed and returns a damaged version of it, with the choices drawn from the caller's
 * Random. Mutate runs one or more rounds, each on the result of the one before: a round may change
 * a value in the JSON tree, and when that is not chosen or gives null it edits lines or bytes
 * instead. Because the rounds share one Random, the number and order of draws are part of the
 * result, so an added draw changes what the same random source produces.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fuzz;

/// <summary>
/// Makes damaged inputs from valid seeds, the same ones for the same random source: raw byte
/// damage (flips, cuts, repeats, a stray BOM), tokens that loaders trip over, whole lines moved
/// about, and, for JSON seeds, values swapped for nulls, wrong types and numbers out of range.
/// </summary>
public static class Mutator
{
    /// <summary>
    /// A token is drawn by its position, so adding, removing or moving one changes the inputs of
    /// existing seeds. "{" and "}" are listed twice and come up twice as often as a token listed
    /// once.
    /// </summary>
    private static readonly string[] Tokens =
    [
        "null", "-1", "0", "-0", "2147483648", "-2147483649", "99999999999", "1e400", "-1e400", "1.5", "NaN", "Infinity",
        "true", "\"\"", "\"x\"", "\"#ff0000\"", "[]", "{}", "[null]", "{\"a\":null}", ",", ":", "\"", "{", "}", "[", "]",
        "\\u0000", "\\ud800", "\uFEFF", "<!DOCTYPE x [<!ENTITY e \"zz\">]>", "<!-- c -->", "<x/>", "<x>", "</x>", "&e;", "&amp;",
        "<![CDATA[", "]]>", "original=\"\"", "{0}", "{1}", "{", "}", "\t", "\r\n", "\0", "wait", "tap", "drag", "wheel", "key",
        "screenshot", "quit", "1e38", "-3.4e39", "fill", "nofill:", "late:", "hang", "fail:", "ok", "skip", "click", "*",
        "ui://", "../", "/", "ints", "strings", "coin_cnt", "cur_level_id", "passed_info", "data", "lstRooms", "LastLoginUtc",
    ];

    // Fresh nodes each call: a node can sit in one document only.
    private static JsonNode?[] OddValues() =>
    [
        null, JsonValue.Create(-1), JsonValue.Create(0), JsonValue.Create(2147483648L), JsonValue.Create(-2147483649L),
        JsonValue.Create(99999999999L), JsonValue.Create(1.5), JsonValue.Create(-0.5), JsonValue.Create(3.4e39),
        JsonValue.Create(""), JsonValue.Create("x"), JsonValue.Create("12"), JsonValue.Create("#ff0000"), JsonValue.Create(true),
        JsonValue.Create(false), new JsonArray(), new JsonObject(), new JsonArray((JsonNode?)null), new JsonObject { ["a"] = null },
    ];

    /// <summary>One damaged input: 1 to 8 mutations stacked on a copy of <paramref name="seed"/>.</summary>
    public static byte[] Mutate(byte[] seed, Random rng, IReadOnlyList<byte[]> others)
    {
        var data = seed;
        var rounds = 1 + rng.Next(8);
        for (var r = 0; r < rounds; r++)
        {
            // Structure-aware damage keeps the rest of the document readable, which is what reaches deep code.
            var structured = rng.Next(10) < 7 ? MutateJson(data, rng) : null;
            // The second draw happens only when structured is null. A JSON seed takes the tree
            // path in about 7 rounds of 10, and the rest go one third to lines and two thirds to
            // bytes; data that does not parse gets lines or bytes only.
            data = structured ?? rng.Next(3) switch
            {
                0 => MutateLines(data, rng, others),
                _ => MutateBytes(data, rng, others),
            };
        }
        return data;
    }

    public static byte[] MutateBytes(byte[] data, Random rng, IReadOnlyList<byte[]> others)
    {
        var b = new List<byte>(data);
        // A case whose guard fails goes to default, as 10 does, so empty data changes only through
        // the cases that can insert: 2, 6, 7 and the splice in 8.
        switch (rng.Next(11))
        {
            case 0 when b.Count > 0: { var i = rng.Next(b.Count); b[i] ^= (byte)(1 << rng.Next(8)); break; }
            case 1 when b.Count > 0: b[rng.Next(b.Count)] = (byte)rng.Next(256); break;
            case 2: b.InsertRange(rng.Next(b.Count + 1), RandomBytes(rng, 1 + rng.Next(8))); break;
            // Cuts 1 to Count / 8 bytes, clipped at the end: 80 bytes lose at most 10, and
            // anything under 16 bytes loses exactly one.
            case 3 when b.Count > 0: { var i = rng.Next(b.Count); b.RemoveRange(i, Math.Min(b.Count - i, 1 + rng.Next(Math.Max(1, b.Count / 8)))); break; }
            case 4 when b.Count > 0:
            {
                var i = rng.Next(b.Count);
                var len = Math.Min(b.Count - i, 1 + rng.Next(64));
                var chunk = b.GetRange(i, len);
                b.InsertRange(rng.Next(b.Count + 1), chunk);
                break;
            }
            case 5 when b.Count > 0: b = b.Take(rng.Next(b.Count + 1)).ToList(); break;
            case 6: b.InsertRange(0, new byte[] { 0xEF, 0xBB, 0xBF }); break;
            case 7: b.InsertRange(rng.Next(b.Count + 1), Encoding.UTF8.GetBytes(Tokens[rng.Next(Tokens.Length)])); break;
            case 8 when others.Count > 0:
            {
                // Splice: the head of this input with the tail of another seed.
                var o = others[rng.Next(others.Count)];
                var cut = rng.Next(b.Count + 1);
                var from = rng.Next(o.Length + 1);
                b = b.Take(cut).Concat(o.Skip(from)).ToList();
                break;
            }
            case 9: b.Clear(); break;
            default:
                if (b.Count > 0)
                {
                    // Overwrite a run with one repeated byte (zeros, spaces, digits).
                    var i = rng.Next(b.Count);
                    // The bound 7 must match the number of characters in the string, with \0
                    // counting as one.
                    var v = (byte)"\0 9-\"{<"[rng.Next(7)];
                    // The bound is drawn again at each step, so the run covers 1 to 16 bytes and
                    // is more likely to stop the longer it gets: i itself passes on any draw, i +
                    // 15 only on a draw of 15.
                    for (var k = i; k < Math.Min(b.Count, i + 1 + rng.Next(16)); k++) b[k] = v;
                }
                break;
        }
        return b.ToArray();
    }

    public static byte[] MutateLines(byte[] data, Random rng, IReadOnlyList<byte[]> others)
    {
        // Bytes that are not valid UTF-8 decode to U+FFFD and are written back as that, so earlier
        // byte damage can change even outside the edited line.
        var text = Encoding.UTF8.GetString(data);
        var lines = text.Split('\n').ToList();
        if (lines.Count == 0) return data;
        switch (rng.Next(6))
        {
            case 0: lines.Insert(rng.Next(lines.Count + 1), lines[rng.Next(lines.Count)]); break;
            case 1 when lines.Count > 1: lines.RemoveAt(rng.Next(lines.Count)); break;
            case 2 when lines.Count > 1:
            {
                var a = rng.Next(lines.Count);
                var c = rng.Next(lines.Count);
                (lines[a], lines[c]) = (lines[c], lines[a]);
                break;
            }
            case 3:
            {
                var i = rng.Next(lines.Count);
                var l = lines[i];
                var at = rng.Next(l.Length + 1);
                lines[i] = l[..at] + Tokens[rng.Next(Tokens.Length)] + l[at..];
                break;
            }
            case 4 when others.Count > 0:
            {
                var o = Encoding.UTF8.GetString(others[rng.Next(others.Count)]).Split('\n');
                lines.Insert(rng.Next(lines.Count + 1), o[rng.Next(o.Length)]);
                break;
            }
            default:
            {
                // Also reached when a guard above fails. The kept length is below the line's
                // length, so "ab" becomes "a" or an empty line.
                var i = rng.Next(lines.Count);
                lines[i] = lines[i].Length == 0 ? lines[i] : lines[i][..rng.Next(lines[i].Length)];
                break;
            }
        }
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    /// <summary>Swaps, drops or repeats one value of a JSON document; null when the input is not JSON.</summary>
    public static byte[]? MutateJson(byte[] data, Random rng)
    {
        // The node model reads objects lazily: a repeated member name only throws on the first walk.
        try { return MutateJsonTree(data, rng); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or JsonException) { return null; }
    }

    private static byte[]? MutateJsonTree(byte[] data, Random rng)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(data, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException) { return null; }
        // The literal null parses to a null reference, which leaves no node to pick.
        if (root == null) return null;
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        // Entries of lists are where loaders trip most (a null row, a row of the wrong kind): they get a good share.
        var entries = nodes.Where(n => n.Parent is JsonArray).ToList();
        // With 10 nodes of which 2 are list entries, an entry is chosen with 0.4 + 0.6 * 2 / 10 =
        // 52 %. The list of nodes holds at least the root, so the draw has something to pick.
        var target = entries.Count > 0 && rng.Next(10) < 4 ? entries[rng.Next(entries.Count)] : nodes[rng.Next(nodes.Count)];
        // Values inside a string that holds JSON (a saved record, the ad configuration in remote config) get their turn too.
        if (target is JsonValue sv && sv.TryGetValue<string>(out var inner) && inner.Length > 1 && inner[0] is '{' or '[' && rng.Next(2) == 0
            && MutateJson(Encoding.UTF8.GetBytes(inner), rng) is { } innerMut)
        {
            // The inner text was mutated as a document of its own and goes back as one string.
            // When it does not parse, the ordinary cases below apply to the string instead.
            Replace(target, JsonValue.Create(Encoding.UTF8.GetString(innerMut)));
            return Write(root, rng);
        }
        switch (rng.Next(7))
        {
            case 0 or 1:
            {
                var odd = OddValues();
                // A swap gives null in about 29 % of cases: a quarter directly, plus one in 19 of
                // the rest.
                var v = rng.Next(4) == 0 ? null : odd[rng.Next(odd.Length)];
                // The root has no parent to hold a replacement, so v itself becomes the document.
                if (target == root) return Write(v, rng);
                Replace(target, v);
                break;
            }
            case 2 when target.Parent is JsonArray arr:
                arr.Remove(target);
                break;
            case 2 when target.Parent is JsonObject obj:
                obj.Remove(target.GetPropertyName());
                break;
            case 3 when target.Parent is JsonArray arr:
                // The copy goes in just before the target. It must be a clone, because a node that
                // already has a parent cannot be added elsewhere.
                arr.Insert(arr.IndexOf(target), target.DeepClone());
                break;
            case 4 when target is JsonObject o:
            {
                var extra = OddValues();
                o["z" + rng.Next(100)] = extra[rng.Next(extra.Length)];
                break;
            }
            case 5 when target is JsonValue v && v.TryGetValue<double>(out var d):
                // The number becomes its text, 1.5 turning into "1.5"; the invariant culture keeps
                // the point from becoming a comma.
                Replace(target, JsonValue.Create(d.ToString(System.Globalization.CultureInfo.InvariantCulture)));
                break;
            case 5 when target is JsonValue v && v.TryGetValue<string>(out var s):
                // An empty string becomes the number 0. Otherwise one to four leading characters
                // are repeated at the end: "abc" becomes "abca", "abcab" or "abcabc".
                Replace(target, s.Length == 0 ? JsonValue.Create(0) : JsonValue.Create(s + s[..Math.Min(s.Length, 1 + rng.Next(4))]));
                break;
            default:
                // The parent is tested first, so a list inside a list is repeated at the end
                // rather than emptied.
                if (target.Parent is JsonArray pa) pa.Add(target.DeepClone());
                else if (target is JsonArray a) a.Clear();
                else if (target is JsonObject oo) oo.Clear();
                else Replace(target, null);
                break;
        }
        return Write(root, rng);
    }

    /// <summary>
    /// Adds a node before its children, depth first. JSON nulls have no node object, so they are
    /// skipped and cannot become the target. Enumerating an object can throw on a repeated member
    /// name, which MutateJson turns into null.
    /// </summary>
    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        into.Add(node);
        switch (node)
        {
            case JsonObject o: foreach (var (_, v) in o) if (v != null) Collect(v, into); break;
            case JsonArray a: foreach (var v in a) if (v != null) Collect(v, into); break;
        }
    }

    private static void Replace(JsonNode target, JsonNode? with)
    {
        switch (target.Parent)
        {
            case JsonObject o: o[target.GetPropertyName()] = with; break;
            case JsonArray a: a[a.IndexOf(target)] = with; break;
        }
    }

    /// <summary>
    /// A null root gives the text null without a draw. The indented form spreads the document over
    /// lines that MutateLines can move in a later round; the compact form is a single line.
    /// </summary>
    private static byte[] Write(JsonNode? root, Random rng) =>
        Encoding.UTF8.GetBytes(root?.ToJsonString(new JsonSerializerOptions { WriteIndented = rng.Next(2) == 0 }) ?? "null");

    private static byte[] RandomBytes(Random rng, int n)
    {
        var b = new byte[n];
        rng.NextBytes(b);
        return b;
    }
}
