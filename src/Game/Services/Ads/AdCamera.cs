using System.Numerics;
using Engine;

namespace FindDiff;

/// <summary>
/// The ad layer's camera source. This engine draws in screen pixels and has no camera object,
/// so the source answers null and positions are already screen positions.
/// </summary>
public sealed class AdCamera : SceneObject
{
    private static object? _mainCamera;

    protected override void Awake() => _mainCamera = null;

    public static object? FetchMainCamera() => _mainCamera;

    public static Vector2 CvtPos2Screen(Vector2 position) => position;
}
