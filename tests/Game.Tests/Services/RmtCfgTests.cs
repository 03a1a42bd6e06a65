/*
 * Checks how RmtCfg finds the ad configuration text: a remote_config.json in the writable folder
 * is searched first under the key with the and_ prefix, then under the bare key.
 */
using FindDiff;

namespace Game.Tests.Services;

public class RmtCfgTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("{\"and_Ad_Cfg_V1\":\"platform\",\"Ad_Cfg_V1\":\"bare\"}", "platform")]
    [InlineData("{\"Ad_Cfg_V1\":\"bare\"}", "bare")]
    public void The_ad_configuration_text_is_looked_up_with_the_platform_prefix_first(string? file, string? expected)
    {
        using var h = new SdkHost();
        if (file != null) File.WriteAllText(Path.Combine(h.Rt.Paths.WritableData, "remote_config.json"), file);
        // The text is empty until InitRmtCfg runs. Without a file it then becomes null, even
        // though a default was passed for the key.
        Assert.Equal("", RmtCfg.inst.AdCfgJsonStr);
        RmtCfg.inst.InitRmtCfg(new Dictionary<string, object> { ["Ad_Cfg_V1"] = "default" });
        Assert.Equal(expected, RmtCfg.inst.AdCfgJsonStr);
        Assert.False(RmtCfg.inst.UseBillboard);
    }

    [Theory]
    [InlineData(true, "and_Ad_Cfg_V1")]
    [InlineData(false, "Ad_Cfg_V1")]
    public void Keys_take_the_platform_prefix_only(bool platform, string key) => Assert.Equal(key, RmtCfg.FormatKey("Ad_Cfg_V1", platform, true));
}
