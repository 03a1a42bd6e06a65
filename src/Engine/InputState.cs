namespace Engine;

public enum PointerPhase { Down, Move, Up }

/// <summary>One pointer event at a screen position in pixels.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, float X, float Y, int PointerId = 0);

/// <summary>
/// Input for this frame as the host fed it. The mouse is one pointer; the desktop's zoom
/// (wheel or modifier drag) arrives as pinch deltas for the UI toolkit's pinch gesture.
/// With multi-touch off only the first pressed pointer counts, as on a phone.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEvent> _events = new();
    private readonly HashSet<int> _keysDown = new();
    private readonly List<int> _pressed = new();
    private bool _multiTouch = true;

    internal ScreenInfo? Screen { get; set; }

    public IReadOnlyList<PointerEvent> PointerEvents => _events;
    /// <summary>True while the primary pointer is held.</summary>
    public bool PointerPressed { get; private set; }
    public float PointerX { get; private set; }
    public float PointerY { get; private set; }
    /// <summary>Pointers held now (at most 1 with multi-touch off).</summary>
    public int TouchCount => _pressed.Count;
    /// <summary>The multi-touch switch (the same as <see cref="ScreenInfo.MultiTouchEnabled"/> of the runtime's screen).</summary>
    public bool MultiTouchEnabled
    {
        get => Screen?.MultiTouchEnabled ?? _multiTouch;
        set { if (Screen != null) Screen.MultiTouchEnabled = value; else _multiTouch = value; }
    }
    /// <summary>Pinch scale factor this frame (1 = none) around <see cref="PinchCenterX"/>, <see cref="PinchCenterY"/>.</summary>
    public float PinchScale { get; private set; } = 1f;
    public float PinchCenterX { get; private set; }
    public float PinchCenterY { get; private set; }
    public bool PinchActive { get; private set; }

    public void Pointer(PointerPhase phase, float x, float y) => Pointer(phase, x, y, 0);

    /// <summary>Feeds one pointer event. Events of a second finger are dropped while multi-touch is off.</summary>
    public void Pointer(PointerPhase phase, float x, float y, int pointerId)
    {
        var held = _pressed.Contains(pointerId);
        if (phase == PointerPhase.Down)
        {
            if (!held)
            {
                if (!MultiTouchEnabled && _pressed.Count > 0) return;
                _pressed.Add(pointerId);
            }
        }
        else if (!held && _pressed.Count > 0 && !MultiTouchEnabled) return;
        if (phase == PointerPhase.Up) _pressed.Remove(pointerId);
        _events.Add(new PointerEvent(phase, x, y, pointerId));
        if (_pressed.Count == 0 || _pressed[0] == pointerId)
        {
            PointerX = x;
            PointerY = y;
        }
        PointerPressed = _pressed.Count > 0;
    }

    public void Pinch(float scale, float cx, float cy)
    {
        if (float.IsNaN(scale) || scale <= 0) return;
        PinchScale *= scale;
        PinchCenterX = cx;
        PinchCenterY = cy;
        PinchActive = true;
    }

    public void KeyDown(int key) => _keysDown.Add(key);
    public void KeyDown(Key key) => _keysDown.Add((int)key);
    /// <summary>True when the key went down during this frame.</summary>
    public bool IsKeyDownThisFrame(int key) => _keysDown.Contains(key);
    public bool IsKeyDownThisFrame(Key key) => _keysDown.Contains((int)key);

    /// <summary>Called by the host after the frame consumed its input.</summary>
    public void EndFrame()
    {
        _events.Clear();
        _keysDown.Clear();
        PinchScale = 1f;
        PinchActive = false;
    }
}

/// <summary>
/// Key codes the host reports. Printable keys use their ASCII code (letters upper case);
/// Escape doubles as the phone's back key.
/// </summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Return = 13,
    Escape = 27,
    Space = 32,
    D0 = 48, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A = 65, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Up = 273, Down, Right, Left,
    F1 = 282, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift = 304, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
}
