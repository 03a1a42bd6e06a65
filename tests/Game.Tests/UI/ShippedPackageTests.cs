/*
 * Runs the real Preload and Common packages through a headless engine and checks that the view
 * classes match their content. The constructor attaches the UI system, points package loading at
 * the bundle proxy and registers the windows, which must all happen before LoadBoth. LoadBoth then
 * adds the two packages in order, and the tests build items from them and look for nulls or logged
 * problems. Dispose resets the statics, takes the UI system down and releases the host last.
 */
using System.Text.Json;
using Engine;
using Engine.Headless;
using FindDiff;
using Toolkit;

namespace Game.Tests.UI;

/// <summary>The Preload and Common packages the content builder ships: every item builds, as its view class, with nothing missing.</summary>
public sealed class ShippedPackageTests : IDisposable
{
    private readonly HeadlessHost _host;

    public ShippedPackageTests()
    {
        _host = new HeadlessHost(Path.Combine(AppContext.BaseDirectory, "Data"), Path.Combine(AppContext.BaseDirectory, "Resources"));
        GameStatics.ResetAll();
        UiSystem.Attach(_host.Runtime);
        UIABandleProxy.inst.Init();
        WinTool.RegisterWindows();
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        UiSystem.Detach();
        UiSystem.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// The order matters: the preload frame can only be created once its package is in, and its
    /// three holders go to InitSushi before Common is loaded. CreateInstance directly after the
    /// load relies on the load finishing within the call.
    /// </summary>
    private void LoadBoth()
    {
        UITool.LoadUIPackage("Preload", false);
        var frame = global::UI.Preload.UIPreloadFrame.CreateInstance()!;
        ZubraSishimi.InitSushi(frame.gpBottom!.Data!, frame.gpTop!.Data!, frame.gpMiddle!.Data!);
        UITool.LoadUIPackage("Common", true);
    }

    [Theory]
    [InlineData("Preload")]
    [InlineData("Common")]
    public void Every_item_builds_without_a_missing_part_and_bound_items_as_their_view_class(string package)
    {
        LoadBoth();
        var pack = Pack.GetByName(package);
        Assert.NotNull(pack);
        foreach (var item in pack.Items.Where(i => i.Kind == PackItemKind.Component))
        {
            var v = Pack.CreateFromItem(item);
            Assert.NotNull(v);
            // Items without a registered view class are only checked for building. A registered
            // item named AskFrame must come out as UIAskFrame.
            if (ViewRegistry.IsRegistered(item.Url)) Assert.Equal("UI" + item.Name, v.GetType().Name);
            v.Dispose();
        }
        Assert.DoesNotContain(_host.Log.Recent, e => e.Kind is LogKind.Warning or LogKind.Error && e.Message.Contains("@Pack", StringComparison.Ordinal));
    }

    [Fact]
    public void The_dialog_frames_have_every_child_their_windows_use()
    {
        LoadBoth();
        var confirm = global::UI.Common.UIConfirmFrame.CreateInstance()!;
        Assert.All(new object?[] { confirm.txtContent, confirm.txtTitle, confirm.btnConfirm, confirm.btnClose }, Assert.NotNull);
        var ask = global::UI.Common.UIAskFrame.CreateInstance()!;
        Assert.All(new object?[] { ask.txtContent, ask.btnCancel, ask.btnConfirm }, Assert.NotNull);
        var tip = global::UI.Common.UIFlashTipFrame.CreateInstance()!;
        Assert.All(new object?[] { tip.txtTips, tip.tlFadeIn, tip.tFadeOut }, Assert.NotNull);
        var sweep = global::UI.Common.UIWinSweepFadeFrame.CreateInstance()!;
        Assert.NotNull(sweep.tlFade);
        // The timeline alone is not enough: the key labelled evtSweep has to be found in it too.
        Assert.NotNull(sweep.tlFade.GetKey("evtSweep"));
        Assert.NotNull(global::UI.Preload.UIFullBannerRootFrame.CreateInstance()!.comBannerHolder);
    }
}
