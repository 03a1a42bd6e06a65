namespace FindDiff;

/// <summary>Reasons a show could be held back; kept with the configuration's vocabulary, used by nothing yet.</summary>
public enum Throttle_Result
{
    NONE = 0,
    CD = 1,
    GAME = 2,
    RDM_LIMIT = 3,
    CD_LIMIT = 4,
    GAME_LIMIT = 5,
    NO_AD = 6,
    NO_SUIT = 7,
}
