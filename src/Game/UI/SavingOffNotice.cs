using Engine;

namespace FindDiff;

/// <summary>
/// Tells the player, once a run, that progress is not being kept because the store cannot be
/// written (an unwritable data folder), through the on-screen error notice. The game goes on.
/// </summary>
public static class SavingOffNotice
{
    private static KeyValueStore? _watched;
    private static bool _shown;

    /// <summary>Shows the notice now when writes already fail, and later when they start to.</summary>
    public static void Watch(KeyValueStore store)
    {
        if (!ReferenceEquals(_watched, store))
        {
            if (_watched != null) _watched.WriteFailed -= Show;
            _watched = store;
            store.WriteFailed += Show;
        }
        if (store.WriteError is { } why) Show(why);
    }

    public static string Text(string why) =>
        "Saving is off: the data folder cannot be written (" + why.TrimEnd('.') + ").\nYou can play on, but progress will not be kept.";

    private static void Show(string why)
    {
        if (_shown) return;
        _shown = true;
        GameLog.Error("@SavingOffNotice progress is not being saved: " + why);
        UIErrorNotice.Show(Text(why), dismissible: true);
    }

    internal static void Reset()
    {
        if (_watched != null) _watched.WriteFailed -= Show;
        _watched = null;
        _shown = false;
    }
}
