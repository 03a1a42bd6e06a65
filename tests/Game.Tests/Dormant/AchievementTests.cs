/*
 * Follows achievements from table row to payout. AchieveTemplateData.Init loads rows,
 * AchieveManager.Init accepts them or restores a save, AddCheckCnt counts reports until an entry
 * is complete, and AwardAchieve pays its points. Rows must be loaded before AchieveManager.Init,
 * because that is when they are accepted. Results are read from the model, the events it raises,
 * the log and the key-value store. The manager and the model are singletons, so each test opens
 * its own AchievementHost to start from cleared state.
 */
using System.Text.Json;
using Engine;
using FindDiff;
using static Game.Tests.Dormant.AchievementHost;

namespace Game.Tests.Dormant;

public class AchievementTests
{
    /// <summary>
    /// Subscribes to each event value and returns a list that keeps filling as events are raised,
    /// in order. Where a test calls this decides what it sees: events raised earlier are missed.
    /// The loop variable is new in each pass, so each handler records its own event.
    /// </summary>
    private static List<(AchieveEvent Event, object? Param)> Listen(AchieveModel model)
    {
        var got = new List<(AchieveEvent, object?)>();
        foreach (var ev in Enum.GetValues<AchieveEvent>()) model.AddListener(ev, p => got.Add((ev, p)));
        return got;
    }

    [Fact]
    public void A_first_run_accepts_every_row_but_only_the_first_difficulty_one_and_saves_nothing()
    {
        using var host = new AchievementHost();
        // Rows 1, 3 and 4 share the difficulty check, so only 1 is accepted from that group; row 2
        // has another check type and is taken regardless.
        AchieveTemplateData.Init(Table(
            Row(1, ACH_TYPE.ONCE, ACH_CHECK_TYPE.FINISH_DIFFICULTY_JIGSAW, 1, "a"),
            Row(2, ACH_TYPE.ONCE, ACH_CHECK_TYPE.SHARE_GAME, 1),
            Row(3, ACH_TYPE.ONCE, ACH_CHECK_TYPE.FINISH_DIFFICULTY_JIGSAW, 1, "b"),
            Row(4, ACH_TYPE.ONCE, ACH_CHECK_TYPE.FINISH_DIFFICULTY_JIGSAW, 1, "c")));
        // Attached before Init on purpose: the empty list below shows that accepting rows on a
        // first run raises no event.
        var events = Listen(AchieveModel.inst);
        AchieveManager.inst.Init();
        Assert.Equal([1u, 2u], AchieveModel.inst.GetAchieveList().Select(a => a.id));
        Assert.All(AchieveModel.inst.GetAchieveList(), a => Assert.Equal(ACH_STATE.ACCEPTED, a.state));
        Assert.Empty(events);
        Assert.False(host.Store.HasKey(AchieveManager.PREFS_ACHIEVE_DATA));
    }

    [Fact]
    public void Completing_raises_once_and_saves_the_progress()
    {
        using var host = new AchievementHost();
        AchieveTemplateData.Init(Table(Row(1, ACH_TYPE.ONCE, ACH_CHECK_TYPE.WATCH_REWARD_VIDEO, 2)));
        AchieveManager.inst.Init();
        var events = Listen(AchieveModel.inst);
        // The row needs 2. The second report completes it, and the third and fourth still raise
        // the count to 4 but no further event. The 99 has no effect on the count, which grows by
        // one per report.
        for (var i = 0; i < 4; i++) AchieveManager.inst.AddCheckCnt(ACH_CHECK_TYPE.WATCH_REWARD_VIDEO, 99);
        // The event carries the id as a boxed uint, so the expected value must be 1u; an int 1
        // would not be equal.
        Assert.Equal([(AchieveEvent.ACHIEVE_COMPLETE, (object?)1u)], events);
        var a = AchieveModel.inst.GetAchieve(1)!;
        Assert.Equal((ACH_STATE.COMPLETE, 4), (a.state, a.checkCnt));
        using var saved = JsonDocument.Parse(host.Store.GetString(AchieveManager.PREFS_ACHIEVE_DATA));
        var entry = saved.RootElement.GetProperty("1");
        Assert.Equal(ACH_STATE.COMPLETE, entry.GetProperty("state").GetInt32());
        // The host is not stepped between accepting and this check, so the clock still shows the
        // second in which the entry was accepted.
        Assert.Equal(TimeTool.GetUtcSecond(), entry.GetProperty("acceptTime").GetUInt32());
    }

    /// <summary>
    /// A package report counts only for the row with the same parameter, so "pack1" reaches row 1
    /// and an empty text reaches neither package row. A new-jigsaw report ignores the parameter:
    /// "anything" counts for row 3, which has "other", and for row 4, which has none.
    /// </summary>
    [Theory]
    [InlineData(ACH_CHECK_TYPE.BUY_JIGSAW_PACKAGE, "pack1", new uint[] { 1 })]
    [InlineData(ACH_CHECK_TYPE.BUY_JIGSAW_PACKAGE, "", new uint[0])]
    [InlineData(ACH_CHECK_TYPE.FINISH_NEW_JIGSAW, "anything", new uint[] { 3, 4 })]
    public void A_report_counts_one_for_each_matching_achievement(int checkType, string param, uint[] counted)
    {
        using var host = new AchievementHost();
        AchieveTemplateData.Init(Table(
            Row(1, ACH_TYPE.ONCE, ACH_CHECK_TYPE.BUY_JIGSAW_PACKAGE, 5, "pack1"),
            Row(2, ACH_TYPE.ONCE, ACH_CHECK_TYPE.BUY_JIGSAW_PACKAGE, 5, "pack2"),
            Row(3, ACH_TYPE.ONCE, ACH_CHECK_TYPE.FINISH_NEW_JIGSAW, 5, "other"),
            Row(4, ACH_TYPE.REPEAT, ACH_CHECK_TYPE.FINISH_NEW_JIGSAW, 5)));
        AchieveManager.inst.Init();
        // Passes 7 as the count, yet each matching achievement must end at 1.
        AchieveManager.inst.AddCheckCnt(checkType, 7, param);
        Assert.Equal(counted, AchieveModel.inst.GetAchieveList().Where(a => a.checkCnt > 0).Select(a => a.id));
        Assert.All(AchieveModel.inst.GetAchieveList().Where(a => a.checkCnt > 0), a => Assert.Equal(1, a.checkCnt));
    }

    [Fact]
    public void An_unknown_action_is_warned_and_counts_nothing()
    {
        using var host = new AchievementHost();
        // The row itself uses type 99, so an accepted achievement exists that could have counted.
        // The zero below therefore comes from the type being refused, not from a missing entry.
        AchieveTemplateData.Init(Table(Row(1, ACH_TYPE.ONCE, 99, 1)));
        AchieveManager.inst.Init();
        AchieveManager.inst.AddCheckCnt(99, 1);
        Assert.Equal(0, AchieveModel.inst.GetAchieve(1)!.checkCnt);
        Assert.Equal(1, host.Count(LogKind.Warning, "@AchieveManager->AddCheckCnt un handle ACH_CHECK_TYPE:99"));
    }

    /// <summary>
    /// REPEAT and CYCLE entries stay after the award, ONCE and SPECIAL entries go. A non-zero next
    /// id overrides this for ONCE: the entry is found under id 1 again, not under 2.
    /// </summary>
    [Theory]
    [InlineData(ACH_TYPE.REPEAT, 0u, true)]
    [InlineData(ACH_TYPE.CYCLE, 0u, true)]
    [InlineData(ACH_TYPE.ONCE, 0u, false)]
    [InlineData(ACH_TYPE.SPECIAL, 0u, false)]
    [InlineData(ACH_TYPE.ONCE, 2u, true)]   // a follow-up accepts the same id afresh
    public void Awarding_pays_the_points_and_keeps_or_drops_the_entry(int type, uint next, bool kept)
    {
        using var host = new AchievementHost();
        AchieveTemplateData.Init(Table(Row(1, type, ACH_CHECK_TYPE.SHARE_GAME, 1, point: 10, next: next)));
        AchieveManager.inst.Init();
        AchieveManager.inst.AddCheckCnt(ACH_CHECK_TYPE.SHARE_GAME, 1);
        AchieveModel.inst.AwardAchieve(1);
        Assert.Equal(10, AchieveModel.inst.achievePoint);
        Assert.Equal(10, host.Store.GetInt(AchieveManager.PREFS_ACHIEVE_POINT));
        var entry = AchieveModel.inst.GetAchieve(1);
        Assert.Equal(kept, entry != null);
        // An entry kept without a follow-up stays COMPLETE and can be awarded again; one with a
        // follow-up is back at ACCEPTED and has to be earned anew.
        if (entry != null) Assert.Equal(next != 0 ? ACH_STATE.ACCEPTED : ACH_STATE.COMPLETE, entry.state);
        // The save must agree with memory: a dropped entry is gone from the stored JSON too.
        using var saved = JsonDocument.Parse(host.Store.GetString(AchieveManager.PREFS_ACHIEVE_DATA));
        Assert.Equal(kept, saved.RootElement.TryGetProperty("1", out _));
    }

    [Fact]
    public void Award_points_fall_inside_the_range_when_a_maximum_is_set()
    {
        using var host = new AchievementHost();
        // Both ends count, so a minimum of 3 and a maximum of 5 can pay 3, 4 or 5. The type must
        // be REPEAT: such an entry stays complete after an award, so the one report below is
        // enough for 60 payouts.
        AchieveTemplateData.Init(Table(Row(1, ACH_TYPE.REPEAT, ACH_CHECK_TYPE.SHARE_GAME, 1, point: 3, maxPoint: 5)));
        AchieveManager.inst.Init();
        AchieveManager.inst.AddCheckCnt(ACH_CHECK_TYPE.SHARE_GAME, 1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            var before = AchieveModel.inst.achievePoint;
            AchieveModel.inst.AwardAchieve(1);
            // AwardAchieve adds to a running balance, so the payout is the difference. If the
            // three amounts are equally likely, the chance that 60 awards miss one is below one in
            // a billion.
            seen.Add(AchieveModel.inst.achievePoint - before);
        }
        Assert.Equal([3, 4, 5], seen.Order());
    }

    [Theory]
    [InlineData(false, "@AchieveModel->AwardAchieve un accept this achieve id = 1")]
    [InlineData(true, "@AchieveModel->AwardAchieve achieve is not complete 1")]
    public void Awarding_what_is_not_complete_changes_nothing(bool accepted, string warning)
    {
        using var host = new AchievementHost();
        AchieveTemplateData.Init(Table(Row(1, ACH_TYPE.ONCE, ACH_CHECK_TYPE.SHARE_GAME, 1)));
        // Accepts the row directly, as AchieveManager.Init is not called here; without this step
        // id 1 is unknown to the model, which gives the other warning. Either way there is no
        // event and no payout.
        if (accepted) AchieveModel.inst.AcceptAchieve(1, true);
        var events = Listen(AchieveModel.inst);
        AchieveModel.inst.AwardAchieve(1);
        Assert.Empty(events);
        Assert.Equal(0, AchieveModel.inst.achievePoint);
        Assert.Equal(1, host.Count(LogKind.Warning, warning));
    }

    [Fact]
    public void Counting_an_id_not_accepted_is_warned()
    {
        using var host = new AchievementHost();
        // Neither a table nor Init is needed: the model finds no entry for 5, warns and returns
        // without throwing.
        AchieveModel.inst.AddCheckCnt(5, 1);
        Assert.Equal(1, host.Count(LogKind.Warning, "@AchieveModel->AddCheckCnt un accept this achieve id = 5"));
    }

    [Theory]
    [InlineData(10, 4, true, 6)]
    [InlineData(10, 10, true, 0)]
    [InlineData(3, 4, false, 3)]
    public void Using_points_refuses_more_than_the_balance(int balance, int use, bool ok, int left)
    {
        using var host = new AchievementHost();
        AchieveManager.inst.Init();
        // The balance is added before listening starts, so the count at the end covers
        // UseAchievePoint alone: one event when it pays, none when it refuses.
        AchieveModel.inst.AddAchievePoint(balance);
        var events = Listen(AchieveModel.inst);
        Assert.Equal(ok, AchieveModel.inst.UseAchievePoint(use));
        Assert.Equal(left, AchieveModel.inst.achievePoint);
        // Holds for the refused case as well, where the stored 3 comes from AddAchievePoint, so
        // adding points saves them too. Spending the whole balance, 10 of 10, is allowed.
        Assert.Equal(left, host.Store.GetInt(AchieveManager.PREFS_ACHIEVE_POINT));
        Assert.Equal(ok ? 1 : 0, events.Count);
    }

    [Fact]
    public void The_lottery_round_is_saved_only_when_it_changes()
    {
        using var host = new AchievementHost();
        AchieveManager.inst.Init();
        var events = Listen(AchieveModel.inst);
        // The round starts at 0, so this is no change. Of the three calls only the first one with
        // 2 raises an event.
        AchieveModel.inst.SetLottryRound(0);
        AchieveModel.inst.SetLottryRound(2);
        AchieveModel.inst.SetLottryRound(2);
        Assert.Single(events);
        Assert.Equal(2, host.Store.GetInt(AchieveManager.PREFS_ACHIEVE_LOTTERY_ROUND));
    }

    [Fact]
    public void A_later_run_restores_the_saved_progress()
    {
        using var host = new AchievementHost();
        AchieveTemplateData.Init(Table(Row(1, ACH_TYPE.ONCE, ACH_CHECK_TYPE.SHARE_GAME, 3), Row(2, ACH_TYPE.ONCE, ACH_CHECK_TYPE.SHARE_GAME, 3)));
        // The table has rows 1 and 2, but the save names only 2. With a save present, Init
        // restores what it lists and does not accept the rest, so row 1 is missing from the list
        // below.
        host.Store.SetString(AchieveManager.PREFS_ACHIEVE_DATA, """{"2":{"id":2,"state":1,"checkCnt":2,"acceptTime":77}}""");
        host.Store.SetInt(AchieveManager.PREFS_ACHIEVE_POINT, 40);
        host.Store.SetInt(AchieveManager.PREFS_ACHIEVE_LOTTERY_ROUND, 3);
        AchieveManager.inst.Init();
        var a = Assert.Single(AchieveModel.inst.GetAchieveList());
        Assert.Equal((2u, 2, 77u), (a.id, a.checkCnt, a.acceptTime));
        Assert.Equal((40, 3), (AchieveModel.inst.achievePoint, AchieveModel.inst.lotteryRound));
        // The generated text must equal the stored text character for character, so the order and
        // names of the fields are part of the save format.
        Assert.Equal("""{"2":{"id":2,"state":1,"checkCnt":2,"acceptTime":77}}""", AchieveModel.inst.GenerateAchieveData());
    }

    [Fact]
    public void A_corrupt_save_starts_empty_with_an_error_instead_of_failing_the_start()
    {
        using var host = new AchievementHost();
        host.Store.SetString(AchieveManager.PREFS_ACHIEVE_DATA, "{not json");
        // The JSON helper logs the parse error and returns an empty dictionary, so Init carries on
        // with no entries and throws nothing.
        AchieveManager.inst.Init();
        Assert.Empty(AchieveModel.inst.GetAchieveList());
        Assert.Equal(1, host.Count(LogKind.Error, "@JsonUtlis parse json error"));
    }
}
