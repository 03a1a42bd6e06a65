using System.Numerics;

namespace FindDiff;

/// <summary>A list of difference points; nothing creates or reads it.</summary>
public sealed class DiffInfo
{
    public Vector2[] diff = [];
}
