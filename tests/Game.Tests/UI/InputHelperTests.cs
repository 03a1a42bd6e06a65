/*
 * Feeds raw pointer events to a headless host and checks how the tap proxy, the drag proxy and the
 * pixel hit test read them. The screen is half the design size, so a test that mixes up stage
 * pixels and UI units gets results off by a factor of two. UiSystem is static: the constructor
 * attaches it to the new host, and Dispose detaches and resets it before the host goes away.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using FindDiff;
using Toolkit;

namespace Game.Tests.UI;

public sealed class InputHelperTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly UiRoot _root;

    public InputHelperTests()
    {
        // Half the design width: one stage pixel is two UI units, as in a small desktop window.
        _host = new HeadlessHost(screenWidth: 360, screenHeight: 640);
        _root = UiSystem.Attach(_host.Runtime);
    }

    public void Dispose()
    {
        UiSystem.Detach();
        UiSystem.Reset();
        _host.Dispose();
    }

    private Panel AddBox(float x, float y, float w, float h)
    {
        var p = new Panel { Opaque = true };
        p.SetPosition(x, y);
        p.SetSize(w, h);
        _root.AddChild(p);
        return p;
    }

    [Fact]
    public void A_tap_that_wanders_and_comes_back_in_time_counts_at_its_local_point()
    {
        var box = AddBox(100, 100, 400, 400);
        var taps = new List<Vector2>();
        // The wrapper ties the proxy's Dispose to the end of the test, so it is released even when
        // an assertion fails.
        using var _ = new Disposer(new AgileClickProxy(box, p => taps.Add(p)).Dispose);

        _host.Down(100, 100);
        _host.Step();
        // Wanders 100 stage pixels, far past the tap limit, yet the tap counts: only the points of
        // press and release are compared.
        _host.Move(200, 200);
        _host.Step();
        _host.Up(105, 95);
        _host.Step();

        var hit = Assert.Single(taps);
        Assert.Equal(new Vector2(110, 90), hit);    // stage (105, 95) is design (210, 190)
    }

    [Fact]
    public void A_long_press_is_not_a_tap()
    {
        var box = AddBox(0, 0, 400, 400);
        var taps = 0;
        var proxy = new AgileClickProxy(box, _ => taps++);
        _host.Down(50, 50);
        _host.Step();
        // The finger stays still, so only the hold, longer than 0.3 s, can rule the tap out.
        _host.StepSeconds(0.35);
        _host.Up(50, 50);
        _host.Step();
        Assert.Equal(0, taps);
        proxy.Dispose();
    }

    [Fact]
    public void A_drag_moves_the_object_by_the_finger_in_UI_units()
    {
        var box = AddBox(100, 100, 200, 200);
        var reported = new List<Vector2>();
        var drag = new DragProxy(box, p => reported.Add(p));

        _host.Down(100, 100);
        _host.Step();
        _host.Move(150, 120);
        _host.Step();
        Assert.Equal(new Vector2(200, 140), box.XY);    // 50 x 20 stage pixels = 100 x 40 units
        // Repeats the last position, to show that a move of zero length makes no report.
        _host.Move(150, 120);
        _host.Step();
        _host.Up(150, 120);
        _host.Step();
        Assert.Single(reported);                          // the still move reported nothing
        drag.Dispose();
    }

    [Fact]
    public void The_pixel_hit_test_reads_the_loader_picture_by_alpha()
    {
        var tex = new Texture(16, 16);
        for (var y = 0; y < 16; y++) for (var x = 0; x < 16; x++) tex.SetPixel(x, y, 0x3366CCFF);
        tex.SetPixel(0, 0, 0xFFFFFF00);
        var loader = new ImageLoader();
        loader.SetTexture(tex);
        // One texel per unit, so the points below can be read as texel positions.
        loader.SetSize(16, 16);
        loader.SetPosition(100, 200);
        _root.AddChild(loader);

        Vector2 Stage(float ux, float uy) => loader.LocalToGlobal(new Vector2(ux, uy));
        Assert.False(GLoaderBaseHitTest.HitTest(loader, Stage(0.5f, 0.5f)));   // transparent corner
        Assert.True(GLoaderBaseHitTest.HitTest(loader, Stage(8.5f, 0.5f)));    // top row
        Assert.True(GLoaderBaseHitTest.HitTest(loader, Stage(15.5f, 15.5f)));
        Assert.False(GLoaderBaseHitTest.HitTest(loader, Stage(16.5f, 8f)));    // outside
        // The point is opaque and inside the picture, so only the hidden state can make the test
        // fail to hit.
        loader.Visible = false;
        Assert.False(GLoaderBaseHitTest.HitTest(loader, Stage(8.5f, 8.5f)));
        // A loader without a picture is a miss and not an error.
        Assert.False(GLoaderBaseHitTest.HitTest(new ImageLoader(), Vector2.Zero));
    }

    private sealed class Disposer(Action a) : IDisposable { public void Dispose() => a(); }
}
