/*
 * Feeds level tables to the game as plain JSON, written over the table's file in the data folder.
 * Seeds come from deciphering the shipped table once through a running engine. Run then walks the
 * loaded levels by index and plays on from them.
 */
using System.Text;
using FindDiff;

namespace Fuzz.Targets;

/// <summary>The level table "Logo/logo.png" (its deciphered JSON), read at start-up and then played from.</summary>
public sealed class LevelTableTarget : Target
{
    public override string Name => "level-table";

    protected override IReadOnlyList<byte[]> MakeSeeds()
    {
        W.Start();
        GameStart.InstallCipher();
        string? text = null;
        // The callback has to run before this call returns, because text is read right after the
        // engine stops.
        JigsawAssetUtil.FetchStringInStreamAsync(DiffInfosSet.TABLE_PATH, t => text = t, true);
        W.Stop();
        // The whole table and a short one: the short one lets damage reach every entry.
        var full = Encoding.UTF8.GetBytes(text ?? throw new InvalidOperationException("no shipped level table"));
        using var doc = System.Text.Json.JsonDocument.Parse(full);
        // Keeps the raw JSON of the four lowest level numbers, whatever their order in the table.
        var first = doc.RootElement.GetProperty("levels").EnumerateArray().OrderBy(l => l.GetProperty("level").GetInt32()).Take(4).Select(l => l.GetRawText());
        return [full, Encoding.UTF8.GetBytes("{\"levels\":[" + string.Join(",", first) + "]}")];
    }

    public override void Run(byte[] input)
    {
        W.Replace(W.Data, DiffInfosSet.TABLE_PATH, input);
        W.Start();
        // A damaged table may be refused, so a failed load is tolerated here.
        GameStart.ReadSaved(tableMustLoad: false);
        for (var i = 0; i < DiffInfosSet.totalCnt; i++)
        {
            var id = DiffInfosSet.FetchIdByIdx(i);
            _ = DiffInfosSet.FetchNextId(id, i % 2 == 0);
            _ = DiffInfosSet.Id2Lv(id);
            _ = DiffInfosSet.FetchCorrectCnt2Pass(id);
            _ = DiffInfosSet.FetchInfo(id)?.diffs?[4];
        }
        GameStart.PlayALittle();
        GameStart.PlayALittle();
        W.Stop();
    }
}
