namespace Content.Levels;

/// <summary>An axis-aligned rectangle in picture pixels.</summary>
public readonly record struct Box(float X, float Y, float W, float H)
{
    public float Right => X + W;
    public float Bottom => Y + H;
    public float MidX => X + W / 2;
    public float MidY => Y + H / 2;
    public float Area => W * H;

    public static Box FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    public float Overlap(Box o)
    {
        var w = MathF.Min(Right, o.Right) - MathF.Max(X, o.X);
        var h = MathF.Min(Bottom, o.Bottom) - MathF.Max(Y, o.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    public Box Union(Box o) => FromEdges(MathF.Min(X, o.X), MathF.Min(Y, o.Y), MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom));

    public Box Inflate(float d) => new(X - d, Y - d, W + 2 * d, H + 2 * d);

    public bool Inside(float width, float height, float margin = 0) => X >= margin && Y >= margin && Right <= width - margin && Bottom <= height - margin;

    /// <summary>Farthest distance from a point to a corner: the box lies in a disc of that radius around the point.</summary>
    public float Reach(float px, float py)
    {
        var dx = MathF.Max(MathF.Abs(X - px), MathF.Abs(Right - px));
        var dy = MathF.Max(MathF.Abs(Y - py), MathF.Abs(Bottom - py));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
