using System.Numerics;
using Engine;
using Toolkit.Text;

namespace Toolkit.Immediate;

/// <summary>
/// A small immediate-mode interface for developer panels: each pass the caller describes its
/// controls again, and the calls answer with what the pointer did to them. Controls stack
/// downward inside a window (or side by side in a row) and are drawn after the retained UI,
/// in screen pixels. Controls are told apart by their order within the pass. Main thread only.
/// </summary>
public sealed class ImmediateGui
{
    private const float Pad = 6f;
    private static readonly uint Panel = DrawCommand.Rgba(20, 20, 24, 220);
    private static readonly uint Face = DrawCommand.Rgba(70, 70, 78, 255);
    private static readonly uint Field = DrawCommand.Rgba(35, 35, 40, 255);
    private static readonly uint Ink = DrawCommand.Rgba(255, 255, 255, 255);

    private readonly Dictionary<(string, float, uint), (Texture Tex, TextLayout Layout)> _text = new();
    private readonly HashSet<(string, float, uint)> _usedText = new();
    private readonly Stack<Frame> _frames = new();
    private readonly Dictionary<int, float> _contentHeights = new();
    private DrawList? _list;
    private InputState? _input;
    private int _control;
    private int _pressed = -1;
    private Vector2 _lastPointer;
    private PointerEvent? _down, _up;

    public float FontSize = 30f;
    public float LabelSize = 50f;
    public float ScrollBarWidth = 60f;
    /// <summary>The name of the text field holding the keyboard, or null.</summary>
    public string? FocusedControl { get; set; }
    /// <summary>True when the return key went down this pass.</summary>
    public bool ReturnPressed { get; private set; }
    /// <summary>A text layout for a string (tests swap in a fixed-size measure).</summary>
    public Func<string, float, Vector2>? Measure { get; set; }

    private sealed class Frame
    {
        public RectF Area;
        public float Y;
        public float X;
        public bool Row;
        public float RowHeight;
        public int ScrollId = -1;
        public float ScrollTop;
    }

    /// <summary>Starts a pass over this frame's input; draws go to <paramref name="list"/>.</summary>
    public void Begin(InputState input, DrawList list)
    {
        _input = input;
        _list = list;
        _control = 0;
        _frames.Clear();
        _usedText.Clear();
        _down = _up = null;
        foreach (var e in input.PointerEvents)
        {
            if (e.PointerId != 0) continue;
            if (e.Phase == PointerPhase.Down) _down ??= e;
            else if (e.Phase == PointerPhase.Up) _up = e;
        }
        ReturnPressed = input.IsKeyDownThisFrame(Key.Return);
        if (_down != null && FocusedControl != null) FocusedControl = null;   // a new press decides the focus again
    }

    /// <summary>Ends the pass: releases the pointer and frees text no control used.</summary>
    public void End()
    {
        if (_up != null || (_input != null && !_input.PointerPressed && _down == null)) _pressed = -1;
        if (_input != null) _lastPointer = new Vector2(_input.PointerX, _input.PointerY);
        foreach (var k in _text.Keys.Where(k => !_usedText.Contains(k)).ToList())
        {
            _text[k].Tex.Destroy();
            _text.Remove(k);
        }
        _list = null;
    }

    /// <summary>A window with a title bar the pointer can drag; its controls follow until <see cref="EndWindow"/>.</summary>
    public void BeginWindow(ref RectF rect, string title)
    {
        var id = _control++;
        var bar = new RectF(rect.X, rect.Y, rect.Width, LabelSize);
        if (_down is { } d && bar.Contains(d.X, d.Y)) _pressed = id;
        if (_pressed == id && _input!.PointerPressed && _down == null)
        {
            var p = new Vector2(_input.PointerX, _input.PointerY);
            rect = rect with { X = rect.X + p.X - _lastPointer.X, Y = rect.Y + p.Y - _lastPointer.Y };
            bar = new RectF(rect.X, rect.Y, rect.Width, LabelSize);
        }
        _list!.Rect(null, rect.X, rect.Y, rect.Width, rect.Height, Panel);
        DrawText(title, FontSize, Ink, new RectF(bar.X, bar.Y, bar.Width, bar.Height), center: true);
        _list.PushClip(rect.X, rect.Y, rect.Width, rect.Height);
        _frames.Push(new Frame { Area = rect, X = rect.X + Pad, Y = rect.Y + LabelSize + Pad });
    }

    public void EndWindow()
    {
        _frames.Pop();
        _list!.PopClip();
    }

    public void BeginRow()
    {
        var f = Top;
        _frames.Push(new Frame { Area = f.Area, X = f.X, Y = f.Y, Row = true, ScrollId = -1 });
    }

    public void EndRow()
    {
        var row = _frames.Pop();
        Top.Y = row.Y + row.RowHeight + Pad;
    }

    /// <summary>A region of <paramref name="height"/> pixels whose content scrolls by dragging.</summary>
    public void BeginScroll(ref float scrollY, float height)
    {
        var id = _control++;
        var f = Top;
        var area = new RectF(f.X, f.Y, f.Area.Right - f.X - Pad, height);
        if (_down is { } d && area.Contains(d.X, d.Y)) _pressed = id;
        if (_pressed == id && _input!.PointerPressed && _down == null) scrollY -= _input.PointerY - _lastPointer.Y;
        var content = _contentHeights.GetValueOrDefault(id);
        scrollY = Math.Clamp(scrollY, 0, Math.Max(0, content - height));
        _list!.PushClip(area.X, area.Y, area.Width, area.Height);
        var bar = content > height ? height * height / content : 0;
        if (bar > 0)
            _list.Rect(null, area.Right - ScrollBarWidth, area.Y + scrollY / content * height, ScrollBarWidth, bar, Face);
        _frames.Push(new Frame { Area = area with { Width = area.Width - ScrollBarWidth }, X = area.X, Y = area.Y - scrollY, ScrollId = id, ScrollTop = area.Y - scrollY });
        Advance(area.Width, height, f);
    }

    public void EndScroll()
    {
        var s = _frames.Pop();
        _contentHeights[s.ScrollId] = s.Y - s.ScrollTop;
        _list!.PopClip();
    }

    /// <summary>A text line in the label size.</summary>
    public void Label(string text, uint? color = null)
    {
        var size = TextSize(text, LabelSize);
        var r = Place(size.X, size.Y);
        DrawText(text, LabelSize, color ?? Ink, r, center: false);
    }

    /// <summary>True on the pass the pointer is released over the button it was pressed on.</summary>
    public bool Button(string text, float width = 0, float height = 0, uint? color = null, uint? face = null)
    {
        var id = _control++;
        var size = TextSize(text, FontSize);
        var r = Place(width > 0 ? width : size.X + 2 * Pad, height > 0 ? height : size.Y + 2 * Pad);
        _list!.Rect(null, r.X, r.Y, r.Width, r.Height, face ?? Face);
        DrawText(text, FontSize, color ?? Ink, r, center: true);
        return Pressed(id, r);
    }

    /// <summary>A box with a tick; a tap flips <paramref name="value"/>.</summary>
    public bool Toggle(bool value, string text)
    {
        var id = _control++;
        var size = TextSize(text, FontSize);
        var r = Place(size.Y + Pad + size.X + Pad, size.Y + Pad);
        _list!.Rect(null, r.X, r.Y, r.Height, r.Height, Field);
        if (value) _list.Rect(null, r.X + r.Height * 0.25f, r.Y + r.Height * 0.25f, r.Height * 0.5f, r.Height * 0.5f, Ink);
        DrawText(text, FontSize, Ink, new RectF(r.X + r.Height + Pad, r.Y, r.Width - r.Height - Pad, r.Height), center: false);
        return Pressed(id, r) ? !value : value;
    }

    /// <summary>A one-line text field named <paramref name="name"/>; a tap gives it the keyboard.</summary>
    public string TextField(string name, string text, float width)
    {
        var id = _control++;
        var size = TextSize("Ag", FontSize);
        var r = Place(width, size.Y + 2 * Pad);
        if (Pressed(id, r)) FocusedControl = name;
        if (FocusedControl == name && _input != null) text = Typed(text);
        _list!.Rect(null, r.X, r.Y, r.Width, r.Height, Field);
        DrawText(FocusedControl == name ? text + "|" : text, FontSize, Ink, r, center: false);
        return text;
    }

    private string Typed(string text)
    {
        foreach (Key k in Enum.GetValues<Key>())
        {
            if (!_input!.IsKeyDownThisFrame(k)) continue;
            if (k == Key.Backspace && text.Length > 0) text = text[..^1];
            else if (k is >= Key.A and <= Key.Z) text += (char)('a' + (k - Key.A));
            else if (k is >= Key.D0 and <= Key.D9 or Key.Space) text += (char)k;
        }
        return text;
    }

    private bool Pressed(int id, RectF r)
    {
        if (!VisibleInScroll(r)) return false;
        if (_down is { } d && r.Contains(d.X, d.Y)) _pressed = id;
        return _pressed == id && _up is { } u && r.Contains(u.X, u.Y);
    }

    private bool VisibleInScroll(RectF r)
    {
        foreach (var f in _frames)
            if (f.ScrollId >= 0 && !f.Area.Overlaps(r)) return false;
        return true;
    }

    private Frame Top => _frames.Count > 0 ? _frames.Peek() : throw new InvalidOperationException("ImmediateGui: controls go inside a window");

    private RectF Place(float w, float h)
    {
        var f = Top;
        var r = new RectF(f.X, f.Y, w, h);
        Advance(w, h, f);
        return r;
    }

    private static void Advance(float w, float h, Frame f)
    {
        if (f.Row)
        {
            f.X += w + Pad;
            f.RowHeight = Math.Max(f.RowHeight, h);
        }
        else f.Y += h + Pad;
    }

    private Vector2 TextSize(string text, float size)
    {
        if (Measure != null) return Measure(text, size);
        var l = Lookup(text, size, Ink).Layout;
        return new Vector2(l.Width, l.Height);
    }

    private (Texture Tex, TextLayout Layout) Lookup(string text, float size, uint color)
    {
        var key = (text, size, color);
        _usedText.Add(key);
        if (_text.TryGetValue(key, out var t)) return t;
        var layout = TextEngine.Layout(new TextSpan(text.Length == 0 ? " " : text, size, color), new TextBlockStyle { SingleLine = false });
        t = (TextEngine.Render(layout, 1f), layout);
        _text[key] = t;
        return t;
    }

    private void DrawText(string text, float size, uint color, RectF r, bool center)
    {
        if (Measure != null || text.Length == 0) return;
        var (tex, layout) = Lookup(text, size, color);
        var x = center ? r.X + (r.Width - layout.Width) * 0.5f : r.X + Pad;
        var y = r.Y + (r.Height - layout.Height) * 0.5f;
        _list!.Rect(tex, x - layout.Padding, y - layout.Padding, tex.Width, tex.Height, DrawCommand.Rgba(255, 255, 255, 255));
    }
}
