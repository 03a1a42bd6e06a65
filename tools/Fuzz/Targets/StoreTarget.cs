using System.Text;
using Engine;
using FindDiff;

namespace Fuzz.Targets;

/// <summary>The store file "prefs.json" as the engine opens it at start, then read and written by the game's start-up.</summary>
public sealed class StoreTarget : Target
{
    public override string Name => "store";

    protected override IReadOnlyList<byte[]> MakeSeeds() => SavedSeeds.Stores(W);

    public override void Run(byte[] input)
    {
        W.Start(dir => File.WriteAllBytes(Path.Combine(dir, "prefs.json"), input));
        var store = W.Runtime.Store;
        foreach (var key in SavedSeeds.Keys)
        {
            _ = store.HasKey(key);
            _ = store.GetInt(key, -7);
            _ = store.GetString(key, "?");
        }
        GameStart.ReadSaved();
        GameStart.PlayALittle();
        W.Stop();
    }
}
