using Engine;

namespace FindDiff;

/// <summary>
/// The tutorial's marks, one character per step ('1' finished, '0' pending), saved under
/// "guide_mark".
/// </summary>
public static class GuideUtil
{
    public const string PREFS_GUIDE_MARK = "guide_mark";
    public const string DEFAULT_MARKS = "1000";

    private static char[] _strGuideMarks = DEFAULT_MARKS.ToCharArray();

    public static string Marks => new(_strGuideMarks);

    public static void InitGuideMark()
    {
        var text = Runtime.Current.Store.GetString(PREFS_GUIDE_MARK, DEFAULT_MARKS);
        // A short or damaged text would make a step unreadable: pad it with pending steps.
        var marks = DEFAULT_MARKS.ToCharArray();
        for (var i = 0; i < marks.Length && i < text.Length; i++) marks[i] = text[i] == '1' ? '1' : '0';
        if (text.Length != marks.Length || text.Any(c => c is not ('0' or '1')))
            GameLog.Warning("@GuideUtil unreadable " + PREFS_GUIDE_MARK + ": " + text);
        _strGuideMarks = marks;
    }

    public static bool HasFinished(GUIDE_ID id)
    {
        var i = (int)id;
        return i >= 0 && i < _strGuideMarks.Length && _strGuideMarks[i] == '1';
    }

    /// <summary>Marks a step finished and saves the marks; a finished step changes only when forced.</summary>
    public static void FinishGuide(GUIDE_ID id, bool force, bool silence)
    {
        var i = (int)id;
        if (i < 0 || i >= _strGuideMarks.Length) return;
        if (_strGuideMarks[i] != '0' && !force) return;
        _strGuideMarks[i] = '1';
        Runtime.Current.Store.SetString(PREFS_GUIDE_MARK, Marks);
        if (!silence) Message.Send(MsgType.LOBBY_GUIDE_FINISHED, id);
    }

    public static bool HasAllGuideFinished() => Array.IndexOf(_strGuideMarks, '0') < 0;

    internal static void ResetForTests() => _strGuideMarks = DEFAULT_MARKS.ToCharArray();
}
