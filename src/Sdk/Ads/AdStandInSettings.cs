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

    /// <summary>Reads a settings file; a missing file gives the defaults, a malformed one is reported through <paramref name="error"/>.</summary>
    public static AdStandInSettings Load(string? path, Action<string> error)
    {
        if (path == null || !File.Exists(path)) return new AdStandInSettings();
        try
        {
            var s = JsonSerializer.Deserialize<AdStandInSettings>(File.ReadAllText(path), new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (s == null) throw new JsonException("empty settings");
            s.Units = new Dictionary<string, UnitScript>(s.Units ?? new(), StringComparer.Ordinal);
            foreach (var (id, u) in s.Units)
            {
                foreach (var e in u.Loads) ParseLoad(e);
                foreach (var e in u.Shows) ParseShow(e);
            }
            return s;
        }
        catch (Exception e) when (e is JsonException or IOException or FormatException)
        {
            error("@AdStandInSettings unreadable " + path + ": " + e.Message);
            return new AdStandInSettings();
        }
    }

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
            "late" => new LoadStep(LoadKind.Late, 0, double.Parse(arg, NumberStyles.Float, CultureInfo.InvariantCulture)),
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

    private static int ParseInt(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
