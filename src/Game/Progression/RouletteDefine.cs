namespace FindDiff;

/// <summary>The coin wheel's segments and limits.</summary>
public static class RouletteDefine
{
    public const int MAX_TRY_COUNT = 3;
    public const int MAX_GOLD = 300;
    public const int MAX_NOT_WATCH_AD = 5;
    public const float ENTRANCE_MAX_SHOW_TIME = 45.0f;
    public const float ENTRANCE_MAX_SHOW_TIME_PRE_LEVEL = 10.0f;
    public const int FIRST_REWARD = 4;
    public const int AB_TEST_B_REWARD = 6;

    // The six numbered segments share the whole chance; the last row is never drawn.
    public static readonly IReadOnlyList<RouletteRewardStruct> REWARD_LIST =
    [
        new(RouletteRewardType.ADD_COIN, 10, 10, 0.07f, 1),
        new(RouletteRewardType.ADD_COIN, 15, 15, 0.32f, 2),
        new(RouletteRewardType.ADD_COIN, 25, 25, 0.27f, 3),
        new(RouletteRewardType.ADD_COIN, 30, 30, 0.23f, 4),
        new(RouletteRewardType.ADD_COIN, 50, 50, 0.10f, 5),
        new(RouletteRewardType.ADD_COIN, 100, 100, 0.01f, 6),
        new(RouletteRewardType.ADD_COIN, 1, 1, 0f, 0),
    ];
}
