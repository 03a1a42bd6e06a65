using System.Globalization;

namespace Engine;

/// <summary>Facts about the device and the app.</summary>
public sealed class DeviceInfo
{
    /// <summary>The OS language as an English name ("English", "ChineseSimplified", "ChineseTraditional", "Japanese", ...).</summary>
    public string Language { get; init; } = "English";
    /// <summary>The OS culture name ("en-US", "zh-Hans-CN"), for code that needs more than the language.</summary>
    public string CultureName { get; init; } = "en-US";
    public string Model { get; init; } = "Desktop";
    public string OperatingSystem { get; init; } = Environment.OSVersion.ToString();
    /// <summary>Stable per install (kept in the writable data folder).</summary>
    public string UniqueId { get; init; } = "";
    public string AppId { get; init; } = "com.finddiff.house";
    public string AppName { get; init; } = "Find the Differences";
    public string AppVersion { get; init; } = "1.0.0";
    public float Dpi { get; init; } = 96f;
    public bool InternetReachable { get; set; } = true;

    public static DeviceInfo FromSystem(EnginePaths paths)
    {
        var culture = CultureInfo.CurrentUICulture;
        var lang = Environment.GetEnvironmentVariable("LANGUAGE")?.Split(':')[0];
        if (string.IsNullOrEmpty(lang)) lang = Environment.GetEnvironmentVariable("LC_ALL");
        if (string.IsNullOrEmpty(lang)) lang = Environment.GetEnvironmentVariable("LANG");
        if (!string.IsNullOrEmpty(lang))
        {
            var name = lang.Split('.')[0].Replace('_', '-');
            try { if (name is not ("C" or "POSIX")) culture = CultureInfo.GetCultureInfo(name); } catch (CultureNotFoundException) { }
        }
        return new DeviceInfo
        {
            Language = LanguageName(culture),
            CultureName = culture.Name,
            UniqueId = StableId(paths),
        };
    }

    /// <summary>Maps a culture to the engine's language names, with the Chinese script variants.</summary>
    public static string LanguageName(CultureInfo culture)
    {
        if (string.IsNullOrEmpty(culture.Name)) return "English";
        var two = culture.TwoLetterISOLanguageName;
        if (two == "zh")
        {
            var n = culture.Name;
            if (n.Contains("Hant", StringComparison.OrdinalIgnoreCase) || n.EndsWith("TW", StringComparison.OrdinalIgnoreCase) || n.EndsWith("HK", StringComparison.OrdinalIgnoreCase) || n.EndsWith("MO", StringComparison.OrdinalIgnoreCase))
                return "ChineseTraditional";
            if (n.Contains("Hans", StringComparison.OrdinalIgnoreCase) || n.EndsWith("CN", StringComparison.OrdinalIgnoreCase) || n.EndsWith("SG", StringComparison.OrdinalIgnoreCase))
                return "ChineseSimplified";
            return "Chinese";
        }
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        var english = neutral.EnglishName;
        var paren = english.IndexOf(" (", StringComparison.Ordinal);
        if (paren > 0) english = english[..paren];
        return english switch
        {
            "Norwegian Bokmål" => "Norwegian",
            _ => english.Replace(" ", "", StringComparison.Ordinal),
        };
    }

    private static string StableId(EnginePaths paths)
    {
        var file = Path.Combine(paths.WritableData, "device_id");
        try
        {
            if (File.Exists(file)) { var s = File.ReadAllText(file).Trim(); if (s.Length > 0) return s; }
            var id = Guid.NewGuid().ToString("N");
            File.WriteAllText(file, id);
            return id;
        }
        catch (IOException) { return "desktop-device"; }
    }
}
