namespace Toolkit;

/// <summary>Something a window needs loaded before its first init (usually a package).</summary>
public interface IUiSource
{
    bool Loaded { get; }
    /// <summary>Starts loading; <paramref name="callback"/> runs when done (possibly at once).</summary>
    void Load(Action callback);
}
