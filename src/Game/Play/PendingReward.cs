namespace FindDiff;

/// <summary>One reward decided and not yet paid. Serialised by field name under "pending_rwd".</summary>
public sealed class PendingReward
{
    /// <summary>Unique among the pending rewards.</summary>
    public int id;
    public PENDING_RWD_TYPE type;
    /// <summary>Coins or keys to pay; for furniture, the furniture id.</summary>
    public int cnt;
    /// <summary>Where coins come from.</summary>
    public COIN_IN from;
    /// <summary>The level whose settlement pays it; 0 for other rewards.</summary>
    public int lv;
}
