/*
 * Picks a filter; values index LUtFilter.LUtNames, so both orders must match.
 */
namespace FindDiff;

public enum LUT_TYPE
{
    NONE = 0,
    CONTRAIL,
    CUBICLE,
    PALADIN,
    TEIGEN,
    VIREO,
    ZEKE,
    MAX,
}
