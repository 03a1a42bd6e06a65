namespace Toolkit;

/// <summary>How the root's design size maps to the screen.</summary>
public enum ScalerMode
{
    /// <summary>The design width fills the screen width (content scale = screen width / design width).</summary>
    MatchWidth,
    MatchHeight,
    /// <summary>One UI unit is one pixel.</summary>
    ConstantPixel,
}
