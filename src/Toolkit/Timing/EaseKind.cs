/*
 * Names the curves Easing.Evaluate can compute; a tween holds one, QuadOut unless SetEase changes
 * it, and applies it to its progress.
 */
namespace Toolkit;

/// <summary>The standard easing curves.</summary>
public enum EaseKind
{
    Linear,
    SineIn, SineOut, SineInOut,
    QuadIn, QuadOut, QuadInOut,
    CubicIn, CubicOut, CubicInOut,
    QuartIn, QuartOut, QuartInOut,
    QuintIn, QuintOut, QuintInOut,
    ExpoIn, ExpoOut, ExpoInOut,
    CircIn, CircOut, CircInOut,
    ElasticIn, ElasticOut, ElasticInOut,
    BackIn, BackOut, BackInOut,
    BounceIn, BounceOut, BounceInOut,
}
