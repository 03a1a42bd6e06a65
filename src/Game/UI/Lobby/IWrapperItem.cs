using Toolkit;

namespace UI.Lobby;

/// <summary>Content that a <see cref="UIItemWrapper"/> cell holds.</summary>
public interface IWrapperItem
{
    /// <summary>The object added to the cell.</summary>
    Visual obj { get; }

    void OnAdd2Wrapper();

    /// <summary>Called after the object left the cell; the content decides whether it is disposed.</summary>
    void OnRemovedWrapper();
}
