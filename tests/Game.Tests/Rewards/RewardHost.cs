using System.Text.Json.Nodes;
using Engine;
using FindDiff;
using Game.Tests.Play;
using Game.Tests.Services;
using Sdk;
using UI.Common;

namespace Game.Tests.Rewards;

/// <summary>
/// The shipped packages on a headless screen (see <see cref="PlayWindowHost"/>) with analytics
/// written to the stand-in's log, a seeded random, and the box round and rate-us dialog at hand.
/// </summary>
internal sealed class RewardHost : IDisposable
{
    public readonly PlayWindowHost P;

    /// <param name="beforeTable">Runs before the level table arrives (and the house loads its save) and the SDK stand-ins start.</param>
    public RewardHost(int seed = 7, string? ads = null, bool autoFinishAds = true, Action<PlayWindowHost>? beforeTable = null)
    {
        P = new PlayWindowHost(loadTable: false);
        beforeTable?.Invoke(P);
        P.LoadTable(PlayWindowHost.DefaultTable);
        SdkServices.Options = new SdkOptions { AutoFinishAds = autoFinishAds };
        _ = SdkServices.Current;
        P.Host.Runtime.Random = new Random(seed);
        ThirdSDK.inst.InitEvent(P.Host.Runtime.WorkQueue.Post);
        AnalysticsUtil.Init();
        FirebaseSDK.inst.Init();
        P.Seconds(0.2);
        if (ads != null)
        {
            P.Host.Runtime.Create<AdAgent>();
            RmtCfgDef.AdCfgDefault = ads;
            AdAgent.inst!.InitAd();
        }
        GameModel.inst.InitCfgInfo();
    }

    /// <summary>An ad configuration with one rewarded scene for the keys.</summary>
    public static string KeysVideoCfg =>
        AdCfgText.Cfg([AdCfgText.Scene(AdSceneName.SCN_VIDEO_KEYS, "g")], [AdCfgText.Group("g", 0, "v")], [AdCfgText.Unit("v", "reward.video")]);

    public KeyValueStore Store => P.Store;

    /// <summary>Opens the round with <paramref name="keys"/> keys after level 1 was played.</summary>
    public BoxsRwdWindow OpenRound(int keys = 3)
    {
        GameModel.inst.AddBoxKey(keys);
        UIFindDiffItem.curLvInst = PlayHost.Pass(1, 40);
        WindowManager.Open(WindowId.BOXS_RWD);
        P.Step();
        var w = P.Window<BoxsRwdWindow>(WindowId.BOXS_RWD)!;
        Assert.NotNull(w);
        P.Seconds(1);   // the boxes have come in
        return w;
    }

    public static UIBoxRwdItem Box(BoxsRwdWindow w, int i) => w.frame!.comBoxs!.items[i];

    public IReadOnlyList<JsonObject> AnalyticsLines() => AnalyticsLog.Lines(P.Host.Runtime);

    public List<JsonObject> Events(string name)
    {
        P.Seconds(0.2);
        return AnalyticsLog.Events(P.Host.Runtime, name);
    }

    public static int Param(JsonObject ev, string name) => AnalyticsLog.Int(ev, name);

    public List<string> OpenedUrls => P.Host.Platform.OpenedUrls;

    public void Dispose() => P.Dispose();
}
