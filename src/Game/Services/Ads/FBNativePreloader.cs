using Engine;

namespace FindDiff.Ad;

/// <summary>The settlement's native-ad panel template, loaded once and copied for each frame.</summary>
public static class FBNativePreloader
{
    public const string PANEL_PATH = "Prefabs/SettleNativeAdPanel";

    /// <summary>The loaded template panel; null until <see cref="InitAdPanel"/> found and read it.</summary>
    public static FBNativeAd? prefabUI;

    /// <summary>Loads the template when it is not loaded yet; a missing or unreadable one is logged and stays missing.</summary>
    public static void InitAdPanel()
    {
        if (prefabUI != null) return;
        var text = Runtime.Current.Resources.LoadText(PANEL_PATH);
        if (text == null)
        {
            GameLog.Warning("@FBNativePreloader no native-ad panel template " + PANEL_PATH);
            return;
        }
        if (FBNativeAd.ParseDoc(text) is { } doc) prefabUI = FBNativeAd.FromDoc(doc);
    }

    /// <summary>A new copy of the template, or null while no template is loaded.</summary>
    public static FBNativeAd? GenAdPanel() => prefabUI?.Copy();

    public static void OnPrefabComplet(FBNativeAd? obj) => prefabUI = obj;

    internal static void ResetAll() => prefabUI = null;
}
