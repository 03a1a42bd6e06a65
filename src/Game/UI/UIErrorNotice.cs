using Toolkit;

namespace FindDiff;

/// <summary>
/// A plain strip across the top of the screen that tells the player of a fault the game cannot
/// mend (a UI package that failed to load, saving that does not work), built from toolkit
/// objects alone because the failing package may be the one that holds every dialog. A strip
/// that holds only lines the player may go on playing with closes on a tap.
/// </summary>
public static class UIErrorNotice
{
    private static Panel? _panel;
    private static TextElement? _text;
    private static readonly List<string> _lines = new();
    private static bool _sticky;

    public static IReadOnlyList<string> Lines => _lines;
    public static bool IsShown => _panel is { IsDisposed: false, Parent: not null };

    /// <param name="dismissible">The game goes on: a tap on the strip closes it (unless it also holds a line that is not dismissible).</param>
    public static void Show(string message, bool dismissible = false)
    {
        if (!UiRoot.HasInstance) return;
        if (!_lines.Contains(message)) _lines.Add(message);
        _sticky |= !dismissible;
        var root = UiRoot.Instance;
        if (_panel == null || _panel.IsDisposed)
        {
            _panel = new Panel { Name = "ErrorNotice", Opaque = true };
            _panel.OnClick.Add(OnTap);
            var bg = new Shape { Name = "bg" };
            _panel.AddChild(bg);
            _text = new TextElement { Name = "txt", FontSize = 30, Color = Colors.White, Align = HAlign.Center };
            _panel.AddChild(_text);
        }
        _text!.Text = string.Join("\n", _lines);
        _text.SetSize(root.Width - 40, 0);
        _text.AutoSize = TextAutoSize.Height;
        _text.SetPosition(20, 24);
        var h = _text.Height + 48;
        _panel.SetSize(root.Width, h);
        ((Shape)_panel.GetChild("bg")!).SetSize(root.Width, h);
        ((Shape)_panel.GetChild("bg")!).DrawRect(0, 0, 0xB0202AE6);
        root.AddChild(_panel);
    }

    private static void OnTap()
    {
        if (_sticky) return;
        _panel?.RemoveFromParent();
        _lines.Clear();
    }

    internal static void Reset()
    {
        _panel?.Dispose();
        _panel = null;
        _text = null;
        _lines.Clear();
        _sticky = false;
    }
}
