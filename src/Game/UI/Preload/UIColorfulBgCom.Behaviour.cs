/*
 * Keeps one static set of four vertex colours and paints it on the components held in a static
 * list. ChangeColor parses the two colours, rebuilds the vertex array and repaints the list
 * through ApplyColor. OnBuilt registers a component and paints it at once, so one built after a
 * change still shows the current gradient. Dispose takes it off the list, which would otherwise
 * keep it referenced and repainted.
 */
using Engine;
using Toolkit;

namespace UI.Preload;

/// <summary>
/// The two-colour gradient shared by every gradient background: one set of colours, applied to
/// every live component at once.
/// </summary>
public partial class UIColorfulBgCom
{
    public const string DEFAULT_COLOR = "#FCCE7E";

    private static readonly List<UIColorfulBgCom> _lstCache = new();
    private static readonly uint[] _arrColorCur = [Colors.White, Colors.White];
    private static readonly List<uint> _lstColorCube = [Colors.White, Colors.White, Colors.White, Colors.White];
    private static uint[] _arrColorCube = [Colors.White, Colors.White, Colors.White, Colors.White];

    /// <summary>The vertex colours: lower-left, upper-left, upper-right, lower-right.</summary>
    public static IReadOnlyList<uint> ColorCube => _arrColorCube;
    internal static int LiveCount => _lstCache.Count;

    public static void UseDefault() => ChangeColor(DEFAULT_COLOR, DEFAULT_COLOR, false);

    /// <summary>
    /// An empty or null bottom colour repeats the top one, which gives a flat fill. With top T and
    /// bottom B the vertices become B, T, T, B, the order ColorCube gives.
    /// </summary>
    public static void ChangeColor(string strHtmlColor2Top, string? strHtmlColor2Bottom, bool anm)
    {
        _arrColorCur[0] = ParseHtml(strHtmlColor2Top);
        _arrColorCur[1] = ParseHtml(string.IsNullOrEmpty(strHtmlColor2Bottom) ? strHtmlColor2Top : strHtmlColor2Bottom);
        var top = _arrColorCur[0];
        var bottom = _arrColorCur[1];
        _lstColorCube[0] = bottom;
        _lstColorCube[1] = top;
        _lstColorCube[2] = top;
        _lstColorCube[3] = bottom;
        // A new array is made for each change, so a ColorCube reference taken earlier keeps the
        // old colours.
        _arrColorCube = _lstColorCube.ToArray();
        ApplyColor();
    }

    // A colour that does not read stays white, as the colour starts out.
    private static uint ParseHtml(string? text) =>
        text != null && text.StartsWith('#') ? Colors.Parse(text) ?? Colors.White : Colors.White;

    public static void ApplyColor()
    {
        // Walks a copy, so a component may join or leave the list during the repaint without
        // breaking the loop.
        foreach (var c in _lstCache.ToArray()) c.ApplyGlobalColor();
    }

    public void ApplyGlobalColor() => imgBg?.DrawRect(0, Colors.Black, _arrColorCube);

    protected override void OnBuilt()
    {
        base.OnBuilt();
        // Keeps each component in the list once, so the single Remove in Dispose is enough.
        if (!_lstCache.Contains(this)) _lstCache.Add(this);
        ApplyGlobalColor();
        if (UiRoot.HasInstance) UiRoot.Instance.OnKeyDown.Add(OnKeyDown);
    }

    private void OnKeyDown(UiEventArgs e)
    {
        if (e.KeyCode == (int)Key.G) ApplyGlobalColor();
    }

    public override void Dispose()
    {
        _lstCache.Remove(this);
        if (UiRoot.HasInstance) UiRoot.Instance.OnKeyDown.Remove(OnKeyDown);
        base.Dispose();
    }

    internal static void ResetForTests()
    {
        _lstCache.Clear();
        _arrColorCur[0] = _arrColorCur[1] = Colors.White;
        for (var i = 0; i < 4; i++) _lstColorCube[i] = Colors.White;
        _arrColorCube = _lstColorCube.ToArray();
    }
}
