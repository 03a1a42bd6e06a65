using System.Numerics;

namespace FindDiff;

/// <summary>Single-finger drag of an object inside a border rectangle.</summary>
public sealed class DragProxy
{
    /// <summary>
    /// Clamps a position so that the object, scaled around its pivot, stays against the border;
    /// an object larger than the border always covers it. A zero border leaves the position as is.
    /// </summary>
    internal static Vector2 ClampToBorder(Vector2 pos, RectBorder border, Vector2 pivot, Vector2 size, Vector2 scale)
    {
        if (border.IsZero) return pos;
        var fx = border.X + pivot.X * size.X * (scale.X - 1);
        var fy = border.Y + pivot.Y * size.Y * (scale.Y - 1);
        var aw = size.X * MathF.Abs(scale.X);
        var ah = size.Y * MathF.Abs(scale.Y);
        var x = pos.X > fx ? fx : pos.X < fx + border.Width - aw ? fx + border.Width - aw : pos.X;
        var y = pos.Y > fy ? fy : pos.Y < fy + border.Height - ah ? fy + border.Height - ah : pos.Y;
        return new Vector2(x, y);
    }

    internal readonly record struct RectBorder(float X, float Y, float Width, float Height)
    {
        public bool IsZero => X == 0 && Y == 0 && Width == 0 && Height == 0;
    }
}
