using Engine;

namespace FindDiff;

/// <summary>The start scene the desktop host loads; "--demo" asks for the demo scene.</summary>
public static class GameScene
{
    public const string PHONE_READS = "--phone-reads";

    /// <summary>
    /// Sets up the readers the boot's first frames use (UI package descriptions, the level
    /// table, the asset cipher) on a sample, so the main thread does not pay for it. Made for a
    /// worker thread while the window opens; touches no game state.
    /// </summary>
    public static void WarmUp()
    {
        Toolkit.Pack.WarmReader();
        System.Text.Json.JsonSerializer.Deserialize<DiffInfosSet>(
            """{"levels":[{"id":1,"from":0,"level":1,"fileA":"a","fileB":"b","diffs":[{"X":1,"Y":2}]}]}""", DiffInfosSet.Json);
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = new byte[16];
        aes.DecryptCbc(aes.EncryptCbc(new byte[16], new byte[16]), new byte[16]);
    }

    public static StartScene Build(string[] args)
    {
        // "--ad-settings PATH" and "--ads-auto" script the ad stand-in.
        Sdk.SdkServices.Options = Sdk.SdkOptions.FromArgs(args);
        if (args.Contains("--demo", StringComparer.Ordinal)) return new StartScene().With<Demo.DemoScene>();
        if (args.Contains("--demo-ad", StringComparer.Ordinal)) return Demo.AdDemo.Scene();
        if (args.Contains(Demo.WalletDemoScene.OPTION_COINS, StringComparer.Ordinal)) return Demo.WalletDemoScene.Scene(langs: false);
        if (args.Contains(Demo.WalletDemoScene.OPTION_LANGS, StringComparer.Ordinal)) return Demo.WalletDemoScene.Scene(langs: true);
        if (Array.IndexOf(args, "--sample-ui") is var si and >= 0 && si + 1 < args.Length) return Demo.SampleUiScene.Scene(args[si + 1]);
        // Core comes first: the code pipeline that PreloadInit starts runs on it.
        var scene = new StartScene()
            .With<Core>()
            .With<GameInit>()
            .With<PreloadInit>()
            .With<ThirdInit>()
            .With<AdAgent>()
            .With<AdCamera>()
            .With<AppsFlyerTrackerCallbacks>();
        if (args.Contains(UiDevKeys.OPTION, StringComparer.Ordinal)) scene.With<UiDevKeys>();
        // "--phone-reads" reads packaged files through the two-slot request queue, a frame or more
        // each, as on a phone, so the preload screen stays up while the packages arrive.
        if (args.Contains(PHONE_READS, StringComparer.Ordinal)) JigsawAssetUtil.packagedThroughQueue = true;
        // "--join-level ID" joins a level once the boot has reached the preload screen.
        JoinLevelOnBoot.levelId = JoinLevelOnBoot.Parse(args);
        if (JoinLevelOnBoot.levelId != 0) scene.With<JoinLevelOnBoot>();
        // "--open-box-round" and "--open-rate-us" open those screens once the main screen is up.
        OpenRewardOnBoot.windowId = OpenRewardOnBoot.Parse(args);
        if (OpenRewardOnBoot.windowId != null) scene.With<OpenRewardOnBoot>();
        // "--open-house" opens the house once the main or preload screen is up.
        if (args.Contains(OpenHouseOnBoot.OPTION, StringComparer.Ordinal)) scene.With<OpenHouseOnBoot>();
        // "--show-guide" shows the house tutorial's first step; "--show-lang-picker" the language picker.
        if (args.Contains(ShowGuideOnBoot.OPTION, StringComparer.Ordinal)) scene.With<ShowGuideOnBoot>();
        if (args.Contains(ShowLangPickerOnBoot.OPTION, StringComparer.Ordinal)) scene.With<ShowLangPickerOnBoot>();
        // "--demo-old-play" opens the older play window, which nothing else opens, and makes three misses.
        if (args.Contains(Demo.OldPlayDemo.OPTION, StringComparer.Ordinal)) scene.With<Demo.OldPlayDemo>();
        return scene;
    }
}
