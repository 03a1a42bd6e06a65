using Engine;
using FindDiff;

namespace Game.Tests.Core;

/// <summary>A fresh engine runtime in a scratch folder with the game's statics reset.</summary>
internal sealed class GameHost : IDisposable
{
    public GameHost()
    {
        Root = Path.Combine(Path.GetTempPath(), "finddiff-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Packaged);
        Directory.CreateDirectory(ResourcesDir);
        Runtime = new Runtime(new EnginePaths(Packaged, ResourcesDir, Writable));
        GameStatics.ResetAll();
    }

    public string Root { get; }
    public string Packaged => Path.Combine(Root, "Data");
    public string ResourcesDir => Path.Combine(Root, "Resources");
    public string Writable => Path.Combine(Root, "Writable");
    public Runtime Runtime { get; }
    public Log Log => Runtime.Log;

    public void Frame(double dt = 1.0 / 60) => Runtime.Frame(dt);

    public void Frames(int n, double dt = 1.0 / 60) { for (var i = 0; i < n; i++) Frame(dt); }

    public int Count(LogKind kind, string text) => Log.Recent.Count(e => e.Kind == kind && e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        GameStatics.ResetAll();
        try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
