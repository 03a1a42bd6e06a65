using System.Numerics;
using FindDiff;
using FindDiff.Ad;

namespace UI.GamePlay;

// The native-ad area of the jigsaw settlement: asks the settlement scene for a native ad and lays it over itself.
public partial class UIAdaptiveAdFrame
{
    private FBNativeAd? _wrapper;
    private FBNativeAd? _fbNative;
    private INativeWrapper? _nativeWrapper;

    public INativeWrapper? nativeWrapper => _nativeWrapper;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        OnAddedToStage.Add(OnFirstAddedToStage);
    }

    private void OnFirstAddedToStage() => OnAddedToStage.Remove(OnFirstAddedToStage);

    public void ShowAd()
    {
        if (_nativeWrapper != null) return;
        if (ADTrader.inst.IsAvaiable(AdSceneName.SCN_NATIVE_SETTLE))
            ADTrader.inst.ShowNative(AdSceneName.SCN_NATIVE_SETTLE, OnShowNative);
        else ADTrader.inst.Load(AdSceneName.SCN_NATIVE_SETTLE);
    }

    internal void OnShowNative(INativeWrapper? unit)
    {
        if (unit == null || adCanvs == null) return;
        _nativeWrapper = unit;
        if (unit.GetAdChannel() == AD_CHANNEL.FACEBOOK) ShowFBNative();
        else AdaptNativeWrapper();
    }

    private void ShowFBNative()
    {
        FBNativePreloader.InitAdPanel();
        var panel = FBNativePreloader.GenAdPanel();
        if (panel == null)
        {
            GameLog.Info("create ad panel fail");
            return;
        }
        _fbNative = panel;
        if (_wrapper == null)
        {
            _wrapper = panel;
            if (adCanvs != null)
            {
                panel.SetPosition(adCanvs.X, adCanvs.Y);
                panel.SetSize(adCanvs.Width, adCanvs.Height);
            }
            AddChild(panel);
        }
        _fbNative.Show(_nativeWrapper);
    }

    // The platform draws this kind of ad itself: hand it our area in density-independent units.
    // Stage positions here are already native screen pixels (origin top-left), so the position
    // needs no turning over; the size goes from UI units to pixels.
    private void AdaptNativeWrapper()
    {
        if (adCanvs == null || _nativeWrapper == null) return;
        var ratio = GlobalDef.ResolutionRatio > 0 ? GlobalDef.ResolutionRatio : 1f;
        var p = UnitCvtUtil.Size2DP(AdCamera.CvtPos2Screen(adCanvs.LocalToGlobal(Vector2.Zero)) / ratio);
        var s = UnitCvtUtil.Size2DP(UnitCvtUtil.UiSize2ActualPix(new Vector2(adCanvs.Width, adCanvs.Height)) / ratio);
        try { _nativeWrapper.Show(p.x, p.y, s.x, s.y, NATIVE_STYLE.NORMAL); }
        catch (Exception) { /* a failed platform show leaves the frame empty */ }
    }

    public override void Dispose()
    {
        _nativeWrapper?.Dispose();
        _nativeWrapper = null;
        _wrapper?.Dispose();
        _wrapper = null;
        base.Dispose();
    }
}
