/*
 * Lists an ad unit's states; ADUnitBase counts only LOADED as available.
 */
namespace FindDiff;

public enum AD_UNIT_STATE
{
    INIT = 0,
    LOADING = 1,
    LOADED = 2,
    ERROR = 3,
    SHOWUP = 4,
    IMPRESSION = 5,
    CLOSED = 6,
}
