using System.Numerics;
using Engine;
using Engine.Headless;
using Toolkit;
using Toolkit.Immediate;

namespace Game.Tests.CorePeriphery;

public sealed class ImmediateGuiTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ImmediateGui _gui = new() { Measure = (t, s) => new Vector2(t.Length * 10, s) };
    private RectF _window = new(0, 0, 400, 600);
    private float _scroll;

    public void Dispose() => _host.Dispose();

    /// <summary>One pass over the input fed since the last one: a window with two buttons above a scroll list of 20 rows.</summary>
    private List<string> Pass()
    {
        var clicked = new List<string>();
        _gui.Begin(_host.Input, _host.Runtime.DrawList);
        _gui.BeginWindow(ref _window, "W");
        _gui.BeginRow();
        if (_gui.Button("A", 100, 50)) clicked.Add("A");
        if (_gui.Button("B", 100, 50)) clicked.Add("B");
        _gui.EndRow();
        _gui.BeginScroll(ref _scroll, 200);
        for (var i = 0; i < 20; i++) if (_gui.Button("row" + i, 200, 40)) clicked.Add("row" + i);
        _gui.EndScroll();
        _gui.EndWindow();
        _gui.End();
        _host.Input.EndFrame();
        return clicked;
    }

    // Window at 0,0; title bar 50 high; controls from (6, 56); the row's buttons at x 6 and 112.
    [Theory]
    [InlineData(50, 80, 50, 80, "A")]
    [InlineData(150, 80, 150, 80, "B")]
    [InlineData(50, 80, 150, 80, null)]   // pressed on A, released on B: neither
    [InlineData(50, 20, 50, 80, null)]    // pressed on the title bar
    public void A_button_fires_when_released_over_the_button_it_was_pressed_on(float dx, float dy, float ux, float uy, string? expected)
    {
        Pass();
        _host.Down(dx, dy);
        var a = Pass();
        _host.Move(ux, uy);
        _host.Up(ux, uy);
        a.AddRange(Pass());
        Assert.Equal(expected == null ? [] : [expected], a);
    }

    [Fact]
    public void Dragging_the_title_bar_moves_the_window()
    {
        Pass();
        _host.Down(100, 20);
        Pass();
        _host.Move(130, 60);
        Pass();
        Assert.Equal((30f, 40f), (_window.X, _window.Y));
        _host.Up(130, 60);
        Pass();
        _host.Move(200, 200);
        Pass();
        Assert.Equal((30f, 40f), (_window.X, _window.Y));
    }

    [Fact]
    public void A_scroll_list_stays_within_its_content()
    {
        Pass();
        Pass();                              // the list knows its content height from the pass before
        _host.Down(50, 200);
        Pass();
        _host.Move(50, -5000);
        Pass();
        Assert.Equal(20 * 46 - 200, _scroll);   // rows of 40 and a gap of 6
        _host.Move(50, 9000);
        Pass();
        Assert.Equal(0, _scroll);
    }

    [Theory]
    [InlineData(130, "row0")]   // the list runs from y 112 to 312
    [InlineData(580, null)]     // row 10 lies here, clipped away below the list
    public void Only_rows_in_view_take_taps(float y, string? expected)
    {
        Pass();
        _host.Tap(50, y);
        Assert.Equal(expected == null ? [] : [expected], Pass());
    }
}
