using System.Text;
using System.Text.Json.Nodes;
using FindDiff;
using Game.Tests.Play;

namespace Game.Tests.Home;

/// <summary>A headless game with a small house configuration and a level table of 200 levels.</summary>
internal sealed class HouseFixture : IDisposable
{
    public readonly PlayHost Play = new();

    /// <summary>Parlor slots 1 and 2 (orders 1 and 2), parlor slot 3 (order 3), kitchen slot 1, garden slot 5.</summary>
    public const string Config = """
    { "furnitureInfos": [
      {"id":10101,"cntCost":50,"strIcon":"i10101","openOrder":1},{"id":10102,"cntCost":80,"openOrder":1},{"id":10103,"cntCost":120,"openOrder":1},
      {"id":10201,"cntCost":60,"openOrder":2},{"id":10202,"cntCost":90,"openOrder":9},{"id":10203,"cntCost":150},
      {"id":10301,"cntCost":70,"openOrder":3},
      {"id":40101,"cntCost":100,"openOrder":1},{"id":40103,"cntCost":300},
      {"id":20503,"cntCost":500,"strIcon":"i20503"}
    ], "roomInfo": [ {"type":1,"typeSell":0,"cntCost":0} ] }
    """;

    public HouseFixture(string? config = Config, string? saved = null)
    {
        if (config != null) Play.Game.Headless.WriteResource(HouseInfoSet.CFG_PATH + ".json", Encoding.UTF8.GetBytes(config));
        if (saved != null) Play.Store.SetString(MyHouseData.PREFS_MY_HOUSE_DATA, saved);
        Play.StartWith(PlayHost.Table(200));
    }

    public void Pass(int n)
    {
        for (var i = DiffModel.inst.FetchPassedCnt() + 1; i <= n; i++) DiffModel.inst.OnLevelPassed(PlayHost.Pass(100 + i, 30));
    }

    /// <summary>A new run over the same saved data.</summary>
    public void Restart()
    {
        HouseStatics.ResetAll();
        Play.Restart(PlayHost.Table(200));
    }

    public string Saved => Play.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA, "");
    public JsonNode SavedJson => JsonNode.Parse(Saved)!;

    public void Dispose() => Play.Dispose();
}
