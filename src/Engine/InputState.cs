namespace Engine;

public enum PointerPhase { Down, Move, Up }

/// <summary>One pointer event at a screen position in pixels.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, float X, float Y, int PointerId = 0);

/// <summary>
/// Input for this frame as the host fed it. The mouse is one pointer; the desktop's zoom
/// (wheel or modifier drag) arrives as pinch deltas for the UI toolkit's pinch gesture.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEvent> _events = new();
    private readonly HashSet<int> _keysDown = new();

    public IReadOnlyList<PointerEvent> PointerEvents => _events;
    public bool PointerPressed { get; private set; }
    public float PointerX { get; private set; }
    public float PointerY { get; private set; }
    public int TouchCount => PointerPressed ? 1 : 0;
    /// <summary>Pinch scale factor this frame (1 = none) around <see cref="PinchCenterX"/>, <see cref="PinchCenterY"/>.</summary>
    public float PinchScale { get; private set; } = 1f;
    public float PinchCenterX { get; private set; }
    public float PinchCenterY { get; private set; }
    public bool PinchActive { get; private set; }

    public void Pointer(PointerPhase phase, float x, float y)
    {
        _events.Add(new PointerEvent(phase, x, y));
        PointerX = x;
        PointerY = y;
        PointerPressed = phase != PointerPhase.Up;
    }

    public void Pinch(float scale, float cx, float cy)
    {
        PinchScale *= scale;
        PinchCenterX = cx;
        PinchCenterY = cy;
        PinchActive = true;
    }

    public void KeyDown(int key) => _keysDown.Add(key);
    public bool IsKeyDownThisFrame(int key) => _keysDown.Contains(key);

    /// <summary>Called by the host after the frame consumed its input.</summary>
    public void EndFrame()
    {
        _events.Clear();
        _keysDown.Clear();
        PinchScale = 1f;
        PinchActive = false;
    }
}
