/*
 * Translates raylib's mouse and keyboard state into engine input. Feed looks at the mouse once per
 * call and sends wheel pinches, drag pinches or the phases of one touch. _touching and _pinching
 * carry a gesture from call to call and are never both true. FeedKeys is independent of them.
 */
using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The mouse as the single touch. The wheel, a right-button drag or a Ctrl+left drag zoom:
/// they reach the engine as pinch steps around the pointer (or the drag's start).
/// </summary>
internal sealed class MouseInput
{
    private bool _touching;
    private bool _pinching;
    private Vector2 _pinchCenter;
    private Vector2 _last;

    public void Feed(GameArea area, InputState input)
    {
        var m = Raylib.GetMousePosition();
        var (gx, gy) = area.FromWindow(m.X, m.Y);
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);

        var wheel = Raylib.GetMouseWheelMove();
        // Each notch multiplies by 1.1: two notches give 1.21, one notch back about 0.91.
        if (wheel != 0 && area.Contains(gx, gy)) input.Pinch(MathF.Pow(ScriptPlayer.WheelZoom, wheel), gx, gy);

        var pinchStart = Raylib.IsMouseButtonPressed(MouseButton.Right) || (ctrl && Raylib.IsMouseButtonPressed(MouseButton.Left));
        if (!_touching && !_pinching && pinchStart && area.Contains(gx, gy))
        {
            _pinching = true;
            _pinchCenter = new Vector2(gx, gy);
            _last = _pinchCenter;
        }
        if (_pinching)
        {
            // Dragging up zooms in, down zooms out.
            var dy = gy - _last.Y;
            // Moving up 10 gives exp(0.1), about 1.105. Exponential steps multiply, so the total
            // zoom depends on the distance dragged and not on how many calls it took.
            if (dy != 0) input.Pinch(MathF.Exp(-dy * 0.01f), _pinchCenter.X, _pinchCenter.Y);
            _last = new Vector2(gx, gy);
            if (!Raylib.IsMouseButtonDown(MouseButton.Right) && !Raylib.IsMouseButtonDown(MouseButton.Left)) _pinching = false;
            return;
        }

        // A touch must start inside the area, but its moves and release are sent from outside too,
        // so it still gets its Up.
        if (!_touching && Raylib.IsMouseButtonPressed(MouseButton.Left) && area.Contains(gx, gy))
        {
            _touching = true;
            _last = new Vector2(gx, gy);
            input.Pointer(PointerPhase.Down, gx, gy);
        }
        else if (_touching && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            _touching = false;
            input.Pointer(PointerPhase.Up, gx, gy);
        }
        else if (_touching && (gx != _last.X || gy != _last.Y))
        {
            _last = new Vector2(gx, gy);
            input.Pointer(PointerPhase.Move, gx, gy);
        }
    }

    public static void FeedKeys(InputState input)
    {
        // Several keys can be queued between calls; 0 means the queue is empty.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyNames.FromRaylib(k) is var key && key != Key.None) input.KeyDown((int)key);
    }
}
