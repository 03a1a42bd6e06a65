/*
 * Tests the rules that decide whether two pictures make a fair find-the-difference pair. FairPair
 * builds a pair that passes, and each refusal case then breaks it in one way and looks for the
 * matching words in the message from DifferenceRules.Check, which returns null for a pass.
 */
using Content.Levels;

namespace Content.Tests;

public class DifferenceRulesTests
{
    private const int W = 720, H = 510;
    /// <summary>
    /// The nearest two are 200 apart, above the 170 limit, so the unmodified points pass.
    /// </summary>
    private static readonly (int X, int Y)[] Points = [(100, 100), (300, 100), (500, 100), (100, 350), (400, 400)];

    private static byte[] Blank()
    {
        var b = new byte[W * H * 4];
        for (var i = 0; i < b.Length; i += 4) { b[i] = 200; b[i + 1] = 180; b[i + 2] = 160; b[i + 3] = 255; }
        return b;
    }

    private static void Square(byte[] img, int cx, int cy, int size, byte value)
    {
        // The upper bounds are exclusive: size 30 around 100 covers 85 to 114, 900 pixels in all.
        // Alpha is untouched.
        for (var y = cy - size / 2; y < cy + size / 2; y++)
            for (var x = cx - size / 2; x < cx + size / 2; x++)
            {
                var o = (y * W + x) * 4;
                img[o] = img[o + 1] = img[o + 2] = value;
            }
    }

    private static (byte[] A, byte[] B) FairPair()
    {
        var a = Blank();
        var b = Blank();
        foreach (var (x, y) in Points) Square(b, x, y, 30, 40);
        return (a, b);
    }

    [Fact]
    public void A_fair_pair_passes() { var (a, b) = FairPair(); Assert.Null(DifferenceRules.Check(a, b, W, H, Points)); }

    public enum Fault { ChangeOutsideDiscs, TooSmallChange, HueOnlyChange, PointsTooClose, PointNearEdge, FourPoints, HairlinesOnly, FaintChange }

    [Theory]
    [InlineData(Fault.ChangeOutsideDiscs, "outside every difference disc")]
    [InlineData(Fault.TooSmallChange, "changes only")]
    [InlineData(Fault.HueOnlyChange, "changes only")]
    [InlineData(Fault.PointsTooClose, "closer than 170")]
    [InlineData(Fault.PointNearEdge, "edge")]
    [InlineData(Fault.FourPoints, "needs 5 points")]
    [InlineData(Fault.HairlinesOnly, "not visible at 1x: only 0 solid")]
    [InlineData(Fault.FaintChange, "mean lightness step is 30")]
    public void Unfair_pairs_are_refused(Fault fault, string expected)
    {
        var (a, b) = FairPair();
        // A copy, because some cases overwrite a point and the static array serves the other tests
        // too.
        var pts = Points.ToArray();
        switch (fault)
        {
            // Flips the lowest red bit of the pixel at (650, 300), about 250 pixels from the
            // nearest point, to show that even a change of one counts there.
            case Fault.ChangeOutsideDiscs: b[(300 * W + 650) * 4] ^= 1; break;
            case Fault.TooSmallChange:
                b = Blank();
                // The square at x 500 shrinks to 12 by 12, 144 pixels, while the others keep 900.
                foreach (var (x, y) in Points) Square(b, x, y, x == 500 ? 12 : 30, 40);
                break;
            case Fault.HueOnlyChange:
                // Swap red and blue at equal lightness for the first difference: invisible to lightness.
                b = Blank();
                foreach (var (x, y) in Points.Skip(1)) Square(b, x, y, 30, 40);
                // The channel sum stays 540: 200 + 180 + 160 before, 170 + 180 + 190 after.
                for (var y = 85; y < 115; y++)
                    for (var x = 85; x < 115; x++) { var o = (y * W + x) * 4; (b[o], b[o + 2]) = (170, 190); b[o + 1] = 180; }
                break;
            // Now 150 from the first point.
            case Fault.PointsTooClose: pts[1] = (250, 100); break;
            // Leaves 40 pixels to the bottom of the 510-pixel picture.
            case Fault.PointNearEdge: pts[4] = (400, 470); break;
            case Fault.FourPoints: pts = pts[..4]; break;
            case Fault.HairlinesOnly:
                // Plenty of clearly changed pixels, but as one-pixel lines: lost at 1x.
                b = Blank();
                foreach (var (x, y) in Points.Skip(1)) Square(b, x, y, 30, 40);
                // Rows 80, 83 and so on to 119 make 14 lines of 40 pixels, 560 changed pixels with
                // none joined vertically.
                for (var y = 80; y < 120; y += 3)
                    for (var x = 80; x < 120; x++) { var o = (y * W + x) * 4; b[o] = b[o + 1] = b[o + 2] = 40; }
                break;
            case Fault.FaintChange:
                // Every pixel of a big square just over the threshold: too faint to notice.
                b = Blank();
                foreach (var (x, y) in Points.Skip(1)) Square(b, x, y, 30, 40);
                // Each channel drops by exactly 30, the step the expected message quotes.
                for (var y = 80; y < 120; y++)
                    for (var x = 80; x < 120; x++) { var o = (y * W + x) * 4; (b[o], b[o + 1], b[o + 2]) = (170, 150, 130); }
                break;
        }
        // A pass returns null, and the word "passed" then makes the failed assertion readable.
        Assert.Contains(expected, DifferenceRules.Check(a, b, W, H, pts) ?? "passed", StringComparison.Ordinal);
    }
}
