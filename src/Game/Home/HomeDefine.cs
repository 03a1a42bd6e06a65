/*
 * Gathers the resource paths and store keys shared by the home code; HomeModel joins
 * HOME_DATA_PATH to the resource folder, and HomeTool saves progress under the two HOME_UNLOCK
 * keys.
 */
namespace FindDiff;

/// <summary>Paths and store keys of the numbered homes.</summary>
public static class HomeDefine
{
    public const string UNLOCK_SOUND_PATH = "Home/Sound/Popup_GetTheme";
    public const string UNLOCK_EFF_PATH = "Home/Prefabs/Gear/Unlock_house";
    public const string COMPLETE_EFF_PATH = "Home/Prefabs/Gear/Complete_house";
    public const string COM_SOUND_PATH = "Home/Sound/Popup_GetAnimal";
    public const string FURNITURE_SHOW_EFF = "Home/Prefabs/Gear/BirthFX";
    public const string BUG_FURNITURE_SOUND_PATH = "Home/Sound/35_Eureka";
    public const string HOME_DATA_PATH = "Home/HomeData";
    /// <summary>
    /// The text is the key of saved data, so it must stay as spelled or stored homes are no longer
    /// found.
    /// </summary>
    public const string HOME_UNLOCK_NUMBER_ALL = "HOME_NULOCK_NUMBER_ALL";
    /// <summary>
    /// The home number fills {0}: home 3 is stored under HOME_UNLOCK_INFO3.
    /// </summary>
    public const string HOME_UNLOCK_INFO = "HOME_UNLOCK_INFO{0}";
}
