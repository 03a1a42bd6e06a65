/*
 * Advances the simulated ads early in each frame and paints them late in the same frame.
 * SdkInputStage pumps the scheduler, ticks the AdMediation object and routes finished taps to it.
 * AdOverlayStage then reads the visible banner and the card state from that object and turns them
 * into draw-list rectangles, text and the close cross. AdMediation is the state the two have in
 * common, and the drawing side only reads it, so input and timing belong in the input stage.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Toolkit.Text;

namespace Sdk.Ads;

/// <summary>
/// Draws what the ad stand-in puts on screen, after the UI: the bottom banner strip and the
/// full-screen ad card (dimmed backdrop, the ad panel, a countdown bar, then the close button).
/// </summary>
internal sealed class AdOverlayStage : IFrameStage
{
    private static readonly uint Backdrop = DrawCommand.Rgba(10, 12, 20, 235);
    private static readonly uint Panel = DrawCommand.Rgba(46, 92, 170, 255);
    private static readonly uint PanelRewarded = DrawCommand.Rgba(120, 70, 160, 255);
    private static readonly uint BarBack = DrawCommand.Rgba(255, 255, 255, 60);
    private static readonly uint Bar = DrawCommand.Rgba(255, 214, 64, 255);
    private static readonly uint Button = DrawCommand.Rgba(30, 30, 30, 220);
    private static readonly uint Cross = DrawCommand.Rgba(255, 255, 255, 255);
    private static readonly uint BannerBack = DrawCommand.Rgba(245, 245, 245, 255);
    private static readonly uint BannerBand = DrawCommand.Rgba(66, 133, 90, 255);

    private readonly AdMediation _ads;
    /// <summary>
    /// Rendered lines by text and pixel size. Colour is left out because the textures are white and
    /// coloured when drawn. Weight is left out too, so a given string and size must keep to one
    /// weight.
    /// </summary>
    private readonly Dictionary<(string, int), Texture> _texts = new();

    public AdOverlayStage(AdMediation ads) => _ads = ads;

    /// <summary>After every UI stage.</summary>
    public int Order => int.MaxValue - 1000;

    public void RunFrame(Runtime rt)
    {
        var list = rt.DrawList;
        // The banner goes into the list before the card, so the card's backdrop covers it.
        if (_ads.VisibleBanner is { } banner) DrawBanner(list, banner.Rect);
        var card = _ads.Card;
        if (card.Visible) DrawCard(list, rt.Screen, card, _ads);
        else if (_texts.Count > 0) DropTexts();
    }

    /// <summary>
    /// Destroys the textures as well as forgetting them. It runs once the card is gone, and when
    /// the cache outgrows its limit.
    /// </summary>
    private void DropTexts()
    {
        foreach (var t in _texts.Values) t.Destroy();
        _texts.Clear();
    }

    /// <summary>A line of text centred on <paramref name="cx"/> with its top at <paramref name="y"/>, in pixels.</summary>
    private void Text(DrawList list, string text, float size, uint color, float cx, float y, bool bold = false)
    {
        // Rounding to whole pixels keeps the cache key stable: 720 wide at 0.045 gives 32.4, so
        // 32.
        var px = Math.Max(8, (int)MathF.Round(size));
        if (!_texts.TryGetValue((text, px), out var tex))
        {
            // The countdown adds a new string each second. The test precedes the insert, so the
            // cache peaks at 25 entries before it is emptied.
            if (_texts.Count > 24) DropTexts();
            var layout = TextEngine.Layout([new TextSpan(text, px, 0xFFFFFFFF, Bold: bold)], new TextBlockStyle { SingleLine = true });
            tex = TextEngine.Render(layout, 1f);
            _texts[(text, px)] = tex;
        }
        list.Rect(tex, cx - tex.Width / 2f, y, tex.Width, tex.Height, color);
    }

    private static void DrawBanner(DrawList list, AdRect r)
    {
        list.Rect(null, r.X, r.Y, r.Width, r.Height, BannerBack);
        list.Rect(null, r.X, r.Y, r.Width, MathF.Max(1, r.Height * 0.06f), BannerBand);
        var pad = r.Height * 0.2f;
        // A square icon: a height of 70 gives a pad of 14 and a side of 42.
        list.Rect(null, r.X + pad, r.Y + pad, r.Height - 2 * pad, r.Height - 2 * pad, BannerBand);
        list.Rect(null, r.X + r.Height, r.Y + r.Height * 0.35f, r.Width * 0.45f, r.Height * 0.12f, DrawCommand.Rgba(90, 90, 90, 255));
        list.Rect(null, r.X + r.Height, r.Y + r.Height * 0.58f, r.Width * 0.3f, r.Height * 0.1f, DrawCommand.Rgba(150, 150, 150, 255));
    }

    private void DrawCard(DrawList list, ScreenInfo s, AdCardState card, AdMediation ads)
    {
        float w = s.Width, h = s.Height;
        list.Rect(null, 0, 0, w, h, Backdrop);
        // Centres the panel by splitting the leftover space: on 720 x 1280 it is 604.8 x 793.6 at
        // (57.6, 243.2).
        var pw = w * 0.84f;
        var ph = h * 0.62f;
        var px = (w - pw) / 2;
        var py = (h - ph) / 2;
        list.Rect(null, px, py, pw, ph, card.Format == AdFormat.Rewarded ? PanelRewarded : Panel);
        list.Rect(null, px + pw * 0.1f, py + ph * 0.12f, pw * 0.8f, ph * 0.5f, DrawCommand.Rgba(255, 255, 255, 40));
        list.Rect(null, px + pw * 0.25f, py + ph * 0.72f, pw * 0.5f, ph * 0.1f, Bar);
        var rewarded = card.Format == AdFormat.Rewarded;
        var white = DrawCommand.Rgba(255, 255, 255, 255);
        Text(list, rewarded ? "Rewarded video" : "Advertisement", w * 0.065f, white, w / 2, py + ph * 0.2f, bold: true);
        Text(list, "Test ad", w * 0.045f, DrawCommand.Rgba(255, 255, 255, 200), w / 2, py + ph * 0.36f);
        Text(list, "Open", w * 0.045f, DrawCommand.Rgba(40, 30, 10, 255), w / 2, py + ph * 0.735f, bold: true);
        // Rounds up, so 4.2 s left reads 5 and the number stays at 1 until the time has run out.
        var secs = ((int)Math.Ceiling(card.SecondsLeft)).ToString(CultureInfo.InvariantCulture);
        var status = card.SecondsLeft > 0
            ? (rewarded ? "Reward in " + secs + " s" : "Close in " + secs + " s")
            : (rewarded ? "Reward earned" : "");
        if (status.Length > 0) Text(list, status, w * 0.045f, white, w / 2, py + ph + h * 0.03f);

        // Countdown: the bar empties as the ad plays.
        var total = card.Format == AdFormat.Rewarded ? ads.Settings.RewardedSec : ads.Settings.InterstitialSec;
        // With 3 of 5 seconds left the bar fills 0.6 of the width. A total of zero gives an empty
        // bar instead of a division by zero.
        var frac = total > 0 ? (float)Math.Clamp(card.SecondsLeft / total, 0, 1) : 0f;
        var barH = MathF.Max(4, h * 0.008f);
        list.Rect(null, 0, 0, w, barH, BarBack);
        list.Rect(null, 0, 0, w * frac, barH, Bar);

        // Everything below belongs to the close button, which stays hidden until the card may be
        // closed.
        if (!card.CanClose) return;
        var r = card.CloseRect;
        list.Rect(null, r.X, r.Y, r.Width, r.Height, Button);
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var half = r.Width * 0.32f;
        var thick = MathF.Max(2, r.Width * 0.07f);
        Bar2(list, c, half, thick, 1);
        Bar2(list, c, half, thick, -1);
    }

    /// <summary>One diagonal stroke of the close cross.</summary>
    private static void Bar2(DrawList list, Vector2 c, float half, float thick, float sign)
    {
        // d runs along the stroke and n across it; their dot product is zero for either sign. The
        // four corners are centre ± d ± n, listed in order around the outline.
        var d = Vector2.Normalize(new Vector2(1, sign)) * half;
        var n = Vector2.Normalize(new Vector2(-sign, 1)) * (thick / 2);
        list.Quad(null, Vector4.Zero, c - d - n, c + d - n, c + d + n, c - d + n, Cross);
    }
}

/// <summary>
/// Runs first among the frame stages: delivers due SDK answers on the worker thread, opens,
/// counts down and closes the ad card, and while the card is up takes the frame's pointer
/// input (a tap on the close button or on the ad) so nothing below sees it.
/// </summary>
internal sealed class SdkInputStage : IFrameStage
{
    private readonly SdkServices _sdk;

    public SdkInputStage(SdkServices sdk) => _sdk = sdk;

    public int Order => int.MinValue + 1000;

    public void RunFrame(Runtime rt)
    {
        // Pump and Tick come before the card test, so a card that opens or closes now already
        // decides who gets this frame's taps.
        _sdk.Scheduler.Pump();
        var ads = _sdk.Ads;
        ads.Tick();
        if (ads.IsCardUp)
        {
            // Loops over a copy, so handling a tap cannot upset the enumeration.
            foreach (var e in rt.Input.PointerEvents.ToArray())
                if (e.Phase == PointerPhase.Up) ads.Tap(e.X, e.Y);
            rt.Input.EndFrame();
            return;
        }
        // Unlike the card, the banner leaves the events in place, so later stages still see a tap
        // on it.
        if (ads.VisibleBanner is { } banner)
            foreach (var e in rt.Input.PointerEvents)
                if (e.Phase == PointerPhase.Up && banner.Rect.Contains(e.X, e.Y)) ads.TapBanner(banner.AdUnitId);
    }
}
