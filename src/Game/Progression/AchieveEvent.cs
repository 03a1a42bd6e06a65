namespace FindDiff;

/// <summary>Events raised by <see cref="AchieveModel"/>.</summary>
public enum AchieveEvent
{
    ACHIEVE_ACCEPTED = 0,
    ACHIEVE_COMPLETE = 1,
    ACHIEVE_AWARDED = 2,
    ACHIEVE_POINT_CHANGE = 3,
    ACHIEVE_LOTTERY_UPDATE = 4,
}
