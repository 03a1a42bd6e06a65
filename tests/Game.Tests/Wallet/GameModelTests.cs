/*
 * Checks the wallet state of GameModel: install time, coins, box keys and sign day. Values are
 * seeded in the host's store first, then InitCfgInfo loads them, and later calls are checked in
 * three places: the model, the store and the messages sent. Listeners and the write count are
 * normally taken after InitCfgInfo, because loading itself sends messages and can write. Restart
 * followed by InitCfgInfo shows what survives into the next run.
 */
using FindDiff;

namespace Game.Tests.Wallet;

public class GameModelTests
{
    private static readonly DateTime Noon = new(2024, 5, 10, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void First_run_writes_the_install_time_once_and_the_next_run_reads_it_back()
    {
        using var host = new WalletHost(utcNow: Noon);
        GameModel.inst.InitCfgInfo();
        var stamp = host.Store.GetString("installation_utc");
        // The time is stored as decimal text of UTC seconds, formatted without regard to the
        // device culture.
        Assert.Equal(TimeUtils.ToUtcSecond(Noon).ToString(System.Globalization.CultureInfo.InvariantCulture), stamp);
        Assert.True(GameModel.inst.is1stInstall);

        host.SetUtc(Noon.AddDays(3));
        host.Restart();
        GameModel.inst.InitCfgInfo();
        Assert.False(GameModel.inst.is1stInstall);
        Assert.Equal(stamp, host.Store.GetString("installation_utc"));
        // Three full days have passed and the count starts at one, hence 4.
        Assert.Equal(4, GameModel.inst.InstallDay);
    }

    /// <summary>
    /// The day is whole 86400-second blocks since the install, plus one: 86399 gives 0 + 1, 86400
    /// gives 1 + 1, and 864005 gives 10 + 1. Local midnight plays no part, unlike in the daily
    /// login counter.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(86399, 1)]
    [InlineData(86400, 2)]
    [InlineData(10 * 86400 + 5, 11)]
    public void InstallDay_counts_whole_days_from_one(int secondsLater, int expected)
    {
        using var host = new WalletHost(utcNow: Noon);
        GameModel.inst.InitCfgInfo();
        host.SetUtc(Noon.AddSeconds(secondsLater));
        host.Frame(1.5); // past the one-second cache of UTC seconds
        Assert.Equal(expected, GameModel.inst.InstallDay);
    }

    [Fact]
    public void An_unreadable_install_time_is_logged_and_replaced_not_thrown()
    {
        using var host = new WalletHost(utcNow: Noon);
        host.Store.SetString("installation_utc", "yesterday");
        GameModel.inst.InitCfgInfo();
        // A stored value, even an unreadable one, means the game ran before, so this is not
        // treated as a first install.
        Assert.False(GameModel.inst.is1stInstall);
        Assert.Equal(1, host.Count(Engine.LogKind.Error, "@GameModel unreadable"));
        Assert.Equal(TimeUtils.ToUtcSecond(Noon), uint.Parse(host.Store.GetString("installation_utc"), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Loading_the_balance_announces_a_change_of_zero_whatever_the_balance()
    {
        using var host = new WalletHost();
        host.Store.SetInt("coin_cnt", 120);
        host.Store.SetInt("box_keys_cnt", 2);
        // These listeners must be in place before InitCfgInfo, since the messages under test are
        // sent while it loads.
        var coins = host.Listen(MsgType.COIN_CHANGE);
        var keys = host.Listen(MsgType.BOX_KEY_CNT_CHANGE);
        GameModel.inst.InitCfgInfo();
        GameModel.inst.InitCfgInfo(); // once per run
        Assert.Equal(120, GameModel.inst.coin);
        Assert.Equal(2, GameModel.inst.cntKeys);
        // A single entry also proves that the second InitCfgInfo sent nothing. The payload is the
        // change, 0, and not the balance of 120.
        Assert.Equal([(object)0], coins);
        Assert.Equal([null], keys);
        // With no "sign_day" stored the day reads 1.
        Assert.Equal(1, GameModel.inst.signDay);
    }

    /// <summary>
    /// The rows cover one coin too many, a negative amount that would otherwise add coins, and
    /// int.MinValue, whose negation does not fit in an int. Spending the exact balance down to 0 is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 30, false)]
    [InlineData(30, 31, 30, false)]
    [InlineData(30, -5, 30, false)]
    [InlineData(0, int.MinValue, 0, false)]
    [InlineData(30, 30, 0, true)]
    [InlineData(30, 12, 18, true)]
    public void A_spend_below_zero_or_of_a_negative_amount_is_refused_and_changes_nothing(int start, int spend, int after, bool accepted)
    {
        using var host = new WalletHost();
        host.Store.SetInt("coin_cnt", start);
        GameModel.inst.InitCfgInfo();
        var coins = host.Listen(MsgType.COIN_CHANGE);
        // Taken after loading, because the first run writes the install time and would spoil the
        // count.
        var writes = host.Store.Writes;

        Assert.Equal(accepted, GameModel.inst.ConsumeCoin(spend));

        Assert.Equal(after, GameModel.inst.coin);
        Assert.Equal(after, host.Store.GetInt("coin_cnt"));
        // The message carries the signed change, so a spend of 12 is announced as -12.
        Assert.Equal(accepted ? [(object)(-spend)] : [], coins);
        Assert.Equal(accepted ? writes + 1 : writes, host.Store.Writes);
    }

    [Fact]
    public void Every_coin_credit_is_saved_at_once_and_announced_once_with_the_change()
    {
        using var host = new WalletHost();
        GameModel.inst.InitCfgInfo();
        var coins = host.Listen(MsgType.COIN_CHANGE);
        GameModel.inst.AddCoin(30);
        Assert.Equal(30, host.Store.GetInt("coin_cnt"));
        GameModel.inst.AddCoin(150);
        // Each message holds its own credit, not the running total of 180.
        Assert.Equal([(object)30, 150], coins);
        host.Restart();
        GameModel.inst.InitCfgInfo();
        Assert.Equal(180, GameModel.inst.coin);
    }

    [Fact]
    public void Keys_are_saved_and_announced_on_add_and_spend_and_a_spend_without_keys_changes_nothing()
    {
        using var host = new WalletHost();
        GameModel.inst.InitCfgInfo();
        var keys = host.Listen(MsgType.BOX_KEY_CNT_CHANGE);
        var writes = host.Store.Writes;

        Assert.False(GameModel.inst.CustomBoxKeyOnce());
        Assert.Empty(keys);
        // A refused spend must not touch the store at all, not even to write the same value again.
        Assert.Equal(writes, host.Store.Writes);
        Assert.Equal(0, GameModel.inst.cntKeys);

        GameModel.inst.AddBoxKey(3);
        Assert.True(GameModel.inst.CustomBoxKeyOnce());
        Assert.Equal(2, GameModel.inst.cntKeys);
        Assert.Equal(2, host.Store.GetInt("box_keys_cnt"));
        // One message for the add of three keys and one for the spend. The payload is null, so a
        // receiver has to read cntKeys itself.
        Assert.Equal(2, keys.Count);
        Assert.All(keys, Assert.Null);
    }

    [Fact]
    public void Negative_adds_are_refused_with_an_error_and_change_nothing()
    {
        using var host = new WalletHost();
        host.Store.SetInt("coin_cnt", 40);
        host.Store.SetInt("box_keys_cnt", 2);
        GameModel.inst.InitCfgInfo();
        var coins = host.Listen(MsgType.COIN_CHANGE);
        var keys = host.Listen(MsgType.BOX_KEY_CNT_CHANGE);
        var writes = host.Store.Writes;

        GameModel.inst.AddCoin(-100);
        GameModel.inst.AddBoxKey(-1);

        Assert.Equal((40, 2), (GameModel.inst.coin, GameModel.inst.cntKeys));
        Assert.Equal(writes, host.Store.Writes);
        Assert.Empty(coins);
        Assert.Empty(keys);
        // One error for each of the two refused calls.
        Assert.Equal(2, host.Count(Engine.LogKind.Error, "@GameModel refused"));
    }

    [Fact]
    public void Adds_stop_at_the_int_limit_and_announce_the_change_that_was_made()
    {
        using var host = new WalletHost();
        // The coins start 10 below the limit and the keys 1 below, so both adds would overflow
        // without a cap.
        host.Store.SetInt("coin_cnt", int.MaxValue - 10);
        host.Store.SetInt("box_keys_cnt", int.MaxValue - 1);
        GameModel.inst.InitCfgInfo();
        var coins = host.Listen(MsgType.COIN_CHANGE);

        GameModel.inst.AddCoin(150);
        GameModel.inst.AddBoxKey(3);

        Assert.Equal(int.MaxValue, GameModel.inst.coin);
        Assert.Equal(int.MaxValue, host.Store.GetInt("coin_cnt"));
        // Only 10 of the 150 coins fit, and the message reports those 10, so a listener that sums
        // the changes stays in step with the balance.
        Assert.Equal([(object)10], coins);
        Assert.Equal(int.MaxValue, GameModel.inst.cntKeys);
        Assert.Equal(int.MaxValue, host.Store.GetInt("box_keys_cnt"));
    }

    [Fact]
    public void Signing_in_resets_the_sign_day_and_announces_it()
    {
        using var host = new WalletHost();
        host.Store.SetInt("sign_day", 4);
        GameModel.inst.InitCfgInfo();
        Assert.Equal(4, GameModel.inst.signDay);
        // Attached after loading, so Assert.Single counts only what OnSignIn sends.
        var signs = host.Listen(MsgType.LOBBY_SIGN_CHANGE);
        GameModel.inst.OnSignIn();
        Assert.Equal(1, GameModel.inst.signDay);
        Assert.Equal(1, host.Store.GetInt("sign_day"));
        Assert.Single(signs);
    }
}
