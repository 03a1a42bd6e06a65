using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace FindDiff;

/// <summary>
/// Signs GET requests for the cloud API gateway (app key plus an HMAC-SHA256 signature) and
/// offers the request queue its two hooks: which URLs need the headers, and the headers. The
/// key and secret are settings (<see cref="GatewaySettings"/>). Main thread only.
/// </summary>
public static partial class AliyunUtil
{
    private const string ACCEPT = "application/json";
    private const string CONTENT_TYPE = "application/x-www-form-urlencoded";
    private const string SIGN_METHOD = "HmacSHA256";

    private static GatewaySettings? _settings;

    /// <summary>The key and secret in use; read from the environment on first use.</summary>
    public static GatewaySettings Settings
    {
        get => _settings ??= GatewaySettings.FromEnvironment();
        set => _settings = value;
    }

    /// <summary>Whether the fixed country code is "CN". Nothing reads it.</summary>
    public static bool useAliyun => ThirdSDK.inst.GetCurFixedCountryCode() == "CN";

    /// <summary>
    /// Signing is on and the URL is a gateway URL. The URL must begin with the gateway root:
    /// a foreign URL that merely contains it never receives the key and signature.
    /// </summary>
    public static bool IsUrlRequireHeader(string url)
    {
        var root = GamePath.API_ROOT_URL;
        return GlobalDef.useAliyun && !string.IsNullOrEmpty(root) && url != null && url.StartsWith(root, StringComparison.Ordinal);
    }

    /// <summary>
    /// The headers for a GET of the URL. Without a valid key and secret nothing is signed: the
    /// call fails, so the request fails instead of going out unsigned.
    /// </summary>
    public static Dictionary<string, string> Url2Headers(string url) => GenHaderDict(false, Url2Sign(url));

    /// <summary>The Base64 HMAC-SHA256 of the request's string to sign, keyed with the app secret.</summary>
    public static string Url2Sign(string url)
    {
        var settings = RequireSettings();
        var toSign = StringToSign(FetchApiUrlPath(url), GenHaderDict(true, ""), FetchParamsInUrl(url));
        var mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(settings.AppSecret), Encoding.UTF8.GetBytes(toSign));
        return Convert.ToBase64String(mac);
    }

    public static Dictionary<string, string> GenHaderDict(bool use4Sign, string sign)
    {
        var headers = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["Accept"] = ACCEPT,
            ["Content-Type"] = CONTENT_TYPE,
        };
        if (!use4Sign)
        {
            headers["X-Ca-SignatureMethod"] = SIGN_METHOD;
            headers["X-Ca-Key"] = RequireSettings().AppKey;
        }
        if (!string.IsNullOrEmpty(sign)) headers["X-Ca-Signature"] = sign;
        return headers;
    }

    /// <summary>The URL without the gateway root, up to the first "?".</summary>
    public static string FetchApiUrlPath(string url)
    {
        var root = GamePath.API_ROOT_URL;
        var path = string.IsNullOrEmpty(root) ? url : url.Replace(root, "", StringComparison.Ordinal);
        var q = path.IndexOf('?', StringComparison.Ordinal);
        return q < 0 ? path : path[..q];
    }

    /// <summary>The query parameters, percent-decoded; a repeated key is an error.</summary>
    public static Dictionary<string, string> FetchParamsInUrl(string url)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (Match m in QueryParam().Matches(url))
        {
            var key = Uri.UnescapeDataString(m.Groups[2].Value);
            var value = Uri.UnescapeDataString(m.Groups[3].Value);
            if (!result.TryAdd(key, value)) throw new ArgumentException("@AliyunUtil repeated query key " + key, nameof(url));
        }
        return result;
    }

    /// <summary>
    /// The gateway's string to sign for a GET without body: method, Accept, Content-MD5,
    /// Content-Type and Date each on a line, then the "X-Ca-" headers sorted by name (each
    /// "name:value" and a line feed), then the path with its parameters sorted by key.
    /// </summary>
    internal static string StringToSign(string path, IReadOnlyDictionary<string, string> headers, IReadOnlyDictionary<string, string> query)
    {
        var sb = new StringBuilder();
        sb.Append("GET").Append('\n');
        sb.Append(headers.GetValueOrDefault("Accept", "")).Append('\n');
        sb.Append(headers.GetValueOrDefault("Content-MD5", "")).Append('\n');
        sb.Append(headers.GetValueOrDefault("Content-Type", "")).Append('\n');
        sb.Append(headers.GetValueOrDefault("Date", "")).Append('\n');
        foreach (var h in headers.Where(h => h.Key.StartsWith("X-Ca-", StringComparison.Ordinal)).OrderBy(h => h.Key, StringComparer.Ordinal))
            sb.Append(h.Key).Append(':').Append(h.Value).Append('\n');
        sb.Append(path);
        if (query.Count > 0)
        {
            sb.Append('?');
            var first = true;
            foreach (var p in query.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (!first) sb.Append('&');
                first = false;
                sb.Append(p.Key);
                if (p.Value.Length > 0) sb.Append('=').Append(p.Value);
            }
        }
        return sb.ToString();
    }

    private static GatewaySettings RequireSettings()
    {
        var s = Settings;
        if (!s.IsValid)
            throw new InvalidOperationException("@AliyunUtil the gateway app key and secret are not configured (" + GatewaySettings.ENV_APP_KEY + ", " + GatewaySettings.ENV_APP_SECRET + "): request not signed");
        return s;
    }

    [GeneratedRegex(@"[\?&](([^&=]+)=([^&=#]*))", RegexOptions.CultureInvariant)]
    private static partial Regex QueryParam();

    internal static void ResetAll() => _settings = null;
}
