namespace Content.Packages;

/// <summary>
/// The "views" command: regenerates the generated view classes of every package under
/// content/ui into src/Game/UI/&lt;Package&gt;/ (the Sample package into the toolkit's tests),
/// removing generated files whose component is gone.
/// </summary>
public static class ViewCommand
{
    public const string SamplePackage = "Sample";

    public static int Run(string repoRoot)
    {
        var changed = 0;
        foreach (var (dir, files) in Plan(repoRoot))
        {
            Directory.CreateDirectory(dir);
            foreach (var stale in Directory.GetFiles(dir, "*.g.cs"))
                if (!files.ContainsKey(Path.GetFileName(stale)) && File.ReadAllText(stale).StartsWith(ViewGenerator.Marker, StringComparison.Ordinal))
                { File.Delete(stale); changed++; }
            foreach (var (name, text) in files)
            {
                var path = Path.Combine(dir, name);
                if (File.Exists(path) && File.ReadAllText(path) == text) continue;
                File.WriteAllText(path, text);
                changed++;
            }
        }
        Console.WriteLine("views: " + changed + " file(s) changed");
        return 0;
    }

    /// <summary>Target folder to generated files, for every package.</summary>
    public static IEnumerable<(string Dir, SortedDictionary<string, string> Files)> Plan(string repoRoot)
    {
        // Generation needs names and ids only, so placeholders stay as written.
        var sources = PackageCompiler.LoadAll(Path.Combine(repoRoot, "content", "ui"), new PassThroughSettings());
        var docs = sources.Select(s => s.Doc).ToList();
        foreach (var s in sources)
        {
            var dir = s.Doc.Name == SamplePackage
                ? Path.Combine(repoRoot, "tests", "Toolkit.Tests", "Generated", s.Doc.Name)
                : Path.Combine(repoRoot, "src", "Game", "UI", s.Doc.Name);
            yield return (dir, ViewGenerator.Generate(s.Doc, docs));
        }
    }

    /// <summary>Answers every setting with its own placeholder.</summary>
    private sealed class PassThroughSettings : IReadOnlyDictionary<string, string>
    {
        public string this[string key] => "{{" + key + "}}";
        public IEnumerable<string> Keys => [];
        public IEnumerable<string> Values => [];
        public int Count => 0;
        public bool ContainsKey(string key) => true;
        public bool TryGetValue(string key, out string value) { value = "{{" + key + "}}"; return true; }
        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => Enumerable.Empty<KeyValuePair<string, string>>().GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
