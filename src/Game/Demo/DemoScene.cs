using System.Globalization;
using System.Numerics;
using Engine;
using Toolkit.Text;

namespace FindDiff.Demo;

/// <summary>
/// A throwaway start scene that proves the chain from engine to window: a generated picture,
/// a line of text in three scripts, a masked copy of the picture, music, and a marker and a
/// click at each tap, which is also logged with its position.
/// </summary>
public sealed class DemoScene : SceneObject, IFrameStage
{
    public const string Line = "Spot the difference · Найди отличия · 找不同";
    /// <summary>Where the line sits, in design units (720 wide).</summary>
    public const float LineTop = 760, LineSize = 32;
    /// <summary>The sun of the picture and the spotlight hole around it, in design units.</summary>
    public const float SunX = 600, SunY = 310, HoleRadius = 70;

    private Texture? _picture, _disc, _title, _line;
    private TextLayout? _titleLayout, _lineLayout;
    private float _textScale;
    private Vector2? _lastTap;

    public int Order => 1000;

    protected override void Start()
    {
        _picture = DemoPicture.Create();
        _disc = DemoPicture.Disc(256);
        _titleLayout = TextEngine.Layout([new TextSpan("Find the Differences", 56, 0xFFFFFFFF, Bold: true)],
            new TextBlockStyle { StrokeWidth = 3, StrokeColor = 0x2B4A7AFF });
        _lineLayout = TextEngine.Layout([new TextSpan(Line, LineSize, 0x1E2A3AFF)], new TextBlockStyle { MaxWidth = 680, Align = TextAlign.Center });
        if (_lineLayout.MissingGlyphs > 0) Runtime.Log.Warning("@DemoScene missing glyphs: " + _lineLayout.MissingGlyphs);
        Runtime.AddFrameStage(this);
        Runtime.Audio.PlayMusic(Runtime.Resources.LoadAudio("Sound/bg_01"));
    }

    protected override void Update()
    {
        foreach (var e in Runtime.Input.PointerEvents)
        {
            if (e.Phase != PointerPhase.Down) continue;
            _lastTap = new Vector2(e.X, e.Y);
            Runtime.Audio.PlayOneShot(Runtime.Resources.LoadAudio("Sound/button_click"));
            Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture, $"@DemoScene tap at {e.X:F0},{e.Y:F0}"));
        }
    }

    protected override void OnDestroyed()
    {
        Runtime.RemoveFrameStage(this);
        foreach (var t in new[] { _picture, _disc, _title, _line }) t?.Destroy();
    }

    public void RunFrame(Runtime rt)
    {
        var s = rt.Screen.Width / 720f;
        var d = rt.DrawList;
        d.Background = DrawCommand.Rgba(0xF4, 0xF1, 0xEA, 0xFF);
        if (_textScale != s) RenderText(s);

        // A gradient band behind the title: one colour per corner.
        uint top = DrawCommand.Rgba(0x3D, 0x7B, 0xD9, 0xFF), bottom = DrawCommand.Rgba(0x8E, 0xC5, 0xFF, 0xFF);
        ref var band = ref d.Add();
        band.Kind = DrawKind.Quad;
        band.P0 = new(0, 0); band.P1 = new(720 * s, 0); band.P2 = new(720 * s, 180 * s); band.P3 = new(0, 180 * s);
        band.C0 = band.C1 = top; band.C2 = band.C3 = bottom;

        Text(d, _title!, _titleLayout!, (720 - _titleLayout!.Width) / 2, 60, s);
        if (_picture != null) d.Rect(_picture, 0, 220 * s, 720 * s, 510 * s, 0xFFFFFFFF);

        // A dimmed corner with a hole over the sun: an inverted mask, as a tutorial spotlight uses.
        d.MaskBegin(true);
        d.Rect(_disc, (SunX - HoleRadius) * s, (SunY - HoleRadius) * s, 2 * HoleRadius * s, 2 * HoleRadius * s, 0xFFFFFFFF);
        d.MaskShapeEnd();
        d.Rect(null, 480 * s, 220 * s, 240 * s, 200 * s, DrawCommand.Rgba(0, 0, 0, 0xA0));
        d.MaskEnd();
        Text(d, _line!, _lineLayout!, (720 - _lineLayout!.Width) / 2, LineTop, s);

        // The picture again, cut to a disc, inside a clip that trims its bottom edge.
        d.PushClip(0, 880 * s, 720 * s, 330 * s);
        d.MaskBegin(false);
        d.Rect(_disc, 220 * s, 900 * s, 280 * s, 280 * s, 0xFFFFFFFF);
        d.MaskShapeEnd();
        d.Rect(_picture, 100 * s, 880 * s, 520 * s, 368 * s, 0xFFFFFFFF);
        d.MaskEnd();
        d.PopClip();

        if (_lastTap is { } p)
        {
            var r = 14 * s;
            d.Quad(null, Vector4.Zero, new(p.X, p.Y - r), new(p.X + r, p.Y), new(p.X, p.Y + r), new(p.X - r, p.Y), DrawCommand.Rgba(0xE5, 0x39, 0x35, 0xFF));
        }
    }

    private void RenderText(float s)
    {
        _title?.Destroy();
        _line?.Destroy();
        _title = TextEngine.Render(_titleLayout!, s);
        _line = TextEngine.Render(_lineLayout!, s);
        _textScale = s;
    }

    // Text textures are rendered at the screen's scale, so they are drawn one texel per pixel.
    private static void Text(DrawList d, Texture tex, TextLayout layout, float x, float y, float s) =>
        d.Rect(tex, MathF.Round((x - layout.Padding) * s), MathF.Round((y - layout.Padding) * s), tex.Width, tex.Height, 0xFFFFFFFF);
}
