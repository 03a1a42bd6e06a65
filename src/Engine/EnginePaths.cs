namespace Engine;

/// <summary>
/// Where the engine reads and writes: the read-only packaged data and resources beside the
/// executable, and the writable data folder under the user's data directory.
/// </summary>
public sealed class EnginePaths
{
    public const string DataDirEnv = "FINDDIFF_DATA_DIR";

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
        PackagedData = packagedData;
        Resources = resources;
        WritableData = writableData;
        Directory.CreateDirectory(writableData);
    }

    /// <summary>The default layout: "Data" and "Resources" beside the executable; the writable folder from the option, the environment or XDG.</summary>
    public static EnginePaths Default(string appName, string? dataDirOption = null)
    {
        var baseDir = AppContext.BaseDirectory;
        var writable = dataDirOption ?? Environment.GetEnvironmentVariable(DataDirEnv);
        if (string.IsNullOrEmpty(writable))
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(xdg))
                xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            writable = System.IO.Path.Combine(xdg, appName);
        }
        return new EnginePaths(System.IO.Path.Combine(baseDir, "Data"), System.IO.Path.Combine(baseDir, "Resources"), writable);
    }

    /// <summary>
    /// Joins a relative path under a root. Rooted paths and ".." segments are refused (null),
    /// so a name read from data can never point outside the folder.
    /// </summary>
    public static string? Join(string root, string relative)
    {
        if (string.IsNullOrEmpty(relative) || System.IO.Path.IsPathRooted(relative)) return null;
        var parts = relative.Replace('\\', '/').Split('/');
        if (parts.Any(p => p == "..")) return null;
        return System.IO.Path.Combine(root, string.Join(System.IO.Path.DirectorySeparatorChar, parts.Where(p => p.Length > 0 && p != ".")));
    }
}
