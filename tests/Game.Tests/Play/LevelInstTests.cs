/*
 * Checks how a finished level is rated and when it replaces the stored record, using results built
 * by LevelInst.GenInfo.
 */
using FindDiff;

namespace Game.Tests.Play;

public class LevelInstTests
{
    /// <summary>
    /// An equal result replaces too. In the second row fewer errors and a faster time do not make
    /// up for one more hint.
    /// </summary>
    [Theory]
    // old errors, hints, time; new errors, hints, time; replaces
    [InlineData(2, 1, 80f, 2, 1, 80f, true)]
    [InlineData(2, 1, 80f, 1, 2, 70f, false)]
    [InlineData(2, 1, 80f, 2, 1, 81f, false)]
    [InlineData(2, 1, 80f, 0, 0, 10f, true)]
    public void A_result_replaces_the_record_only_when_no_worse_in_every_respect(int oe, int oh, float ot, int ne, int nh, float nt, bool replaces)
    {
        var old = LevelInst.GenInfo(1, ot, null, oe, oh);
        Assert.Equal(replaces, LevelInst.IsANewRecord(old, LevelInst.GenInfo(1, nt, null, ne, nh)));
        Assert.True(LevelInst.IsANewRecord(null, old));
        Assert.False(LevelInst.IsANewRecord(old, null));
    }

    /// <summary>
    /// At exactly 120 seconds a faultless result is perfect but gets 2 stars; at 119 it gets 3.
    /// </summary>
    [Theory]
    [InlineData(120f, 0, 0, true, 2)]
    [InlineData(119f, 0, 0, true, 3)]
    [InlineData(90f, 1, 0, false, 2)]
    public void The_perfect_mark_counts_120_seconds_and_the_stars_do_not(float dur, int errors, int hints, bool perfect, int stars)
    {
        var r = LevelInst.GenInfo(1, dur, null, errors, hints);
        Assert.Equal(perfect, LevelInst.Is5Star(r));
        Assert.Equal(stars, LevelInst.FetchStarCnt(r));
        // GenInfo was given null here and must still supply five slots.
        Assert.Equal(5, r.arrDurFinded.Length);
    }
}
