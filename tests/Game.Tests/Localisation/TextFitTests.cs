using System.Globalization;
using System.Numerics;
using FindDiff;
using Game.Tests.Play;
using Toolkit;

namespace Game.Tests.Localisation;

/// <summary>
/// Every text of every shipped UI package, built in every shipped language with the shipped fonts,
/// together with the code's own texts where the code puts them: each fits its box (shrinking no
/// further than its floor), stays inside the component that holds it, and breaks its lines only
/// where its language allows.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    private static readonly string[] Packages = ["Preload", "Common", "Home", "Lobby", "GamePlay"];
    // Rounding room when a drawn text is compared with a box.
    private const float Slack = 1f;

    private readonly PlayWindowHost _p = new(loadTable: false);

    public TextFitTests()
    {
        // The game's bracket markup, as the start-up installs it.
        MarkupParser.Current = new MyUBBParser();
        UITool.LoadUIPackage("Home", true);
        UITool.LoadUIPackage("Lobby", true);
        // No screen opens the jigsaw package, so nothing registers it for loading: add it by hand.
        Engine.Bundle? bundle = null;
        JigsawAssetUtil.FetchRawBytesInStreamAsync("UI/gameplay", (_, bytes) => bundle = Engine.Bundle.FromBytes(bytes, "gameplay"), true);
        Pack.AddFromBundle(bundle!, "GamePlay");
        _p.Step(3);
        foreach (var name in Packages) Assert.True(Loaded(name) != null, name + " did not load");
    }

    // The loader names a package after its bundle file ("Gameplay").
    private static Pack? Loaded(string name) => Pack.All.FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));

    public void Dispose()
    {
        MarkupParser.Current = null!;
        _p.Dispose();
    }

    public static TheoryData<string> Languages()
    {
        var d = new TheoryData<string>();
        foreach (var c in LangueCode.All.Where(c => c != LangueCode.@default)) d.Add(c);
        return d;
    }

    /// <summary>Texts the code writes into package fields: component, field, then the text with its values filled in.</summary>
    private static readonly (string Pack, string Component, string Field, Func<string> Text)[] CodeTexts =
    [
        ("Preload", "PreloadFrame", "lblTitle", () => GameText.UI_4),
        ("Common", "MainFrame", "lblTitle", () => GameText.UI_4),
        ("Common", "MainFrame", "lblJoinTips", () => GameText.UI_0),
        ("Common", "MainFrame", "btnNext", () => Format(GameText.UI_8, 160)),
        ("Common", "MainFrame", "btnMyHouse", () => Format(GameText.UI_12, 150)),
        ("Common", "FlatSettleFrame", "lblTime", () => Format(GameText.UI_9, 119.9f.ToString("f1", CultureInfo.InvariantCulture), 100)),
        ("Common", "HomeMoreCoinAskFrame", "txtContent", () => GameText.UI_11),
        ("Common", "FlashTipFrame", "txtTips", () => GameText.UI_5),
        ("Common", "FlashTipFrame", "txtTips", () => Format(GameText.TIPS_3, 150)),
        ("Common", "ConfirmFrame", "txtContent", () => GameText.TIPS_22),
    ];

    private static string Format(string template, params object[] values) => string.Format(CultureInfo.InvariantCulture, template, values);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_fits_its_box_and_breaks_only_where_its_language_allows(string code)
    {
        _p.Store.SetString(LangueModel.PREFS_KEY_LANGUE, code);
        LangueModel.inst.Init();
        Pack.QuarlinHackInvalidatePackTranslated();
        var faults = new List<string>();
        var texts = 0;
        foreach (var pack in Packages.Select(n => Loaded(n)!))
            foreach (var item in pack.Items.Where(i => i.Kind == PackItemKind.Component).OrderBy(i => i.Name, StringComparer.Ordinal))
            {
                if (Pack.CreateFromItem(item) is not Panel root) continue;
                _p.Root.AddChild(root);
                try
                {
                    var where = pack.Name + "/" + item.Name;
                    foreach (var t in TextsOf(root)) { texts++; Check(where, root, t, faults); }
                    foreach (var (pk, comp, field, text) in CodeTexts)
                    {
                        if (!string.Equals(pk, pack.Name, StringComparison.OrdinalIgnoreCase) || comp != item.Name) continue;
                        var target = root.GetChild(field) ?? throw new InvalidOperationException($"{where} has no {field}");
                        var t = target as TextElement ?? (target as Caption)?.TitleField ?? throw new InvalidOperationException($"{where}.{field} shows no text");
                        t.Text = text();
                        texts++;
                        Check(where + " (code text)", root, t, faults);
                    }
                }
                finally { root.Dispose(); }
            }
        Assert.True(texts > 100, $"only {texts} texts were laid out");
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit in {code}:\n" + string.Join("\n", faults));
    }

    private static IEnumerable<TextElement> TextsOf(Panel root)
    {
        var stack = new Stack<Visual>([root]);
        while (stack.Count > 0)
        {
            var v = stack.Pop();
            if (v is TextElement t && t.Text.Length > 0) yield return t;
            if (v is Panel p)
                for (var i = p.NumChildren - 1; i >= 0; i--) stack.Push(p.GetChildAt(i));
        }
    }

    private static void Check(string where, Panel root, TextElement t, List<string> faults)
    {
        var laid = t.Layout;
        if (laid == null) return;
        var name = $"{where}.{PathOf(t, root)} \"{Shorten(t.Text)}\"";
        // What is drawn, in the field's own units.
        var ink = t.InkBounds;
        var inBox = ink.X >= -Slack && ink.Right <= t.Width + Slack;
        if (t.AutoSize is TextAutoSize.None or TextAutoSize.Shrink) inBox &= ink.Y >= -Slack && ink.Bottom <= t.Height + Slack;
        if (t.AutoSize != TextAutoSize.Both && !inBox)
            faults.Add(Fmt($"{name}: drawn {ink.Width:0} x {ink.Height:0} at {ink.X:0},{ink.Y:0} in a box of {t.Width:0} x {t.Height:0}{(t.Shrink < 1 ? $", shrunk to {t.Shrink:0.00}" : "")}"));
        if (laid.ForcedBreaks > 0) faults.Add($"{name}: a word too wide for the box is broken in two: {Lines(laid)}");
        foreach (var k in laid.LineStarts.Skip(1))
            if (k > 0 && k < laid.Text.Length && !BreakAllowed(laid.Text, k))
                faults.Add($"{name}: a line breaks inside a word: {Lines(laid)}");
        // The drawn text stays on its button, and on the screen in a full-screen frame; a list
        // clips its rows itself.
        if (t.Parent is Caption && t.Name == "title") Inside(t.Parent, "its button");
        else if (root.Width >= 720 && root.Height >= 1280 && !InList(t, root)) Inside(root, "the screen");

        void Inside(Panel box, string what)
        {
            var a = box.GlobalToLocal(t.LocalToGlobal(new Vector2(ink.X, ink.Y)));
            var b = box.GlobalToLocal(t.LocalToGlobal(new Vector2(ink.Right, ink.Bottom)));
            if (MathF.Min(a.X, b.X) < -Slack || MathF.Min(a.Y, b.Y) < -Slack || MathF.Max(a.X, b.X) > box.Width + Slack || MathF.Max(a.Y, b.Y) > box.Height + Slack)
                faults.Add(Fmt($"{name}: drawn at {a.X:0},{a.Y:0} to {b.X:0},{b.Y:0}, outside {what} ({box.Width:0} x {box.Height:0})"));
        }
    }

    private static bool InList(Visual v, Panel root)
    {
        for (var p = v.Parent; p != null && p != root; p = p.Parent) if (p is ItemList) return true;
        return false;
    }

    // Where a line may start at index k: after a space or a zero-width space; after a dash
    // before a letter; in Chinese, Japanese and Korean after their closing punctuation or before
    // an opening bracket, never between two letters and never before a mark that may not start
    // a line; and after an explicit line break.
    private static bool BreakAllowed(string s, int k)
    {
        char prev = s[k - 1], cur = s[k];
        if (prev == '\n') return true;
        if ("、。，．・：；？！ー―〜～）］｝〕〉》」』】’”!?,.:;)]}%".Contains(cur)) return false;
        if ("（［｛〔〈《「『【‘“([{".Contains(prev)) return false;
        if (char.IsWhiteSpace(prev) || prev == '\u200B') return true;
        if ("、。，．！？：；」』）】〉》".Contains(prev)) return true;
        if ("（「『【〈《".Contains(cur)) return true;
        return prev is '-' or '–' or '—' && char.IsLetter(cur);
    }

    private static string Lines(LaidText l)
    {
        var parts = new List<string>();
        var starts = l.LineStarts.Append(l.Text.Length).ToList();
        for (var i = 0; i + 1 < starts.Count; i++) parts.Add(l.Text[starts[i]..starts[i + 1]].TrimEnd('\n'));
        return string.Join(" | ", parts);
    }

    private static string PathOf(Visual v, Panel root)
    {
        var parts = new List<string>();
        for (var x = v; x != null && x != root; x = x.Parent) parts.Add(string.IsNullOrEmpty(x.Name) ? "?" : x.Name);
        parts.Reverse();
        return string.Join(".", parts);
    }

    private static string Shorten(string s) => (s.Length > 40 ? s[..40] + "…" : s).Replace("\n", "⏎", StringComparison.Ordinal);

    private static string Fmt(FormattableString f) => f.ToString(CultureInfo.InvariantCulture);
}
