using System.Globalization;
using Engine;

namespace FindDiff;

/// <summary>Folder names of the packaged data, the resources and the caches.</summary>
public static class GamePath
{
    public const string SOUND = "Sound/";
    public const string LANGUE = "Langue/";
    public const string SFX_LINK_POINT = "Sound/OneLine/link_point";
    public const string GAMEPLAY_SOUND_DIR = "Sound/gameplay/";
    public const string SUDOKU_OBJECTS_DIR = "Prefabs/Sudoku/";
    public const string COMMON_EFFECT_DIR = "Prefabs/Common/";
    public const string OBJECT_DIR = "Prefabs/";
    public const string LIVE = "Live/";
    public const string DATA_DIR = "RRFC/";
    public const string BRIEF_DIR = "Brief/";
    public const string ILLUSTRATION = "Illustrate/";
    public const string BUNDLE_DIR = "Bundle/";

    /// <summary>Remote illustration folder; the host is a deployment setting and nothing reads it.</summary>
    public static string RMT_RES_ROOT = "https://localhost/jigsaw/Illustrate/";
    /// <summary>Root of remote icon downloads; empty, so a remote icon URL is the bare name.</summary>
    public static string IMG_RES_ROOT_URL = "";
    /// <summary>Root of gateway URLs that need signed headers.</summary>
    public static string API_ROOT_URL = "undefine";
    public static string NAME_MY_PICTURE_FILE = "mjp";
    public static string? ILLUSTRATION_URL_ROOT;
    public static string? STORY_TXT_ROOT_URL;

    public static string? Release { get; private set; }
    public static string? EditorGameResources { get; private set; }
    public static string? ReleaseGameResources { get; private set; }
    public static string? StremingAssets { get; private set; }
    public static string? Assets { get; private set; }
    public static string? Objects { get; private set; }
    public static string? Fx { get; private set; }
    public static string? UI { get; private set; }
    public static string? Bundle { get; private set; }
    public static string? Xml { get; private set; }
    public static string? PathData { get; private set; }

    /// <summary>Fills the folder properties from the engine's roots. Nothing calls it.</summary>
    public static void Init(bool editor)
    {
        var paths = Runtime.Current.Paths;
        Release = paths.PackagedData;
        EditorGameResources = "Resources/";
        ReleaseGameResources = "Resources/";
        StremingAssets = "Data/";
        Assets = editor ? EditorGameResources : paths.Resources.TrimEnd('/') + "/";
        UI = "Ui/";
        Objects = Assets + "Prefabs/";
        Fx = Objects + "fx/";
        Bundle = Assets + "bundle/";
        Xml = Bundle + "xmls/";
        PathData = Bundle + "pathdata/";
    }

    public static string GetUiResUrl(string packageName, string resName) =>
        string.Format(CultureInfo.InvariantCulture, "ui://{0}/{1}", packageName, resName);

    public static string GetUiExternalUrl(string basePath, string resName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}#{1}", basePath, resName);
}
