using System.Text;
using FindDiff;

namespace Fuzz.Targets;

/// <summary>One saved JSON text ("passed_info", "my_house_data", "daily_reset") in an otherwise sound store.</summary>
public sealed class SavedValueTarget(string key) : Target
{
    public override string Name => key;

    protected override IReadOnlyList<byte[]> MakeSeeds() => SavedSeeds.Values(W, key);

    public override void Run(byte[] input)
    {
        W.Start();
        // The store keeps strings: the damaged bytes arrive as the text they decode to.
        W.Runtime.Store.SetString(key, Encoding.UTF8.GetString(input));
        GameStart.ReadSaved();
        GameStart.PlayALittle();
        W.Stop();
    }
}
