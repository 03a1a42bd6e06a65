namespace FindDiff;

/// <summary>An earlier backdrop of the hint overlay; the overlay's frame masks the pictures itself, so nothing uses it.</summary>
public class UIFullTipBg
{
    public UIFullTipBg() { }

    public void UpdateMask() { }
}
