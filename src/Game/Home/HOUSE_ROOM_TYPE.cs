namespace FindDiff;

/// <summary>The rooms of the house; the value is also the index of the saved room list.</summary>
public enum HOUSE_ROOM_TYPE
{
    NONE = 0,
    PARLOR = 1,
    GARDEN = 2,
    BEDROOM = 3,
    KITCHEN = 4,
    BATHROOM = 5,
    MAX = 6,
}
