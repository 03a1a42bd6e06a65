using Engine;
using FindDiff;

namespace Game.Tests.Wallet;

/// <summary>
/// A fresh runtime in a scratch folder with the wallet, sound, language and clock statics reset.
/// <see cref="Restart"/> starts a new run on the same saved data, as the next launch of the game.
/// </summary>
internal sealed class WalletHost : IDisposable
{
    public WalletHost(string language = "English", DateTime? utcNow = null, TimeZoneInfo? zone = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "finddiff-wallet-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Packaged);
        Directory.CreateDirectory(ResourcesDir);
        Language = language;
        GameClock.Reset();
        GameClock.SetUtc(utcNow ?? new DateTime(2024, 5, 10, 12, 0, 0, DateTimeKind.Utc));
        GameClock.SetZone(zone ?? TimeZoneInfo.Utc);
        Runtime = Start();
    }

    public string Root { get; }
    public string Packaged => Path.Combine(Root, "Data");
    public string ResourcesDir => Path.Combine(Root, "Resources");
    public string Writable => Path.Combine(Root, "Writable");
    public string Language { get; set; }
    public Runtime Runtime { get; private set; }
    public KeyValueStore Store => Runtime.Store;
    public Log Log => Runtime.Log;

    /// <summary>A new run: a new runtime over the same files, every game static fresh.</summary>
    public Runtime Restart() => Runtime = Start();

    private Runtime Start()
    {
        var rt = new Runtime(new EnginePaths(Packaged, ResourcesDir, Writable), device: new DeviceInfo { Language = Language });
        rt.Screen.Width = 720;
        rt.Screen.Height = 1280;
        rt.Random = new Random(20261229);
        ResetStatics();
        return rt;
    }

    public void Frame(double dt = 1.0 / 60) => Runtime.Frame(dt);

    public void Frames(int n, double dt = 1.0 / 60) { for (var i = 0; i < n; i++) Frame(dt); }

    public void SetUtc(DateTime utc) => GameClock.SetUtc(utc);

    public void WriteResource(string relative, string text)
    {
        var full = Path.Combine(ResourcesDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void WriteResource(string relative, byte[] bytes)
    {
        var full = Path.Combine(ResourcesDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public int Count(LogKind kind, string text) =>
        Log.Recent.Count(e => e.Kind == kind && e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Records every send of a bus message.</summary>
    public List<object?> Listen(MsgType type)
    {
        var got = new List<object?>();
        Message.AddListener(type, got.Add);
        return got;
    }

    private static void ResetStatics()
    {
        GameStatics.ResetAll();
        GameModel.ResetForTests();
        DailyResetModel.ResetForTests();
        SoundTool.ResetForTests();
        SoundCache.ResetForTests();
        LangueModel.inst.ResetForTests();
        TimeUtils.ResetCache();
        LangueTool.calleeCountryCode = () => ThirdSDK.inst.GetCurCountryCode();
        Toolkit.Pack.SetStringsSource(null);
        Toolkit.PushButton.SoundsEnabled = true;
    }

    public void Dispose()
    {
        ResetStatics();
        GameClock.Reset();
        try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>A time zone at a fixed offset from UTC, with no daylight saving.</summary>
    public static TimeZoneInfo Zone(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone("test" + hours.ToString(System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(hours), "test", "test");
}
