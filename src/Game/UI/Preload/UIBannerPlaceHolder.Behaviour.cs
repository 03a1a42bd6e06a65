using Engine;
using FindDiff;

namespace UI.Preload;

/// <summary>
/// The bottom banner strip: 70 units high once a banner has been asked for, and from then on.
/// Its height is what full-screen windows that sit above the banner leave free.
/// </summary>
public partial class UIBannerPlaceHolder
{
    public const float BANNER_HEIGHT = 70;

    public static UIBannerPlaceHolder? inst { get; private set; }

    private bool _isShowUp;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        inst = this;
    }

    public void ShowBanner()
    {
        if (ADTrader.inst.IsAvaiable(AdSceneName.SCN_BANNER)) ADTrader.inst.ShowBanner(AdSceneName.SCN_BANNER);
        else ADTrader.inst.Load(AdSceneName.SCN_BANNER);
        if (_isShowUp) return;
        _isShowUp = true;
        UpdateState();
    }

    public void HideBanner()
    {
        AdAgent.inst?.CloseAllBanner();
        if (!_isShowUp) return;
        _isShowUp = false;
        UpdateState();
    }

    public void UpdateState()
    {
        var h = _isShowUp ? BANNER_HEIGHT : 0;
        // Sits on the bottom edge of its frame as it grows.
        var bottom = Parent?.Height ?? Y + Height;
        SetSize(Width, h);
        SetPosition(X, bottom - h);
        ctrlState?.SetSelectedIndex(_isShowUp ? 1 : 0, false);
        if (_isShowUp) tlShowUp?.Play();
        OcclusionFullWinExtend.FixBottomHeight = h;
        UIStacker.AdaptWinValidateSize();
    }

    /// <summary>The screen behind the UI takes the strip's colour, so the banner's edges match it.</summary>
    public void UpdateTheme(int idxTheme)
    {
        if (gpHolder != null) Runtime.Current.DrawList.Background = gpHolder.Color;
    }

    /// <summary>
    /// The height of an adaptive banner in screen pixels: 32 units on screens up to 400 units high,
    /// 90 from 720 units, 50 between (units of 160 per inch).
    /// </summary>
    public static int CalSmartBannerHeightInPx()
    {
        var rt = Runtime.Current;
        var dpi = rt.Device.Dpi;
        var heightDp = (int)(rt.Screen.Height * (float)UnitCvtUtil.STANDARD_DPI / dpi + 0.5f);
        var bannerDp = heightDp <= 400 ? 32 : heightDp >= 720 ? 90 : 50;
        return (int)(bannerDp * dpi / UnitCvtUtil.STANDARD_DPI);
    }

    public override void Dispose()
    {
        if (ReferenceEquals(inst, this)) inst = null;
        base.Dispose();
    }

    internal static void ResetForTests() => inst = null;
}
