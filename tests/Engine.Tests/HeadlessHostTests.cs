/*
 * Checks the headless host that other engine tests stand on: how it steps time, which folders it
 * uses, and when it is the current runtime. Without arguments it makes temporary folders and
 * removes them on Dispose; folders passed in are left in place.
 */
using Engine.Headless;

namespace Engine.Tests;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// Frames last at most 1/60 s and a remainder takes one more: 0.02 s is 1.2 frames, so 2 are
    /// run, yet the clock must still show 0.02.
    /// </summary>
    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.25, 15)]
    [InlineData(0.01, 1)]
    [InlineData(0.02, 2)]
    public void Step_seconds_advances_real_time_exactly(double seconds, int frames)
    {
        using var host = new HeadlessHost();
        Assert.Equal(frames, host.StepSeconds(seconds));
        Assert.Equal(seconds, host.Clock.RealTimeSinceStartup, 9);
        Assert.Equal(frames, host.Clock.FrameCount);
    }

    [Fact]
    public void A_host_owns_its_temporary_folders_and_is_the_current_runtime_until_disposed()
    {
        string root;
        using (var host = new HeadlessHost())
        {
            Assert.Same(host.Runtime, Runtime.Current);
            host.Store.SetInt("a", 1);
            root = Path.GetDirectoryName(host.Paths.WritableData)!;
            Assert.True(File.Exists(host.Paths.StoreFile));
        }
        Assert.False(Directory.Exists(root));
        Assert.False(Runtime.HasCurrent);
    }

    [Fact]
    public void Given_folders_are_used_and_kept()
    {
        var root = Path.Combine(Path.GetTempPath(), "finddiff-given-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first host is disposed before the second opens the same folders, so the value
            // can only have come from the store file.
            using (var host = new HeadlessHost(Path.Combine(root, "d"), Path.Combine(root, "r"), Path.Combine(root, "w")))
                host.Store.SetString("k", "v");
            using var again = new HeadlessHost(Path.Combine(root, "d"), Path.Combine(root, "r"), Path.Combine(root, "w"));
            Assert.Equal("v", again.Store.GetString("k"));
        }
        finally { Directory.Delete(root, true); }
    }
}
