namespace Sdk.Tests;

public class SdkSchedulerTests
{
    [Fact]
    public void Answers_run_on_the_worker_when_due_in_due_then_post_order()
    {
        var now = 0.0;
        using var s = new SdkScheduler(() => now);
        var order = new List<string>();
        var threads = new HashSet<int>();
        void Add(string name, double after) => s.After(after, () => { lock (order) order.Add(name); threads.Add(Environment.CurrentManagedThreadId); });
        Add("late", 2);
        Add("a", 1);
        Add("b", 1);
        s.Pump();
        Assert.Empty(order);
        now = 1;
        s.Pump();
        Assert.Equal(["a", "b"], order);
        now = 5;
        s.Pump();
        Assert.Equal(["a", "b", "late"], order);
        Assert.Equal([s.WorkerThreadId], threads);
        Assert.NotEqual(Environment.CurrentManagedThreadId, s.WorkerThreadId);
    }

    [Fact]
    public void Zero_delay_follow_ups_run_in_the_same_pump_and_a_throwing_answer_does_not_stop_the_rest()
    {
        var errors = new List<Exception>();
        using var s = new SdkScheduler(() => 0, errors.Add);
        var ran = new List<int>();
        s.After(0, () => { ran.Add(1); s.After(0, () => ran.Add(3)); });
        s.After(0, () => throw new InvalidOperationException("boom"));
        s.After(0, () => ran.Add(2));
        s.Pump();
        Assert.Equal([1, 2, 3], ran);
        Assert.Single(errors);
    }
}
