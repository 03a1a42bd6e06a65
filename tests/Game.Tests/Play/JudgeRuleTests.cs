using FindDiff;
using UI.Common;

namespace Game.Tests.Play;

public class JudgeRuleTests
{
    // Points: 0 (100,100), 1 (300,100), 2 (140,300), 3 (180,300), 4 (600,450)
    private static readonly string Table = PlayHost.Table(PlayHost.Level(1, 1, (100, 100), (300, 100), (140, 300), (180, 300), (600, 450)));

    [Theory]
    // found points (comma list), tap x, y, expected result
    [InlineData("", 180, 100, 0)]      // exactly 80 px counts
    [InlineData("", 200, 100, -1)]     // 100 px from both: a miss
    [InlineData("", 160, 300, 3)]      // tie between 2 and 3: the later point
    [InlineData("0", 140, 100, -2)]    // inside the found point's dead zone
    [InlineData("0", 148, 100, -1)]    // 48 px is outside the zone
    [InlineData("0", 100, 100, -2)]    // the found point itself never counts twice
    [InlineData("2", 150, 300, 3)]     // an unfound point within 80 wins over the dead zone
    [InlineData("", 600, 530, 4)]
    public void A_tap_is_judged_against_the_five_points(string found, float x, float y, int expect)
    {
        using var h = new PlayHost();
        h.StartWith(Table);
        UIFindDiffItem.BeginLevelState(1);
        foreach (var f in found.Split(',', StringSplitOptions.RemoveEmptyEntries)) UIFindDiffItem.RecordFind(int.Parse(f, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expect, UIFindDiffItem.FetchCorrectIdxInRange(PlayHost.V(x, y)));
    }

    [Fact]
    public void A_holder_tap_maps_into_picture_pixels_of_the_loaded_size()
    {
        UIFindDiffItem.STAND_SIZE = PlayHost.V(1080, 765);
        try
        {
            Assert.Equal(PlayHost.V(540, 382.5f), UIFindDiffItem.MapToPicture(PlayHost.V(270, 191.25f), PlayHost.V(540, 382.5f)));
            Assert.False(float.IsFinite(UIFindDiffItem.MapToPicture(PlayHost.V(1, 1), PlayHost.V(0, 0)).X));
        }
        finally { UIFindDiffItem.ResetAll(); }
    }

    [Fact]
    public void A_find_is_flagged_and_recorded_with_a_time_that_is_never_zero()
    {
        using var h = new PlayHost();
        h.StartWith(Table);
        UIFindDiffItem.BeginLevelState(1);
        UIFindDiffItem.RecordFind(2);      // at once, in the first instant of the level
        Assert.True(UIFindDiffItem.IsFound(2));
        Assert.True(UIFindDiffItem.curLvInst!.arrDurFinded[2] > 0);
        Assert.Equal(0f, UIFindDiffItem.curLvInst.arrDurFinded[0]);
        Assert.Equal(1, UIFindDiffItem.cntCorrect);
        Assert.Equal(0, UIFindDiffItem.FirstUnfound());
    }
}
