using Engine;
using Engine.Headless;
using FindDiff;
using Game.Tests.UI;
using Toolkit;

namespace Game.Tests.Progression;

/// <summary>
/// The real boot on the shipped packages and pictures, in scratch folders. The level table can be
/// left out (it then "arrives" when the test says so), and the play screen is a stand-in that
/// counts its opens.
/// </summary>
internal sealed class ProgressionHost : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Data");

    /// <param name="storeFile">The store file as an earlier run left it, in place before the engine starts.</param>
    public ProgressionHost(bool withTable = true, bool laterRun = false, Action<KeyValueStore>? prepare = null, string? storeFile = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "finddiff-tests", Guid.NewGuid().ToString("N"));
        var data = Directory.CreateDirectory(Path.Combine(Root, "Data")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(data, "UI"), Path.Combine(Shipped, "UI"));
        Directory.CreateSymbolicLink(Path.Combine(data, "Brief"), Path.Combine(Shipped, "Brief"));
        if (withTable) Directory.CreateSymbolicLink(Path.Combine(data, "Logo"), Path.Combine(Shipped, "Logo"));
        var writable = Directory.CreateDirectory(Path.Combine(Root, "W")).FullName;
        if (storeFile != null) File.WriteAllText(Path.Combine(writable, "prefs.json"), storeFile);
        Host = new HeadlessHost(data, Path.Combine(AppContext.BaseDirectory, "Resources"), writable);
        GameStatics.ResetAll();
        PlayStandIn.Opened.Clear();
        UiSystem.Attach(Host.Runtime);
        // The stand-in play screen takes GAME_PLAY before the game's own row does.
        WindowManager.Register(WindowId.GAME_PLAY, "Common", typeof(global::UI.Common.CommonBinder), typeof(global::UI.Common.UIWinPureBlockFrame), typeof(PlayStandIn), false);
        if (laterRun) Host.Store.SetString(GameModel.PREFS_INSTALLATION_UTC, "1");
        prepare?.Invoke(Host.Store);
    }

    public string Root { get; }
    public HeadlessHost Host { get; }
    public Log Log => Host.Log;
    public MainWindow? Main => WindowManager.GetWindow(WindowId.MAIN) as MainWindow;
    public global::UI.Common.UIMainFrame Frame => Main!.frame!;

    /// <summary>Boots and steps until the main screen has shown (its opening animation included).</summary>
    public ProgressionHost Boot()
    {
        Host.Load(GameScene.Build([]));
        Host.Step(60);
        return this;
    }

    /// <summary>The level table as a late arrival: the file appears and the game's own reader loads it.</summary>
    public void DeliverTable()
    {
        Directory.CreateSymbolicLink(Path.Combine(Root, "Data", "Logo"), Path.Combine(Shipped, "Logo"));
        DiffInfosSet.Init(DiffModel.inst.OnDiffInfoComplete);
    }

    public int Count(LogKind kind, string text) => Log.Recent.Count(e => e.Kind == kind && e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>A quick tap at a design point: down, then up on the next frame.</summary>
    public void Tap(float x, float y)
    {
        Host.Tap(x, y);
        Host.Step();
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        UiSystem.Detach();
        UiSystem.Reset();
        Host.Dispose();
        // Drop the links first so nothing below them is touched.
        foreach (var link in new[] { "UI", "Brief", "Logo" })
        {
            var p = Path.Combine(Root, "Data", link);
            if (Directory.Exists(p)) Directory.Delete(p);
        }
        try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Stands in for the play screen: a full-screen window that keeps the level it was opened with.</summary>
internal sealed class PlayStandIn : TestScreen
{
    public static readonly List<int> Opened = new();

    public PlayStandIn(int id)
    {
        levelId = id;
        Opened.Add(id);
    }

    public int levelId { get; }
}
