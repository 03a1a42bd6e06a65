namespace Sdk.Ads;

/// <summary>A rectangle in screen pixels of the game area.</summary>
public readonly record struct AdRect(float X, float Y, float Width, float Height)
{
    public bool Contains(float x, float y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
