/*
 * Sets up the world an achievement test runs in and builds the template JSON it loads. The
 * constructor fixes the clock at a known UTC time, makes a HeadlessHost with the chosen device
 * language and clears the static state; Dispose clears that state again and resets the clock. Hold
 * it in a using statement, or what a test leaves in the statics reaches the next one.
 */
using Engine;
using Engine.Headless;
using FindDiff;

namespace Game.Tests.Dormant;

/// <summary>A fresh headless runtime with the achievement, roulette and sign-in statics reset.</summary>
internal sealed class AchievementHost : IDisposable
{
    public AchievementHost(string language = "English")
    {
        GameClock.Reset();
        GameClock.SetUtc(new DateTime(2024, 5, 10, 12, 0, 0, DateTimeKind.Utc));
        GameClock.SetZone(TimeZoneInfo.Utc);
        Host = new HeadlessHost(device: new DeviceInfo { UniqueId = "headless-device", Language = language });
        Reset();
    }

    public HeadlessHost Host { get; }
    public KeyValueStore Store => Host.Store;

    /// <summary>
    /// Looks for a part of the message, case-sensitive, among the recent log entries, so callers
    /// can pass just the telling fragment.
    /// </summary>
    public int Count(LogKind kind, string text) =>
        Host.Log.Recent.Count(e => e.Kind == kind && e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>A table row as the template file writes it.</summary>
    public static string Row(uint id, int type, int check, int cnt, string param = "", int point = 10, int maxPoint = 0, uint next = 0) =>
        $$"""{"nId":"{{id}}","nNextId":"{{next}}","iType":"{{type}}","iCheckType":"{{check}}","iCheckCnt":"{{cnt}}","szCheckParam":"{{param}}","iPoint":"{{point}}","iMaxPoint":"{{maxPoint}}","szTitle":"t{{id}}","szDesc":"d{{id}}"}""";

    /// <summary>
    /// With no rows this gives a valid table with an empty data array.
    /// </summary>
    public static string Table(params string[] rows) => "{\"data\":[" + string.Join(",", rows) + "]}";

    /// <summary>
    /// Runs at both ends of a test: on entry it removes what code outside this class left behind,
    /// on exit what the test itself did. It also empties the achievement table, so a test that
    /// skips AchieveTemplateData.Init has no rows.
    /// </summary>
    private static void Reset()
    {
        GameStatics.ResetAll();
        AchieveTemplateData.Data.Clear();
        AchieveModel.ResetForTests();
        AchieveManager.ResetForTests();
        RouletteModel.ResetForTests();
        SignInUtil.ResetForTests();
    }

    public void Dispose()
    {
        Reset();
        GameClock.Reset();
        Host.Dispose();
    }
}
