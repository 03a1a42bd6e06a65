using FindDiff;

namespace Fuzz.Targets;

/// <summary>Enciphered packaged files (the level table, a UI bundle, a level picture) through the asset reads that decipher them.</summary>
public sealed class CipherTarget : Target
{
    private const string PATH = "Logo/logo.png";
    public override string Name => "cipher";

    protected override IReadOnlyList<byte[]> MakeSeeds()
    {
        var brief = Directory.GetFiles(Path.Combine(World.ShippedData, "Brief")).Order(StringComparer.Ordinal).First();
        return
        [
            File.ReadAllBytes(Path.Combine(World.ShippedData, DiffInfosSet.TABLE_PATH)),
            File.ReadAllBytes(Path.Combine(World.ShippedData, "UI", "lobby")),
            File.ReadAllBytes(brief),
        ];
    }

    // Ciphertext has no structure to keep: byte damage only.
    public override byte[] Mutate(Random rng)
    {
        var data = Seeds[rng.Next(Seeds.Count)];
        for (var r = 1 + rng.Next(4); r > 0; r--) data = Mutator.MutateBytes(data, rng, Seeds);
        return data;
    }

    public override void Run(byte[] input)
    {
        W.Replace(W.Data, PATH, input);
        W.Start();
        GameStart.InstallCipher();
        JigsawAssetUtil.FetchStringInStreamAsync(PATH, _ => { }, true);
        JigsawAssetUtil.FetchRawBytesInStreamAsync(PATH, (_, _) => { }, true);
        JigsawAssetUtil.FetchTexInStreamAsync(PATH, _ => { });
        W.Stop();
    }
}
