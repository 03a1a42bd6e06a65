using Engine;

namespace FindDiff;

/// <summary>
/// Copies packaged files into the writable data folder, one report per key, and stores the
/// app version once all are done. Nothing calls it.
/// </summary>
public sealed class AndroidStream2Persistent
{
    public static readonly AndroidStream2Persistent inst = new();

    public DelegateDef.calleeVoid? calleeOver;
    public int totalCnt;
    public int finishCnt;
    internal readonly List<string> _lstBrief = new();
    internal readonly List<string> _lstFile = new();

    /// <summary>Nothing to copy on this platform: reports done at once.</summary>
    public void Unpack(DelegateDef.calleeVoid unpackOver)
    {
        calleeOver = unpackOver;
        unpackOver();
    }

    public void Unpack2Pre(string reletivePath, string key, DelegateDef.calleeStr2Void calleeOneComplete)
    {
        var paths = Runtime.Current.Paths;
        // Both ends go through the path guard: a name from data never leaves its folder.
        var local = EnginePaths.Join(paths.WritableData, reletivePath);
        var packaged = EnginePaths.Join(paths.PackagedData, reletivePath);
        if (local == null || packaged == null)
        {
            GameLog.Warning("@AndroidStream2Persistent refused path " + reletivePath);
            calleeOneComplete(key);
            return;
        }
        if (File.Exists(local))
        {
            calleeOneComplete(key);
            return;
        }
        LoaderCluster.inst.Load(packaged, bytes =>
        {
            if (bytes is { Length: > 0 }) JigsawAssetUtil.Save2Local(reletivePath, bytes, false);
            else GameLog.Info("Fail 2 load");
            calleeOneComplete(key);
        });
    }

    public void OnOneComplete(string? key)
    {
        if (key != null)
        {
            if (_lstBrief.Remove(key) | _lstFile.Remove(key)) finishCnt++;
        }
        CheckOver();
    }

    public void CheckOver()
    {
        if (_lstBrief.Count != 0 || _lstFile.Count != 0) return;
        Runtime.Current.Store.SetString(PrefsDef.UNPACK_VERSION, Runtime.Current.Device.AppVersion);
        calleeOver?.Invoke();
    }

    internal void ResetForTests()
    {
        calleeOver = null;
        totalCnt = finishCnt = 0;
        _lstBrief.Clear();
        _lstFile.Clear();
    }
}
