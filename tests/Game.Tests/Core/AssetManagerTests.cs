/*
 * Checks that AssetManager.LoadResource hands its result to the callback, for a resource that
 * exists and for one that does not. The constructor creates Core and writes a small config file
 * into the host's resources folder; the tests then step two frames so that the asynchronous loads
 * can finish.
 */
using Engine;
using FindDiff;

namespace Game.Tests.Core;

public sealed class AssetManagerTests : IDisposable
{
    private readonly GameHost _host = new();

    public AssetManagerTests()
    {
        _host.Runtime.Create<FindDiff.Core>();
        Directory.CreateDirectory(Path.Combine(_host.ResourcesDir, "cfg"));
        File.WriteAllText(Path.Combine(_host.ResourcesDir, "cfg", "AdCfg.json"), "{\"a\":1}");
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resource_arrives_at_once_or_on_a_later_frame(bool async)
    {
        string? got = null;
        string? path = null;
        AssetManager.LoadResource<string>("cfg/AdCfg", (t, p) => { got = t; path = p; }, async);
        // An asynchronous load must not have called back yet, so got is still null here and holds
        // the text only after the frames below.
        Assert.Equal(async ? null : "{\"a\":1}", got);
        _host.Frames(2);
        Assert.Equal("{\"a\":1}", got);
        Assert.Equal("cfg/AdCfg", path);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_resource_logs_the_warning_and_calls_back_with_null(bool async)
    {
        var called = false;
        AssetManager.LoadResource<AudioClip>("Sound/none", c => { called = true; Assert.Null(c); }, async);
        _host.Frames(2);
        Assert.True(called);
        Assert.Equal(1, _host.Count(LogKind.Warning, "Failed to load resource   Sound/none"));
    }
}
