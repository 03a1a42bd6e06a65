namespace FindDiff;

/// <summary>A view whose colour filter can brighten it; the furniture pulse acts only on these.</summary>
public interface IBrightnessFilter
{
    void ResetFilter();
    void AdjustBrightness(float brightness);
}
