using Engine;
using FindDiff;

namespace Fuzz;

/// <summary>
/// The ad start-up as the SDK layer runs it (remote-config defaults, the remote fetch, the
/// deployment of the configuration), then every scene the game uses loaded, asked for and shown
/// while frames run, so that the stand-in answers and the overlay come and go.
/// </summary>
public static class AdStart
{
    public static void Run(Runtime rt)
    {
        RmtCfgDef.InitDefault();
        RmtCfg.inst.InitRmtCfg(RmtCfgDef.defaultCfg);
        _ = RmtCfg.inst.UseBillboard;
        var agent = rt.Create<AdAgent>();
        agent.InitAd();
        agent.AppStart();
        var scenes = typeof(AdSceneName).GetFields().Select(f => (string)f.GetValue(null)!)
            .Concat(ADTrader.inst.cfgAd?.scenes.Select(s => s?.code ?? "") ?? []).Distinct().ToList();
        foreach (var s in scenes) ADTrader.inst.Load(s);
        Frames(rt, 40);
        foreach (var s in scenes)
        {
            _ = ADTrader.inst.IsAvaiable(s);
            ADTrader.inst.Show(s, (bool _) => { });
            ADTrader.inst.ShowBanner(s);
            Frames(rt, 5);
        }
        ADTrader.inst.HideBanner(AdSceneName.SCN_BANNER);
        Frames(rt, 20);
    }

    private static void Frames(Runtime rt, int n)
    {
        for (var i = 0; i < n; i++)
        {
            rt.Frame(0.25);
            rt.Input.EndFrame();
        }
    }
}
