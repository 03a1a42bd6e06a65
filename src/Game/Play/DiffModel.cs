namespace FindDiff;

/// <summary>Level progress: the current level and the number of level starts since install.</summary>
public sealed class DiffModel
{
    public static DiffModel inst { get; private set; } = new();

    /// <summary>The level number of the level the main screen plays next.</summary>
    public int curLv;
    /// <summary>Levels started since install.</summary>
    public int cntJoinGame;

    internal static void ResetAll() => inst = new DiffModel();
}
