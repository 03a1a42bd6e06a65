namespace FindDiff;

/// <summary>Daily sign-in: whether today is signed, and signing in.</summary>
public static class SignInUtil
{
    /// <summary>-1 not yet read, else 1 or 0.</summary>
    private static int _cacheToday = -1;

    public static bool HasSignToday
    {
        get
        {
            if (_cacheToday == -1) _cacheToday = DailyResetModel.inst.HasSignIn ? 1 : 0;
            return _cacheToday == 1;
        }
    }

    public static void SignIn()
    {
        _cacheToday = -1;
        DailyResetModel.inst.OnSignIn();
        GameModel.inst.OnSignIn();
    }

    public static void CheckAutoPopUp() { }

    internal static void ResetForTests() => _cacheToday = -1;
}
