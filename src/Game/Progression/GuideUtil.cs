using Engine;
using Toolkit;
using UI.Common;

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

    /// <summary>Analytics events by step: sent when a guide window shows, and when the step is done.</summary>
    public static readonly string[] GUIDE_SHOW_EVENTS = ["", "guide_slot", "guide_item", "guide_buy"];
    public static readonly string[] GUIDE_FINISH_EVENTS = ["", "click_slot", "click_item", "click_buy"];
    /// <summary>The bubble texts live in the package; these stay empty.</summary>
    public static readonly string[] GUIDE_TIPS = ["", "", "", ""];

    /// <summary>Pins a target probe on <paramref name="holder"/> and asks for the guide, unless the step is done.</summary>
    public static void TryShowClkGuide(Panel holder, GUIDE_ID id)
    {
        if (HasFinished(id)) return;
        var probe = UIGuideTgtProbe.PinProbe(id, holder);
        if (probe == null) return;
        Message.Send(MsgType.LOBBY_SHOW_GUIDE, probe);
    }

    /// <summary>A guide with no target; the guide manager opens nothing for it.</summary>
    public static void TryShowDialogGuide(GUIDE_ID id)
    {
        if (!HasFinished(id)) Message.Send(MsgType.LOBBY_SHOW_GUIDE, id);
    }

    /// <summary>Marks a step pending again, in memory only.</summary>
    public static void CleanGuide(GUIDE_ID id)
    {
        var i = (int)id;
        if (i >= 0 && i < _strGuideMarks.Length) _strGuideMarks[i] = '0';
    }

    public static void SendGuideEvent(GUIDE_ID id, bool isFinished)
    {
        var table = isFinished ? GUIDE_FINISH_EVENTS : GUIDE_SHOW_EVENTS;
        var i = (int)id;
        if (i < 0 || i >= table.Length || table[i].Length == 0) return;
        AnalysticsUtil.CollectEvent(table[i]);
    }

    public static string Type2Tips(GUIDE_ID id)
    {
        var i = (int)id;
        return i >= 0 && i < GUIDE_TIPS.Length ? GUIDE_TIPS[i] : "";
    }

    internal static void ResetForTests() => _strGuideMarks = DEFAULT_MARKS.ToCharArray();
}
