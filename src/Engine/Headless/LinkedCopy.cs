namespace Engine.Headless;

/// <summary>
/// A scratch copy of a folder made of links to its entries, in which single files can be swapped
/// for others without touching the original (tests and tools start the game on shipped data with
/// one file damaged). Folders on the way to a swapped file become real folders of links.
/// </summary>
public static class LinkedCopy
{
    /// <summary>Makes <paramref name="to"/> a folder of links to the entries of <paramref name="from"/>.</summary>
    public static string Make(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var e in Directory.GetFileSystemEntries(from))
        {
            var link = Path.Combine(to, Path.GetFileName(e));
            if (Directory.Exists(e)) Directory.CreateSymbolicLink(link, e);
            else File.CreateSymbolicLink(link, e);
        }
        return to;
    }

    /// <summary>Writes <paramref name="content"/> at <paramref name="relative"/> under <paramref name="root"/>, in place of a link or file there.</summary>
    public static void Replace(string root, string relative, byte[] content)
    {
        var dir = root;
        var parts = relative.Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < parts.Length - 1; i++)
        {
            dir = Path.Combine(dir, parts[i]);
            Realise(dir);
        }
        var target = Path.Combine(root, relative);
        if (File.Exists(target) || new FileInfo(target).LinkTarget != null) File.Delete(target);
        File.WriteAllBytes(target, content);
    }

    /// <summary>Deletes a copy: its links first, so that nothing they point at is touched.</summary>
    public static void Delete(string root)
    {
        if (!Directory.Exists(root)) return;
        foreach (var link in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Where(p => new FileInfo(p).LinkTarget != null).ToList())
        {
            if (Directory.Exists(link)) Directory.Delete(link);
            else File.Delete(link);
        }
        try { Directory.Delete(root, true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // A linked folder becomes a real one holding links to its entries; a missing one is made.
    private static void Realise(string dir)
    {
        var info = new DirectoryInfo(dir);
        if (info.LinkTarget == null) { Directory.CreateDirectory(dir); return; }
        var from = info.LinkTarget;
        Directory.Delete(dir);
        Make(from, dir);
    }
}
