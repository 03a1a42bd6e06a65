namespace FindDiff;

/// <summary>A named sub-rectangle of a texture (pixel rectangle, origin at the bottom-left).</summary>
public sealed record JigsawSprite(string name, Engine.Texture texture, System.Drawing.Rectangle rect);
