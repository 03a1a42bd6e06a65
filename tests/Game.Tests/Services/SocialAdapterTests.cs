/*
 * Checks the start-up of the social and attribution SDKs through ThirdSDK, and the event ignore
 * list. InitSdk starts an SDK, whose answers come back as ThirdEvent events, so those tests need
 * the relay and some frames before they look at results.
 */
using FindDiff;

namespace Game.Tests.Services;

public class SocialAdapterTests
{
    /// <summary>
    /// Null and an empty link both count as no link, but the init event still arrives once.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("abc://promo/1", 1)]
    public void The_social_start_up_activates_the_app_and_reports_only_a_non_empty_deferred_link(string? link, int reported)
    {
        using var h = new SdkHost().WithRelay();
        h.Sdk.Social.InjectDeferredLink(link);
        var links = 0;
        var inits = 0;
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_DEEP_LINK_URL, _ => links++);
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_FB_INIT_COMPLETE, _ => inits++);
        ThirdSDK.inst.InitSdk(THIRD_SDK_TYPE.TST_FACEBOOK, null);
        h.Step(1);
        Assert.Equal(1, h.Sdk.Social.Activations);
        Assert.Equal(1, inits);
        Assert.Equal(reported, links);
    }

    [Fact]
    public void The_second_attribution_sdk_starts_only_with_an_app_token()
    {
        using var h = new SdkHost().WithRelay();
        ThirdSDK.inst.InitSdk(THIRD_SDK_TYPE.TST_ADJUST, null);
        // A start without a token is refused but does not block the later call, which succeeds
        // once the token is set.
        Assert.False(h.Sdk.Attribution.Started);
        ThirdSDK.inst.SetAdjustConfig("token");
        ThirdSDK.inst.InitSdk(THIRD_SDK_TYPE.TST_ADJUST, null);
        Assert.True(h.Sdk.Attribution.Started);
        string? network = null;
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_ADJUST_ATTRIBUTION_CHANGE, n => network = (string?)n);
        h.Sdk.Attribution.InjectAttribution("net-a");
        h.Host.Step(2);
        Assert.Equal("net-a", network);
    }

    [Fact]
    public void No_event_is_ignored_and_the_country_code_is_empty()
    {
        using var h = new SdkHost();
        Assert.False(CommonManager.inst.IsIgnoreEvent("game_start"));
        Assert.Equal("", ThirdSDK.inst.GetCurCountryCode());
        // The list is split at commas, so b matches as an entry of its own.
        ThirdSDK.inst.SetIgnoreEvent("a,b");
        Assert.True(CommonManager.inst.IsIgnoreEvent("b"));
    }
}
