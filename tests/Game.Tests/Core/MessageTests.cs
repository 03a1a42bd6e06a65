/*
 * Pins the dispatch rules of two event hubs that keep listeners per enum key. The static Message
 * keeps a chain in which the same listener may appear several times, while a ModelBase object
 * holds a listener once per event. Listeners write to _calls, so its content shows who was called,
 * in what order and with what payload. The tests that change the chain or throw during a send
 * matter most to callers, because they fix what a listener may do while it is being called.
 */
using FindDiff;

namespace Game.Tests.Core;

public sealed class MessageTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Passed as a method group, so the delegates made for adding and for removing compare equal
    /// and RemoveListener can find its match.
    /// </summary>
    private void OnA(object? p) => _calls.Add("A:" + p);
    private void OnB(object? p) => _calls.Add("B:" + p);

    [Fact]
    public void The_same_listener_twice_is_called_twice_and_one_removal_leaves_one()
    {
        Message.AddListener(MsgType.COIN_CHANGE, OnA);
        Message.AddListener(MsgType.COIN_CHANGE, OnA);
        Message.Send(MsgType.COIN_CHANGE, 5);
        Assert.Equal(["A:5", "A:5"], _calls);
        // Takes out one registration per call, so code that adds a listener twice must also remove
        // it twice.
        Message.RemoveListener(MsgType.COIN_CHANGE, OnA);
        _calls.Clear();
        Message.Send(MsgType.COIN_CHANGE, 1);
        Assert.Equal(["A:1"], _calls);
    }

    [Fact]
    public void Removing_the_last_listener_drops_the_entry_and_strangers_change_nothing()
    {
        Message.AddListener(MsgType.BOX_KEY_CNT_CHANGE, OnA);
        // OnB was never added for this key, and the next line names a key with no listeners at
        // all; both calls must pass quietly and leave OnA in place.
        Message.RemoveListener(MsgType.BOX_KEY_CNT_CHANGE, OnB);
        Message.RemoveListener(MsgType.LOBBY_SHOW_GUIDE, OnA);
        Assert.True(Message.HasListener(MsgType.BOX_KEY_CNT_CHANGE));
        Message.RemoveListener(MsgType.BOX_KEY_CNT_CHANGE, OnA);
        Assert.False(Message.HasListener(MsgType.BOX_KEY_CNT_CHANGE));
        // Sending to a key whose entry is gone does nothing and does not throw.
        Message.Send(MsgType.BOX_KEY_CNT_CHANGE, null);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Removal_takes_the_last_registration_out_of_the_chain()
    {
        Message.AddListener(MsgType.COIN_CHANGE, OnA);
        Message.AddListener(MsgType.COIN_CHANGE, OnB);
        Message.AddListener(MsgType.COIN_CHANGE, OnA);
        // The chain is A, B, A. Removing from the end leaves A, B, whereas removing the first
        // match would leave B, A.
        Message.RemoveListener(MsgType.COIN_CHANGE, OnA);
        Message.Send(MsgType.COIN_CHANGE, 0);
        Assert.Equal(["A:0", "B:0"], _calls);
    }

    [Fact]
    public void A_send_walks_the_chain_taken_at_its_start()
    {
        Action<object?>? self = null;
        // The listener changes the chain while it is being walked: it removes itself and appends
        // OnB. Neither change touches the send under way, so OnA still runs and OnB does not.
        self = p => { _calls.Add("self"); Message.RemoveListener(MsgType.HOUSE_ROOM_UNLOCK, self!); Message.AddListener(MsgType.HOUSE_ROOM_UNLOCK, OnB); };
        Message.AddListener(MsgType.HOUSE_ROOM_UNLOCK, self);
        Message.AddListener(MsgType.HOUSE_ROOM_UNLOCK, OnA);
        Message.Send(MsgType.HOUSE_ROOM_UNLOCK, 1);
        Assert.Equal(["self", "A:1"], _calls);
        _calls.Clear();
        Message.Send(MsgType.HOUSE_ROOM_UNLOCK, 2);
        // The second send sees the edited chain, which is now A, B.
        Assert.Equal(["A:2", "B:2"], _calls);
    }

    [Fact]
    public void A_throwing_listener_stops_the_send_and_reaches_the_sender()
    {
        Message.AddListener(MsgType.COIN_CHANGE, _ => throw new InvalidOperationException("x"));
        Message.AddListener(MsgType.COIN_CHANGE, OnA);
        // Message does not catch listener exceptions. The sender gets them, and listeners further
        // down the chain, here OnA, are skipped.
        Assert.Throws<InvalidOperationException>(() => Message.Send(MsgType.COIN_CHANGE, 1));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Keys_compare_by_enum_type_and_value()
    {
        Message.AddListener(MsgType.COIN_CHANGE, OnA);
        Message.Send(OtherEvent.COIN_CHANGE_TWIN, 1);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// Has the same number as COIN_CHANGE but another enum type, so a hub keyed on the bare integer
    /// would wrongly call OnA.
    /// </summary>
    private enum OtherEvent { COIN_CHANGE_TWIN = (int)MsgType.COIN_CHANGE }

    [Fact]
    public void Every_value_from_0_to_82_has_a_name_except_14_and_38()
    {
        // Range takes a count, so 83 values starting at 0 end at 82.
        var unnamed = Enumerable.Range(0, 83).Where(v => !Enum.IsDefined(typeof(MsgType), v));
        Assert.Equal([14, 38], unnamed);
        // Pinning a late value and one in the middle makes a member inserted or removed before
        // them fail the test, since that would shift the numbers.
        Assert.Equal(82, (int)MsgType.HOUSE_ROOM_UNLOCK_ANM_END);
        Assert.Equal(67, (int)MsgType.AD_VIDEO_STATE_CHANGE);
    }
}

public sealed class ModelBaseTests
{
    private enum Ev { A, B }
    private readonly List<string> _calls = new();
    private void On(object? p) => _calls.Add("on:" + p);

    [Fact]
    public void A_listener_is_held_once_and_re_adding_moves_it_to_the_end()
    {
        var m = new ModelBase();
        m.AddListener(Ev.A, On);
        m.AddListener(Ev.A, p => _calls.Add("other"));
        // Unlike Message, this does not add a second entry: the old one goes and On is appended
        // behind "other", so it is called once and last.
        m.AddListener(Ev.A, On);
        m.SendEvent(Ev.A, 1);
        Assert.Equal(["other", "on:1"], _calls);
    }

    [Fact]
    public void Dispose_clears_every_event()
    {
        var m = new ModelBase();
        m.AddListener(Ev.A, On);
        m.AddListener(Ev.B, On);
        // Sending after Dispose is allowed and reaches no one, whichever event it names.
        m.Dispose();
        m.SendEvent(Ev.A, 1);
        m.SendEvent(Ev.B, 1);
        Assert.Empty(_calls);
    }
}
