using Engine;
using Toolkit.Text;

namespace FindDiff.Demo;

/// <summary>
/// A throwaway scene for the ads on the SDK stand-ins ("--demo-ad"): it runs the SDK start-up,
/// then asks for the hint video as the play window's hint button does, shows the bottom banner,
/// and reports the rewarded close on screen and in the log. Scripted runs read the analytics log.
/// </summary>
public sealed class AdDemo : SceneObject, IFrameStage
{
    private string _status = "Starting the SDKs";
    private bool _asked, _bannerAsked;
    private Texture? _text;
    private string _textShown = "";

    public int Order => 1000;

    public static StartScene Scene() => new StartScene()
        .With<Core>()
        .With<ThirdInit>()
        .With<AdAgent>()
        .With<AdCamera>()
        .With<AppsFlyerTrackerCallbacks>()
        .With<AdDemo>();

    protected override void Start()
    {
        RmtCfgDef.InitDefault();
        CodePipeline.Init();
        ThirdInit.inst?.Init();
        Runtime.AddFrameStage(this);
    }

    protected override void OnDestroyed()
    {
        Runtime.RemoveFrameStage(this);
        _text?.Destroy();
    }

    protected override void Update()
    {
        if (AdAgent.inst is not { hasInit: true }) return;
        if (!_bannerAsked)
        {
            _bannerAsked = true;
            ADTrader.inst.Load(AdSceneName.SCN_BANNER);
        }
        if (_asked) return;
        var scene = AdSceneName.SCN_VIDEO_HINT;
        if (!ADTrader.inst.IsAvaiable(scene))
        {
            _status = "Waiting for the hint video";
            return;
        }
        _asked = true;
        _status = "Showing the hint video";
        AnalysticsUtil.CollectEvent("video_tips");
        ADTrader.inst.Show(scene, OnVideoHintClose);
    }

    private void OnVideoHintClose(bool rwd)
    {
        AdLabor.OnVideoClose();
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_HINT);
        _status = rwd ? "Video closed: hint granted" : "Video closed: no reward";
        Runtime.Log.Info("@AdDemo rewarded video closed, reward " + (rwd ? "granted" : "not granted"));
    }

    public void RunFrame(Runtime rt)
    {
        var w = rt.Screen.Width;
        var d = rt.DrawList;
        d.Background = DrawCommand.Rgba(0xF4, 0xF1, 0xEA, 0xFF);
        d.Rect(null, 0, 0, w, rt.Screen.Height, DrawCommand.Rgba(0xF4, 0xF1, 0xEA, 0xFF));
        if (_textShown != _status || _text == null)
        {
            _text?.Destroy();
            var layout = TextEngine.Layout([new TextSpan(_status, 36 * w / 720f, 0x1E2A3AFF, Bold: true)], new TextBlockStyle { SingleLine = true });
            _text = TextEngine.Render(layout, 1f);
            _textShown = _status;
        }
        d.Rect(_text, (w - _text.Width) / 2f, rt.Screen.Height * 0.45f, _text.Width, _text.Height, 0xFFFFFFFF);
    }
}
