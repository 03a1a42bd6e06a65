using FindDiff;

namespace Game.Tests.Dormant;

/// <summary>The coin wheel's table and cool-down, and the daily sign-in.</summary>
public class AchievementRouletteTests
{
    [Fact]
    public void The_numbered_segments_share_the_whole_chance()
    {
        var numbered = RouletteDefine.REWARD_LIST.Where(r => r.lv > 0).ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6], numbered.Select(r => r.lv));
        Assert.Equal(1.0, numbered.Sum(r => (double)r.probability), 5);
        Assert.Equal(0f, RouletteDefine.REWARD_LIST[^1].probability);
        Assert.All(RouletteDefine.REWARD_LIST, r => Assert.Equal(r.rewardCount, r.adRewardCount));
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
        Assert.False(SignInUtil.HasSignToday);
        SignInUtil.SignIn();
        Assert.True(SignInUtil.HasSignToday);
        Assert.Equal(1, announced);
    }
}
