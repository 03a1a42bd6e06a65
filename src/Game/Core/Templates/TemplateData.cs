namespace FindDiff;

/// <summary>
/// The read-only configuration tables shipped as text resources under "Templates/": their
/// names, the parser of each, and one load of them all. Nothing loads them in this build.
/// </summary>
public static class TemplateData
{
    public const string TEMPLATE_DIR = "Templates/";

    public static bool hasInit;

    internal static readonly List<string> _lstTemplateName = ["AchieveTemplate", "PictureTransTemplate"];
    internal static readonly List<Action<string>> _lstInitAction = [AchieveTemplateData.Init, PictureTransTemplateData.Init];

    /// <summary>
    /// Loads every template once; <paramref name="onLoadComplete"/> runs after the last one has
    /// been handled, found or not. Later calls report completion at once.
    /// </summary>
    public static void LoadTempaltes(Action onLoadComplete)
    {
        ArgumentNullException.ThrowIfNull(onLoadComplete);
        if (hasInit)
        {
            onLoadComplete();
            return;
        }
        hasInit = true;
        var total = _lstTemplateName.Count;
        var handled = 0;
        for (var i = 0; i < total; i++)
        {
            var name = _lstTemplateName[i];
            var parse = _lstInitAction[i];
            AssetManager.LoadResource<string>(TEMPLATE_DIR + name, text =>
            {
                handled++;
                if (text == null) GameLog.Warning("@TemplateData un find template: " + name);
                else parse(text);
                if (handled == total) onLoadComplete();
            }, true);
        }
    }

    internal static void ResetForTests()
    {
        hasInit = false;
        _lstTemplateName.Clear();
        _lstTemplateName.AddRange(["AchieveTemplate", "PictureTransTemplate"]);
        _lstInitAction.Clear();
        _lstInitAction.AddRange([AchieveTemplateData.Init, PictureTransTemplateData.Init]);
        AchieveTemplateData.Data.Clear();
        PictureTransTemplateData.Data.Clear();
    }
}
