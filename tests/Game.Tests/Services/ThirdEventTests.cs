/*
 * Checks how ThirdEvent carries events from any thread to listeners on the main thread. SendEvent
 * hands the event to the poster that WithRelay sets, the work queue runs it in a later frame, and
 * the listener chain is read at that moment.
 */
using FindDiff;

namespace Game.Tests.Services;

public class ThirdEventTests
{
    [Fact]
    public void Worker_thread_events_reach_their_listeners_on_the_main_thread_in_send_order_in_a_later_frame()
    {
        using var h = new SdkHost().WithRelay();
        var got = new List<(object? Payload, bool Main)>();
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_DEEP_LINK_URL, p => got.Add((p, h.Rt.IsMainThread)));
        // The scheduler runs this on the SDK worker, so the recorded main-thread flag shows that
        // the relay switched threads.
        h.Sdk.Scheduler.After(0, () =>
        {
            ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FB_DEEP_LINK_URL, "first");
            ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FB_DEEP_LINK_URL, "second");
        });
        h.Host.Step();
        // The first frame lets the worker send, and delivery waits for the second.
        Assert.Empty(got);
        h.Host.Step();
        Assert.Equal([("first", true), ("second", true)], got);
    }

    [Fact]
    public void Events_sent_before_the_poster_is_set_are_lost_even_for_later_listeners()
    {
        using var h = new SdkHost();
        var got = 0;
        // With no poster set the event is dropped, not stored, so wiring the relay afterwards
        // cannot bring it back.
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FIREBASE_INIT_COMPLETE, null);
        h.WithRelay();
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FIREBASE_INIT_COMPLETE, _ => got++);
        h.Host.Step(3);
        Assert.Equal(0, got);
    }

    [Fact]
    public void The_chain_is_looked_up_when_the_event_runs_and_holds_a_listener_once()
    {
        using var h = new SdkHost().WithRelay();
        var calls = new List<string>();
        Action<object?> a = _ => calls.Add("a");
        Action<object?> b = _ => calls.Add("b");
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_SHARE, a);
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_SHARE, b);
        // Adding a again moves it to the end instead of doubling it, which gives b, a.
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_SHARE, a);
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FB_SHARE, null);
        var late = 0;
        // This listener joins after the send but before the frame, and is still called.
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_SHARE, _ => late++);
        h.Host.Step();
        Assert.Equal(["b", "a"], calls);
        Assert.Equal(1, late);
        ThirdEvent.inst.RemoveListener(THIRD_EVENT_TYPE.TET_FB_SHARE, a);
        ThirdEvent.inst.RemoveListener(THIRD_EVENT_TYPE.TET_FB_SHARE, b);
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FB_SHARE, null);
        h.Host.Step();
        Assert.Equal(2, calls.Count);
    }
}
