using Toolkit;

namespace FindDiff;

/// <summary>The game's bracket-markup parser: the toolkit's tags plus [br] for a line break.</summary>
public sealed class MyUBBParser : MarkupParser
{
    public MyUBBParser()
    {
        AddHandler("br", onTag_Br);
    }

    public string? onTag_Br(string tagName, bool end, string attr) => end ? "" : "<" + tagName + ">";
}
