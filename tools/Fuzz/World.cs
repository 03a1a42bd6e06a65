using Engine;
using Engine.Headless;
using FindDiff;

namespace Fuzz;

/// <summary>
/// A scratch copy of the shipped game folders in which one file at a time is swapped for a
/// damaged one (everything else links back to the build output), and a headless engine over
/// it. Each input gets a fresh engine and fresh game statics, as a fresh start of the game would.
/// </summary>
public sealed class World : IDisposable
{
    public static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "Data");
    public static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    private readonly string _root;
    private Runtime? _rt;

    public World(string name)
    {
        var tmp = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        _root = Path.Combine(tmp, "finddiff-fuzz-" + name + "-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        LinkedCopy.Delete(_root);
        Data = LinkedCopy.Make(ShippedData, Path.Combine(_root, "Data"));
        Resources = LinkedCopy.Make(ShippedResources, Path.Combine(_root, "Resources"));
        Writable = Directory.CreateDirectory(Path.Combine(_root, "W")).FullName;
    }

    public string Data { get; }
    public string Resources { get; }
    public string Writable { get; }
    public Runtime Runtime => _rt ?? throw new InvalidOperationException("no engine yet");

    /// <summary>Puts <paramref name="content"/> in place of one shipped file (relative to Data or Resources).</summary>
    public void Replace(string folder, string relative, byte[] content) => LinkedCopy.Replace(folder, relative, content);

    /// <summary>A fresh engine over the scratch folders, the writable folder emptied and filled by <paramref name="prepare"/>.</summary>
    public Runtime Start(Action<string>? prepare = null)
    {
        Stop();
        foreach (var f in Directory.GetFileSystemEntries(Writable))
        {
            if (Directory.Exists(f)) Directory.Delete(f, true);
            else File.Delete(f);
        }
        prepare?.Invoke(Writable);
        GameStatics.ResetAll();
        _rt = new Runtime(new EnginePaths(Data, Resources, Writable), new HeadlessPlatform(), new DeviceInfo { UniqueId = "fuzz-device" })
        {
            Random = new Random(7),
        };
        _rt.Log.Received += LogTap.Raise;
        _rt.Screen.Width = 720;
        _rt.Screen.Height = 1280;
        return _rt;
    }

    public void Stop()
    {
        if (_rt == null) return;
        GameStatics.ResetAll();
        Toolkit.UiSystem.Detach();
        _rt.Dispose();
        _rt = null;
    }

    public void Dispose()
    {
        Stop();
        LinkedCopy.Delete(_root);
    }
}
