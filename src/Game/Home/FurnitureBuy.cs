namespace FindDiff;

/// <summary>A bought piece of furniture of a numbered home.</summary>
public sealed class FurnitureBuy
{
    public FurnitureType type { get; set; }
    /// <summary>1 once it was granted for a video.</summary>
    public int onAd { get; set; }
    /// <summary>The chosen look.</summary>
    public int imageType { get; set; }
}
