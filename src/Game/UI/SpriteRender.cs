using System.Numerics;

namespace FindDiff;

/// <summary>A sprite placed in the world: where it is, its scale and its drawn size in world units at that scale.</summary>
public sealed class SpriteRender
{
    public Vector3 Position;
    public Vector3 LocalScale = Vector3.One;
    /// <summary>The sprite's bounds in world units.</summary>
    public Vector2 BoundsSize;
    /// <summary>The z of the object it hangs under.</summary>
    public float ParentZ;
}
