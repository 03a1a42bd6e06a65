/*
 * Parses damaged input scripts without starting an engine, since only the text parser is
 * exercised.
 */
using System.Text;

namespace Fuzz.Targets;

/// <summary>The desktop host's input scripts, parsed as "--script" reads them.</summary>
public sealed class ScriptTarget : Target
{
    public override string Name => "script";

    protected override IReadOnlyList<byte[]> MakeSeeds() =>
    [
        Encoding.UTF8.GetBytes("""
        # a short play
        wait 0.5
        tap 360 640
        down 100 200
        move 150 220
        up 150 220
        drag 100 900 600 900 0.4
        wheel 2 360 400
        wheel -1
        key Escape
        key F1
        screenshot shots/home page.png
        quit
        """),
    ];

    public override void Run(byte[] input)
    {
        // A ScriptFormatException is the accepted answer to a malformed script; other exceptions
        // leave Run. Invalid UTF-8 decodes to replacement characters and still reaches the parser.
        try { _ = Desktop.InputScript.Parse(Encoding.UTF8.GetString(input)); }
        catch (Desktop.ScriptFormatException) { }
    }
}
