/*
 * Checks the pure rules behind tap, drag and swipe handling, and the capitalising of names, with
 * plain numbers and no UI host. The rows sit on or next to each limit, so a changed comparison or
 * rounding shows up at once.
 */
using System.Globalization;
using System.Numerics;
using FindDiff;

namespace Game.Tests.UI;

public class InputRuleTests
{
    /// <summary>
    /// Each axis is judged alone: (19.9, 19.9) is about 28 away in a straight line and still a tap,
    /// while 20 on one axis is too far.
    /// </summary>
    [Theory]
    [InlineData(0.30, 0, 0, true)]      // released exactly at the limit
    [InlineData(0.31, 0, 0, false)]
    [InlineData(0.1, 19.9, 19.9, true)]
    [InlineData(0.1, 20, 0, false)]
    [InlineData(0.1, 0, -20, false)]
    [InlineData(0.1, -19.9, 5, true)]
    public void Quick_tap_edges(double held, float dx, float dy, bool tap)
    {
        // Down late in a run, where frame sums carry rounding.
        var down = 0.016 * 737;
        Assert.Equal(tap, AgileClickProxy.IsQuickTap(down, new Vector2(300, 400), down + held, new Vector2(300 + dx, 400 + dy)));
    }

    [Fact]
    public void Exactly_0_3_s_of_summed_frames_counts()
    {
        double t = 0;
        for (var i = 0; i < 100; i++) t += 0.016;
        var down = t;
        // Eighteen additions of 1/60 need not give exactly 0.3, so the limit has to allow for
        // rounding.
        for (var i = 0; i < 18; i++) t += 1.0 / 60; // 0.3 s in frames of 1/60
        Assert.True(AgileClickProxy.IsQuickTap(down, Vector2.Zero, t, Vector2.Zero));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("a", "A")]
    [InlineData("common", "Common")]
    [InlineData("gameplay", "Gameplay")]
    [InlineData("iNDEX", "INDEX")]
    public void ToUpper1st(string? s, string expected)
    {
        Assert.Equal(expected, StringUtil.ToUpper1st(s));
    }

    [Fact]
    public void ToUpper1st_ignores_a_Turkish_locale()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Turkish casing turns "i" into a dotted capital, which would break names built this
            // way. The old culture is put back in the finally block so that other tests do not
            // inherit it.
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            Assert.Equal("Index", StringUtil.ToUpper1st("index"));
            Assert.Equal("I", StringUtil.ToUpper1st("i"));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}

public class DragAndInertiaRuleTests
{
    private static readonly DragProxy.RectBorder Border = new(0, 0, 100, 80);

    /// <summary>
    /// At scale 2 the 100 x 80 picture is 200 x 160 and overhangs the border by 50 and 40 on each
    /// side, so x = -120 stops at -50.
    /// </summary>
    [Theory]
    // 2x around the centre inside a border of the unscaled size: at most half the width either way.
    [InlineData(70, 0, 50, 0)]
    [InlineData(-120, 0, -50, 0)]
    [InlineData(30, -30, 30, -30)]
    [InlineData(0, 55, 0, 40)]
    [InlineData(0, -99, 0, -40)]
    public void A_picture_scaled_twice_around_its_centre_stays_over_its_border(float x, float y, float ex, float ey)
    {
        var p = DragProxy.ClampToBorder(new(x, y), Border, new(0.5f, 0.5f), new(100, 80), new(2, 2));
        Assert.Equal(new System.Numerics.Vector2(ex, ey), p);
    }

    [Fact]
    public void A_zero_border_does_not_clamp()
    {
        var p = DragProxy.ClampToBorder(new(500, -500), default, new(0.5f, 0.5f), new(100, 80), new(2, 2));
        Assert.Equal(new System.Numerics.Vector2(500, -500), p);
    }

    /// <summary>
    /// The rows fit f = √|vy| rounded to a whole number and a distance of f² · 0.9 / 1.8 against
    /// the sign of vy: vy = 3 gives f = 2 and -2.
    /// </summary>
    [Theory]
    [InlineData(900, -450)]     // f = 30: 30² · 0.9 / 1.8
    [InlineData(-900, 450)]
    [InlineData(3, -2)]         // √3 rounds to 2
    [InlineData(6.25f, -2)]     // √ = 2.5, halves go to even: 2
    [InlineData(1, 0)]          // f = 1 is too slow
    [InlineData(0, 0)]
    public void Swipe_inertia_distance(float vy, float expected)
    {
        Assert.Equal(expected, VListFinger.InertiaDistance(vy), 3);
    }
}
