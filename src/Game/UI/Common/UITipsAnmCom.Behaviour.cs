using Toolkit;

namespace UI.Common;

// The hint ring over a difference.
public partial class UITipsAnmCom
{
    protected override void OnBuilt()
    {
        base.OnBuilt();
        tlIdle?.Play(null, 0);
    }

    /// <summary>Stage rectangle of the ring.</summary>
    public RectF FetchGlobalRect()
    {
        if (imgBg == null) return new RectF(LocalToGlobal(System.Numerics.Vector2.Zero).X, LocalToGlobal(System.Numerics.Vector2.Zero).Y, 0, 0);
        return imgBg.LocalToGlobal(new RectF(0, 0, imgBg.Width, imgBg.Height));
    }
}
