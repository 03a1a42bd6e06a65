/*
 * Shows a text with a confirm and a cancel button and reports the choice through two event slots.
 * OnInit fills the panel and starts the scale-in, either button starts the scale-out, and
 * OnStandFadeOut closes the window.
 */
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>A question with confirm and cancel; it drives its own scale-in and scale-out.</summary>
public class AskWindow : WindowExtend
{
    private readonly string _ubbContent;
    private UIAskFrame? _uiPanel;

    public AskWindow() : this("") { }

    public AskWindow(string ubbContent)
    {
        _ubbContent = ubbContent ?? "";
        fitType = FitScreen.Center;
        useModal = true;
        modalAlpha = 0.4f;
        onConfirm = new EventSlot("onConfirm", this);
        onCancel = new EventSlot("onCancel", this);
    }

    public EventSlot onConfirm { get; }
    public EventSlot onCancel { get; }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = ContentPane as UIAskFrame;
        // A pane of another type leaves the window without text and button handlers, yet it still
        // scales in.
        if (_uiPanel != null)
        {
            if (_uiPanel.txtContent != null) _uiPanel.txtContent.Text = _ubbContent;
            _uiPanel.btnCancel?.OnClick.Add(OnCloseClick);
            _uiPanel.btnConfirm?.OnClick.Add(OnConfirmClick);
        }
        StandScaleFadeIn();
    }

    private void OnCloseClick(UiEventArgs context)
    {
        onCancel.Call();
        StandScaleFadeOut();
    }

    protected virtual void OnConfirmClick(UiEventArgs context)
    {
        // Confirm starts the scale-out before it tells its listeners, the reverse of cancel, so
        // they run with the window already leaving.
        StandScaleFadeOut();
        onConfirm.Call();
    }

    protected override void OnStandFadeOut(object? param) => Close();

    public override void Dispose()
    {
        onConfirm.Clear();
        onCancel.Clear();
        _uiPanel = null;
        base.Dispose();
    }
}
