/*
 * Compares the key texts in PrefsDef with the constants kept by the classes that own those keys,
 * and checks that the catalogue holds no text twice. The first test runs once per row of
 * OwnerKeys, so a new owner constant is covered only after a row is added there. The second reads
 * PrefsDef by reflection and takes in new constants by itself.
 */
using FindDiff;

namespace Game.Tests.CorePeriphery;

public sealed class PrefsDefTests
{
    // The owners keep their own constants; the catalogue must not drift from them.
    public static TheoryData<string, string> OwnerKeys => new()
    {
        { PrefsDef.COIN_CNT, GameModel.PREFS_COIN_CNT },
        { PrefsDef.BOX_KEYS_CNT, GameModel.PREFS_BOX_KEYS_CNT },
        { PrefsDef.SIGN_DAY, GameModel.PREFS_SIGN_DAY },
        { PrefsDef.INSTALLATION_UTC, GameModel.PREFS_INSTALLATION_UTC },
        { PrefsDef.FREE_GUESS_CNT, GameModel.PREFS_FREE_GUESS_CNT },
        { PrefsDef.DAILY_RESET, DailyData.PREFS_KEY },
        { PrefsDef.PASSED_INFO, DiffModel.PREFS_PASSED_INFO },
        { PrefsDef.CUR_LV_ID, DiffModel.PREFS_CUR_LEVEL_ID },
        { PrefsDef.CUR_LV, DiffModel.PREFS_CUR_LV },
        { PrefsDef.JOIN_CNT, DiffModel.PREFS_JOIN_CNT },
        { PrefsDef.KEY_FIND, global::UI.Common.UIKeyChainCltCom.PREFS_KEY_FIND },
        { PrefsDef.IS_SCORED, GameUtil.PREFS_IS_SCORED },
        { PrefsDef.GUIDE_MARK, GuideUtil.PREFS_GUIDE_MARK },
        { PrefsDef.THEME_INFO, global::UI.Preload.UIThemePickerCom.PREFS_THEME_INFO },
        { PrefsDef.MY_HOUSE_DATA, MyHouseData.PREFS_MY_HOUSE_DATA },
    };

    [Theory]
    [MemberData(nameof(OwnerKeys))]
    public void The_catalogue_names_the_key_each_owner_uses(string catalogue, string owner) => Assert.Equal(owner, catalogue);

    [Fact]
    public void No_two_constants_share_a_key_text()
    {
        // GetFields returns the public fields, and GetValue(null) reads them without an instance.
        // The cast needs each one to be a string: a public field of another type would end the
        // test with an InvalidCastException.
        var texts = typeof(PrefsDef).GetFields().Select(f => (string)f.GetValue(null)!).ToList();
        Assert.Equal(texts.Count, texts.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains("sys_unpack_version", texts);
        Assert.Contains("slide_pictures", texts);
    }
}
