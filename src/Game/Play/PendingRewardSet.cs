namespace FindDiff;

/// <summary>The saved list of pending rewards, under "pending_rwd".</summary>
public sealed class PendingRewardSet
{
    public List<PendingReward> data = new();
}
