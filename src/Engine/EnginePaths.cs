namespace Engine;

/// <summary>
/// Where the engine reads and writes: the read-only packaged data and resources beside the
/// executable, and the writable data folder under the user's data directory.
/// </summary>
public sealed class EnginePaths
{
    public const string DataDirEnv = "FINDDIFF_DATA_DIR";
    /// <summary>The command-line option naming the writable folder.</summary>
    public const string DataDirOption = "--data-dir";

    /// <summary>Read-only packaged data ("streaming assets").</summary>
    public string PackagedData { get; }
    /// <summary>Read-only resources (text assets, sounds, effect definitions).</summary>
    public string Resources { get; }
    /// <summary>Writable per-user data.</summary>
    public string WritableData { get; }
    public string StoreFile => System.IO.Path.Combine(WritableData, "prefs.json");
    public string LogFile => System.IO.Path.Combine(WritableData, "game.log");

    public EnginePaths(string packagedData, string resources, string writableData)
    {
        PackagedData = System.IO.Path.GetFullPath(packagedData);
        Resources = System.IO.Path.GetFullPath(resources);
        WritableData = System.IO.Path.GetFullPath(writableData);
        Directory.CreateDirectory(WritableData);
    }

    /// <summary>
    /// The default layout: "Data" and "Resources" beside the executable; the writable folder
    /// from the option, else the environment variable, else $XDG_DATA_HOME/app or ~/.local/share/app.
    /// </summary>
    public static EnginePaths Default(string appName, string? dataDirOption = null)
    {
        var baseDir = AppContext.BaseDirectory;
        var writable = string.IsNullOrEmpty(dataDirOption) ? Environment.GetEnvironmentVariable(DataDirEnv) : dataDirOption;
        if (string.IsNullOrEmpty(writable))
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(xdg))
                xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            writable = System.IO.Path.Combine(xdg, appName);
        }
        return new EnginePaths(System.IO.Path.Combine(baseDir, "Data"), System.IO.Path.Combine(baseDir, "Resources"), writable);
    }

    /// <summary>The default layout with the writable folder taken from "--data-dir PATH" or "--data-dir=PATH" in <paramref name="args"/>.</summary>
    public static EnginePaths FromArgs(string appName, IReadOnlyList<string> args) => Default(appName, DataDirFromArgs(args));

    /// <summary>The value of "--data-dir" in the command line, or null.</summary>
    public static string? DataDirFromArgs(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (a == DataDirOption && i + 1 < args.Count) found = args[++i];
            else if (a.StartsWith(DataDirOption + "=", StringComparison.Ordinal)) found = a[(DataDirOption.Length + 1)..];
        }
        return string.IsNullOrEmpty(found) ? null : found;
    }

    /// <summary>
    /// Joins a relative path under a root. Rooted paths and ".." segments are refused (null),
    /// so a name read from data can never point outside the folder.
    /// </summary>
    public static string? Join(string root, string relative)
    {
        if (string.IsNullOrEmpty(relative) || relative.Contains('\0') || System.IO.Path.IsPathRooted(relative)) return null;
        var normal = relative.Replace('\\', '/');
        if (normal[0] == '/') return null;
        var parts = normal.Split('/');
        if (parts.Any(p => p == "..")) return null;
        if (relative.Length >= 2 && relative[1] == ':' && char.IsAsciiLetter(relative[0])) return null;
        return System.IO.Path.Combine(root, string.Join(System.IO.Path.DirectorySeparatorChar, parts.Where(p => p.Length > 0 && p != ".")));
    }
}
