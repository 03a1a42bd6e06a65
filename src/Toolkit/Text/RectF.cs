/*
 * Answers point hits for boxes such as a layout's link bounds.
 */
namespace Toolkit.Text;

/// <summary>An axis-aligned rectangle in layout units.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    /// <summary>
    /// Half-open: touching boxes never both claim their shared edge.
    /// </summary>
    public bool Contains(float x, float y) => x >= X && y >= Y && x < Right && y < Bottom;
}
