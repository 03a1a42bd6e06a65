using System.Globalization;
using System.Text;
using Engine;

namespace FindDiff;

/// <summary>The support mail: a "mailto:" link with a subject and a body of app and device facts.</summary>
public static class EmailTool
{
    /// <summary>Where feedback goes; a setting of the build.</summary>
    public static string SUPPORT_MAIL = "support@finddiff.example";

    public static void SendEmailCross(string email, string subject, string body) =>
        Runtime.Current.OpenUrl(BuildMailUrl(email, subject, body));

    /// <summary>The mail link; blanks become %20, never a plus sign.</summary>
    public static string BuildMailUrl(string email, string subject, string body) =>
        "mailto:" + email + "?subject=" + Escape(subject) + "&body=" + Escape(body);

    private static string Escape(string s) => Uri.EscapeDataString(s ?? "").Replace("+", "%20", StringComparison.Ordinal);

    public static string EmailSubject()
    {
        var d = Runtime.Current.Device;
        return d.AppName + " V" + d.AppVersion + " " + d.Model;
    }

    public static string EmailBody()
    {
        var rt = Runtime.Current;
        var d = rt.Device;
        var sb = new StringBuilder();
        sb.Append("\nApp version=").Append(d.AppVersion);
        sb.Append("\nDevice type=").Append(d.DeviceType);
        sb.Append("\nDevice model=").Append(d.Model);
        sb.Append("\nDevice os=").Append(d.OperatingSystem);
        sb.Append("\nDevice id=").Append(d.UniqueId);
        sb.Append("\nScreen=").Append(rt.Screen.Width.ToString(CultureInfo.InvariantCulture))
            .Append('*').Append(rt.Screen.Height.ToString(CultureInfo.InvariantCulture));
        sb.Append("\nLauguage=").Append(d.Language);
        sb.Append('\n');
        return sb.ToString();
    }
}
