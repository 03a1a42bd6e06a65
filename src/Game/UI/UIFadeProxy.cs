/*
 * Runs a scale tween and an alpha tween side by side on one object, with the caller's optional
 * callback tied to the scale tween.
 */
using System.Numerics;
using Toolkit;

namespace FindDiff;

/// <summary>A pop-in and pop-out for any UI object: scale with a back ease, alpha alongside.</summary>
public static class UIFadeProxy
{
    public static readonly Vector2 vecStand = new(1, 1);

    public static void FadeIn(Visual ui, Action? calleeIn)
    {
        ui.Scale = Vector2.Zero;
        var scale = ui.TweenScale(vecStand, 0.33f).SetEase(EaseKind.BackOut);
        if (calleeIn != null) scale.OnComplete(calleeIn);
        ui.Alpha = 0;
        ui.TweenFade(1, 0.17f);
    }

    public static void FadeOut(Visual ui, Action? calleeOut)
    {
        var scale = ui.TweenScale(Vector2.Zero, 0.33f).SetEase(EaseKind.BackIn);
        if (calleeOut != null) scale.OnComplete(calleeOut);
        ui.Alpha = 1;
        // Delay 0.13 s plus fade 0.2 s gives 0.33 s, so the alpha ends together with the scale.
        ui.TweenFade(0, 0.2f).SetDelay(0.13f);
    }
}
