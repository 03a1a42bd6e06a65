using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sdk.Ads;

/// <summary>
/// The script of the ad stand-in, read from "ad_standin.json" in the writable data folder or a
/// file named on the command line. Per ad unit id ("*" for every other unit) it lists what
/// successive loads and shows do; the last entry repeats. Load entries: "fill", "nofill:CODE",
/// "hang" (never answers), "late:SECONDS" (fills after that long). Show entries: "ok",
/// "fail:CODE" (display failure), "skip" (closable at once; closing early earns no reward),
/// "click" (the viewer taps the ad). <see cref="AutoFinish"/> makes every full-screen ad close by
/// itself once its countdown ends, for scripted runs.
/// </summary>
public sealed class AdStandInSettings
{
    public const string FileName = "ad_standin.json";

    [JsonPropertyName("loadDelaySec")] public double LoadDelaySec { get; set; } = 0.5;
    [JsonPropertyName("interstitialSec")] public double InterstitialSec { get; set; } = 5;
    [JsonPropertyName("rewardedSec")] public double RewardedSec { get; set; } = 10;
    [JsonPropertyName("bannerRefreshSec")] public double BannerRefreshSec { get; set; } = 30;
    /// <summary>Banner strip height as a fraction of the screen width.</summary>
    [JsonPropertyName("bannerHeightRatio")] public double BannerHeightRatio { get; set; } = 70.0 / 720.0;
    [JsonPropertyName("autoFinish")] public bool AutoFinish { get; set; }
    [JsonPropertyName("units")] public Dictionary<string, UnitScript> Units { get; set; } = new(StringComparer.Ordinal);

    public sealed class UnitScript
    {
        [JsonPropertyName("loads")] public List<string> Loads { get; set; } = new();
        [JsonPropertyName("shows")] public List<string> Shows { get; set; } = new();
    }

    /// <summary>The script of one unit: its own entry, else "*", else always fill and show.</summary>
    public UnitScript ScriptOf(string adUnitId) =>
        Units.TryGetValue(adUnitId, out var s) ? s : Units.TryGetValue("*", out var all) ? all : new UnitScript();

    /// <summary>
    /// Reads a settings file; a missing file gives the defaults. A file that does not read, or
    /// holds a step, a number or a unit script that cannot be followed, is reported once through
    /// <paramref name="error"/> and gives the defaults too: the ads still run, never half-scripted.
    /// </summary>
    public static AdStandInSettings Load(string? path, Action<string> error)
    {
        if (path == null || !File.Exists(path)) return new AdStandInSettings();
        try
        {
            var s = JsonSerializer.Deserialize<AdStandInSettings>(File.ReadAllText(path), new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (s == null) throw new JsonException("empty settings");
            s.Validate();
            return s;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            error("@AdStandInSettings unreadable " + path + ": " + e.Message + "; the defaults apply");
            return new AdStandInSettings();
        }
    }

    // Every value and step must be usable as it stands, so nothing fails later on the worker thread.
    private void Validate()
    {
        Seconds("loadDelaySec", LoadDelaySec);
        Seconds("interstitialSec", InterstitialSec);
        Seconds("rewardedSec", RewardedSec);
        Seconds("bannerRefreshSec", BannerRefreshSec);
        if (!(BannerHeightRatio >= 0 && BannerHeightRatio <= 1)) throw new FormatException("bannerHeightRatio " + Text(BannerHeightRatio) + " is not between 0 and 1");
        Units = new Dictionary<string, UnitScript>(Units ?? throw new FormatException("\"units\" is null"), StringComparer.Ordinal);
        foreach (var (id, u) in Units)
        {
            if (u == null) throw new FormatException("unit \"" + id + "\" has no script");
            if (u.Loads == null || u.Shows == null) throw new FormatException("unit \"" + id + "\" has a null step list");
            foreach (var e in u.Loads) ParseLoad(e ?? throw new FormatException("unit \"" + id + "\" has a null load step"));
            foreach (var e in u.Shows) ParseShow(e ?? throw new FormatException("unit \"" + id + "\" has a null show step"));
        }
    }

    private static void Seconds(string name, double v)
    {
        if (!(v >= 0 && v <= MaxSeconds)) throw new FormatException(name + " " + Text(v) + " is not a number of seconds");
    }

    /// <summary>A day: a longer wait is a hang, which has its own step.</summary>
    private const double MaxSeconds = 86400;

    private static string Text(double v) => v.ToString(CultureInfo.InvariantCulture);

    public enum LoadKind { Fill, NoFill, Hang, Late }
    public enum ShowKind { Ok, Fail, Skip, Click }

    public readonly record struct LoadStep(LoadKind Kind, int Code, double Seconds);
    public readonly record struct ShowStep(ShowKind Kind, int Code);

    public static LoadStep ParseLoad(string entry)
    {
        var (word, arg) = Split(entry);
        return word switch
        {
            "fill" => new LoadStep(LoadKind.Fill, 0, 0),
            "nofill" => new LoadStep(LoadKind.NoFill, arg.Length > 0 ? ParseInt(arg) : AdErrorCodes.NoFill, 0),
            "hang" => new LoadStep(LoadKind.Hang, 0, 0),
            "late" => new LoadStep(LoadKind.Late, 0, ParseSeconds(arg, entry)),
            _ => throw new FormatException("unknown load step \"" + entry + "\""),
        };
    }

    public static ShowStep ParseShow(string entry)
    {
        var (word, arg) = Split(entry);
        return word switch
        {
            "ok" => new ShowStep(ShowKind.Ok, 0),
            "fail" => new ShowStep(ShowKind.Fail, arg.Length > 0 ? ParseInt(arg) : AdErrorCodes.NotReady),
            "skip" => new ShowStep(ShowKind.Skip, 0),
            "click" => new ShowStep(ShowKind.Click, 0),
            _ => throw new FormatException("unknown show step \"" + entry + "\""),
        };
    }

    private static (string, string) Split(string entry)
    {
        var e = (entry ?? "").Trim();
        var i = e.IndexOf(':', StringComparison.Ordinal);
        return i < 0 ? (e.ToLowerInvariant(), "") : (e[..i].ToLowerInvariant(), e[(i + 1)..]);
    }

    private static int ParseInt(string s) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException("\"" + s + "\" is not a whole number");

    private static double ParseSeconds(string s, string entry)
    {
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && v <= MaxSeconds) return v;
        throw new FormatException("\"" + entry + "\" needs a number of seconds");
    }
}
