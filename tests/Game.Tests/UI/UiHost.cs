using System.IO.Compression;
using System.Text.Json;
using Engine;
using Engine.Headless;
using FindDiff;
using Toolkit;

namespace Game.Tests.UI;

/// <summary>
/// A headless engine with the toolkit attached, the game's statics reset, and UI packages served
/// from memory through the package loader's bundle path (optionally held back to a later frame).
/// </summary>
internal sealed class UiHost : IDisposable
{
    private readonly Dictionary<string, byte[]> _bundles = new(StringComparer.Ordinal);
    private readonly List<(string name, UITool.OnBandleLoaded report)> _held = new();

    public UiHost()
    {
        Host = new HeadlessHost();
        GameStatics.ResetAll();
        FakeWindow.Reset();
        Root = UiSystem.Attach(Host.Runtime);
        UITool.Init4ABMode(_ => true, Serve);
        WindowExtend.calleeWindowOpen = UIStacker.OnWindowOpen;
        WindowExtend.calleeWindowClose = UIStacker.OnWindowClose;
        UIStacker.ScreenReported += Screens.Add;
    }

    public HeadlessHost Host { get; }
    public UiRoot Root { get; }
    public Log Log => Host.Log;
    public List<string> Screens { get; } = new();
    /// <summary>When true, bundle reads complete only on <see cref="ReleaseLoads"/>.</summary>
    public bool HoldLoads { get; set; }
    public Dictionary<string, int> Reads { get; } = new(StringComparer.Ordinal);

    public void AddBundle(string packageName, byte[] bundle) => _bundles[packageName] = bundle;

    private void Serve(string name, UITool.OnBandleLoaded report)
    {
        Reads[name] = Reads.GetValueOrDefault(name) + 1;
        if (HoldLoads) { _held.Add((name, report)); return; }
        Deliver(name, report);
    }

    private void Deliver(string name, UITool.OnBandleLoaded report)
    {
        if (!_bundles.TryGetValue(name, out var bytes)) { UITool.OnPackLoadFailed(name, "no test bundle"); return; }
        var bundle = Bundle.FromBytes(bytes, name.ToLowerInvariant());
        if (bundle == null) { UITool.OnPackLoadFailed(name, "not a bundle"); return; }
        report(bundle, StringUtil.ToUpper1st(bundle.Name));
    }

    public void ReleaseLoads()
    {
        HoldLoads = false;
        var held = _held.ToArray();
        _held.Clear();
        foreach (var (n, r) in held) Deliver(n, r);
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(double s) => Host.StepSeconds(s);

    /// <summary>A tap at a design point (720 x 1280 units; the test screen is 1:1).</summary>
    public void Tap(float x, float y) { Host.Tap(x, y); Step(); }

    public int Count(LogKind kind, string text) => Log.Recent.Count(e => e.Kind == kind && e.Message.Contains(text, StringComparison.Ordinal));

    public static byte[] Zip(PackDoc doc)
    {
        if (doc.Atlases.Count == 0) doc.Atlases.Add("atlas0.png");
        return Zip(doc.Name, JsonSerializer.SerializeToUtf8Bytes(doc, PackDoc.Json));
    }

    /// <summary>A bundle around a description given as it is stored (damaged ones included) and one white atlas page.</summary>
    public static byte[] Zip(string name, byte[] description)
    {
        using var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, true))
        {
            using (var s = zip.CreateEntry(name + "_fui").Open()) s.Write(description);
            using (var s = zip.CreateEntry("atlas0.png").Open()) s.Write(WhitePng());
        }
        return ms.ToArray();
    }

    private static byte[] WhitePng()
    {
        using var bmp = new SkiaSharp.SKBitmap(8, 8);
        bmp.Erase(SkiaSharp.SKColors.White);
        using var data = bmp.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        UIStacker.ScreenReported -= Screens.Add;
        GameStatics.ResetAll();
        FakeWindow.Reset();
        UiSystem.Detach();
        UiSystem.Reset();
        Host.Dispose();
    }
}
