using System.Xml.Linq;

namespace Toolkit;

/// <summary>
/// The strings source for translating package items, one per language, in this XML form:
/// <c>&lt;strings&gt;&lt;string name="itemId-childName"&gt;text&lt;/string&gt;&lt;/strings&gt;</c>;
/// a button or label title uses the key "itemId-childName-title".
/// </summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> _map = new(StringComparer.Ordinal);

    public static StringTable? Current { get; internal set; }

    public int Count => _map.Count;
    public bool TryGet(string key, out string value) => _map.TryGetValue(key, out value!);

    /// <summary>Parses the XML; a malformed document gives null and a warning.</summary>
    public static StringTable? Parse(string xml)
    {
        try
        {
            // No document type: a table has no use for one, and its entities could expand without end.
            using var reader = System.Xml.XmlReader.Create(new StringReader(xml), new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Prohibit, XmlResolver = null });
            var doc = XDocument.Load(reader);
            var t = new StringTable();
            foreach (var e in doc.Root?.Elements("string") ?? [])
            {
                var name = (string?)e.Attribute("name");
                if (name != null) t._map[name] = e.Value;
            }
            return t;
        }
        catch (Exception e) when (e is System.Xml.XmlException or ArgumentException)
        {
            UiLog.Warning("@StringTable malformed strings source: " + e.Message);
            return null;
        }
    }
}
