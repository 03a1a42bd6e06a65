/*
 * Checks the text engine from layout to pixels: shaping of many scripts, font choice, wrapping,
 * bidirectional order, alignment and rendering. Most tests lay out a string through Lay, or spans
 * through TextEngine.Layout when they need links, fonts or strokes, and then read the layout's
 * measures, lines and counters. Two counters recur: MissingGlyphs for characters no font could
 * draw, and SystemFontGlyphs for those taken from outside the shipped fonts. Only the last tests
 * call TextEngine.Render, which turns a finished layout into a texture. Widths depend on the
 * fonts, so the checks favour ratios, bounds and comparisons between two layouts over fixed pixel
 * values.
 */
using Toolkit.Text;

namespace Desktop.Tests;

public class TextEngineTests
{
    /// <summary>
    /// Opaque black: colours are written as red, green, blue, alpha, with alpha in the lowest byte.
    /// </summary>
    private const uint Ink = 0x000000FF;

    /// <summary>
    /// Lays out one span of a single style. A max of 0 sets no width limit, so such text breaks
    /// only at its newlines.
    /// </summary>
    private static TextLayout Lay(string text, string? lang = null, float max = 0, float size = 24, TextAlign align = TextAlign.Left) =>
        TextEngine.Layout([new TextSpan(text, size, Ink)], new TextBlockStyle { Language = lang, MaxWidth = max, Align = align });

    [Theory]
    [InlineData("The quick brown fox", "en")]
    [InlineData("Съешь же ещё этих мягких булок", "ru")]
    [InlineData("Καλημέρα κόσμε", "el")]
    [InlineData("مرحبا بالعالم", "ar")]
    [InlineData("สวัสดีครับ ยินดีต้อนรับ", "th")]
    [InlineData("日本語のテキストです", "ja")]
    [InlineData("简体中文文本", "zh-Hans")]
    [InlineData("繁體中文文字", "zh-Hant")]
    [InlineData("틀린 그림 찾기", "ko")]
    [InlineData("Tiếng Việt có dấu: Đường phố", "vi")]
    [InlineData("Türkçe ığüşöç İstanbul", "tr")]
    public void Every_shipped_script_shapes_without_missing_glyphs(string text, string lang)
    {
        var l = Lay(text, lang);
        Assert.Equal(0, l.MissingGlyphs);
        Assert.Equal(0, l.SystemFontGlyphs);
        Assert.Equal(1, l.LineCount);
        // A loose floor of 4 units a character at size 24; it catches text whose advances
        // collapsed, without tying the test to a font's exact metrics.
        Assert.True(l.Width > text.Length * 4, $"width {l.Width}");
    }

    [Fact]
    public void A_character_no_font_has_is_counted_missing()
    {
        // U+0378 is an unassigned code point, so no font is expected to map it.
        Assert.True(Lay("a\u0378b").MissingGlyphs >= 1);
    }

    [Fact]
    public void A_character_the_shipped_fonts_lack_comes_from_a_system_font_if_one_has_it()
    {
        const int chess = 0x265E;   // in no shipped text, so in no shipped font
        var l = Lay("a\u265Eb");
        // The expected result depends on the machine, so the test asks Skia itself first. A match
        // can be null, and the face returned is checked for the glyph before it counts. Either way
        // exactly one glyph is reported, as found in a system font or as missing, while the
        // letters around it count as neither.
        using var system = SkiaSharp.SKFontManager.Default.MatchCharacter(null, SkiaSharp.SKFontStyle.Normal, null, chess);
        using var probe = system == null ? null : new SkiaSharp.SKFont(system);
        if (probe?.ContainsGlyph(chess) == true) Assert.Equal((0, 1), (l.MissingGlyphs, l.SystemFontGlyphs));
        else Assert.Equal((1, 0), (l.MissingGlyphs, l.SystemFontGlyphs));
    }

    [Theory]
    [InlineData("a\tb")]
    [InlineData("bell\u0007here")]
    [InlineData("zero\u200Bwidth\u200Djoin\u00ADsoft")]
    public void Control_and_invisible_characters_draw_no_boxes(string text)
    {
        // These characters have no visible shape, so they must not be counted missing even where a
        // font has no glyph for them.
        Assert.Equal(0, Lay(text).MissingGlyphs);
    }

    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog and keeps running far away", null, 200)]
    [InlineData("日本語のテキスト、かな漢字混じり文です。これは折り返しのテストです。", "ja", 150)]
    [InlineData("สวัสดีครับยินดีต้อนรับสู่เกมของเราขอให้สนุกนะครับ", "th", 120)]
    [InlineData("Supercalifragilisticexpialidocious", null, 100)]
    public void Wrapping_keeps_lines_inside_the_width_and_loses_no_text(string text, string? lang, float max)
    {
        var l = Lay(text, lang, max);
        Assert.True(l.LineCount > 1);
        // Half a unit of slack absorbs rounding in the summed advances. The limit holds for the
        // single long word too, which offers no space and must be cut inside.
        foreach (var line in l.Lines) Assert.True(line.Width <= max + 0.5f, $"line {line.Width} > {max}");
        // Lines are ranges into the layout's own text. Spaces at a break may belong to no line, so
        // they are removed from both sides before comparing; any other character lost or repeated
        // still fails.
        var joined = string.Concat(l.Lines.Select(x => l.Text.Substring(x.Start, x.Length)));
        Assert.Equal(text.Replace(" ", ""), joined.Replace(" ", ""));
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_when_it_can()
    {
        // The limit is measured rather than fixed: one unit more than "alpha beta" needs, so those
        // two words fit and "gamma" has to move down. The space at the break is in neither line.
        var l = Lay("alpha beta gamma", null, Lay("alpha beta", null).Width + 1);
        Assert.Equal(["alpha beta", "gamma"], l.Lines.Select(x => l.Text.Substring(x.Start, x.Length)));
    }

    [Fact]
    public void Japanese_lines_never_start_with_closing_punctuation()
    {
        var text = "これは、テストです。それも、テストです。あれも、テストです。";
        // Stepping the width by 7 moves the break point through the sentence, so that at some
        // widths a plain cut would fall right before a mark. The first line is skipped because it
        // starts where the text does.
        for (var max = 60f; max < 260f; max += 7f)
        {
            var l = Lay(text, "ja", max);
            foreach (var line in l.Lines.Skip(1))
                Assert.DoesNotContain(l.Text[line.Start], "、。");
        }
    }

    /// <summary>
    /// The text of each line without the zero-width spaces at its end: such a break mark can remain
    /// in the line's range, though it draws nothing.
    /// </summary>
    private static string[] LinesOf(TextLayout l) =>
        l.Lines.Select(line => l.Text.Substring(line.Start, line.Length).TrimEnd('\u200B')).ToArray();

    [Theory]
    // Chinese, Japanese and Korean wrap between phrases (spaces, zero-width spaces, after their
    // punctuation), never between two letters of one phrase.
    [InlineData("動画を見て\u200Bもう一度\u200B挑戦しましょう", "ja", 200, new[] { "動画を見て", "もう一度", "挑戦しましょう" })]
    [InlineData("もう一度、挑戦しましょう", "ja", 200, new[] { "もう一度、", "挑戦しましょう" })]
    [InlineData("观看视频\u200B再得61秒", "zh-Hans", 120, new[] { "观看视频", "再得61秒" })]
    [InlineData("게임을 플레이해서 코인을 모아 보세요", "ko", 150, new[] { "게임을", "플레이해서", "코인을 모아", "보세요" })]
    public void Cjk_lines_break_between_phrases(string text, string lang, float max, string[] lines)
    {
        var l = Lay(text, lang, max);
        Assert.Equal(lines, LinesOf(l));
        // Zero forced breaks means that each break fell at an allowed place and no phrase had to
        // be cut to fit.
        Assert.Equal(0, l.ForcedBreaks);
        Assert.Equal(0, l.MissingGlyphs);
        Assert.Equal(0, l.SystemFontGlyphs);   // the zero-width space draws nothing and asks no font
    }

    [Fact]
    public void A_phrase_wider_than_the_line_is_cut_and_counted_but_never_before_a_closing_mark()
    {
        for (var max = 40f; max < 160f; max += 6f)
        {
            var l = Lay("テストです。テストです。", "ja", max);
            // The text has two phrases, each ending in a full stop. Breaking only between them
            // gives at most two lines, so a third line means a phrase was cut, and that has to
            // show in ForcedBreaks.
            Assert.True(l.ForcedBreaks > 0 || l.LineCount <= 2, $"at {max}");
            foreach (var line in LinesOf(l).Skip(1)) Assert.DoesNotContain(line[0], "、。");
        }
        Assert.Equal(0, Lay("テストです。テストです。", "ja", 400).ForcedBreaks);
    }

    [Fact]
    public void Ink_of_a_tall_face_lies_well_inside_its_line_box()
    {
        // The Arabic face declares lines far taller than its letters reach; Latin fills its box.
        var ar = Lay("انتهى الوقت", "ar", 0, 48);
        // InkTop and InkBottom are measured from the top of the layout. For Arabic the ink must
        // take less than 80% of the height, so placing text by its line box instead of its ink
        // would look off.
        Assert.True(ar.InkBottom - ar.InkTop < ar.Height * 0.8f, $"ink {ar.InkTop}..{ar.InkBottom} in {ar.Height}");
        Assert.True(ar.InkTop > 0 && ar.InkBottom < ar.Height);
        var en = Lay("Time", "en", 0, 48);
        Assert.InRange(en.InkTop, 0, en.Height * 0.3f);
    }

    /// <summary>
    /// "\r\n" counts as one break, and a newline at the end opens an empty last line, hence 3. With
    /// SingleLine neither the newline nor the width of 40 breaks the text.
    /// </summary>
    [Theory]
    [InlineData("one\ntwo", false, 2)]
    [InlineData("one\r\ntwo\n", false, 3)]
    [InlineData("one\ntwo three four five six", true, 1)]
    public void Newlines_make_lines_unless_single_line(string text, bool single, int lines)
    {
        var l = TextEngine.Layout([new TextSpan(text, 20, Ink)], new TextBlockStyle { SingleLine = single, MaxWidth = 40 });
        Assert.Equal(lines, l.LineCount);
    }

    [Fact]
    public void Digits_inside_arabic_stay_left_to_right_and_sit_left_of_the_arabic_before_them()
    {
        var spans = new[]
        {
            new TextSpan("السعر ", 24, Ink, Link: "ar"),
            new TextSpan("1", 24, Ink, Link: "1"), new TextSpan("2", 24, Ink, Link: "2"), new TextSpan("3", 24, Ink, Link: "3"),
        };
        var l = TextEngine.Layout(spans, new TextBlockStyle { Language = "ar" });
        float X(string link) => l.Links.First(x => x.Link == link).Bounds.X;
        Assert.True(X("1") < X("2") && X("2") < X("3"), "digits reversed");
        Assert.True(X("3") < X("ar"), "digits not left of the arabic word");
    }

    [Theory]
    [InlineData("87", "%")]
    [InlineData("3", ",5")]
    [InlineData("$", "12")]
    public void Signs_of_a_number_inside_arabic_stay_on_its_side(string first, string second)
    {
        var spans = new[]
        {
            new TextSpan("لقد تفوقت على ", 24, Ink, Link: "ar"),
            new TextSpan(first, 24, Ink, Link: "first"), new TextSpan(second, 24, Ink, Link: "second"),
            new TextSpan(" من اللاعبين", 24, Ink, Link: "ar2"),
        };
        var l = TextEngine.Layout(spans, new TextBlockStyle { Language = "ar" });
        float X(string link) => l.Links.First(x => x.Link == link).Bounds.X;
        // From left to right the order must be ar2, first, second, ar: the sentence runs right to
        // left, but "87" and "%" keep their written order as one unit. Splitting them into two
        // spans must not let the sign drift to the other side.
        Assert.True(X("first") < X("second"), "number and its sign reversed");
        Assert.True(X("second") < X("ar") && X("ar2") < X("first"), "number not between the arabic words");
    }

    [Fact]
    public void Latin_text_keeps_logical_order()
    {
        var l = TextEngine.Layout([new TextSpan("ab ", 24, Ink, Link: "a"), new TextSpan("cd", 24, Ink, Link: "c")], new TextBlockStyle());
        Assert.True(l.Links[0].Bounds.X < l.Links[1].Bounds.X);
        // One unit inside the second link's corner must hit it; a point outside the layout gives
        // null rather than the nearest link.
        Assert.Equal("c", l.LinkAt(l.Links[1].Bounds.X + 1, l.Links[1].Bounds.Y + 1));
        Assert.Null(l.LinkAt(-5, -5));
    }

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 0.5f)]
    [InlineData(TextAlign.Right, 1f)]
    public void Lines_are_aligned_inside_the_widest(TextAlign align, float f)
    {
        var l = Lay("a long first line\nshort", null, 0, 24, align);
        var shortLine = l.Lines[1];
        // The factor is the share of the free space put before the line: with 100 units free, X is
        // 0, 50 or 100. No width limit is set, so the block is as wide as its longest line.
        Assert.Equal((l.Width - shortLine.Width) * f, shortLine.X, 2);
        Assert.Equal(l.Width, l.Lines[0].Width, 2);
    }

    [Fact]
    public void Bold_is_wider_and_an_alias_resolves_to_an_installed_family()
    {
        Assert.True(TextEngine.Layout([new TextSpan("Wide words", 24, Ink, Bold: true)], new TextBlockStyle()).Width > Lay("Wide words").Width);
        // The alias lists families in order of preference; the first does not exist, so the second
        // must be used and give the same width as naming it directly.
        TextEngine.RegisterFontAlias("test-alias", "No Such Family 123", "DejaVu Sans");
        var viaAlias = TextEngine.Layout([new TextSpan("Alias", 24, Ink, Font: "test-alias")], new TextBlockStyle());
        var direct = TextEngine.Layout([new TextSpan("Alias", 24, Ink, Font: "DejaVu Sans")], new TextBlockStyle());
        Assert.Equal(direct.Width, viaAlias.Width, 2);
    }

    [Fact]
    public void A_family_is_found_by_any_of_its_names()
    {
        // fontconfig lists the condensed faces under "DejaVu Sans" as well.
        var normal = TextEngine.Layout([new TextSpan("Condensed words here", 24, Ink, Font: "DejaVu Sans")], new TextBlockStyle());
        // If the condensed name fell back to the normal face, the ratio would be 1 and miss the
        // range.
        var narrow = TextEngine.Layout([new TextSpan("Condensed words here", 24, Ink, Font: "DejaVu Sans Condensed")], new TextBlockStyle());
        // The condensed faces are nine tenths as wide; any other family lands elsewhere.
        Assert.InRange(narrow.Width / normal.Width, 0.88f, 0.92f);
    }

    [Theory]
    [InlineData("impact")]
    [InlineData("th")]
    public void The_game_font_names_show_every_language(string font)
    {
        // Six scripts in one span with no language given, so a font name alone must lead to
        // shipped faces for each of them.
        var l = TextEngine.Layout([new TextSpan("Play Играть 开始 เล่น العب 시작", 24, Ink, Font: font)], new TextBlockStyle());
        Assert.Equal(0, l.MissingGlyphs);
        Assert.Equal(0, l.SystemFontGlyphs);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Render_is_padded_at_the_scale_and_has_ink(float scale)
    {
        var l = Lay("Ink ÂÊ ไทย", "th");
        var tex = TextEngine.Render(l, scale);
        // The padding is added on both sides before scaling, and the result is rounded up so that
        // a fraction of a pixel is not cut off.
        Assert.Equal((int)MathF.Ceiling((l.Width + 2 * l.Padding) * scale), tex.Width);
        Assert.Equal((int)MathF.Ceiling((l.Height + 2 * l.Padding) * scale), tex.Height);
        var ink = 0;
        // Pixels are four bytes with alpha last, so this visits the alpha bytes. The floor grows
        // with the square of the scale, as area does: 50 pixels at 1, 312.5 at 2.5.
        for (var i = 3; i < tex.PixelBuffer.Length; i += 4) if (tex.PixelBuffer[i] > 128) ink++;
        Assert.True(ink > 50 * scale * scale, $"ink {ink}");
        // Nothing is cut at the edges: the border rows and columns stay clear.
        for (var x = 0; x < tex.Width; x++) { Assert.Equal(0, tex.GetAlpha(x, 0)); Assert.Equal(0, tex.GetAlpha(x, tex.Height - 1)); }
        for (var y = 0; y < tex.Height; y++) { Assert.Equal(0, tex.GetAlpha(0, y)); Assert.Equal(0, tex.GetAlpha(tex.Width - 1, y)); }
    }

    [Fact]
    public void Stroke_outlines_in_its_own_colour_and_colours_stay_straight_alpha()
    {
        var l = TextEngine.Layout([new TextSpan("O", 40, 0xFF0000FF)], new TextBlockStyle { StrokeWidth = 3, StrokeColor = 0x0000FFFF });
        var tex = TextEngine.Render(l, 1);
        bool blue = false, red = false;
        for (var y = 0; y < tex.Height; y++)
            for (var x = 0; x < tex.Width; x++)
            {
                var p = tex.GetPixel(x, y);
                // Exact matches skip the blended edge pixels. Finding both colours shows that the
                // stroke does not cover the fill and that fully covered pixels keep the colour
                // they were given.
                if (p == 0x0000FFFF) blue = true;
                if (p == 0xFF0000FF) red = true;
            }
        Assert.True(blue && red);
    }

    [Fact]
    public void Empty_text_lays_out_to_nothing_and_still_renders()
    {
        var l = Lay("");
        // Empty text has no line at all, yet Render must still return a texture of at least one
        // pixel each way, so callers need no special case.
        Assert.Equal(0, l.LineCount);
        Assert.Equal(0, l.Width);
        var tex = TextEngine.Render(l, 1);
        Assert.True(tex.Width >= 1 && tex.Height >= 1);
    }
}
