/*
 * Scans each frame's pointer events in Update and turns them into callbacks that carry the
 * pointer's X and Y. Subscribers reach it through inst, whose first read creates the polling
 * object. A static field holds that object until it is destroyed or replaced.
 */
using System.Numerics;
using Engine;

namespace FindDiff;

/// <summary>
/// The primary pointer as three callbacks: pressed this frame, held, released. Made on first
/// use and kept across scenes. Nothing uses it.
/// </summary>
public sealed class InputManager : SceneObject
{
    private static InputManager? _inst;

    public Action<Vector2>? onTouchBegin;
    public Action<Vector2>? onTouchMove;
    public Action<Vector2>? onTouchEnd;

    public static InputManager inst
    {
        get
        {
            // An object left from an earlier runtime is replaced; callbacks set on the old one do
            // not carry over.
            if (_inst == null || _inst.IsDestroyed || !Runtime.HasCurrent || !ReferenceEquals(_inst.Runtime, Runtime.Current))
            {
                _inst = Runtime.Current.Create<InputManager>("InputManager");
                _inst.KeepAcrossScenes();
            }
            return _inst;
        }
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        PointerEvent? down = null, up = null;
        foreach (var e in input.PointerEvents)
        {
            if (e.PointerId != 0) continue;
            if (e.Phase == PointerPhase.Down) down ??= e;
            else if (e.Phase == PointerPhase.Up) up = e;
        }
        // At most one branch runs per frame: a press beats a hold, a hold beats a release.
        if (down is { } d) onTouchBegin?.Invoke(new Vector2(d.X, d.Y));
        else if (input.PointerPressed) onTouchMove?.Invoke(new Vector2(input.PointerX, input.PointerY));
        else if (up is { } u) onTouchEnd?.Invoke(new Vector2(u.X, u.Y));
    }

    protected override void OnDestroyed()
    {
        // An old object destroyed late must not clear the reference to its successor.
        if (ReferenceEquals(_inst, this)) _inst = null;
    }
}
