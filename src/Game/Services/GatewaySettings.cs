using System.Text.RegularExpressions;

namespace FindDiff;

/// <summary>
/// The gateway app key and secret that request signing uses. They come from the environment
/// of the running game ("FINDDIFF_GATEWAY_APP_KEY", "FINDDIFF_GATEWAY_APP_SECRET"), never from
/// the code or the shipped files, and the secret is never written to a log.
/// </summary>
public sealed partial class GatewaySettings
{
    public const string ENV_APP_KEY = "FINDDIFF_GATEWAY_APP_KEY";
    public const string ENV_APP_SECRET = "FINDDIFF_GATEWAY_APP_SECRET";

    public GatewaySettings(string? appKey, string? appSecret)
    {
        AppKey = appKey ?? "";
        AppSecret = appSecret ?? "";
    }

    /// <summary>8 decimal digits; sent as "X-Ca-Key".</summary>
    public string AppKey { get; }

    /// <summary>32 lowercase hexadecimal characters; its UTF-8 bytes key the signature.</summary>
    public string AppSecret { get; }

    /// <summary>Both values present and in their form.</summary>
    public bool IsValid => KeyForm().IsMatch(AppKey) && SecretForm().IsMatch(AppSecret);

    public static GatewaySettings FromEnvironment() =>
        new(Environment.GetEnvironmentVariable(ENV_APP_KEY), Environment.GetEnvironmentVariable(ENV_APP_SECRET));

    // Keeps the secret out of any log line that prints the settings.
    public override string ToString() => "GatewaySettings key " + (AppKey.Length > 0 ? "set" : "empty") + ", secret " + (AppSecret.Length > 0 ? "set" : "empty");

    [GeneratedRegex("^[0-9]{8}$", RegexOptions.CultureInvariant)]
    private static partial Regex KeyForm();

    [GeneratedRegex("^[0-9a-f]{32}$", RegexOptions.CultureInvariant)]
    private static partial Regex SecretForm();
}
