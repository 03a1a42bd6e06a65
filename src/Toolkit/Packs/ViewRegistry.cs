namespace Toolkit;

/// <summary>
/// The extension registry: maps an item address to the class the toolkit builds for it, for
/// top-level creation and for items nested inside other components alike.
/// </summary>
public static class ViewRegistry
{
    private static readonly Dictionary<string, Func<Panel>> Factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Type> Types = new(StringComparer.Ordinal);

    public static void Register(string url, Func<Panel> factory)
    {
        Factories[url] = factory;
        Types.Remove(url);
    }

    public static void Register(string url, Type type)
    {
        if (!typeof(Panel).IsAssignableFrom(type)) throw new ArgumentException(type + " is not a component class", nameof(type));
        Types[url] = type;
        Factories[url] = () =>
        {
            // The view class's own fault, not the reflection wrapper around it.
            try { return (Panel)Activator.CreateInstance(type)!; }
            catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
                throw;
            }
        };
    }

    public static void Register<T>(string url) where T : Panel, new()
    {
        Factories[url] = static () => new T();
        Types[url] = typeof(T);
    }

    /// <summary>The class registered by type for an address, or null (none, or a factory).</summary>
    public static Type? ViewType(string url) => Types.TryGetValue(url, out var t) ? t : null;

    public static bool IsRegistered(string url) => Factories.ContainsKey(url);
    internal static Func<Panel>? Find(string url) => Factories.TryGetValue(url, out var f) ? f : null;
    public static void Clear()
    {
        Factories.Clear();
        Types.Clear();
    }
}
