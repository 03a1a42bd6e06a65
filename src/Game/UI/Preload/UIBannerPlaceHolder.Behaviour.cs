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

    public override void Dispose()
    {
        if (ReferenceEquals(inst, this)) inst = null;
        base.Dispose();
    }

    internal static void ResetForTests() => inst = null;
}
