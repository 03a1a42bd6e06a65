namespace FindDiff;

/// <summary>How a scene treats one of its groups; only the daily limit changes behaviour.</summary>
public enum GROUP_POLICY
{
    NONE = 0,
    SEQUENCE = 1,
    DAILY_CNT_LIMIT = 2,
    END = 3,
}
