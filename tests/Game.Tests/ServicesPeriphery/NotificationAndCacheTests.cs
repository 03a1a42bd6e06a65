/*
 * Covers two services on a shared SdkHost: the handling of notification taps and the text cache
 * keyed by URL. Tap tests send a click through ThirdEvent, then read NotificationManager,
 * GlobalDef and the APP_START event that OnJoinMain logs. Cache tests store text through APICache
 * and look at the file behind it, using ResetAll to imitate a new run.
 */
using Engine;
using FindDiff;
using Game.Tests.Services;

namespace Game.Tests.ServicesPeriphery;

public sealed class NotificationAndCacheTests : IDisposable
{
    private readonly SdkHost _h = new SdkHost().WithAnalytics();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Steps the host after sending, so the effects of the click are in place when the caller reads
    /// them.
    /// </summary>
    private void Click(object? payload)
    {
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_NOTIFICATIONS_CLICK, payload);
        _h.Step(0.1);
    }

    [Fact]
    public void Init_twice_listens_once_and_sets_the_adapter_up()
    {
        // The log line is how the test counts listeners: a second registration would write it
        // twice and Assert.Single would fail.
        CLog.FireLog = true;
        NotificationManager.inst.Init();
        NotificationManager.inst.Init();
        Click(new LocalNotifyData(7, null));
        Assert.Single(_h.Rt.Log.Recent, e => e.Message == "OnNotificationClick Fire 7");
        Assert.False(LocalNotifyManager.inst.WillHandleReceivedNotifications);
        Assert.True(LocalNotifyManager.inst.CleanAllWhileInit);
    }

    /// <summary>
    /// Each row holds the payload, whether it counts as a click, and the picture expected
    /// afterwards, where 5 is the value preset by the test. "4x2" is no number, so the tap still
    /// counts but 5 stays.
    /// </summary>
    public static TheoryData<object?, bool, int> Taps => new()
    {
        { null, false, 5 },
        { "not a payload", false, 5 },
        { new LocalNotifyData(1, null), true, 5 },
        { new LocalNotifyData(1, new Dictionary<string, string> { ["other"] = "9" }), true, 5 },
        { new LocalNotifyData(1, new Dictionary<string, string> { ["picture_id"] = "42" }), true, 42 },
        { new LocalNotifyData(1, new Dictionary<string, string> { ["picture_id"] = "4x2" }), true, 5 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_sets_the_start_source_and_the_picture_the_app_start_event_reports(object? payload, bool fromClick, int picture)
    {
        GlobalDef.Picture4NtfyClick = 5;
        NotificationManager.inst.Init();
        Click(payload);
        Assert.Equal((fromClick, picture), (NotificationManager.inst.FromClick, GlobalDef.Picture4NtfyClick));
        NotificationManager.inst.OnJoinMain();
        var ev = Assert.Single(_h.Events("APP_START"));
        // Values are compared as JSON text, so a number reads 2 while a string would keep its
        // quotes and fail.
        var values = ev["params"]!.AsArray().ToDictionary(p => (string)p!["name"]!, p => p!["value"]!.ToJsonString());
        Assert.Equal(fromClick ? "2" : "1", values["source"]);
        Assert.Equal(fromClick ? picture.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0", values["message_id"]);
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void Md5Sum_is_lowercase_hex_of_the_utf8_bytes(string text, string md5) => Assert.Equal(md5, APICache.Md5Sum(text));

    /// <summary>
    /// Path.Combine would discard the cache folder for a rooted name such as /etc/passwd; using
    /// only the hash as the file name prevents that.
    /// </summary>
    [Theory]
    [InlineData("https://api.test/list?page=1")]
    [InlineData("../../outside/evil.txt")]
    [InlineData("/etc/passwd")]
    public void A_cache_file_is_named_by_the_hash_inside_the_cache_folder(string url)
    {
        var path = APICache.inst.Url2LocalPath(url);
        Assert.Equal(Path.Combine(_h.Rt.Paths.WritableData, "RRFC", APICache.Md5Sum(url) + ".bmp"), path);
    }

    [Fact]
    public void A_stored_text_is_served_from_memory_in_this_run_and_from_the_file_in_the_next()
    {
        const string url = "https://api.test/story?id=3";
        Assert.False(APICache.inst.HasKey(url));
        Assert.Equal("", APICache.inst.GetString(url));

        APICache.inst.SetString(url, "older, longer text");
        // Shorter than the text before it, so a write that did not truncate the file would leave
        // an old tail behind.
        APICache.inst.SetString(url, "Grüße");
        Assert.True(APICache.inst.HasKey(url));
        Assert.Equal("Grüße", File.ReadAllText(APICache.inst.Url2LocalPath(url), System.Text.Encoding.UTF8));

        File.WriteAllText(APICache.inst.Url2LocalPath(url), "changed on disk");
        Assert.Equal("Grüße", APICache.inst.GetString(url));

        // Drops what is held in memory, so the next read has to go to the file.
        APICache.ResetAll();
        Assert.Equal("changed on disk", APICache.inst.GetString(url));
    }
}
