using Engine;

namespace FindDiff;

/// <summary>A touch-screen keyboard, as a phone shows it; what it reports once typing is done.</summary>
public interface ITouchKeyboard
{
    string text { get; }
    bool done { get; }
    void Open(string text);
    void Close();
}

/// <summary>
/// Wraps the touch-screen keyboard: opens it with a text and hands the typed text back once it is
/// done. The desktop has no touch-screen keyboard, so an open answers the empty text at once.
/// </summary>
public sealed class JigsawKeyboard : SceneObject
{
    public static JigsawKeyboard? Inst { get; private set; }
    /// <summary>Makes the keyboard when the script is created; none on the desktop.</summary>
    public static Func<ITouchKeyboard?> calleeCreateKeyboard = () => null;

    private static ITouchKeyboard? _keyboard;
    private Action<string>? _calleeInputDone;

    protected override void Awake()
    {
        Inst = this;
        _keyboard = calleeCreateKeyboard();
    }

    // The frame's end on a phone; here, after every other script's update.
    protected override void Update()
    {
        if (_keyboard is { done: true } k && _calleeInputDone is { } done)
        {
            done(k.text);
            CloseKeyboard();
        }
    }

    public void OpenKeyboard(string text, Action<string> calleeDone)
    {
        if (_keyboard == null)
        {
            calleeDone("");
            return;
        }
        _keyboard.Open(text);
        _calleeInputDone = calleeDone;
        // The system keyboard may send the app to the background.
        AdLabor.MayCauseGameBack();
    }

    public void CloseKeyboard()
    {
        _calleeInputDone = null;
        _keyboard?.Close();
    }

    internal static void ResetForTests()
    {
        Inst = null;
        _keyboard = null;
        calleeCreateKeyboard = () => null;
    }
}
