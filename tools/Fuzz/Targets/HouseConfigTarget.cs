/*
 * Puts a damaged house configuration among the resources, starts a fresh engine, reads the saved
 * state, then queries furniture prices, icons and opening order before playing a little.
 */
namespace Fuzz.Targets;

/// <summary>The house configuration "cfg/hourse_info", read when the house model starts, then bought from and placed with.</summary>
public sealed class HouseConfigTarget : Target
{
    private const string PATH = "cfg/hourse_info.json";
    public override string Name => "house-config";

    protected override IReadOnlyList<byte[]> MakeSeeds() => [File.ReadAllBytes(Path.Combine(World.ShippedResources, PATH))];

    public override void Run(byte[] input)
    {
        W.Replace(W.Resources, PATH, input);
        W.Start();
        GameStart.ReadSaved();
        // Ids 10100 to 10109 are asked for whatever the input holds, so entries that damage
        // removed are looked up too.
        for (var id = 10100; id < 10110; id++)
        {
            _ = FindDiff.HouseDataUtil.FetchFuriturePrice(id);
            _ = FindDiff.HouseInfoSet.FetchFurnIcon(id);
            _ = FindDiff.HouseInfoSet.FetchOpenOrder(id);
        }
        GameStart.PlayALittle();
        W.Stop();
    }
}
