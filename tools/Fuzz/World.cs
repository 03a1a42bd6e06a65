using Engine;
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
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
        Data = Mirror(ShippedData, Path.Combine(_root, "Data"));
        Resources = Mirror(ShippedResources, Path.Combine(_root, "Resources"));
        Writable = Directory.CreateDirectory(Path.Combine(_root, "W")).FullName;
    }

    public string Data { get; }
    public string Resources { get; }
    public string Writable { get; }
    public Runtime Runtime => _rt ?? throw new InvalidOperationException("no engine yet");

    /// <summary>Puts <paramref name="content"/> in place of one shipped file (relative to Data or Resources).</summary>
    public void Replace(string folder, string relative, byte[] content)
    {
        var target = Path.Combine(folder, relative);
        // Every folder on the way becomes real, so that the write lands here and not in the build output.
        var dir = folder;
        foreach (var part in Path.GetDirectoryName(relative)!.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            dir = Path.Combine(dir, part);
            Realise(dir);
        }
        if (File.Exists(target) || new FileInfo(target).LinkTarget != null) File.Delete(target);
        File.WriteAllBytes(target, content);
    }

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
        try { Directory.Delete(_root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    // A folder whose entries are links to the shipped ones.
    private static string Mirror(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var e in Directory.GetFileSystemEntries(from))
        {
            var link = Path.Combine(to, Path.GetFileName(e));
            if (Directory.Exists(e)) Directory.CreateSymbolicLink(link, e);
            else File.CreateSymbolicLink(link, e);
        }
        return to;
    }

    // Turns a linked folder into a real one holding links to its entries.
    private static void Realise(string dir)
    {
        var info = new DirectoryInfo(dir);
        if (info.LinkTarget == null) return;
        var from = info.LinkTarget;
        Directory.Delete(dir);
        Mirror(from, dir);
    }
}
