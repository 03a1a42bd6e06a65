using System.Numerics;
using System.Text;
using Desktop;

namespace Desktop.Tests;

/// <summary>Writes a script for the game's --script option; points are in design units (720x1280).</summary>
internal sealed class ScriptBuilder
{
    private readonly StringBuilder _text = new();

    public ScriptBuilder Comment(string text) => Line("# " + text);

    public ScriptBuilder Wait(double seconds) => Line(FormattableString.Invariant($"wait {seconds:0.###}"));

    public ScriptBuilder Tap(float x, float y) => Line(FormattableString.Invariant($"tap {x:0.#} {y:0.#}"));

    public ScriptBuilder Tap(Vector2 p) => Tap(p.X, p.Y);

    public ScriptBuilder Screenshot(string path) => Line("screenshot " + path);

    public ScriptBuilder Quit() => Line("quit");

    public override string ToString() => _text.ToString();

    /// <summary>Writes the script, after making sure the game's own parser takes it.</summary>
    public string WriteTo(string path)
    {
        var text = ToString();
        InputScript.Parse(text);
        File.WriteAllText(path, text);
        return path;
    }

    private ScriptBuilder Line(string line)
    {
        _text.Append(line).Append('\n');
        return this;
    }
}
