using System.Numerics;

namespace Toolkit;

public enum TextAutoSize { None, Both, Height, Shrink }

/// <summary>
/// A text field. The text is laid out on change and rasterised at the screen scale into the shared
/// atlas; the picture is reused until text, style, size or scale changes.
/// </summary>
public class TextElement : Visual, IColorable
{
    private string _text = "";
    private float _fontSize = 24;
    private uint _color = Colors.Black;
    private string? _font;
    private HAlign _align;
    private VAlign _valign;
    private bool _bold, _italic, _underline, _singleLine, _ubb;
    private TextAutoSize _autoSize = TextAutoSize.Both;
    private float _strokeSize, _lineSpacing = 3;
    private uint _strokeColor = Colors.Black;
    private LaidText? _laid;
    private bool _layoutDirty = true, _rasterDirty = true;
    private TextureRegion? _raster;
    private int _rasterGeneration;
    private float _rasterScale;
    private float _shrink = 1f;
    private float _minShrink = NoFloor;
    private bool _laying;

    /// <summary>The floor of a text made in code: it shrinks as far as its box needs.</summary>
    public const float NoFloor = 0.05f;
    /// <summary>The floor of a package's texts unless their description names one: smaller would be too small to read, so such a text overflows instead, where a test sees it.</summary>
    public const float PackageMinShrink = 0.6f;
    // Rounding room when a laid-out text is compared with its box.
    private const float FitSlack = 0.5f;

    public string Text { get => _text; set { value ??= ""; if (_text == value) return; _text = value; Invalidate(); } }
    public float FontSize { get => _fontSize; set { if (_fontSize == value) return; _fontSize = value; Invalidate(); } }
    public uint Color { get => _color; set { if (_color == value) return; _color = value; _rasterDirty = true; _layoutDirty = true; } }
    public string? Font { get => _font; set { if (_font == value) return; _font = value; Invalidate(); } }
    public HAlign Align { get => _align; set { _align = value; Invalidate(); } }
    public VAlign VerticalAlign { get => _valign; set { _valign = value; } }
    public bool Bold { get => _bold; set { _bold = value; Invalidate(); } }
    public bool Italic { get => _italic; set { _italic = value; Invalidate(); } }
    public bool Underline { get => _underline; set { _underline = value; Invalidate(); } }
    public bool SingleLine { get => _singleLine; set { _singleLine = value; Invalidate(); } }
    /// <summary>Interpret bracket markup in the text.</summary>
    public bool UbbEnabled { get => _ubb; set { _ubb = value; Invalidate(); } }
    public TextAutoSize AutoSize { get => _autoSize; set { _autoSize = value; Invalidate(); } }
    public float StrokeSize { get => _strokeSize; set { _strokeSize = value; Invalidate(); } }
    public uint StrokeColor { get => _strokeColor; set { _strokeColor = value; Invalidate(); } }
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; Invalidate(); } }
    /// <summary>With <see cref="TextAutoSize.Shrink"/>: the smallest scale the text may take to fit its box.</summary>
    public float MinShrink { get => _minShrink; set { value = Math.Clamp(value, NoFloor, 1f); if (_minShrink == value) return; _minShrink = value; Invalidate(); } }
    /// <summary>The scale the text is drawn at (below 1 when it shrank to fit).</summary>
    public float Shrink { get { EnsureLayout(); return _shrink; } }
    /// <summary>Text language for script-specific shaping ("ja", "ar").</summary>
    public string? Language { get; set; }

    /// <summary>Size of the laid-out text in UI units.</summary>
    public float TextWidth { get { EnsureLayout(); return (_laid?.Width ?? 0) * _shrink; } }
    public float TextHeight { get { EnsureLayout(); return (_laid?.Height ?? 0) * _shrink; } }
    public int LineCount { get { EnsureLayout(); return _laid?.LineCount ?? 0; } }
    /// <summary>Where the glyphs are drawn, in this field's units: its alignment and shrink applied, outlines included.</summary>
    public RectF InkBounds
    {
        get
        {
            EnsureLayout();
            if (_laid == null) return default;
            var (x, y) = Place(_laid, _shrink);
            return new RectF(x, y + _laid.InkTop * _shrink, _laid.Width * _shrink, (_laid.InkBottom - _laid.InkTop) * _shrink);
        }
    }
    public LaidText? Layout { get { EnsureLayout(); return _laid; } }

    // Layout waits until the size, the line count or the picture is needed, so building a text
    // from many property sets lays it out once.
    protected void Invalidate() { _layoutDirty = true; _rasterDirty = true; if (_autoSize != TextAutoSize.None) NeedsMeasure = true; }

    internal override void Measure() => EnsureLayout();

    protected override void OnSizeSet()
    {
        if (_laying) return;
        if (_autoSize is TextAutoSize.Height or TextAutoSize.Shrink or TextAutoSize.None)
        {
            _layoutDirty = true; _rasterDirty = true;
            if (_autoSize != TextAutoSize.None) NeedsMeasure = true;
        }
    }

    /// <summary>The styled runs this field shows (rich text overrides to parse markup).</summary>
    protected virtual List<TextRun> BuildRuns()
    {
        if (_ubb || this is MarkupText)
            return RichRuns.FromTags(MarkupParser.Current.Parse(_text), _fontSize, _color, _font, _bold, _italic, _underline);
        return [new TextRun(_text, _fontSize, _color, _bold, _italic, _underline, _font)];
    }

    internal void EnsureLayout()
    {
        NeedsMeasure = false;
        if (!_layoutDirty) return;
        _layoutDirty = false;
        var settings = new TextSettings
        {
            MaxWidth = _autoSize is TextAutoSize.Both || _singleLine ? 0 : base.Width,
            Align = _align, LineSpacing = _lineSpacing, SingleLine = _singleLine,
            StrokeWidth = _strokeSize, StrokeColor = _strokeColor, Language = Language ?? UiFonts.Language,
        };
        var runs = BuildRuns();
        _shrink = 1f;
        if (runs.Count == 0 || _text.Length == 0) _laid = null;
        else if (_autoSize == TextAutoSize.Shrink) (_laid, _shrink) = FitInBox(runs, settings);
        else _laid = TextBackend.Layout(runs, settings);
        _laying = true;
        try
        {
            var lw = _laid?.Width ?? 0; var lh = _laid?.Height ?? (_fontSize * 1.25f);
            switch (_autoSize)
            {
                case TextAutoSize.Both: SetSize(lw, lh); break;
                case TextAutoSize.Height: SetSize(Width, lh); break;
            }
        }
        finally { _laying = false; }
    }

    // A text too big for its box scales down, never below MinShrink. One line just scales; a
    // wrapping text wraps again at the wider measure each smaller scale gives, so it takes the
    // largest scale at which its lines fit the box without a word broken in two.
    private (LaidText, float) FitInBox(List<TextRun> runs, TextSettings s)
    {
        float w = Width, h = Height;
        // Judged by what is drawn: a face may declare lines far taller than its letters.
        bool Fits(LaidText l, float k)
        {
            var (_, y) = Place(l, k);
            return l.Width * k <= w + FitSlack && y + l.InkTop * k >= -FitSlack && y + l.InkBottom * k <= h + FitSlack && l.ForcedBreaks == 0;
        }
        var full = TextBackend.Layout(runs, s);
        if (w <= 0 || h <= 0 || Fits(full, 1)) return (full, 1);
        if (s.MaxWidth <= 0)
        {
            var k = MathF.Min(full.Width > 0 ? w / full.Width : 1, full.Height > 0 ? h / full.Height : 1);
            return (full, Math.Clamp(k, _minShrink, 1));
        }
        LaidText At(float k) { s.MaxWidth = w / k; return TextBackend.Layout(runs, s); }
        float lo = _minShrink, hi = 1;
        var best = At(lo);
        if (!Fits(best, lo)) return (best, lo);
        for (var i = 0; i < 6; i++)
        {
            var mid = (lo + hi) / 2;
            var l = At(mid);
            if (Fits(l, mid)) { best = l; lo = mid; }
            else hi = mid;
        }
        return (best, lo);
    }

    internal override void DrawSelf(DrawContext ctx, in Matrix3x2 m, float alpha)
    {
        EnsureLayout();
        if (_laid == null) return;
        var scale = ctx.Scale * _shrink;
        if (_raster == null || _rasterDirty || _rasterGeneration != ctx.Atlas.Generation || MathF.Abs(_rasterScale - scale) > 0.001f)
        {
            var tex = TextBackend.Render(_laid, scale);
            // Resolution by the content scale alone, so a shrunk text also draws smaller.
            _raster = ctx.Atlas.Add(tex, ctx.Scale, _raster);
            if (_raster.Native != tex) tex.Destroy();
            _rasterGeneration = ctx.Atlas.Generation;
            _rasterScale = scale;
            _rasterDirty = false;
        }
        var r = _raster;
        var pad = _laid.Padding * _shrink;
        var (x, y) = Place(_laid, _shrink);
        ctx.Quad(r.Native, new Vector4(r.Region.X, r.Region.Y, r.Region.Width, r.Region.Height), x - pad, y - pad, r.Width, r.Height, m, Colors.Fade(Colors.White, alpha));
    }

    // The top-left of a laid-out text drawn at scale k in this field, by its alignment.
    private (float X, float Y) Place(LaidText l, float k)
    {
        float tw = l.Width * k, th = l.Height * k;
        var x = _align switch { HAlign.Center => (Width - tw) / 2, HAlign.Right => Width - tw, _ => 0f };
        var y = _valign switch { VAlign.Middle => (Height - th) / 2, VAlign.Bottom => Height - th, _ => 0f };
        return (x, y);
    }

    protected override void OnEnterStage() { if (_layoutDirty) EnsureLayout(); }

    protected override void ReleaseResources() { UiSystem.Atlas.Free(_raster); _raster = null; _laid = null; }
}
