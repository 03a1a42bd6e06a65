using Engine;

namespace Desktop;

/// <summary>
/// Plays an input script into the engine's input, one step a frame, timed by the frame
/// times it is given (so a fixed frame time replays the same way every run). A tap is a
/// press on one frame and the release on the next; a drag moves a little every frame.
/// </summary>
public sealed class ScriptPlayer(IReadOnlyList<ScriptStep> steps)
{
    /// <summary>Wheel notch to pinch factor.</summary>
    public const float WheelZoom = 1.1f;

    private int _index;
    private double _time;
    private double _resumeAt;
    private (float X, float Y)? _pendingUp;
    private ScriptStep? _drag;
    private double _dragElapsed;

    public bool Finished => _index >= steps.Count && _pendingUp == null && _drag == null;
    public bool QuitRequested { get; private set; }
    /// <summary>Set when a screenshot step ran this frame; the host writes it after drawing and clears it.</summary>
    public string? ScreenshotRequest { get; set; }

    /// <summary>Advances by one frame of <paramref name="dt"/> seconds and feeds this frame's input.</summary>
    public void Step(double dt, GameArea area, InputState input, Log? log = null)
    {
        _time += dt;
        if (_pendingUp is { } up)
        {
            input.Pointer(PointerPhase.Up, up.X, up.Y);
            _pendingUp = null;
            return;
        }
        if (_drag is { } d)
        {
            _dragElapsed += dt;
            var f = d.Seconds > 0 ? (float)Math.Min(1, _dragElapsed / d.Seconds) : 1f;
            var p = area.FromDesign(d.X + (d.X2 - d.X) * f, d.Y + (d.Y2 - d.Y) * f);
            input.Pointer(PointerPhase.Move, p.X, p.Y);
            if (f >= 1) { _pendingUp = p; _drag = null; }
            return;
        }
        if (_time < _resumeAt - 1e-6) return;
        while (_index < steps.Count)
        {
            var s = steps[_index++];
            log?.Info($"@ScriptPlayer line {s.Line}: {s.Kind}");
            var p = area.FromDesign(s.X, s.Y);
            switch (s.Kind)
            {
                case ScriptStepKind.Wait:
                    _resumeAt = _time + s.Seconds;
                    if (s.Seconds > 0) return;
                    continue;
                case ScriptStepKind.Tap:
                    input.Pointer(PointerPhase.Down, p.X, p.Y);
                    _pendingUp = p;
                    return;
                case ScriptStepKind.Down: input.Pointer(PointerPhase.Down, p.X, p.Y); return;
                case ScriptStepKind.Move: input.Pointer(PointerPhase.Move, p.X, p.Y); return;
                case ScriptStepKind.Up: input.Pointer(PointerPhase.Up, p.X, p.Y); return;
                case ScriptStepKind.Drag:
                    input.Pointer(PointerPhase.Down, p.X, p.Y);
                    _drag = s;
                    _dragElapsed = 0;
                    return;
                case ScriptStepKind.Wheel:
                    (float X, float Y) c = s.HasPoint ? p : (area.Width / 2f, area.Height / 2f);
                    input.Pinch(MathF.Pow(WheelZoom, s.Amount), c.X, c.Y);
                    return;
                case ScriptStepKind.Key:
                    if (KeyNames.TryParse(s.Text ?? "", out var key)) input.KeyDown((int)key);
                    return;
                case ScriptStepKind.Screenshot:
                    ScreenshotRequest = s.Text;
                    return;
                case ScriptStepKind.Quit:
                    QuitRequested = true;
                    return;
            }
        }
    }
}
