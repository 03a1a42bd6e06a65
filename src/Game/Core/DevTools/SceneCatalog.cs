using Engine;

namespace FindDiff;

/// <summary>Test scenes by name, so a development button can switch to one.</summary>
public static class SceneCatalog
{
    private static readonly Dictionary<string, Func<StartScene>> _scenes = new(StringComparer.Ordinal);

    public static void Register(string name, Func<StartScene> build) => _scenes[name] = build;

    /// <summary>Replaces the running scene with the named one; an unknown name is logged and changes nothing.</summary>
    public static bool Load(string name)
    {
        if (!_scenes.TryGetValue(name, out var build))
        {
            GameLog.Error("@SceneCatalog no scene named " + name);
            return false;
        }
        Runtime.Current.LoadScene(build());
        return true;
    }

    internal static void ResetForTests() => _scenes.Clear();
}
