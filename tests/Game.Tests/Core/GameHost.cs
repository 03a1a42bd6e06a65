/*
 * Gives each test its own engine and its own folders under the system's temp path, so runs side by
 * side do not share files. The game keeps its state in statics, which are reset when the host is
 * built and again on disposal; tests that use those statics must still not overlap.
 */
using Engine;
using Engine.Headless;
using FindDiff;

namespace Game.Tests.Core;

/// <summary>A fresh headless engine in scratch folders, with the game's statics reset before and after.</summary>
internal sealed class GameHost : IDisposable
{
    private readonly HeadlessHost _host;

    public GameHost()
    {
        Root = Path.Combine(Path.GetTempPath(), "finddiff-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        _host = new HeadlessHost(Dir("Data"), Dir("Resources"), Dir("Writable"));
        GameStatics.ResetAll();
    }

    /// <summary>
    /// Creates the folder and returns its full path, so all three exist before the engine is built
    /// on them.
    /// </summary>
    private string Dir(string name) => Directory.CreateDirectory(Path.Combine(Root, name)).FullName;

    public string Root { get; }
    public string Packaged => _host.Paths.PackagedData;
    public string ResourcesDir => _host.Paths.Resources;
    public string Writable => _host.Paths.WritableData;
    public HeadlessHost Headless => _host;
    public Runtime Runtime => _host.Runtime;
    public Log Log => _host.Log;

    public void Frame(double dt = HeadlessHost.DefaultDt) => _host.Step(1, dt);

    public void Frames(int n, double dt = HeadlessHost.DefaultDt) => _host.Step(n, dt);

    public int Count(LogKind kind, string text) => Log.Recent.Count(e => e.Kind == kind && e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        GameStatics.ResetAll();
        _host.Dispose();
        // Clean-up is best effort: a file still held open leaves its folder behind and does not
        // fail the test.
        try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
