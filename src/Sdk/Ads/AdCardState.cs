namespace Sdk.Ads;

/// <summary>What the simulated full-screen ad card shows right now (for tests and scripted runs).</summary>
public readonly record struct AdCardState(
    bool Visible,
    AdFormat Format,
    string AdUnitId,
    double SecondsLeft,
    bool CanClose,
    AdRect CloseRect,
    bool RewardEarned)
{
    public static readonly AdCardState Hidden = new(false, AdFormat.Interstitial, "", 0, false, default, false);
}
