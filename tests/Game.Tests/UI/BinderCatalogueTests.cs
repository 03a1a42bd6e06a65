/*
 * Verifies that the generated-style view classes, the binders and the item addresses of the UI
 * packages agree with one another. The test first runs the Common binder alone on a cleared
 * ViewRegistry and compares the classes found registered with CommonCatalogue in both directions.
 * It then runs the other four binders and walks Addresses, checking for each row that the class
 * exists, that its URL constant equals the address and that building the address yields that
 * class. Mismatches are gathered as texts in one list, which must be empty at the end, so a single
 * run reports them together.
 */
using System.Reflection;
using Game.Tests.Dormant;
using Toolkit;

namespace Game.Tests.UI;

/// <summary>
/// The binders against the item addresses the game's UI packages were made with: every class of
/// the Common catalogue is bound, and every class with a known address is built at that address.
/// </summary>
public sealed class BinderCatalogueTests
{
    // The 91 view classes the Common binder binds; no other Common class is bound.
    private static readonly string[] CommonCatalogue =
    [
        "UIAdaptHolder", "UIAllCorrectEftCom", "UIAnmTmp", "UIAskFrame", "UIAsyncHeadCom", "UIAsyncIconCom",
        "UIAsyncInViewIconCom", "UIBottomBarCom", "UIBoxRwdItem", "UIBoxRwdOpenedItem", "UIBoxsRwdAd2KeyFrame",
        "UIBoxsRwdFrame", "UIBoxsRwdTile", "UIBoxsTopRwdCom", "UIBriefItem", "UIBriefItemAnm", "UIBriefListFrame",
        "UIBtnBorderIcon", "UIBtnCircleIcon", "UIBtnCostDiamond", "UIBtnCubeIcon", "UIBtnFlatNoIcon",
        "UIBtnFlatNoIconSmall", "UIBtnFlatNormal", "UIBtnLang", "UIBtnMoreCoinAsk", "UIBtnMoreKeys", "UIBtnMoreTime",
        "UIBtnMultiRwd", "UIBtnSettingItem", "UIBtnStadyIcon", "UICircelMaskBg", "UIClgDiffFailFrame",
        "UIClgGamePlayFrame", "UIClgTimeTickerCom", "UIClgTipsCom", "UICoinShingCoinAnm", "UICommonWinBg",
        "UICommonWinBgImg", "UIConfirmFrame", "UICorrectPosCom", "UICustomCoinEftCom", "UIDiamondCom",
        "UIDiamondOutEftCom", "UIDiamondRwdLabel", "UIDiffSettingFrame", "UIErrorPosCom", "UIFindDiffItem",
        "UIFlashEftCom", "UIFlashTipFrame", "UIFlatSettleFrame", "UIFlatSettleRwdDiamondBigCom", "UIFullGuideFrame",
        "UIFullTipFrame", "UIFuriAchieveEftCom", "UIGamePlayFrame", "UIGuideArrow", "UIGuidePopCom",
        "UIGuideTgtProbe", "UIHeartCntCom", "UIHeartCom", "UIHomeMoreCoinAskFrame", "UIInScreenProbe",
        "UIKeyChainCltCom", "UIKeyChainCom", "UIKeyCom", "UIKeyItem", "UILangPickerCom", "UILangPickerList",
        "UILoadingCom", "UILobbyFrame", "UIMainFrame", "UIMovingFingerCom", "UIPauseFrame", "UIPictureHolderCom",
        "UIPictureLoadingCom", "UIPinchPictureCom", "UIPrefabEffectWrapper", "UIPriceLabel", "UIRateUsFrame",
        "UIRateUsStar", "UIShingCoinPos", "UIStarIconBtn", "UITimeTickerCom", "UITipsAnmCom", "UITipsAnmComHolder",
        "UITipsCom", "UIViewRectCom", "UIWinPureBlockFrame", "UIWinSweepFadeFrame", "UIZoomingPopCom",
    ];

    // Package, class, item address.
    private static readonly (string Package, string Class, string Url)[] Addresses =
    [
        ("Common", "UIAdaptHolder", "ui://qkml7bqkipfr2wjb"),
        ("Common", "UIAllCorrectEftCom", "ui://qkml7bqknfkp2weu"),
        ("Common", "UIAskFrame", "ui://qkml7bqkcs1y4"),
        ("Common", "UIBottomBarCom", "ui://qkml7bqkh8rb2wdx"),
        ("Common", "UIBoxRwdItem", "ui://qkml7bqksoos2wre"),
        ("Common", "UIBoxRwdOpenedItem", "ui://qkml7bqksoos2wrh"),
        ("Common", "UIBoxsRwdAd2KeyFrame", "ui://qkml7bqksoos2wrp"),
        ("Common", "UIBoxsRwdFrame", "ui://qkml7bqksoos2wrm"),
        ("Common", "UIBoxsRwdTile", "ui://qkml7bqksoos2wro"),
        ("Common", "UIBoxsTopRwdCom", "ui://qkml7bqkozyi2wtc"),
        ("Common", "UIBriefItem", "ui://qkml7bqkh8rb2wcu"),
        ("Common", "UIBriefItemAnm", "ui://qkml7bqkh8rb2wdy"),
        ("Common", "UIBriefListFrame", "ui://qkml7bqkh8rb2wdw"),
        ("Common", "UIClgDiffFailFrame", "ui://qkml7bqk9euj2wix"),
        ("Common", "UIClgGamePlayFrame", "ui://qkml7bqk9euj2wiu"),
        ("Common", "UIClgTimeTickerCom", "ui://qkml7bqk9euj2wiq"),
        ("Common", "UIClgTipsCom", "ui://qkml7bqk9euj2wiw"),
        ("Common", "UICoinShingCoinAnm", "ui://qkml7bqkjhcv2wvn"),
        ("Common", "UIConfirmFrame", "ui://qkml7bqkcs1yb"),
        ("Common", "UICorrectPosCom", "ui://qkml7bqkh8rb2we3"),
        ("Common", "UICustomCoinEftCom", "ui://qkml7bqkeir92weq"),
        ("Common", "UIDiamondCom", "ui://qkml7bqkv9ll2woo"),
        ("Common", "UIDiamondOutEftCom", "ui://qkml7bqkm7uh2wru"),
        ("Common", "UIDiffSettingFrame", "ui://qkml7bqkt4fs2wgw"),
        ("Common", "UIErrorPosCom", "ui://qkml7bqkh8rb2we6"),
        ("Common", "UIFindDiffItem", "ui://qkml7bqkh8rb2wcx"),
        ("Common", "UIFlatSettleFrame", "ui://qkml7bqksoos2wpk"),
        ("Common", "UIFlatSettleRwdDiamondBigCom", "ui://qkml7bqkllvx2wvi"),
        ("Common", "UIFullGuideFrame", "ui://qkml7bqkkdkv2wvu"),
        ("Common", "UIFullTipFrame", "ui://qkml7bqk9euj2wj3"),
        ("Common", "UIFuriAchieveEftCom", "ui://qkml7bqkfdk82wuw"),
        ("Common", "UIGamePlayFrame", "ui://qkml7bqkh8rb2wcz"),
        ("Common", "UIGuideArrow", "ui://qkml7bqkkdkv2wvw"),
        ("Common", "UIGuidePopCom", "ui://qkml7bqkkdkv2wvy"),
        ("Common", "UIGuideTgtProbe", "ui://qkml7bqkkdkv2ww2"),
        ("Common", "UIHeartCntCom", "ui://qkml7bqkh8rb2wek"),
        ("Common", "UIHeartCom", "ui://qkml7bqkh8rb2wef"),
        ("Common", "UIHomeMoreCoinAskFrame", "ui://qkml7bqkjkjo2wvr"),
        ("Common", "UIKeyChainCltCom", "ui://qkml7bqkm7uh2wt5"),
        ("Common", "UIKeyChainCom", "ui://qkml7bqksoos2wrk"),
        ("Common", "UIKeyCom", "ui://qkml7bqksoos2wrl"),
        ("Common", "UIKeyItem", "ui://qkml7bqkm7uh2wt7"),
        ("Common", "UILobbyFrame", "ui://qkml7bqkh8rb2wcr"),
        ("Common", "UIMainFrame", "ui://qkml7bqkt4fs2whx"),
        ("Common", "UIPauseFrame", "ui://qkml7bqkt4fs2wgs"),
        ("Common", "UIPictureHolderCom", "ui://qkml7bqk8mcr2wf8"),
        ("Common", "UIPinchPictureCom", "ui://qkml7bqkh8rb2wcy"),
        ("Common", "UIRateUsFrame", "ui://qkml7bqknhob2wia"),
        ("Common", "UIStarIconBtn", "ui://qkml7bqknhob2wii"),
        ("Common", "UITimeTickerCom", "ui://qkml7bqkh8rb2web"),
        ("Common", "UIZoomingPopCom", "ui://qkml7bqk8mcr2wf6"),
        ("Preload", "UIBannerPlaceHolder", "ui://q1gudxmw9a0l2why"),
        ("Preload", "UIBtnCircleBg", "ui://q1gudxmwhbnhm"),
        ("Preload", "UIBtnCubeBg", "ui://q1gudxmwhbnhk"),
        ("Preload", "UIBtnPopBg", "ui://q1gudxmwj0hr2wis"),
        ("Preload", "UIBtnRectBg", "ui://q1gudxmw9euj2wic"),
        ("Preload", "UIColorfulBgCom", "ui://q1gudxmwkrhc2wiu"),
        ("Preload", "UIFullBannerRootFrame", "ui://q1gudxmw9a0l2whx"),
        ("Preload", "UIImageSlideCom", "ui://q1gudxmwhzuq4"),
        ("Preload", "UIPreloadFrame", "ui://q1gudxmwf75q1"),
        ("Preload", "UIPureStyleBgCom", "ui://q1gudxmwq2lq2wfb"),
        ("Preload", "UIThemePickerCom", "ui://q1gudxmwt4fs2whv"),
        ("Preload", "UIThemeSltItem", "ui://q1gudxmwt4fs2wht"),
        ("Home", "UIBathroom", "ui://3umuvs5rrvszeqgiw"),
        ("Home", "UIBathroomFurniture", "ui://3umuvs5rrvszeqgix"),
        ("Home", "UIBathroomUIWrapper", "ui://3umuvs5rrvszeqgiy"),
        ("Home", "UIBedroom", "ui://3umuvs5rewlmeqgce"),
        ("Home", "UIBedroomFurniture", "ui://3umuvs5rewlmeqgcd"),
        ("Home", "UIBedroomUIWrapper", "ui://3umuvs5rjhiveqgfh"),
        ("Home", "UIBlankBGCom", "ui://3umuvs5rsywneqg8d"),
        ("Home", "UIBoxFurtAchieveEftFrame", "ui://3umuvs5rl243eqgfm"),
        ("Home", "UIBuyBtn", "ui://3umuvs5rfv84qfob"),
        ("Home", "UIFloor", "ui://3umuvs5ri9mqeqfss"),
        ("Home", "UIFlowerbed", "ui://3umuvs5rkmr9eqglq"),
        ("Home", "UIFurtSltCom", "ui://3umuvs5rv1hreqgf4"),
        ("Home", "UIFurtSltItem", "ui://3umuvs5rpr4weqgf0"),
        ("Home", "UIGarden", "ui://3umuvs5rewlmeqgci"),
        ("Home", "UIGardenFurniture", "ui://3umuvs5rewlmeqgch"),
        ("Home", "UIGardenUIWrapper", "ui://3umuvs5rjhiveqgfg"),
        ("Home", "UIHexaHouseWorldFrame", "ui://3umuvs5rpr4weqgew"),
        ("Home", "UIHexaItem", "ui://3umuvs5rsywneqg8c"),
        ("Home", "UIHexaWorldBg", "ui://3umuvs5rpr4weqgex"),
        ("Home", "UIHouseSlotProxy", "ui://3umuvs5rpr4weqgez"),
        ("Home", "UIKitchen", "ui://3umuvs5rrvszeqgit"),
        ("Home", "UIKitchenFurniture", "ui://3umuvs5rrvszeqgiu"),
        ("Home", "UIKitchenUIWrapper", "ui://3umuvs5rrvszeqgiv"),
        ("Home", "UIMyVillaWorldFrame", "ui://3umuvs5rrvszeqgh4"),
        ("Home", "UIParlor", "ui://3umuvs5rewlmeqgdm"),
        ("Home", "UIParlorFurniture", "ui://3umuvs5rewlmeqgdn"),
        ("Home", "UIParlorUIWrapper", "ui://3umuvs5rjhiveqgfe"),
        ("Home", "UIRoomLockCom", "ui://3umuvs5rjhiveqgf6"),
        ("Home", "UIRoomWrapperProxy", "ui://3umuvs5rjhiveqgfi"),
        ("Home", "UIVillaCom", "ui://3umuvs5rr9tfeqggk"),
        ("Home", "UIWallPaper", "ui://3umuvs5rotwjeqg2h"),
        ("Home", "UIWinCom", "ui://3umuvs5rewlmeqg9d"),
        ("Lobby", "UICustomFilterItem", "ui://37b09f24i9k9wne"),
        ("Lobby", "UICustomFilterSltCom", "ui://37b09f24i9k9wnf"),
        ("Lobby", "UIGuideArrow", "ui://37b09f24rl9hwj3"),
        ("Lobby", "UIGuideContext", "ui://37b09f24rl9hwj2"),
        ("Lobby", "UIGuidePopCom", "ui://37b09f24huxmwjm"),
        ("Lobby", "UIItemWrapper", "ui://37b09f24git5wdn"),
        ("Lobby", "UIPictureEditorFrame", "ui://37b09f24lnqjwmz"),
        ("Lobby", "UIPictureHunter", "ui://37b09f24lnqjwn4"),
        ("Lobby", "UIPictureShears", "ui://37b09f24lnqjwn0"),
        ("Lobby", "UIPictureShearsImg", "ui://37b09f249d3ownp"),
        ("GamePlay", "UIAdaptiveAdFrame", "ui://36y9pv8tirgo19"),
        ("GamePlay", "UIBtnClose", "ui://36y9pv8tv3j93o"),
        ("GamePlay", "UIBtnNoThanks", "ui://36y9pv8tirgo1q"),
        ("GamePlay", "UICirrus", "ui://36y9pv8tl57581"),
        ("GamePlay", "UICirrusFlower", "ui://36y9pv8teo9ahz"),
        ("GamePlay", "UICirrusFlowerFlyFrame", "ui://36y9pv8teo9ahx"),
        ("GamePlay", "UICirrusMove", "ui://36y9pv8tnnzfi2"),
        ("GamePlay", "UIDownloadTipFrame", "ui://36y9pv8tsrrco"),
        ("GamePlay", "UIExistCom", "ui://36y9pv8tf4c7i3"),
        ("GamePlay", "UIGalleryFrame", "ui://36y9pv8tg4la60"),
        ("GamePlay", "UIGalleryWall", "ui://36y9pv8tgs6w6b"),
        ("GamePlay", "UIGameBgImg", "ui://36y9pv8tc2pf5p"),
        ("GamePlay", "UIInGameMenuFrame", "ui://36y9pv8tu68ox"),
        ("GamePlay", "UIInGameTitleCom", "ui://36y9pv8tsia74t"),
        ("GamePlay", "UINativeBanner", "ui://36y9pv8tprqh23"),
        ("GamePlay", "UIPieceHolder", "ui://36y9pv8tv3mqi"),
        ("GamePlay", "UIPieceListCom", "ui://36y9pv8tf8f87f"),
        ("GamePlay", "UIPlayFrame", "ui://36y9pv8toeo19"),
        ("GamePlay", "UIPlayOpBar", "ui://36y9pv8tv3mqj"),
        ("GamePlay", "UIPlayRectFrame", "ui://36y9pv8tu68o18"),
        ("GamePlay", "UIPreviewCom", "ui://36y9pv8toi645d"),
        ("GamePlay", "UIRouletteBtn", "ui://36y9pv8tv3j93i"),
        ("GamePlay", "UIRouletteEnterCom", "ui://36y9pv8tv3j93y"),
        ("GamePlay", "UIRouletteFrame", "ui://36y9pv8tv3j936"),
        ("GamePlay", "UIRouletteItem", "ui://36y9pv8tv3j93c"),
        ("GamePlay", "UIRouletteItems", "ui://36y9pv8tv3j93b"),
        ("GamePlay", "UIRouletteLight", "ui://36y9pv8txxni4d"),
        ("GamePlay", "UIRouletteSmall", "ui://36y9pv8teivy75"),
        ("GamePlay", "UIRouletteSmallHolder", "ui://36y9pv8tw0v17e"),
        ("GamePlay", "UISettleCurtainFrame", "ui://36y9pv8tsg5mhu"),
        ("GamePlay", "UISettleFrame", "ui://36y9pv8tirgo1d"),
        ("GamePlay", "UISettleRwdCom", "ui://36y9pv8tf24y1v"),
        ("GamePlay", "UIShingEffect", "ui://36y9pv8tr3501u"),
        ("GamePlay", "UIdi", "ui://36y9pv8tl575e2"),
        ("GamePlay", "UIsy1", "ui://36y9pv8tw2kahk"),
        ("GamePlay", "UIsy1_1", "ui://36y9pv8tw2kahn"),
        ("GamePlay", "UIsy2", "ui://36y9pv8tw2kahl"),
        ("GamePlay", "UIsy3", "ui://36y9pv8tw2kaho"),
        ("GamePlay", "UIsy4", "ui://36y9pv8tw2kahp"),
        ("GamePlay", "UIz1", "ui://36y9pv8tw2kaeo"),
        ("GamePlay", "UIz2", "ui://36y9pv8tw2kafe"),
        ("GamePlay", "UIz3", "ui://36y9pv8tw2kaga"),
        ("GamePlay", "UIz4", "ui://36y9pv8tw2kagt"),
        ("GamePlay", "UIz5", "ui://36y9pv8tw2kahj"),
    ];

    /// <summary>
    /// WindowManager only serves to find the game's assembly; the reflection below searches that
    /// assembly and no other, so a view class moved elsewhere would be reported as not existing.
    /// </summary>
    private static readonly Assembly Game = typeof(FindDiff.WindowManager).Assembly;

    /// <summary>
    /// The package belongs in the lookup because class names repeat: UIGuideArrow and UIGuidePopCom
    /// are found under both Common and Lobby, with different addresses. GetType returns null for an
    /// unknown name and does not throw, which the caller turns into a fault. The match is
    /// case-sensitive, so a name like UIdi has to be spelled in the table exactly as in the code.
    /// </summary>
    private static Type? ViewClass(string package, string cls) => Game.GetType("UI." + package + "." + cls);

    /// <summary>
    /// Reads the constant from metadata, without creating a view. Only a field declared on the
    /// class itself is found, as GetField does not return inherited static fields without
    /// FlattenHierarchy. A class without the field gives null. The field has to stay a const:
    /// GetRawConstantValue throws on a static readonly field, which would end the test with an
    /// exception and not with a listed fault.
    /// </summary>
    private static string? UrlOf(Type t) => t.GetField("URL", BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue() as string;

    [Fact]
    public void Every_binder_binds_its_catalogue_at_the_item_addresses_of_the_packages()
    {
        // Stays alive until the method ends, also when the final assertion throws, so the views
        // built in the loop are created and disposed while the fixture still exists.
        using var fx = new JigsawViewFixture();
        // Done before any item is requested from these packages; the loop further down builds
        // views by address from all three.
        foreach (var p in new[] { "Common", "Home", "Lobby" }) FindDiff.UITool.LoadUIPackage(p, true);
        // Faults are collected and not asserted one by one, because a changed package usually
        // breaks several rows and the first failure would hide the rest.
        var faults = new List<string>();

        // The registry is static, so bindings left by the fixture or by an earlier test could make
        // a class look bound. Clearing it right before BindAll means that what is registered
        // afterwards comes from the Common binder.
        ViewRegistry.Clear();
        global::UI.Common.CommonBinder.BindAll();
        // Works from the types towards the registry: it takes the panels in the namespace
        // UI.Common that have a URL constant and keeps those whose address is registered. A class
        // that has lost its URL drops out here and is then reported as not bound if the catalogue
        // lists it. ToArray matters, because it fixes the result before the other binders run; a
        // lazy query would look at the registry again on each use. The ordinal sort keeps the
        // order of the messages about extra classes the same from run to run.
        var boundCommon = Game.GetTypes()
            .Where(t => t.Namespace == "UI.Common" && typeof(Panel).IsAssignableFrom(t) && UrlOf(t) is { } u && ViewRegistry.IsRegistered(u))
            .Select(t => t.Name).Order(StringComparer.Ordinal).ToArray();
        // Finds what is missing. Names without a row in Addresses, such as UIBtnLang, get their
        // only check in this comparison, so a new Common view belongs in the catalogue even when
        // its address is not known.
        foreach (var c in CommonCatalogue.Except(boundCommon)) faults.Add("Common binder does not bind " + c);
        // The reverse direction finds what is extra, so binding a new Common class without adding
        // its name to the catalogue fails the test too.
        foreach (var c in boundCommon.Except(CommonCatalogue)) faults.Add("Common binder binds " + c + ", which is not in the catalogue");

        // The remaining binders add to the registry without clearing it, so all five sets of
        // bindings are present when the loop builds its views. The global:: prefix is required:
        // inside the namespace Game.Tests.UI a plain UI would mean that namespace and not the
        // game's.
        global::UI.Preload.PreloadBinder.BindAll();
        global::UI.Home.HomeBinder.BindAll();
        global::UI.Lobby.LobbyBinder.BindAll();
        global::UI.GamePlay.GamePlayBinder.BindAll();
        foreach (var (package, cls, url) in Addresses)
        {
            var type = ViewClass(package, cls);
            // Skips the rest of the row, since there is no type left to read a URL from or to
            // compare a built view with.
            if (type == null) { faults.Add(package + "." + cls + " does not exist"); continue; }
            // Goes on after a mismatch, so one row can give two faults: one for the constant and
            // one for the view built. A class without the constant also lands here, with nothing
            // printed after "is".
            if (UrlOf(type) != url) faults.Add(package + "." + cls + ".URL is " + UrlOf(type) + ", not " + url);
            // Builds from the address in the table and not from the constant of the class. The two
            // checks thus stay independent: a constant can be right while the registry still
            // connects the address to another class.
            var built = Pack.CreateFromUrl(url);
            // Compares exact types, so a plain base panel, which is what an unbound item might be
            // built as, does not pass for the view class. As type is not null at this point, a
            // null result is always a fault and appears as "nothing".
            if (built?.GetType() != type) faults.Add(url + " builds " + (built?.GetType().FullName ?? "nothing") + ", not " + type.FullName);
            // Releases each view before the next row is built, so they do not pile up over the
            // table; the null check covers an address that built nothing.
            built?.Dispose();
        }
        Assert.Empty(faults);
    }
}
