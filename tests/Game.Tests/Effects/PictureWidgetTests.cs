/*
 * Checks the small shared widgets: the async icon, the on-screen probe, the view rectangle, the
 * spinner and the price label. Each is created from the Common package, so a host must exist first
 * even where the test never steps it. Icon tests also need a loader and a packaged picture, which
 * WithIcon adds. Widget state is read through controllers, callbacks or properties after a change.
 */
using System.Numerics;
using FindDiff;
using SkiaSharp;
using Toolkit;
using UI.Common;

namespace Game.Tests.Effects;

public class PictureWidgetTests
{
    private static byte[] Png(int w, int h)
    {
        using var bmp = new SKBitmap(w, h);
        bmp.Erase(SKColors.Orange);
        using var img = SKImage.FromBitmap(bmp);
        return img.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private static CoinUiHost WithIcon(string name)
    {
        var ui = new CoinUiHost();
        var file = Path.Combine(ui.Wallet.Packaged, "Brief", name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Png(10, 8));
        // The host has already created the core, so it is looked up here rather than made a second
        // time. Icons cannot load before this call.
        LoaderCluster.inst.Init(ui.Wallet.Runtime.Find<FindDiff.Core>()!, null, null);
        return ui;
    }

    [Fact]
    public void Setting_the_same_icon_twice_loads_once_and_the_texture_can_be_taken_once()
    {
        using var ui = WithIcon("lv3.png");
        var icon = (UIAsyncIconCom)Pack.CreateObject("Common", "AsyncIconCom")!;
        ui.Root.AddChild(icon);
        var states = new List<int>();
        // Listening starts before the icon is set, because the load finishes inside the setter
        // with no frame stepped. A second load would add another 1 and 2 to the list.
        icon.ctrlState!.OnChanged.Add(() => states.Add(icon.ctrlState.SelectedIndex));
        icon.Icon = "lv3.png";
        var first = icon.texShare;
        icon.Icon = "lv3.png";
        Assert.Same(first, icon.texShare);
        Assert.Equal([1, 2], states); // loading, done: one load
        Assert.True(icon.Touchable);

        // Taking the texture hands it over: the image lets go of it, and a second call finds
        // nothing.
        var tex = icon.PopTex();
        Assert.NotNull(tex);
        Assert.Null(icon.imgIcon!.Texture);
        Assert.Null(icon.PopTex());
    }

    [Fact]
    public void A_missing_icon_ends_in_the_none_state()
    {
        using var ui = WithIcon("lv3.png");
        var icon = (UIAsyncIconCom)Pack.CreateObject("Common", "AsyncIconCom")!;
        icon.Icon = "nothing.png";
        // A few frames give the failed load time to settle before the state is read.
        ui.Step(5);
        Assert.Equal(ASYNC_ICON_STATE.NONE, icon.curState);
        Assert.False(icon.Touchable);
    }

    /// <summary>
    /// The probe reports only when its own position has changed since the last check. The ticker is
    /// called by hand, so each check happens at a known point.
    /// </summary>
    [Fact]
    public void A_probe_that_did_not_move_keeps_its_state_even_when_the_view_moves()
    {
        using var ui = new CoinUiHost();
        var probe = (UIInScreenProbe)Pack.CreateObject("Common", "InScreenProbe")!;
        ui.Root.AddChild(probe);
        probe.SetPosition(100, 100);
        var seen = new List<bool>();
        probe.Init(seen.Add);
        UIInScreenProbe.RectViewPort = new RectF(0, 0, 720, 1280);
        UIInScreenProbe.OnCheckTimeTicker();
        Assert.Equal([true], seen);

        // The view is now far away from the probe, but the probe has not moved, so no new report
        // comes.
        UIInScreenProbe.RectViewPort = new RectF(2000, 2000, 10, 10);
        UIInScreenProbe.OnCheckTimeTicker();
        Assert.Equal([true], seen);

        // Moving by a single unit is enough to force a fresh check against the moved view.
        probe.SetPosition(101, 100);
        UIInScreenProbe.OnCheckTimeTicker();
        Assert.Equal([true, false], seen);

        probe.RemoveFromParent();
        // This spot lies inside the restored view and would report true if the probe were still on
        // stage.
        probe.SetPosition(300, 300);
        UIInScreenProbe.RectViewPort = new RectF(0, 0, 720, 1280);
        UIInScreenProbe.OnCheckTimeTicker(); // off stage: not checked
        Assert.Equal([true, false], seen);
        // The view rectangle is static and would otherwise carry over into later tests.
        UIInScreenProbe.ResetForTests();
    }

    [Fact]
    public void The_view_rectangle_spans_its_two_markers()
    {
        using var ui = new CoinUiHost();
        var view = (UIViewRectCom)Pack.CreateObject("Common", "ViewRectCom")!;
        ui.Root.AddChild(view);
        view.SetPosition(10, 20);
        var s = ui.Root.ContentScale;
        // The markers span 720 by 1280 in the widget's own units, and the result is in screen
        // units, so position and size are both multiplied by the content scale.
        Assert.Equal(new RectF(10 * s, 20 * s, 720 * s, 1280 * s), view.rectViewPort);
    }

    [Fact]
    public void The_spinner_loops_only_on_its_first_page()
    {
        using var ui = new CoinUiHost();
        var spin = (UILoadingCom)Pack.CreateObject("Common", "LoadingCom")!;
        ui.Root.AddChild(spin);
        // The widget starts on page 2 with the animation at rest. Page 0 starts it, and leaving
        // for page 1 stops it at once.
        Assert.Equal(2, spin.ctrlState!.SelectedIndex);
        Assert.False(spin.t0!.IsPlaying);
        spin.ctrlState.SelectedIndex = 0;
        ui.StepSeconds(2.5);
        Assert.True(spin.t0.IsPlaying);
        spin.ctrlState.SelectedIndex = 1;
        Assert.False(spin.t0.IsPlaying);
    }

    [Fact]
    public void A_price_label_shows_its_text_in_its_count()
    {
        using var ui = new CoinUiHost();
        var price = (UIPriceLabel)Pack.CreateObject("Common", "PriceLabel")!;
        price.text = "1200";
        Assert.Equal("1200", price.text);
        Assert.Equal("1200", price.lblCnt!.Text);
    }
}
