/*
 * Builds a running game with a UI root for the effect and widget tests, then tears it down again.
 * The constructor clears leftover static state, starts the wallet runtime, attaches the root,
 * writes the resources and packs the component files into an in-memory package that widgets are
 * created from. Time moves only when a test calls one of the step methods, which run wallet
 * frames. Much of the state lives in statics, so a test must dispose its host before another is
 * built.
 */
using System.IO.Compression;
using System.Text.Json;
using FindDiff;
using Game.Tests.Wallet;
using Toolkit;
using UI.Common;

namespace Game.Tests.Effects;

/// <summary>
/// A wallet host with the UI toolkit attached and our Common package items (read from
/// content/ui/Common) loaded, with the effect resources the coin widgets use.
/// </summary>
internal sealed class CoinUiHost : IDisposable
{
    /// <summary>
    /// The burst at time 0 emits ten particles, within the cap of twelve. They live 1.1 to 1.5
    /// seconds, longer than the 0.45 second delay, so each has time left to be pulled to the end
    /// point.
    /// </summary>
    public const string CoinFx = "{\"emitters\":[{\"name\":\"coins\",\"maxParticles\":12,\"duration\":0.3,\"bursts\":[{\"time\":0,\"count\":10}],"
        + "\"lifetime\":[1.1,1.5],\"speed\":[1.5,3]}],\"endFixer\":{\"timeDelay\":0.45,\"curve\":[[0,0],[1,1]]}}";
    public const string SparkFx = "{\"emitters\":[{\"name\":\"spark\",\"maxParticles\":8,\"duration\":0.5,\"rate\":10,\"lifetime\":0.5,\"speed\":1}]}";

    public CoinUiHost(bool withEffects = true)
    {
        Wallet = new WalletHost();
        Reset();
        Wallet.Runtime.Create<FindDiff.Core>(); // ticks the frame timers of the effect host
        Root = UiSystem.Attach(Wallet.Runtime);
        if (withEffects)
        {
            Wallet.WriteResource("Prefabs/Diamond_FX1.fx.json", CoinFx);
            Wallet.WriteResource("Prefabs/Settle_FX.fx.json", SparkFx);
            Wallet.WriteResource("Prefabs/OpenBox_FX.fx.json", SparkFx);
        }
        Wallet.WriteResource("Sound/get_coin.wav", [1, 2, 3]);
        // The package must be loaded before any widget is created, because Counter and the tests
        // build theirs from it.
        LoadCommon();
        GameModel.inst.InitCfgInfo();
    }

    public WalletHost Wallet { get; }
    public UiRoot Root { get; }

    public void Step(int frames = 1, double dt = 1.0 / 60) => Wallet.Frames(frames, dt);

    public void StepSeconds(double seconds, double dt = 1.0 / 60)
    {
        // The small tolerance absorbs rounding in the summed steps, so a sum that lands just under
        // the target does not add a frame. Zero seconds runs none.
        for (var t = 0.0; t < seconds - 1e-9; t += dt) Wallet.Frame(dt);
    }

    public UIDiamondCom Counter(float x, float y)
    {
        var c = UIDiamondCom.CreateInstance()!;
        Root.AddChild(c);
        c.SetPosition(x, y);
        return c;
    }

    private static void LoadCommon()
    {
        var dir = Path.Combine(RepoRoot(), "content", "ui", "Common");
        var doc = new PackDoc { Id = "qkml7bqk", Name = "Common" };
        // Ordinal order keeps the component order the same on every file system.
        foreach (var f in Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            if (Path.GetFileName(f) == "package.json") continue;
            var c = JsonSerializer.Deserialize<ComponentDoc>(File.ReadAllText(f), PackDoc.Json)!;
            if (string.IsNullOrEmpty(c.Name)) c.Name = Path.GetFileNameWithoutExtension(f);
            c.Id ??= ItemId(c.Name);
            doc.Components.Add(c);
        }
        using var ms = new MemoryStream();
        // The archive is complete only once it is disposed, so both usings end before the bytes
        // are taken. The final true leaves the memory stream open for that.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, true))
        using (var s = zip.CreateEntry("Common_fui").Open())
            s.Write(JsonSerializer.SerializeToUtf8Bytes(doc, PackDoc.Json));
        Pack.AddFromBytes(ms.ToArray(), "Common");
        foreach (var c in doc.Components)
        {
            // Components are matched to view classes by name, so one named DiamondCom gets
            // UIDiamondCom. One without such a class is left unregistered.
            var type = typeof(UIDiamondCom).Assembly.GetType("UI.Common.UI" + c.Name);
            if (type != null) ViewRegistry.Register("ui://qkml7bqk" + c.Id, type);
        }
    }

    /// <summary>
    /// Derives a stable id, an x and eight hex digits from the name's hash, for component files
    /// that carry none.
    /// </summary>
    private static string ItemId(string name)
    {
        var h = System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes("c:" + name));
        return "x" + Convert.ToHexString(h, 0, 4).ToLowerInvariant();
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder holding the solution file, so the content
    /// is found whatever the build output path.
    /// </summary>
    internal static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "FindDiff.slnx"))) dir = dir.Parent;
        return dir!.FullName;
    }

    private static void Reset()
    {
        UIDiamondCom.ResetForTests();
        UIDiamondOutEftCom.ResetForTests();
        UICustomCoinEftCom.ResetForTests();
        UIFlashEftCom.ResetForTests();
        CoinCreditGuard.ResetForTests();
    }

    /// <summary>
    /// The wallet goes last, since the root attached to its runtime has to be detached first.
    /// </summary>
    public void Dispose()
    {
        Reset();
        UiSystem.Detach();
        UiSystem.Reset();
        Pack.RemoveAll();
        ViewRegistry.Clear();
        Wallet.Dispose();
    }
}
