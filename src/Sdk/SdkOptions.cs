namespace Sdk;

/// <summary>How the host starts the SDK stand-ins.</summary>
public sealed class SdkOptions
{
    /// <summary>The ad stand-in's settings file; null: "ad_standin.json" in the writable data folder.</summary>
    public string? AdSettingsPath { get; set; }
    /// <summary>When set, overrides the settings file's automation switch.</summary>
    public bool? AutoFinishAds { get; set; }

    /// <summary>Reads "--ad-settings PATH" and "--ads-auto" from a command line.</summary>
    public static SdkOptions FromArgs(IReadOnlyList<string> args)
    {
        var o = new SdkOptions();
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--ad-settings" && i + 1 < args.Count) o.AdSettingsPath = args[++i];
            else if (args[i] == "--ads-auto") o.AutoFinishAds = true;
        }
        return o;
    }
}
