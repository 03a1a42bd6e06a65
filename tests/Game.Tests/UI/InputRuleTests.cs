using System.Globalization;
using System.Numerics;
using FindDiff;

namespace Game.Tests.UI;

public class InputRuleTests
{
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
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            Assert.Equal("Index", StringUtil.ToUpper1st("index"));
            Assert.Equal("I", StringUtil.ToUpper1st("i"));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
