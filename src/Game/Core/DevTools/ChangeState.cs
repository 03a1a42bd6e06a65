using Engine;

namespace FindDiff;

/// <summary>A test-scene button that switches to the scene "Live".</summary>
public sealed class ChangeState : SceneObject
{
    public SceneButton? btnLive;

    protected override void Start() => btnLive?.AddListener(() => SceneCatalog.Load("Live"));
}
