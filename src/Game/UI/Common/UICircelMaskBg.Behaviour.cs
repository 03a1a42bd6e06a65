using Toolkit;

namespace UI.Common;

// A dark layer with a round hole that follows a stage rectangle.
public partial class UICircelMaskBg
{
    /// <summary>Puts the hole onto <paramref name="rectGlobal"/> (stage pixels).</summary>
    public void UpdateMask(RectF rectGlobal)
    {
        if (gpMask == null) return;
        var r = GlobalToLocal(rectGlobal);
        gpMask.SetPosition(r.X, r.Y);
        gpMask.SetSize(r.Width, r.Height);
    }
}
