/*
 * Pins the reward table of the wheel, the cool-down after a spin, the test group chosen by device
 * language, and the cached sign-in flag. The table test reads static data only; the others run in
 * an AchievementHost, where StepSeconds moves time forward without waiting.
 */
using FindDiff;

namespace Game.Tests.Dormant;

/// <summary>The coin wheel's table and cool-down, and the daily sign-in.</summary>
public class AchievementRouletteTests
{
    [Fact]
    public void The_wheel_has_its_seven_segments_in_order_and_the_numbered_ones_share_the_whole_chance()
    {
        // lv, coins without a video, coins with one, chance.
        (int, int, int, float)[] table =
        [
            (1, 10, 10, 0.07f), (2, 15, 15, 0.32f), (3, 25, 25, 0.27f), (4, 30, 30, 0.23f),
            (5, 50, 50, 0.10f), (6, 100, 100, 0.01f), (0, 1, 1, 0f),
        ];
        // Compares order as well as content. The floats must match exactly, which works because
        // both sides come from the same float values.
        Assert.Equal(table, RouletteDefine.REWARD_LIST.Select(r => (r.lv, r.rewardCount, r.adRewardCount, r.probability)));
        Assert.All(RouletteDefine.REWARD_LIST, r => Assert.Equal(RouletteRewardType.ADD_COIN, r.rewardType));
        // Values such as 0.07f are not exact in binary, so the sum is compared to five decimals:
        // 0.07 + 0.32 + 0.27 + 0.23 + 0.10 + 0.01 = 1.
        Assert.Equal(1.0, RouletteDefine.REWARD_LIST.Where(r => r.lv > 0).Sum(r => (double)r.probability), 5);
    }

    [Theory]
    [InlineData(0, false)]        // never spun
    [InlineData(1, true)]
    [InlineData(299, true)]
    [InlineData(301, false)]
    public void The_spin_cool_down_lasts_300_seconds_of_real_time(int secondsAfter, bool onCd)
    {
        using var host = new AchievementHost();
        host.Host.StepSeconds(1);
        // Zero stands for "no spin at all", not for "just spun": OnPlayed is skipped. The other
        // cases sit on both sides of the limit, and exactly 300 seconds is not pinned.
        if (secondsAfter > 0)
        {
            RouletteModel.inst.OnPlayed();
            host.Host.StepSeconds(secondsAfter);
        }
        Assert.Equal(onCd, RouletteModel.inst.IsOnPlayCd);
    }

    [Theory]
    [InlineData("Portuguese", 1)]
    [InlineData("English", 0)]
    public void The_test_group_follows_the_device_language(string language, int group)
    {
        using var host = new AchievementHost(language);
        Assert.Equal(group, RouletteModel.inst.abTest);
    }

    [Fact]
    public void Signing_in_clears_the_cache_so_the_next_read_is_fresh()
    {
        using var host = new AchievementHost();
        DailyResetModel.inst.DailyInitData();
        var announced = 0;
        Message.AddListener(MsgType.LOBBY_SIGN_CHANGE, _ => announced++);
        // This read puts false in the cache. It has to come before SignIn, since without it the
        // test could not show that signing in drops a stale value.
        Assert.False(SignInUtil.HasSignToday);
        SignInUtil.SignIn();
        Assert.True(SignInUtil.HasSignToday);
        Assert.Equal(1, announced);
    }
}
