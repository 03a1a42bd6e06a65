namespace FindDiff;

/// <summary>What a banner unit adds to a unit.</summary>
public interface IBanner
{
    /// <summary>Resets the unit to its initial state unless it is there already; the SDK banner stays as it is.</summary>
    void CloseOnShow();
    void ShowBanner();
    void HideBanner();
}
