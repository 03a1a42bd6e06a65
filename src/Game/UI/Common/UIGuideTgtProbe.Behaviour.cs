using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>
/// An invisible marker pinned on the thing a guide step points at: <c>gpSize</c> is the area the
/// guide leaves clear and <c>gpGuidePos</c> the point its bubble points to, placed per step by the
/// package's <c>ctrlGuideType</c> pages.
/// </summary>
public partial class UIGuideTgtProbe
{
    public GUIDE_ID guideId;

    /// <summary>Builds a probe for <paramref name="id"/> and adds it as the last child of <paramref name="holder"/>, at its origin.</summary>
    public static UIGuideTgtProbe? PinProbe(GUIDE_ID id, Panel holder)
    {
        var probe = CreateInstance();
        if (probe == null)
        {
            GameLog.Error("@UIGuideTgtProbe the Common package is not loaded; no guide for " + id);
            return null;
        }
        probe.Visible = false;
        probe.Touchable = false;
        probe.guideId = id;
        if (probe.ctrlGuideType is { } ctrl && (int)id >= 0 && (int)id < ctrl.PageCount) ctrl.SelectedIndex = (int)id;
        probe.SetPosition(0, 0);
        holder.AddChild(probe);
        return probe;
    }

    public static void PullProbe(UIGuideTgtProbe? probe)
    {
        if (probe == null) return;
        probe.Parent?.RemoveChild(probe);
        probe.Dispose();
    }

    /// <summary>The clear area in global (stage) coordinates.</summary>
    public RectF FetchGuideArea()
    {
        if (gpSize == null) return LocalToGlobal(new RectF(0, 0, Width, Height));
        return LocalToGlobal(new RectF(gpSize.X, gpSize.Y, gpSize.Width, gpSize.Height));
    }

    /// <summary>The bubble's anchor in global (stage) coordinates.</summary>
    public Vector2 FetchGuidePos() => LocalToGlobal(gpGuidePos?.XY ?? Vector2.Zero);
}
