using Engine;

namespace FindDiff.Ad;

/// <summary>The settlement's native-ad panel template, loaded once and copied for each frame.</summary>
public static class FBNativePreloader
{
    public const string PANEL_PATH = "Prefabs/SettleNativeAdPanel";

    /// <summary>The template's text; null until <see cref="InitAdPanel"/> found it.</summary>
    public static string? prefabUI;

    /// <summary>Loads the template when it is not loaded yet; a missing one is logged and stays missing.</summary>
    public static void InitAdPanel()
    {
        if (prefabUI != null) return;
        prefabUI = Runtime.Current.Resources.LoadText(PANEL_PATH);
        if (prefabUI == null) GameLog.Warning("@FBNativePreloader no native-ad panel template " + PANEL_PATH);
    }

    /// <summary>A new panel from the template, or null while no template is loaded.</summary>
    public static FBNativeAd? GenAdPanel() => prefabUI == null ? null : new FBNativeAd { Name = "SettleNativeAdPanel" };

    public static void OnPrefabComplet(string? obj) => prefabUI = obj;

    internal static void ResetAll() => prefabUI = null;
}
