using System.Numerics;
using System.Text;
using Engine;
using Engine.Headless;
using FindDiff;
using Game.Tests.Core;
using Toolkit;
using UI.Common;

namespace Game.Tests.Play;

/// <summary>
/// The shipped UI packages on a headless 720x1280 screen, with a small level table and plain
/// pictures of our own, enciphered with the shipped key. Taps are in design units (1:1 here).
/// </summary>
internal sealed class PlayWindowHost : IDisposable
{
    // Picture A sits at y 175 and picture B at y 689 for 720x510 pictures.
    public const float TOP_A = 175, TOP_B = 689;
    private readonly string _root;
    private string _key = "", _iv = "", _marker = "";

    public PlayWindowHost(string? table = null, bool loadTable = true)
    {
        _root = Path.Combine(Path.GetTempPath(), "finddiff-play-" + Guid.NewGuid().ToString("N"));
        var data = Directory.CreateDirectory(Path.Combine(_root, "Data")).FullName;
        var shipped = Path.Combine(AppContext.BaseDirectory, "Data");
        Directory.CreateDirectory(Path.Combine(data, "UI"));
        foreach (var f in Directory.GetFiles(Path.Combine(shipped, "UI"))) File.Copy(f, Path.Combine(data, "UI", Path.GetFileName(f)));
        Host = new HeadlessHost(data, Path.Combine(AppContext.BaseDirectory, "Resources"), Directory.CreateDirectory(Path.Combine(_root, "W")).FullName);
        GameStatics.ResetAll();
        Root = UiSystem.Attach(Host.Runtime);
        WindowExtend.calleeWindowOpen = UIStacker.OnWindowOpen;
        WindowExtend.calleeWindowClose = UIStacker.OnWindowClose;
        UIABandleProxy.inst.Init();
        WinTool.RegisterWindows();
        UITool.LoadUIPackage("Preload", false);
        var frame = global::UI.Preload.UIPreloadFrame.CreateInstance()!;
        _key = frame.gpBottom!.Data!; _iv = frame.gpTop!.Data!; _marker = frame.gpMiddle!.Data!;
        frame.Dispose();
        ZubraSishimi.InitSushi(_key, _iv, _marker);
        UITool.LoadUIPackage("Common", true);
        WritePicture("lv1_a.png", 720, 510);
        WritePicture("lv1_b.png", 720, 510);
        WritePicture("lv2_a.png", 720, 510);
        WritePicture("lv2_b.png", 720, 510);
        if (loadTable) LoadTable(table ?? DefaultTable);
    }

    /// <summary>Level 1: points at (100,100), (300,100), (500,100), (100,400), (500,400); levels 2 to 8 likewise.</summary>
    public static readonly string DefaultTable = PlayHost.Table(Enumerable.Range(1, 8).Select(l => PlayHost.Level(l, l)).ToArray());

    public HeadlessHost Host { get; }
    public UiRoot Root { get; }
    public Log Log => Host.Log;
    public KeyValueStore Store => Host.Store;

    public void WritePicture(string file, int w, int h) =>
        Host.WritePackaged(DiffDataUtil.PICTURE_FOLDER + file, Encipher(CipherFixture.Png(w, h)));

    public void RemovePicture(string file) => File.Delete(Path.Combine(Host.Paths.PackagedData, "Brief", file));

    public byte[] Encipher(byte[] plain) => CipherFixture.Encipher(plain, _key, _iv, _marker);

    public void LoadTable(string json)
    {
        Host.WritePackaged(DiffInfosSet.TABLE_PATH, Encipher(Encoding.UTF8.GetBytes(json)));
        DiffModel.inst.InitCfgInfo();
    }

    /// <summary>Joins a level and waits until taps count (the frame's untouchable second).</summary>
    public ClgGameWindow Join(int id, bool waitTouchable = true)
    {
        GameUtil.JoinGame(id, GameUtil.FROM_MAIN, false);
        Step();
        if (waitTouchable) Seconds(1.05);
        return ClgGameWindow.inst!;
    }

    private bool _ads;

    /// <summary>Starts the ad layer on a configuration, with the stand-in finishing every ad by itself.</summary>
    public void StartAds(string cfgJson, string settingsJson)
    {
        File.WriteAllText(Path.Combine(Host.Paths.WritableData, "ad_standin.json"), settingsJson);
        Sdk.SdkServices.Options = new Sdk.SdkOptions { AutoFinishAds = true };
        _ = Sdk.SdkServices.Current;
        _ads = true;
        Host.Runtime.Create<AdAgent>();
        RmtCfgDef.AdCfgDefault = cfgJson;
        AdAgent.inst!.InitAd();
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void Seconds(double s) => Host.StepSeconds(s);

    public void Tap(float x, float y) { Host.Tap(x, y); Step(); }
    /// <summary>A tap on a picture point of A or B (at 1x, pictures shown 1:1).</summary>
    public void TapPicture(bool onB, float px, float py) => Tap(px, (onB ? TOP_B : TOP_A) + py);

    /// <summary>The five differences of every level of <see cref="DefaultTable"/>, in picture pixels.</summary>
    public static readonly (float x, float y)[] Diffs = [(100, 100), (300, 100), (500, 100), (100, 400), (500, 400)];

    /// <summary>Taps every difference on picture A.</summary>
    public void FindAll() { foreach (var (x, y) in Diffs) TapPicture(false, x, y); }

    /// <summary>Records levels 2 to 7 as passed, so that the next pass is the seventh.</summary>
    public static void PassSixOthers() { for (var id = 2; id <= 7; id++) DiffModel.inst.OnLevelPassed(PlayHost.Pass(id, 30)); }

    public static UIFindDiffItem Item(bool b) => UIFindDiffItem.arrItems[b ? 1 : 0]!;

    public static int Marks(bool b) => Item(b).holderPicture!.Children.Count(c => c is UICorrectPosCom);
    public static UIErrorPosCom Cross(bool b) => Item(b).holderPicture!.posError!;

    public T? Window<T>(WindowId id) where T : class => WindowManager.GetWindow(id) as T;

    public int Count(LogKind kind, string text) => Log.Recent.Count(e => e.Kind == kind && e.Message.Contains(text, StringComparison.Ordinal));

    public static Vector2 V(float x, float y) => new(x, y);

    public void Dispose()
    {
        if (_ads)
        {
            Sdk.SdkServices.Current.Dispose();
            Sdk.SdkServices.Options = new Sdk.SdkOptions();
        }
        GameStatics.ResetAll();
        UiSystem.Detach();
        UiSystem.Reset();
        Host.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
