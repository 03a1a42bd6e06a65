using Engine;

namespace FindDiff;

/// <summary>
/// Start-up object that sets up the device, the wallet, sound and the UI hooks on its first
/// frame, before the code pipeline's first step. One per process: a second copy destroys itself.
/// </summary>
public sealed class GameInit : SceneObject
{
    private static GameInit? _inst;
    public static GameInit? inst => _inst;

    /// <summary>The sound service's two mixer groups.</summary>
    public MixerGroup musicMixer = MixerGroup.Music;
    public MixerGroup sfxMixer = MixerGroup.Effects;

    protected override void Awake()
    {
        if (Core.IsLive(_inst) && !ReferenceEquals(_inst, this))
        {
            GameLog.Info("@GameInit a second copy destroys itself");
            Destroy();
            return;
        }
        _inst = this;
        KeepAcrossScenes();
        GameCodePioneer();
        GameLog.Info("@GameInit created");
    }

    /// <summary>Switches gateway request signing off.</summary>
    public void GameCodePioneer() => GlobalDef.useAliyun = false;

    protected override void Start()
    {
        PreloadTracker.Log("GameInit Start");
        var screen = Runtime.Screen;
        screen.TargetFrameRate = 60;
        screen.Orientation = ScreenOrientation.Portrait;
        screen.NeverSleep = true;
        screen.MultiTouchEnabled = false;
        DailyResetModel.inst.DailyInitData();
        GameModel.inst.InitCfgInfo();
        ABConfig.Init();
        var sound = SoundTool.inst;
        sound.musicMixer = musicMixer;
        sound.sfxMixer = sfxMixer;
        RmtCfgDef.InitDefault();
        UiToolkitInit();
        SoundCache.Init();
        GameLog.Info("@GameInit first frame done");
    }

    /// <summary>The UI-toolkit step of the start-up: the default gradient, window hooks, the click sound and the screen ratio.</summary>
    public void UiToolkitInit()
    {
        UI.Preload.UIColorfulBgCom.UseDefault();
        WindowExtend.calleeWindowOpen = UIStacker.OnWindowOpen;
        WindowExtend.calleeWindowClose = UIStacker.OnWindowClose;
        AssetManager.LoadResource<AudioClip>(GamePath.SOUND + "button_click", clip =>
        {
            SoundCache.click = clip;
            Toolkit.PushButton.ClickSound = clip;
        }, true);
        var screen = Runtime.Screen;
        GlobalDef.ratioScreenWH = screen.Height == 0 ? 0f : screen.Width / (float)screen.Height;
    }

    /// <summary>Landscape-left with no turn to landscape-right on cut-out screens. Nothing calls it.</summary>
    public void FixOrientation()
    {
        Runtime.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        if (GlobalDef.ScreenCutoutSize > 0) Runtime.Screen.AutoRotateToLandscapeRight = false;
    }

    protected override void OnFocus(bool focused) { }
    protected override void OnQuit() { }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_inst, this)) _inst = null;
    }
}
