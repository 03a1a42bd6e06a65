/*
 * Unpacks a whole zip into memory at once, so later lookups need neither the archive nor the
 * source bytes. Instances come from FromBytes, since the constructor is private. Dispose empties
 * the dictionary, after which lookups answer as they do for a missing entry.
 */
using System.IO.Compression;

namespace Engine;

/// <summary>A zip archive loaded from bytes; entries by name.</summary>
public sealed class Bundle : IDisposable
{
    private readonly Dictionary<string, byte[]> _entries = new(StringComparer.Ordinal);

    private Bundle(string name) => Name = name;

    public string Name { get; }
    public IEnumerable<string> EntryNames => _entries.Keys;

    /// <summary>Null (and no exception) when the bytes are not a zip archive.</summary>
    public static Bundle? FromBytes(byte[]? bytes, string name = "")
    {
        if (bytes == null || bytes.Length == 0) return null;
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            var b = new Bundle(name);
            foreach (var e in zip.Entries)
            {
                // Names ending in a slash are directory entries and carry no content.
                if (e.FullName.EndsWith('/')) continue;
                using var s = e.Open();
                using var ms = new MemoryStream();
                s.CopyTo(ms);
                // The indexer lets the later of two equally named entries win; Add would throw and
                // turn the whole bundle into null.
                b._entries[e.FullName] = ms.ToArray();
            }
            return b;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException or ArgumentException) { return null; }
    }

    public bool Has(string entry) => _entries.ContainsKey(entry);
    /// <summary>
    /// Hands out the stored array itself, so a caller that writes into it changes what later calls
    /// return.
    /// </summary>
    public byte[]? Get(string entry) => _entries.TryGetValue(entry, out var v) ? v : null;
    public string? GetText(string entry) => Get(entry) is { } b ? System.Text.Encoding.UTF8.GetString(b) : null;

    public void Dispose() => _entries.Clear();
}
