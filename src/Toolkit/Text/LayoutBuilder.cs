/*
 * Lays out styled spans as positioned glyph runs, lines and link rectangles. Build joins the spans
 * into one string, then takes each paragraph through script, bidi level and face choice, which
 * fill arrays indexed by that string's UTF-16 positions. Stretches with equal values become runs,
 * which are shaped once whole to measure them for wrapping and again line by line to place their
 * glyphs. Alignment and link rectangles come last because they need the finished lines. The steps
 * hand results on through fields that Build resets or replaces, so each relies on the earlier ones
 * having run for the same paragraph.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Toolkit.Text;

/// <summary>
/// Turns spans into lines of glyph runs: script and font itemising, a small bidi pass for
/// right-to-left text, shaping, greedy wrapping and alignment. One instance per engine; not re-entrant.
/// </summary>
internal sealed class LayoutBuilder(FontCatalog fonts)
{
    /// <summary>
    /// Kept across builds, so it gains one entry per distinct language tag.
    /// </summary>
    private readonly Dictionary<string, Language> _languages = new(StringComparer.Ordinal);

    /// <summary>
    /// The text as cleaned by JoinText. The arrays below run parallel to it, one slot per UTF-16
    /// unit, so both halves of a surrogate pair have one. Paragraphs leave out their '\n', so at a
    /// newline only _owner holds a real value.
    /// </summary>
    private string _text = "";
    private int[] _owner = [];
    private Script[] _script = [];
    private byte[] _level = [];
    private FontFace?[] _face = [];
    private string[] _lang = [];
    /// <summary>
    /// Advance by text index: a cluster's whole width sits at its first character and the others in
    /// it hold 0, so sums are exact only at cluster edges.
    /// </summary>
    private float[] _adv = [];
    private IReadOnlyList<TextSpan> _spans = [];
    private TextBlockStyle _style = new();
    private int _missing;
    private int _system;
    /// <summary>
    /// Goes up once per ForcedBreak call, even when that finds no cut and keeps the rest of the
    /// paragraph together.
    /// </summary>
    private int _forced;
    /// <summary>
    /// Starts as an inverted range, +infinity to -infinity, so top stays greater than bottom when
    /// no glyph has ink; Build tests for that.
    /// </summary>
    private float _inkTop, _inkBottom;

    /// <summary>
    /// A stretch [Start, End) of _text, cut at paragraph ends but not at line ends; it may cover
    /// several lines, and BuildLine clips it to each.
    /// </summary>
    private readonly record struct Run(int Start, int End, int Owner, FontFace Face, Script Script, byte Level, string Lang);

    /// <summary>
    /// Empty text, or spans holding nothing but dropped control characters, gives a layout with no
    /// lines, zero height and a (0, 0) ink range.
    /// </summary>
    public TextLayout Build(IReadOnlyList<TextSpan> spans, TextBlockStyle style)
    {
        _spans = spans;
        _style = style;
        _missing = 0;
        _system = 0;
        _forced = 0;
        _inkTop = float.PositiveInfinity;
        _inkBottom = float.NegativeInfinity;
        JoinText();
        var n = _text.Length;
        _script = new Script[n];
        _level = new byte[n];
        _face = new FontFace?[n];
        _lang = new string[n];
        _adv = new float[n + 1];

        var lines = new List<TextLine>();
        var runs = new List<GlyphRun>();
        var y = 0f;
        var maxSize = 1f;
        foreach (var s in spans) maxSize = Math.Max(maxSize, s.Size);
        if (n > 0)
        {
            var ps = 0;
            // The test is <=, not <, so that a text ending in a newline gets its empty last line:
            // "a\n" has n = 2 and gives paragraphs [0, 1) and [2, 2).
            while (ps <= n)
            {
                var pe = _text.IndexOf('\n', ps);
                if (pe < 0) pe = n;
                Paragraph(ps, pe, lines, runs, ref y);
                ps = pe + 1;
            }
        }
        Align(lines, runs);
        var links = Links(lines, runs);
        // Grows with the largest span size and the stroke, rounded up: size 24 with stroke 2 gives
        // 7.2 + 2 + 1 = 10.2, so 11.
        var pad = MathF.Ceiling(maxSize * 0.3f + style.StrokeWidth + 1f);
        // Measured to the bottom of the last line, so the line spacing added after it does not
        // count.
        var height = lines.Count == 0 ? 0 : lines[^1].Y + lines[^1].Height;
        var ink = _inkTop <= _inkBottom ? (_inkTop - style.StrokeWidth, _inkBottom + style.StrokeWidth) : (0f, height);
        return new TextLayout(_text, lines, runs, links, _missing, _system, _forced, ink, pad, style.StrokeWidth, style.StrokeColor);
    }

    /// <summary>
    /// Later indices refer to this cleaned text, not to the spans' own strings: "a\r\nb\tc" becomes
    /// the five characters "a\nb c". The owner list grows with each appended character, which keeps
    /// the two the same length; a null span text counts as empty.
    /// </summary>
    private void JoinText()
    {
        var sb = new StringBuilder();
        var owner = new List<int>();
        for (var i = 0; i < _spans.Count; i++)
        {
            var t = (_spans[i].Text ?? "").Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
            if (_style.SingleLine) t = t.Replace('\n', ' ');
            foreach (var ch in t)
            {
                // Fonts have no glyphs for control characters: a tab reads as a space, the rest go.
                var c = ch == '\t' ? ' ' : ch;
                if (c != '\n' && char.IsControl(c)) continue;
                sb.Append(c);
                owner.Add(i);
            }
        }
        _text = sb.ToString();
        _owner = owner.ToArray();
    }

    /// <summary>
    /// A surrogate without its partner comes back as its bare code unit instead of throwing.
    /// </summary>
    private int CodePoint(int i) =>
        char.IsHighSurrogate(_text[i]) && i + 1 < _text.Length && char.IsLowSurrogate(_text[i + 1])
            ? char.ConvertToUtf32(_text[i], _text[i + 1]) : _text[i];

    /// <summary>
    /// The order matters: face choice reads script and language, Itemize compares all the
    /// per-character values, and BreakLines needs the advances from Measure. On return y is the top
    /// of the next paragraph's first line.
    /// </summary>
    private void Paragraph(int ps, int pe, List<TextLine> lines, List<GlyphRun> runs, ref float y)
    {
        ResolveScripts(ps, pe);
        ResolveLevels(ps, pe);
        PickFaces(ps, pe);
        var items = Itemize(ps, pe);
        Measure(ps, pe, items);
        foreach (var (a, b) in BreakLines(ps, pe))
        {
            var line = BuildLine(a, b, items, lines.Count, runs, y);
            lines.Add(line);
            y += line.Height + _style.LineSpacing;
        }
    }

    // Weak characters (spaces, punctuation, marks) take the script of the text before them,
    // or after them at the start of a paragraph.
    private void ResolveScripts(int ps, int pe)
    {
        // Invalid marks weak characters with no strong one before them; the backward pass replaces
        // it with the script that follows, or Latin when the paragraph has no strong character.
        var last = Script.Invalid;
        var hasKana = false;
        for (var i = ps; i < pe; i++)
        {
            if (char.IsLowSurrogate(_text[i]) && i > ps) { _script[i] = _script[i - 1]; continue; }
            var cp = CodePoint(i);
            var raw = TextScripts.ScriptOf(cp);
            // Kana anywhere in the paragraph counts for its whole length, which is why languages
            // are set in a separate pass once all characters have been seen.
            hasKana |= raw == Script.Hiragana || raw == Script.Katakana;
            var g = TextScripts.Group(raw);
            if (TextScripts.IsWeakScript(g)) _script[i] = last;
            else { _script[i] = g; last = g; }
        }
        var next = Script.Latin;
        for (var i = pe - 1; i >= ps; i--)
        {
            if (_script[i] == Script.Invalid) _script[i] = next;
            else if (!TextScripts.IsWeakScript(_script[i])) next = _script[i];
        }
        for (var i = ps; i < pe; i++)
            _lang[i] = _style.Language ?? TextScripts.DefaultLanguage(_script[i], hasKana);
    }

    /// <summary>
    /// None covers neutrals, digits and marks, which get their direction from the text around them.
    /// </summary>
    private enum Dir : byte { None, L, R }

    // A small part of the bidi algorithm: paragraph direction from the language or the first
    // strong letter, right-to-left letters at odd levels, digits and left-to-right letters kept
    // left to right inside them, neutrals taking the direction shared by both sides.
    private void ResolveLevels(int ps, int pe)
    {
        var n = pe - ps;
        var cls = new Dir[n];
        var isNum = new bool[n];
        var isMark = new bool[n];
        var hasR = false;
        var first = Dir.None;
        for (var i = ps; i < pe; i++)
        {
            // The low half of a pair is treated as a mark, so it copies the level of its high half
            // and the pair is never split between runs.
            if (char.IsLowSurrogate(_text[i]) && i > ps) { cls[i - ps] = Dir.None; isMark[i - ps] = true; continue; }
            var cp = CodePoint(i);
            if (TextScripts.IsLetter(cp))
            {
                cls[i - ps] = TextScripts.IsRtlScript(TextScripts.ScriptOf(cp)) ? Dir.R : Dir.L;
                if (first == Dir.None) first = cls[i - ps];
                hasR |= cls[i - ps] == Dir.R;
            }
            else if (TextScripts.IsDigit(cp)) isNum[i - ps] = true;
            else if (TextScripts.IsMark(cp)) isMark[i - ps] = true;
        }
        JoinNumberPunctuation(ps, n, cls, isNum, isMark);
        // An explicit style language decides alone: with a left-to-right one, a paragraph that
        // opens with a right-to-left letter still runs left to right.
        var baseRtl = TextScripts.IsRtlLanguage(_style.Language) || (_style.Language == null && first == Dir.R);
        // Nothing runs right to left, so level 0 throughout is already the answer.
        if (!hasR && !baseRtl) { Array.Fill(_level, (byte)0, ps, n); return; }
        var baseDir = baseRtl ? Dir.R : Dir.L;
        // Odd levels run right to left. Left-to-right text inside a right-to-left paragraph
        // therefore needs 2, the next even level above 1.
        byte lLevel = (byte)(baseRtl ? 2 : 0);

        // Digits: left to right, at the level above right-to-left text when they follow it.
        var prevStrong = baseDir;
        var dirOf = new Dir[n];
        for (var k = 0; k < n; k++)
        {
            if (cls[k] != Dir.None) { prevStrong = cls[k]; dirOf[k] = cls[k]; _level[ps + k] = (byte)(cls[k] == Dir.R ? 1 : lLevel); }
            else if (isNum[k])
            {
                // Digits do not change prevStrong, so several numbers in a row all follow the last
                // letter before them.
                var inRtl = baseRtl || prevStrong == Dir.R;
                dirOf[k] = inRtl ? Dir.R : Dir.L;   // numbers count as right to left for the neutrals around them
                _level[ps + k] = (byte)(inRtl ? 2 : 0);
            }
        }
        var nextStrong = new Dir[n];
        var nx = baseDir;
        // Scanning backwards and storing before updating makes nextStrong[k] the direction
        // strictly after k, with the paragraph's direction past the end.
        for (var k = n - 1; k >= 0; k--) { nextStrong[k] = nx; if (dirOf[k] != Dir.None) nx = dirOf[k]; }
        var pv = baseDir;
        for (var k = 0; k < n; k++)
        {
            if (dirOf[k] != Dir.None) { pv = dirOf[k]; continue; }
            // The previous level is already final because this pass runs forwards. A mark at the
            // very start has nothing to copy and is handled as a neutral.
            if (isMark[k] && k > 0) { _level[ps + k] = _level[ps + k - 1]; continue; }
            // In a left-to-right paragraph, a space between two Hebrew words gets level 1, while
            // one between a Hebrew and a Latin word falls back to the base direction, level 0.
            var d = pv == nextStrong[k] ? pv : baseDir;
            _level[ps + k] = (byte)(d == Dir.R ? 1 : lLevel);
        }
    }

    // "87%", "$5", "1,5" and "10:30" read as one number: a separator between two digits and
    // terminators (percent, currency, degree, plus/minus) touching a number take the number's direction.
    private void JoinNumberPunctuation(int ps, int n, Dir[] cls, bool[] isNum, bool[] isMark)
    {
        bool Free(int k) => cls[k] == Dir.None && !isNum[k] && !isMark[k];
        // A separator needs a number directly on each side, so the commas in "1,,5" stay neutral.
        // This pass runs before the terminators are joined, so in "1%,5" the comma does not count
        // as touching a number.
        for (var k = 1; k + 1 < n; k++)
            if (Free(k) && isNum[k - 1] && isNum[k + 1] && TextScripts.IsNumberSeparator(CodePoint(ps + k))) isNum[k] = true;
        for (var k = 0; k < n; k++)
        {
            if (!Free(k) || !TextScripts.IsNumberTerminator(CodePoint(ps + k))) continue;
            var end = k;
            while (end < n && Free(end) && TextScripts.IsNumberTerminator(CodePoint(ps + end))) end++;
            // One digit at either end claims the whole stretch of terminators, as in "$5" or "5%".
            if ((k > 0 && isNum[k - 1]) || (end < n && isNum[end]))
                for (var j = k; j < end; j++) isNum[j] = true;
            k = end - 1;
        }
    }

    /// <summary>
    /// Works by text element rather than by character, so a base letter and its combining marks
    /// share the face chosen for the first code point. Letting neutrals keep the previous face
    /// avoids cutting a run at each space.
    /// </summary>
    private void PickFaces(int ps, int pe)
    {
        FontFace? prev = null;
        var prevOwner = -1;
        for (var i = ps; i < pe;)
        {
            var len = Math.Max(1, StringInfo.GetNextTextElementLength(_text, i));
            if (i + len > pe) len = pe - i;
            var cp = CodePoint(i);
            var span = _spans[_owner[i]];
            FontFace face;
            // A zero-width space draws nothing: it rides with its neighbour's face, whatever that face holds.
            if (prev != null && prevOwner == _owner[i] && (cp == TextScripts.ZeroWidthSpace || TextScripts.IsNeutral(cp) && prev.Has(cp))) face = prev;
            else face = fonts.Pick(span.Font, _script[i], _lang[i], span.Bold, span.Italic, cp);
            for (var k = i; k < i + len; k++) _face[k] = face;
            prev = face;
            prevOwner = _owner[i];
            i += len;
        }
    }

    /// <summary>
    /// Language is not compared: within a paragraph it follows from the script, or is the style's
    /// own, so equal scripts mean equal languages. The pass at i == pe closes the last run, and an
    /// empty paragraph gives no runs.
    /// </summary>
    private List<Run> Itemize(int ps, int pe)
    {
        var items = new List<Run>();
        var s = ps;
        for (var i = ps + 1; i <= pe; i++)
        {
            if (i < pe && _owner[i] == _owner[s] && ReferenceEquals(_face[i], _face[s]) && _script[i] == _script[s] && _level[i] == _level[s]) continue;
            if (i > s) items.Add(new Run(s, i, _owner[s], _face[s]!, _script[s], _level[s], _lang[s]));
            s = i;
        }
        return items;
    }

    // Advances per character from shaping whole runs, for the line breaker.
    private void Measure(int ps, int pe, List<Run> items)
    {
        Array.Clear(_adv, ps, pe - ps);
        foreach (var r in items)
        {
            var (_, _, clusters, advances, _) = Shape(r, r.Start, r.End, ps, pe);
            // Added rather than assigned, as several glyphs can share one cluster, such as a
            // letter and its accent.
            for (var g = 0; g < clusters.Length; g++) _adv[clusters[g]] += advances[g];
        }
    }

    /// <summary>
    /// Yields [start, end) ranges that cover the paragraph without gaps, trailing spaces included.
    /// A width of zero or less, or single-line style, turns wrapping off; an empty paragraph still
    /// yields one empty range so that it gets a line.
    /// </summary>
    private IEnumerable<(int, int)> BreakLines(int ps, int pe)
    {
        var max = _style.SingleLine ? 0 : _style.MaxWidth;
        if (max <= 0 || pe == ps) { yield return (ps, pe); yield break; }
        // prefix[k] is the width of the first k characters, so any stretch is measured by one
        // subtraction.
        var prefix = new float[pe - ps + 1];
        for (var i = ps; i < pe; i++) prefix[i - ps + 1] = prefix[i - ps] + _adv[i];
        var lineStart = ps;
        var lastBreak = -1;
        var prevCp = -1;
        var i2 = ps;
        var starts = new List<int>();   // where the line's characters start, for a break inside a word
        while (i2 < pe)
        {
            var len = Math.Max(1, StringInfo.GetNextTextElementLength(_text, i2));
            if (i2 + len > pe) len = pe - i2;
            var cp = CodePoint(i2);
            starts.Add(i2);
            if (i2 > lineStart && prevCp >= 0 && TextScripts.CanBreakBetween(prevCp, cp)) lastBreak = i2;
            // Spaces never trigger a wrap; they may hang past the edge, and BuildLine trims them.
            // The 0.01 absorbs rounding in the sums, so text that just fits is not wrapped.
            if (!TextScripts.IsSpace(cp) && i2 > lineStart && prefix[i2 + len - ps] - prefix[lineStart - ps] > max + 0.01f)
            {
                // Break at the last opportunity, or inside the word when it alone is too wide
                // (still never before a mark that may not start a line).
                var brk = lastBreak > lineStart ? lastBreak : ForcedBreak(starts, i2, pe);
                yield return (lineStart, brk);
                lineStart = brk;
                lastBreak = -1;
                prevCp = -1;
                starts.Clear();
                // Goes back to the break, so characters already passed are measured again against
                // the new line. The break is always past the old line start, which guarantees
                // progress.
                i2 = brk;
                continue;
            }
            prevCp = cp;
            i2 += len;
        }
        // Nothing is left when a forced break has already taken the line to the paragraph's end.
        if (lineStart < pe) yield return (lineStart, pe);
    }

    // The last place in the line where the kinsoku marks let a word be cut; when the line holds
    // none, a closing mark hangs past the edge with the character before it.
    private int ForcedBreak(List<int> starts, int at, int pe)
    {
        _forced++;
        // The last entry of starts is the character that overflowed, so the first cut tried is
        // right before it. Stopping at k = 1 keeps at least one text element on the line.
        for (var k = starts.Count - 1; k >= 1; k--)
            if (TextScripts.CanBreakInsideWord(CodePoint(starts[k - 1]), CodePoint(starts[k]))) return starts[k];
        var prev = CodePoint(at);
        for (var j = at + Math.Max(1, StringInfo.GetNextTextElementLength(_text, at)); j < pe; j += Math.Max(1, StringInfo.GetNextTextElementLength(_text, j)))
        {
            if (TextScripts.CanBreakInsideWord(prev, CodePoint(j))) return j;
            prev = CodePoint(j);
        }
        return pe;
    }

    /// <summary>
    /// Shapes the line's part of each run afresh, since a wrap can change letter forms at the cut.
    /// Runs are appended in visual order with their pen positions; the line's X stays 0 until
    /// Align.
    /// </summary>
    private TextLine BuildLine(int a, int b, List<Run> items, int lineIndex, List<GlyphRun> runs, float y)
    {
        var end = b;
        while (end > a && TextScripts.IsSpace(_text[end - 1])) end--;
        var lineRuns = new List<GlyphRun>();
        float ascent = 0, descent = 0;
        float inkTop = float.PositiveInfinity, inkBottom = float.NegativeInfinity;
        foreach (var r in items)
        {
            var s = Math.Max(r.Start, a);
            var e = Math.Min(r.End, end);
            if (s >= e) continue;
            // The context is the trimmed line, so letters can still join across a run boundary but
            // not with text on another line.
            var (glyphs, pos, _, _, width) = Shape(r, s, e, a, end);
            foreach (var g in glyphs)
            {
                // Glyph 0 is the face's "not defined" glyph. Both counters count glyphs, not
                // characters.
                if (g == 0) _missing++;
                else if (!r.Face.Shipped) _system++;
            }
            var span = _spans[r.Owner];
            var size = Size(span);
            lineRuns.Add(new GlyphRun { Face = r.Face, Span = span, Size = size, Glyphs = glyphs, Positions = pos, Width = width, Line = lineIndex, Start = s, Length = e - s, Level = r.Level });
            using var font = r.Face.CreateFont(size);
            var m = font.Metrics;
            // Skia gives the ascent as a negative number, since y grows downwards.
            ascent = Math.Max(ascent, -m.Ascent);
            descent = Math.Max(descent, m.Descent);
            // What the glyphs really cover, above and below the baseline: some faces declare far
            // taller lines than their letters reach (Arabic, for its stacked marks).
            var bounds = new SKRect[glyphs.Length];
            font.GetGlyphWidths(glyphs, new float[glyphs.Length], bounds, null);
            for (var g = 0; g < glyphs.Length; g++)
            {
                // Spaces have empty bounds; counting them would stretch the ink range to the
                // baseline.
                if (bounds[g].IsEmpty) continue;
                inkTop = Math.Min(inkTop, pos[g].Y + bounds[g].Top);
                inkBottom = Math.Max(inkBottom, pos[g].Y + bounds[g].Bottom);
            }
        }
        // An empty or all-space line takes its height from the font of the span there. After a
        // final newline a equals the text length, hence the clamping, and the language slot of a
        // newline is null, hence "en".
        if (lineRuns.Count == 0)
        {
            var span = _spans[_owner[Math.Min(a, _text.Length - 1)]];
            var face = fonts.Primary(span.Font, Script.Latin, _lang.Length > 0 ? _lang[Math.Min(a, _lang.Length - 1)] ?? "en" : "en", span.Bold, span.Italic);
            using var font = face.CreateFont(Size(span));
            ascent = -font.Metrics.Ascent;
            descent = font.Metrics.Descent;
        }
        // Visual order: reverse every stretch at or above each odd level, highest first.
        var order = lineRuns.ToList();
        var maxLevel = order.Count == 0 ? 0 : order.Max(r => r.Level);
        var minOdd = order.Count == 0 ? 1 : Math.Max(1, order.Where(r => r.Level % 2 == 1).Select(r => r.Level).DefaultIfEmpty(1).Min());
        // Levels 0, 1, 2, 1 for runs A B C D give A D C B: level 2 turns C alone, then level 1
        // turns B C D. A line with level 2 only is turned twice and ends in its logical order.
        // Glyphs inside a run already come from shaping in visual order.
        for (var lv = maxLevel; lv >= minOdd; lv--)
        {
            for (var k = 0; k < order.Count;)
            {
                if (order[k].Level < lv) { k++; continue; }
                var j = k;
                while (j < order.Count && order[j].Level >= lv) j++;
                order.Reverse(k, j - k);
                k = j;
            }
        }
        var x = 0f;
        foreach (var r in order) { r.X = x; r.Baseline = y + ascent; x += r.Width; }
        runs.AddRange(order);
        if (inkTop <= inkBottom)
        {
            _inkTop = Math.Min(_inkTop, y + ascent + inkTop);
            _inkBottom = Math.Max(_inkBottom, y + ascent + inkBottom);
        }
        return new TextLine(0, y, x, ascent + descent, y + ascent, a, end - a);
    }

    /// <summary>
    /// A zero, negative or NaN size becomes 0.5. Measuring and placing both go through here, so
    /// their widths agree.
    /// </summary>
    private static float Size(TextSpan s) => s.Size > 0.5f ? s.Size : 0.5f;

    /// <summary>
    /// Lines are aligned within the widest line, not MaxWidth: with a widest line of 100, a centred
    /// line of 60 moves by 20. This must run before Links, which copies the runs' X.
    /// </summary>
    private void Align(List<TextLine> lines, List<GlyphRun> runs)
    {
        var width = 0f;
        foreach (var l in lines) width = Math.Max(width, l.Width);
        var f = _style.Align switch { TextAlign.Center => 0.5f, TextAlign.Right => 1f, _ => 0f };
        if (f == 0) return;
        for (var i = 0; i < lines.Count; i++)
        {
            var dx = (width - lines[i].Width) * f;
            lines[i] = lines[i] with { X = dx };
        }
        foreach (var r in runs) r.X += lines[r.Line].X;
    }

    /// <summary>
    /// Compares each run only with the latest rectangle, which relies on runs being in visual
    /// order. A link wrapped over two lines gives one rectangle per line.
    /// </summary>
    private static List<(RectF, string)> Links(List<TextLine> lines, List<GlyphRun> runs)
    {
        var links = new List<(RectF, string)>();
        foreach (var r in runs)
        {
            if (r.Span.Link is not { } link) continue;
            var line = lines[r.Line];
            var rect = new RectF(r.X, line.Y, r.Width, line.Height);
            // Runs of one link that touch on a line make one rectangle.
            if (links.Count > 0 && links[^1].Item2 == link && Math.Abs(links[^1].Item1.Y - rect.Y) < 0.01f
                && (Math.Abs(links[^1].Item1.Right - rect.X) < 0.01f || Math.Abs(rect.Right - links[^1].Item1.X) < 0.01f))
            {
                var p = links[^1].Item1;
                var x0 = Math.Min(p.X, rect.X);
                // Takes the union, as the new run may touch on either side: 10 to 30 joined with
                // 30 to 45 gives x 10 and width 35.
                links[^1] = (new RectF(x0, p.Y, Math.Max(p.Right, rect.Right) - x0, p.Height), link);
            }
            else links.Add((rect, link));
        }
        return links;
    }

    /// <summary>
    /// Shapes [s, e) of a run with [ctxStart, ctxEnd) as context. Returns glyphs, their positions,
    /// the text index of each glyph's cluster, per-glyph advances and the run width.
    /// </summary>
    private (ushort[], SKPoint[], int[], float[], float) Shape(Run r, int s, int e, int ctxStart, int ctxEnd)
    {
        using var buf = new Buffer();
        buf.AddUtf16(_text.AsSpan(ctxStart, ctxEnd - ctxStart), s - ctxStart, e - s);
        buf.Direction = r.Level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        // A run still marked with a weak script is shaped as Latin.
        buf.Script = TextScripts.IsWeakScript(r.Script) ? Script.Latin : r.Script;
        buf.Language = Language(r.Lang);
        var span = _spans[r.Owner];
        using var font = r.Face.CreateFont(Size(span));
        var shaper = fonts.Shaper(r.Face.Typeface);
        var res = shaper.Shape(buf, 0, 0, font);
        var count = res.Codepoints.Length;
        var glyphs = new ushort[count];
        var clusters = new int[count];
        var adv = new float[count];
        // Must be read after Shape, which writes the positions into the buffer.
        var posInfo = buf.GetGlyphPositionSpan();
        long sum = 0;
        for (var g = 0; g < count && g < posInfo.Length; g++) sum += posInfo[g].XAdvance;
        // Turns the buffer's advance units into the font's size: a sum of 2000 over a width of 20
        // gives 0.01, so an advance of 600 becomes 6. A zero sum gives zero advances instead of a
        // division by zero.
        var k = sum != 0 ? res.Width / sum : 0f;
        for (var g = 0; g < count; g++)
        {
            // After shaping, the codepoint field holds glyph ids, not characters.
            glyphs[g] = (ushort)res.Codepoints[g];
            // Clusters count from the start of the context, so ctxStart turns them back into _text
            // indices; the clamp keeps them valid for _adv.
            clusters[g] = Math.Clamp((int)res.Clusters[g] + ctxStart, ctxStart, ctxEnd - 1);
            adv[g] = g < posInfo.Length ? posInfo[g].XAdvance * k : 0;
        }
        return (glyphs, res.Points, clusters, adv, res.Width);
    }

    private Language Language(string tag)
    {
        if (!_languages.TryGetValue(tag, out var l)) _languages[tag] = l = new Language(tag);
        return l;
    }
}
