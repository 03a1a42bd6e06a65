/*
 * Holds shared, changeable animation settings, which the static constructor fills through
 * ResetForTests before their first use.
 */
namespace FindDiff;

/// <summary>Tuning values of the lobby list's animations.</summary>
public static class UIAnmCfg
{
    public static float billboardAnmDelay;
    public static float mineItemAnmDelay;
    public static bool themeItemAnm;
    public static bool packItemAnm;
    public static bool pictureItemAnm;
    public static float coinChangeDur;
    public static float fullPackUnlockClumpDur;
    public static float pictureUnlockDelay;

    static UIAnmCfg() => ResetForTests();

    /// <summary>
    /// Sets both the starting values and the values tests return to, so a new field needs its
    /// default here.
    /// </summary>
    internal static void ResetForTests()
    {
        billboardAnmDelay = 0f;
        mineItemAnmDelay = 0f;
        themeItemAnm = false;
        packItemAnm = false;
        pictureItemAnm = false;
        coinChangeDur = 0.5f;
        fullPackUnlockClumpDur = 0f;
        pictureUnlockDelay = 0.59f;
    }
}
