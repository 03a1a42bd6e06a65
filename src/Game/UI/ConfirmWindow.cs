/*
 * Keeps the message and title given at construction until OnInit, which copies them into the frame
 * after the base class has run and routes both buttons to one handler that closes the window.
 */
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>A message with a title and one answer; both buttons just close it.</summary>
public sealed class ConfirmWindow : WindowExtend
{
    private UIConfirmFrame? _uiPanel;
    private readonly string _ubbContent;
    private readonly string _title;

    public ConfirmWindow() : this("", "") { }

    public ConfirmWindow(string ubbContent, string title)
    {
        // Null becomes empty here, so OnInit can read the title's Length without a null check.
        _ubbContent = ubbContent ?? "";
        _title = title ?? "";
        fitType = FitScreen.Center;
        useModal = true;
        modalAlpha = 0.4f;
        UseStandScaleFadeAnm();
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = ContentPane as UIConfirmFrame;
        if (_uiPanel == null) return;
        // Unlike the title, the content is written even when empty, which blanks the frame's own
        // text.
        if (_uiPanel.txtContent != null) _uiPanel.txtContent.Text = _ubbContent;
        // An empty title keeps the frame's own.
        if (_title.Length > 0 && _uiPanel.txtTitle != null) _uiPanel.txtTitle.Text = _title;
        _uiPanel.btnConfirm?.OnClick.Add(OnButtonClick);
        _uiPanel.btnClose?.OnClick.Add(OnButtonClick);
    }

    private void OnButtonClick(UiEventArgs context) => Close();

    public override void Dispose()
    {
        _uiPanel = null;
        base.Dispose();
    }
}
