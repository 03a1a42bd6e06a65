using Raylib_cs;

namespace Desktop;

/// <summary>
/// Key names for scripts ("Escape", "Space", "A", "F1", ...): raylib's key names, case-insensitive,
/// plus a few short forms. The engine receives the raylib key code.
/// </summary>
public static class KeyNames
{
    public static bool TryParse(string name, out KeyboardKey key)
    {
        var n = name.ToLowerInvariant() switch
        {
            "esc" => "Escape",
            "back" => "Escape",
            "return" => "Enter",
            _ => name,
        };
        if (n.Length == 1 && char.IsAsciiLetterOrDigit(n[0]))
        {
            var c = char.ToUpperInvariant(n[0]);
            key = (KeyboardKey)c;
            return true;
        }
        return Enum.TryParse(n, true, out key) && key != KeyboardKey.Null && Enum.IsDefined(key);
    }
}
