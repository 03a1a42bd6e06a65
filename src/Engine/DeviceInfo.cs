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
    /// <summary>Screen density; never 0 (a missing or nonsense figure becomes 96).</summary>
    public float Dpi { get => _dpi; init => _dpi = float.IsFinite(value) && value > 0 ? value : DefaultDpi; }
    public const float DefaultDpi = 96f;
    private readonly float _dpi = DefaultDpi;
    /// <summary>"Desktop" here; "Handheld" on a phone.</summary>
    public string DeviceType { get; init; } = "Desktop";
    public bool InternetReachable { get; set; } = true;

    /// <summary>The facts of this machine; the host gives the density of the monitor the window is on.</summary>
    public static DeviceInfo FromSystem(EnginePaths paths, float dpi = DefaultDpi)
    {
        var culture = CultureFromLocale(
            Environment.GetEnvironmentVariable("LANGUAGE"), Environment.GetEnvironmentVariable("LC_ALL"),
            Environment.GetEnvironmentVariable("LC_MESSAGES"), Environment.GetEnvironmentVariable("LANG")) ?? CultureInfo.CurrentUICulture;
        return new DeviceInfo
        {
            Language = LanguageName(culture),
            CultureName = culture.Name,
            UniqueId = StableId(paths),
            Dpi = dpi,
        };
    }

    /// <summary>
    /// The culture of the first usable POSIX locale setting, in the order the system reads
    /// them ("LANGUAGE" may list several, separated by colons). "C" and "POSIX" are skipped.
    /// </summary>
    public static CultureInfo? CultureFromLocale(params string?[] settings)
    {
        foreach (var setting in settings)
        {
            if (string.IsNullOrWhiteSpace(setting)) continue;
            foreach (var item in setting.Split(':'))
            {
                // "zh_TW.UTF-8", "sr_RS@latin": drop the codeset and the modifier.
                var name = item.Split('.', '@')[0].Replace('_', '-').Trim();
                if (name.Length == 0 || name is "C" or "POSIX") continue;
                // An unknown combination ("zh-Hant-CN") falls back to its leading parts ("zh-Hant").
                for (var candidate = name; candidate.Length > 0; candidate = candidate.Contains('-') ? candidate[..candidate.LastIndexOf('-')] : "")
                {
                    try
                    {
                        var c = CultureInfo.GetCultureInfo(candidate, predefinedOnly: true);
                        if (!string.IsNullOrEmpty(c.Name)) return c;
                    }
                    catch (CultureNotFoundException) { }
                }
            }
        }
        return null;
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
            if (File.Exists(file))
            {
                var s = File.ReadAllText(file).Trim();
                if (s.Length is > 0 and <= 64 && s.All(char.IsAsciiLetterOrDigit)) return s;
            }
            var id = Guid.NewGuid().ToString("N");
            var tmp = file + ".tmp";
            File.WriteAllText(tmp, id);
            File.Move(tmp, file, overwrite: true);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Cannot keep one: stable for this run at least.
            return "desktop-" + Environment.MachineName.ToLowerInvariant();
        }
    }
}
