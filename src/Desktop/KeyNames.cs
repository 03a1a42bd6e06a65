using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Keys between raylib and the engine: script key names ("Escape", "Space", "A", "F1", ...,
/// case-insensitive, with a few short forms) and raylib's key codes, both to the engine's <see cref="Key"/>.
/// </summary>
public static class KeyNames
{
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name)) return false;
        if (name.Length == 1 && char.IsAsciiLetterOrDigit(name[0]))
        {
            key = (Key)char.ToUpperInvariant(name[0]);
            return true;
        }
        var n = name.ToLowerInvariant() switch
        {
            "esc" or "back" => "Escape",
            "enter" => "Return",
            "ctrl" => "LeftControl",
            "shift" => "LeftShift",
            "alt" => "LeftAlt",
            _ => name,
        };
        return Enum.TryParse(n, true, out key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(n, out _);
    }

    /// <summary>The engine's key for a raylib key code, or <see cref="Key.None"/> for keys the engine has no name for.</summary>
    public static Key FromRaylib(int code)
    {
        var k = (KeyboardKey)code;
        if (code is >= 32 and < 127) return Enum.IsDefined((Key)code) ? (Key)code : Key.None;
        if (k >= KeyboardKey.F1 && k <= KeyboardKey.F12) return Key.F1 + (code - (int)KeyboardKey.F1);
        return k switch
        {
            KeyboardKey.Escape => Key.Escape,
            KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Return,
            KeyboardKey.Tab => Key.Tab,
            KeyboardKey.Backspace => Key.Backspace,
            KeyboardKey.Delete => Key.Delete,
            KeyboardKey.Up => Key.Up,
            KeyboardKey.Down => Key.Down,
            KeyboardKey.Left => Key.Left,
            KeyboardKey.Right => Key.Right,
            KeyboardKey.LeftShift => Key.LeftShift,
            KeyboardKey.RightShift => Key.RightShift,
            KeyboardKey.LeftControl => Key.LeftControl,
            KeyboardKey.RightControl => Key.RightControl,
            KeyboardKey.LeftAlt => Key.LeftAlt,
            KeyboardKey.RightAlt => Key.RightAlt,
            _ => Key.None,
        };
    }
}
