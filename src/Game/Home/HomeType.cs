/*
 * Names a single home type, with value 0; HomeData holds its homeType as a plain int.
 */
namespace FindDiff;

public enum HomeType
{
    PARLOR_1 = 0,
}
