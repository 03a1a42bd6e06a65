using Engine;
using Engine.Headless;
using FindDiff;
using Toolkit;

namespace Game.Tests.Dormant;

/// <summary>A headless host over the shipped data with the toolkit attached and the GamePlay package bound, optionally loaded.</summary>
internal sealed class JigsawViewFixture : IDisposable
{
    public readonly HeadlessHost Host;
    private readonly string _resources;

    public JigsawViewFixture(bool load = true)
    {
        // Resources of our own, so a test can add the templates that do not ship.
        _resources = Path.Combine(Path.GetTempPath(), "jigsaw-res-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_resources);
        Host = new HeadlessHost(Path.Combine(AppContext.BaseDirectory, "Data"), _resources, Path.Combine(_resources, "_writable"));
        GameStatics.ResetAll();
        UiSystem.Attach(Host.Runtime);
        UIABandleProxy.inst.Init();
        WinTool.RegisterWindows();
        global::UI.GamePlay.GamePlayBinder.BindAll();
        if (!load) return;
        UITool.LoadUIPackage("Preload", false);
        var frame = global::UI.Preload.UIPreloadFrame.CreateInstance()!;
        ZubraSishimi.InitSushi(frame.gpBottom!.Data!, frame.gpTop!.Data!, frame.gpMiddle!.Data!);
        frame.Dispose();
        // The package loader names a package after its bundle ("Gameplay"), so this package is
        // added under its own name by hand, as whoever brings the jigsaw screens back would.
        Bundle? bundle = null;
        JigsawAssetUtil.FetchRawBytesInStreamAsync("UI/gameplay", (_, bytes) => bundle = Bundle.FromBytes(bytes, "gameplay"), true);
        Assert.NotNull(Toolkit.Pack.AddFromBundle(bundle!, "GamePlay"));
    }

    public Log Log => Host.Log;

    public void AddResource(string path, string text)
    {
        var full = Path.Combine(_resources, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public bool Logged(string message) => Host.Log.Recent.Any(e => e.Message == message);

    public void Dispose()
    {
        GameStatics.ResetAll();
        UiSystem.Detach();
        UiSystem.Reset();
        Host.Dispose();
        try { Directory.Delete(_resources, true); } catch (IOException) { }
    }
}
