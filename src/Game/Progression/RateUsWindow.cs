using Engine;
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>
/// Asks once per install for one to five stars. Five stars open the store page; fewer turn the
/// dialog into a feedback page with a support mail. Its close releases the waiting play window.
/// </summary>
public sealed class RateUsWindow : WindowExtend, IWinPriority
{
    public const int MAX_STAR = 5;
    public const string STORE_URL = "market://details?id=";
    public const float FADE_SEC = 0.33f;
    public const int PAGE_RATE = 0;
    public const int PAGE_FEEDBACK = 1;

    private UIRateUsFrame? _uiPanel;
    private int _selectedIndex;

    public RateUsWindow()
    {
        _selectedIndex = -1;
        closeWhenClickModal = false;
        useModal = true;
        fadeInDuration = FADE_SEC;
        fadeOutDuration = FADE_SEC;
        fadeInType = FadeInType.UpIn;
        fadeInEase = EaseKind.QuadOut;
        fadeOutType = FadeOutType.DownOut;
        fadeOutEase = EaseKind.QuadIn;
    }

    public UIRateUsFrame? frame => _uiPanel;
    public int selectedIndex => _selectedIndex;

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = ContentPane as UIRateUsFrame;
        // Marked at once: the dialog is offered once per install, whatever the player does now.
        Runtime.Current.Store.SetInt(GameUtil.PREFS_IS_SCORED, 1);
        InitView();
        InitControl();
    }

    private void InitView()
    {
        var lst = _uiPanel?.lstStar;
        if (lst == null) return;
        lst.ItemRenderer = OnStarRender;
        lst.NumItems = MAX_STAR;
    }

    private void InitControl()
    {
        var f = _uiPanel;
        if (f == null) return;
        f.btnClose?.OnClick.Add(OnCloseClick);
        f.btnRate?.OnClick.Add(OnRateClick);
        f.btnSendMail?.OnClick.Add(OnSendMailClick);
        f.lstStar?.OnClickItem.Add(OnStarClick);
    }

    private void OnStarRender(int index, Visual item)
    {
        if (item is not UIStarIconBtn star) return;
        star.ctrlSelected?.SetSelectedIndex(_selectedIndex >= index ? 1 : 0, false);
        star.OnRollOver.Clear();
        // Sliding a finger over the stars chooses them too.
        star.OnRollOver.Add(() => { if (Runtime.Current.Input.PointerPressed) UpdateStarView(index); });
    }

    private void OnStarClick(UiEventArgs context)
    {
        if (context.Data is not Visual star || _uiPanel?.lstStar is not { } lst) return;
        var idx = lst.GetChildIndex(star);
        if (idx >= 0) UpdateStarView(idx);
    }

    /// <summary>Chooses star <paramref name="index"/> (0-based): it and every star before it light.</summary>
    public void UpdateStarView(int index)
    {
        var f = _uiPanel;
        if (f == null) return;
        f.tGuide?.Stop(true);
        if (f.imgFinger != null) f.imgFinger.Visible = false;
        if (_selectedIndex == -1 && f.btnRate != null) f.btnRate.Visible = true;
        _selectedIndex = index;
        var lst = f.lstStar;
        if (lst == null) return;
        for (var i = 0; i < MAX_STAR && i < lst.NumChildren; i++)
            (lst.GetChildAt(i) as UIStarIconBtn)?.ctrlSelected?.SetSelectedIndex(index >= i ? 1 : 0, false);
    }

    private void OnRateClick(UiEventArgs context)
    {
        AnalysticsUtil.OnRate(_selectedIndex + 1);
        if (_selectedIndex <= 3)
        {
            _uiPanel?.ctrlState?.SetSelectedIndex(PAGE_FEEDBACK, false);
            return;
        }
        Close();
        OpenScorePage();
    }

    /// <summary>Closes; a close by the player's tap counts as a rating of 0.</summary>
    public void OnCloseClick(UiEventArgs? context)
    {
        if (context != null) AnalysticsUtil.OnRate(0);
        Close();
    }

    private void OnSendMailClick(UiEventArgs context)
    {
        Close();
        EmailTool.SendEmailCross(EmailTool.SUPPORT_MAIL, EmailTool.EmailSubject(), EmailTool.EmailBody());
    }

    /// <summary>The store page of this app.</summary>
    public static void OpenScorePage() => Runtime.Current.OpenUrl(STORE_URL + Runtime.Current.Device.AppId);

    /// <summary>The finger's guide along the stars; nothing plays it.</summary>
    public void OnFadeIn() => _uiPanel?.tGuide?.Play(null, -1, 0);

    public override void Dispose()
    {
        if (IsDisposed) return;
        _uiPanel = null;
        base.Dispose();
        Message.Send(MsgType.LOBBY_RATE_US_CLOSE, null);
    }
}
