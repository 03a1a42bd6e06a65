using Engine;

namespace FindDiff;

/// <summary>An empty scene script.</summary>
public sealed class UISplitBtn : SceneObject { }
