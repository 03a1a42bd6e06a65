using Engine;
using Toolkit;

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
        // The UI toolkit's stage joins this runtime before anything builds windows on it.
        if (!ReferenceEquals(UiSystem.Runtime, Runtime)) UiSystem.Attach(Runtime);
        Runtime.Screen.VSync = false;
        InitLoader();
        UITool.UI_DIR = "UI/";
        UIABandleProxy.inst.Init();
        WinTool.RegisterWindows();
        UIStacker.InitWinPriority();
        MarkupParser.Current = new MyUBBParser();
        CodePipeline.Init();
        CodePipeline.Push4Invoke(LoadUIPack);
        GameLog.Info("@PreloadInit ready");
    }

    /// <summary>The request queue polls on this object; with gateway signing on, gateway URLs get signed headers.</summary>
    public void InitLoader()
    {
        if (GlobalDef.useAliyun) LoaderCluster.inst.Init(this, AliyunUtil.Url2Headers, AliyunUtil.IsUrlRequireHeader);
        else LoaderCluster.inst.Init(this, null, null);
    }

    /// <summary>Loads the "Preload" package, which stays when other packages are dropped.</summary>
    public void LoadUIPack() => UITool.LoadUIPackage("Preload", OnUIPreladComplete, false, "");

    /// <summary>Opens the banner root (when banners are on), then the preload window.</summary>
    public void OnUIPreladComplete()
    {
        GameLog.Info("@PreloadInit Preload package ready");
        if (ABConfig.USE_BANNER) WindowManager.Open(WindowId.FULL_ROOT);
        WindowManager.Open(WindowId.PRELOAD);
    }
}
