/*
 * Checks Store.Batch, which holds back file writes until the outermost scope ends. Each test
 * changes values through Store and compares two views: Store itself, which shows changes at once,
 * and OnDisk, a second store read from the file. The Writes counter tells how often the file was
 * written.
 */
using Engine.Headless;

namespace Engine.Tests;

/// <summary>Several changes that must land together: one write for all, or none seen by a kill.</summary>
public sealed class KeyValueStoreBatchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private KeyValueStore Store => _host.Store;

    // What a process started now would read: the file as it stands.
    private KeyValueStore OnDisk() => new(_host.Paths.StoreFile, _host.Log);

    [Fact]
    public void Changes_in_a_batch_reach_the_file_together_in_one_write_and_reads_see_them_at_once()
    {
        Store.SetInt("coin_cnt", 10);
        Store.SetString("gone", "x");
        // Taken after the setup writes, so the checks below count only what the batch does.
        var writes = Store.Writes;

        using (Store.Batch())
        {
            Store.SetInt("coin_cnt", 40);
            Store.SetString("pending", "{}");
            using (Store.Batch())
            {
                Store.SetInt("cur_lv", 2);
                Store.DeleteKey("gone");
            }
            // The inner scope's end writes nothing: a kill here still finds the old file whole.
            Assert.Equal(writes, Store.Writes);
            var killedNow = OnDisk();
            Assert.Equal(10, killedNow.GetInt("coin_cnt"));
            Assert.False(killedNow.HasKey("pending"));
            Assert.False(killedNow.HasKey("cur_lv"));
            Assert.True(killedNow.HasKey("gone"));
            Assert.Equal(40, Store.GetInt("coin_cnt"));
            Assert.False(Store.HasKey("gone"));
        }

        // Four changes in two nested scopes add exactly one write, made when the outer scope ends.
        Assert.Equal(writes + 1, Store.Writes);
        var after = OnDisk();
        Assert.Equal(40, after.GetInt("coin_cnt"));
        Assert.Equal("{}", after.GetString("pending"));
        Assert.Equal(2, after.GetInt("cur_lv"));
        Assert.False(after.HasKey("gone"));
    }

    [Fact]
    public void A_batch_without_a_change_writes_nothing_and_a_second_dispose_changes_nothing()
    {
        Store.SetInt("a", 1);
        var writes = Store.Writes;
        var b = Store.Batch();
        // The value is already 1, so this is no change and the scope has nothing to write.
        Store.SetInt("a", 1);
        b.Dispose();
        // Were this second call to count as the end of another scope, the nesting count would be
        // off and the next batch could write too early.
        b.Dispose();
        Assert.Equal(writes, Store.Writes);

        // The extra dispose did not end this scope early.
        using (Store.Batch())
        {
            Store.SetInt("a", 2);
            Assert.Equal(1, OnDisk().GetInt("a"));
        }
        Assert.Equal(2, OnDisk().GetInt("a"));
    }

    [Fact]
    public void A_batch_left_by_an_exception_still_writes_what_was_changed_and_later_changes_write_through()
    {
        void Failing()
        {
            // The using statement disposes the scope while the exception passes through, so 5
            // reaches the file although the caller failed.
            using (Store.Batch())
            {
                Store.SetInt("a", 5);
                throw new InvalidOperationException("caller failed");
            }
        }
        Assert.Throws<InvalidOperationException>(Failing);
        Assert.Equal(5, OnDisk().GetInt("a"));

        // Shows that the failed batch was closed: a change outside any scope goes straight to the
        // file again.
        Store.SetInt("b", 6);
        Assert.Equal(6, OnDisk().GetInt("b"));
    }
}
