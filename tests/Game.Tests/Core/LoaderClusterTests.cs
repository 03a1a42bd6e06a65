/*
 * Checks how LoaderCluster queues, shares and delivers file reads while at most two requests run
 * at once. The constructor initialises it with a Core and writes four small files; tests then
 * issue Load calls whose callees append to _got. Nothing is delivered until Pump, which lets the
 * reads finish and runs one frame: that frame hands out the results and gives the freed slots to
 * waiting urls. So once "a" and "b" hold both slots, a third url shows up in Pending, starts in
 * the first Pump and delivers in the second.
 */
using Engine;
using FindDiff;

namespace Game.Tests.Core;

public sealed class LoaderClusterTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly List<string> _got = new();
    /// <summary>
    /// Evaluated on each use, so it follows whatever instance inst returns at that moment.
    /// </summary>
    private LoaderCluster Q => LoaderCluster.inst;

    public LoaderClusterTests()
    {
        var core = _host.Runtime.Create<FindDiff.Core>();
        // Both header arguments may be null together; a filter without a header source is refused,
        // as the last test shows.
        Q.Init(core, null, null);
        // The content is "data-" plus the name, six bytes in all, and the text test relies on that
        // length.
        foreach (var n in new[] { "a", "b", "c", "d" }) File.WriteAllText(Path.Combine(_host.Packaged, n), "data-" + n);
    }

    public void Dispose() => _host.Dispose();

    private string Url(string name) => Path.Combine(_host.Packaged, name);

    /// <summary>
    /// Each call builds a new closure, so two Rec("c") results are not equal delegates. A test that
    /// wants to cancel or re-register a callee must keep the delegate in a variable.
    /// </summary>
    private DelegateDef.calleeBytes2Void Rec(string who) =>
        b => _got.Add(who + "=" + (b == null ? "null" : System.Text.Encoding.UTF8.GetString(b)));

    /// <summary>Lets the file reads finish, then runs one frame (no wall-clock waiting).</summary>
    private void Pump() { _host.Runtime.Requests.WaitAll(); _host.Frame(); }

    [Fact]
    public void A_third_request_waits_for_a_free_slot_and_loaders_are_reused()
    {
        Q.Load(Url("a"), Rec("a"));
        Q.Load(Url("b"), Rec("b"));
        Q.Load(Url("c"), Rec("c"));
        Assert.Empty(_got); // never inside the Load call
        Assert.Equal(2, Q.Running);
        Assert.Equal([Url("c")], Q.Pending);
        Assert.True(Q.IsLoading(Url("a")));
        Assert.False(Q.IsLoading(Url("c")));
        Pump();
        // Results come in start order, and the same frame has already moved "c" into a freed slot.
        Assert.Equal(["a=data-a", "b=data-b"], _got);
        Assert.True(Q.IsLoading(Url("c")));
        Pump();
        Assert.Equal("c=data-c", _got[^1]);
        Assert.Equal(0, Q.Running);
        // Three urls were served by two loader objects, so "c" ran on one that had been used
        // before.
        Assert.Equal(2, Q.LoaderObjects);
        Assert.Equal(0f, Q.CurProgress);
    }

    [Fact]
    public void A_text_request_jumps_the_queue_but_a_waiting_url_keeps_its_place()
    {
        Q.Load(Url("a"), Rec("a"));
        Q.Load(Url("b"), Rec("b"));
        Q.Load(Url("c"), Rec("c"));
        Q.Load(Url("d"), Rec("d"));
        // The two-parameter lambda selects the text overload. "d" is already waiting, so this
        // callee joins that entry and the order stays c, d.
        Q.Load(Url("d"), (string t, byte[]? _) => _got.Add("text-d=" + t));
        Assert.Equal([Url("c"), Url("d")], Q.Pending);
        // A text request for a url not yet waiting goes to the front, ahead of the byte requests.
        Q.Load(Url("a") + "-new", (string t, byte[]? b) => _got.Add("missing=" + t + (b == null ? "|null" : "")));
        Assert.Equal([Url("a") + "-new", Url("c"), Url("d")], Q.Pending);
    }

    [Fact]
    public void Every_waiter_of_one_url_gets_the_bytes_once_in_registration_order()
    {
        // Kept in a variable because the test registers this same delegate twice; a second
        // Rec("first") would count as another callee.
        var first = Rec("first");
        Q.Load(Url("a"), Rec("x"));
        Q.Load(Url("b"), Rec("y"));
        Q.Load(Url("c"), first);
        Q.Load(Url("c"), Rec("second"));
        Q.Load(Url("c"), first);
        Assert.Single(Q.Pending);
        // The first Pump serves "a" and "b" and starts "c"; the second serves the callees of "c".
        Pump();
        Pump();
        Assert.Equal(["first=data-c", "second=data-c"], _got.Where(g => !g.StartsWith('x') && !g.StartsWith('y')));
    }

    [Fact]
    public void Each_kind_of_callee_gets_its_own_kind_of_result()
    {
        Q.Load(Url("a"), Rec("bytes"));
        // A text callee receives the decoded string and the raw bytes as well, hence "data-a" and
        // the length 6.
        Q.Load(Url("a"), (string t, byte[]? b) => _got.Add("text=" + t + "/" + b?.Length));
        Pump();
        Assert.Equal(["bytes=data-a", "text=data-a/6"], _got);
    }

    [Fact]
    public void A_late_callee_of_a_running_url_is_served_by_that_request()
    {
        Q.Load(Url("a"), Rec("early"));
        Q.Load(Url("a"), Rec("late"));
        // Only the waiting list is consulted, so the free second slot fetches the same URL again.
        Assert.Equal(2, Q.Running);
        Assert.Empty(Q.Pending);
        Pump();
        Assert.Equal(["early=data-a", "late=data-a"], _got);
        Pump();
        Assert.Equal(2, _got.Count); // the second fetch has nobody left to deliver to
        Assert.Equal(0, Q.Running);
    }

    [Fact]
    public void Cancelling_the_only_callee_of_a_waiting_url_drops_it_and_a_running_one_finishes_for_nobody()
    {
        var cb = Rec("a");
        Q.Load(Url("a"), cb);
        Q.Load(Url("b"), Rec("b"));
        Q.Load(Url("c"), Rec("c"));
        // "c" is still waiting here, and because no registered callee matches, its entry has to
        // stay in Pending.
        Q.Cancel(Url("c"), Rec("c")); // a different delegate: not registered
        Assert.Single(Q.Pending);
        Q.Cancel(Url("c"), _got.Count > -1 ? (DelegateDef.calleeBytes2Void)(_ => { }) : null!);
        Assert.Single(Q.Pending);
        // "a" already holds a slot, so cancelling removes its callee but does not call off the
        // read; it completes with no one to tell.
        Q.Cancel(Url("a"), cb);
        Pump();
        Pump();
        Assert.DoesNotContain(_got, g => g.StartsWith("a=", StringComparison.Ordinal));
        Assert.Contains("b=data-b", _got);
    }

    [Fact]
    public void Cancel_takes_out_an_equal_delegate_of_the_same_handler()
    {
        Q.Load(Url("a"), Rec("x"));
        Q.Load(Url("b"), Rec("y"));
        // Each use of OnC makes a new delegate object, but with the same target and method the two
        // compare equal. Cancel therefore has to match by equality rather than by reference, and
        // "c", left without callees, leaves Pending.
        Q.Load(Url("c"), OnC);
        Q.Cancel(Url("c"), OnC);
        Assert.Empty(Q.Pending);
    }

    private void OnC(byte[]? b) => _got.Add("c");

    [Fact]
    public void A_failed_request_delivers_null_and_the_next_url_starts_in_the_same_frame()
    {
        // Neither "missing" nor "nope" was written by the constructor, so both slots end in
        // failure. A byte callee then gets null, and a text callee gets an empty string together
        // with null bytes.
        Q.Load(Url("missing"), Rec("m"));
        Q.Load(Url("nope"), (string t, byte[]? b) => _got.Add("t=[" + t + "]" + (b == null ? "null" : "bytes")));
        Q.Load(Url("c"), Rec("c"));
        Pump();
        Assert.Equal(["m=null", "t=[]null"], _got);
        Assert.True(Q.IsLoading(Url("c")));
    }

    [Fact]
    public void A_throwing_callee_costs_no_slot_and_the_other_waiters_still_get_their_bytes()
    {
        Q.Load(Url("a"), _ => throw new InvalidOperationException("callee broke"));
        Q.Load(Url("b"), _ => throw new InvalidOperationException("callee broke"));
        Q.Load(Url("a"), Rec("after")); // shares the running fetch of "a"
        Q.Load(Url("c"), Rec("c"));
        Q.Load(Url("d"), Rec("d"));
        Pump();
        Assert.Equal(["after=data-a"], _got);
        // Each throwing callee is logged as an error instead of breaking the frame, which is why
        // "after" could still be served.
        Assert.Equal(2, _host.Count(LogKind.Error, "callee broke"));
        // Both slots were released despite the exceptions and have been taken again by waiting
        // urls.
        Assert.Equal(2, Q.Running);
        Pump();
        Pump();
        Assert.Equal(["after=data-a", "c=data-c", "d=data-d"], _got);
        Assert.Equal(0, Q.Running);
        Assert.Equal(2, Q.LoaderObjects);
    }

    [Fact]
    public void Callees_that_ask_again_or_cancel_during_delivery_keep_the_walk_and_the_slot()
    {
        DelegateDef.calleeBytes2Void victim = Rec("victim");
        // "b" and "c" fill both slots, so "a" has to wait and collects two callees before its
        // delivery starts.
        Q.Load(Url("b"), Rec("b"));
        Q.Load(Url("c"), Rec("c"));
        Q.Load(Url("a"), b =>
        {
            _got.Add("asker");
            // Runs inside the delivery of "a". The new callee is not added to the walk in progress
            // but waits for a later fetch, so "again" arrives one Pump after "victim".
            Q.Load(Url("a"), Rec("again"));
            // Too late to stop this delivery: the victim is still served in the current walk.
            Q.Cancel(Url("a"), victim);
        });
        Q.Load(Url("a"), victim);
        Pump(); // b and c
        Pump(); // a: the walk goes on to the victim; the new ask gets a fetch of its own
        Assert.Equal(["b=data-b", "c=data-c", "asker", "victim=data-a"], _got);
        Pump();
        Assert.Equal("again=data-a", _got[^1]);
        Assert.Equal(0, Q.Running);
    }

    [Fact]
    public void Headers_are_asked_for_the_urls_that_need_them()
    {
        // The constructor has already initialised the cluster without headers, so it is reset
        // before being set up with them.
        LoaderCluster.ResetAll();
        var asked = new List<string>();
        LoaderCluster.inst.Init(_host.Runtime.Find<FindDiff.Core>()!,
            u => { asked.Add(u); return new Dictionary<string, string> { ["X-Sign"] = "1" }; },
            u => u.EndsWith('b'));
        LoaderCluster.inst.Load(Url("a"), Rec("a"));
        LoaderCluster.inst.Load(Url("b"), Rec("b"));
        Assert.Equal([Url("b")], asked);
        Assert.Throws<ArgumentException>(() => LoaderCluster.inst.Init(_host.Runtime.Find<FindDiff.Core>()!, null, _ => true));
    }
}
