/*
 * Checks how square-bracket markup becomes styled text. MarkupParser turns the tags into an inner
 * tagged form, RichRuns.FromTags splits that into runs with a style each, and MarkupText lays the
 * runs out and reports taps on links. Unknown tags must stay in the text as written.
 */
namespace Toolkit.Tests;

public class MarkupTests
{
    private sealed class BreakParser : MarkupParser
    {
        /// <summary>
        /// The opening tag gives "&lt;br&gt;" and the closing tag gives nothing, so "[br][/br]"
        /// makes one line break and not two.
        /// </summary>
        public BreakParser() => AddHandler("br", (tag, end, _) => end ? "" : "<" + tag + ">");
    }

    [Theory]
    [InlineData("[color=#FF0000]hot[/color] cold", "hot| cold", "FF0000FF|000000FF")]
    [InlineData("[b]big[/b][i]slant[/i]", "big|slant", "b|i")]
    [InlineData("a [size=40]b[/size]", "a |b", "24|40")]
    [InlineData("[url=http://x]go[/url]", "go", "link:http://x")]
    [InlineData("1 < 2 [unknown]x[/unknown]", "1 < 2 [unknown]x[/unknown]", "")]
    public void Tags_become_styled_runs(string markup, string texts, string styles)
    {
        var runs = RichRuns.FromTags(new MarkupParser().Parse(markup), 24, Colors.Black, null);
        Assert.Equal(texts.Split('|'), runs.Select(r => r.Text));
        // An empty styles string checks the texts alone.
        var expected = styles.Length == 0 ? [] : styles.Split('|');
        for (var i = 0; i < expected.Length; i++)
        {
            var r = runs[i];
            // The form of the entry picks the property: eight characters are a colour in hex, with
            // red first and alpha last, and a plain number is a font size.
            var e = expected[i];
            if (e == "b") Assert.True(r.Bold);
            else if (e == "i") Assert.True(r.Italic);
            else if (e.StartsWith("link:")) Assert.Equal(e[5..], r.Link);
            else if (e.Length == 8) Assert.Equal(Convert.ToUInt32(e, 16), r.Color);
            else Assert.Equal(float.Parse(e, System.Globalization.CultureInfo.InvariantCulture), r.Size);
        }
    }

    [Theory]
    [InlineData("one[br]two", 2)]
    [InlineData("one[br][/br]two", 2)]
    [InlineData("one two", 1)]
    public void A_custom_tag_handler_adds_line_breaks(string markup, int lines)
    {
        using var ui = new UiHarness();
        // The parser is shared and static, so it is set before the element gets its text.
        MarkupParser.Current = new BreakParser();
        var t = new MarkupText { Text = markup };
        t.SetSize(400, 10);
        Assert.Equal(lines, t.LineCount);
        Assert.DoesNotContain("br", string.Concat(RichRuns.FromTags(MarkupParser.Current.Parse(markup), 24, 0, null).Select(r => r.Text)));
    }
}

public class LinkTests
{
    [Fact]
    public void Tapping_a_url_run_raises_the_link_with_its_target()
    {
        using var ui = new UiHarness();
        var t = new MarkupText { FontSize = 40, Text = "[url=store]Rate us[/url] later" };
        t.SetSize(600, 60);
        ui.Root.AddChild(t);
        var links = new List<string>();
        // The link's target travels in the event's Data as a string.
        t.OnClickLink.Add(e => links.Add((string)e.Data!));
        ui.Tap(20, 20);
        ui.Tap(580, 20); // past the text: no link
        Assert.Equal(["store"], links);
    }
}
