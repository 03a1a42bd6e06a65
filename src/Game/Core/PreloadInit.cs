using Engine;

namespace FindDiff;

/// <summary>
/// Start-up object that readies the request queue, the windows and the code pipeline, and
/// queues the load of the "Preload" UI package. <see cref="Core"/> must exist before it.
/// </summary>
public sealed class PreloadInit : SceneObject
{
    protected override void Awake()
    {
        GameLog.Info("@PreloadInit created");
        Runtime.Screen.VSync = false;
        InitLoader();
        WinTool.RegisterWindows();
        UIStacker.InitWinPriority();
        CodePipeline.Init();
        GameLog.Info("@PreloadInit ready");
    }

    /// <summary>The request queue polls on this object; gateway signing stays off.</summary>
    public void InitLoader()
    {
        if (GlobalDef.useAliyun) GameLog.Error("@PreloadInit request signing is not available; requests go unsigned");
        LoaderCluster.inst.Init(this, null, null);
    }

    /// <summary>Opens the banner root (when banners are on), then the preload window.</summary>
    public void OnUIPreladComplete()
    {
        if (ABConfig.USE_BANNER) WindowManager.Open(WindowId.FULL_ROOT);
        WindowManager.Open(WindowId.PRELOAD);
    }
}
