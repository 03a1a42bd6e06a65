namespace FindDiff.Ad;

/// <summary>A loaded native ad handed to a frame, which lays it out itself.</summary>
public interface INativeWrapper
{
    void Show();
    void Dispose();
    AD_CHANNEL GetAdChannel();
    /// <summary>Places the ad in a screen rectangle.</summary>
    void Show(int x, int y, int w, int h, NATIVE_STYLE style);
    /// <summary>The ad SDK's own native-ad object, or null when it is not of that type.</summary>
    T? Cvt2Native<T>() where T : class;
}
