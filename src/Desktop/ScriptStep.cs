namespace Desktop;

public enum ScriptStepKind { Wait, Tap, Down, Move, Up, Drag, Wheel, Key, Screenshot, Quit }

/// <summary>
/// One step of an input script. Points are in design units (720x1280); <see cref="Seconds"/>
/// is the wait or drag time, <see cref="Amount"/> the wheel notches, <see cref="Text"/> the key
/// name or screenshot path. <see cref="HasPoint"/> tells whether a wheel step named its point.
/// </summary>
public sealed record ScriptStep(ScriptStepKind Kind, int Line, float X = 0, float Y = 0, float X2 = 0, float Y2 = 0,
    float Seconds = 0, float Amount = 0, string? Text = null, bool HasPoint = true);
