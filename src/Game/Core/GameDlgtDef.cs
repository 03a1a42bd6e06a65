namespace FindDiff;

/// <summary>Callback types of the picture cache; nothing uses them in this build.</summary>
public static class GameDlgtDef
{
    public delegate void calleeAsyncCache(int id, bool cached);
    public delegate void calleeAsyncCacheDailyTheme(bool cached);
    public delegate void calleeAsyncTxtCache(int id, string t);
}
