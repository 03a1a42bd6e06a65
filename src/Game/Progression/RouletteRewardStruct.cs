namespace FindDiff;

/// <summary>One segment of the coin wheel.</summary>
public sealed class RouletteRewardStruct
{
    public RouletteRewardType rewardType;
    /// <summary>Coins without a video.</summary>
    public int rewardCount;
    /// <summary>Coins with a video.</summary>
    public int adRewardCount;
    public float probability;
    /// <summary>Segment number.</summary>
    public int lv;

    public RouletteRewardStruct(RouletteRewardType rewardType, int rewardCount, int adRewardCount, float probability, int level)
    {
        this.rewardType = rewardType;
        this.rewardCount = rewardCount;
        this.adRewardCount = adRewardCount;
        this.probability = probability;
        lv = level;
    }
}
