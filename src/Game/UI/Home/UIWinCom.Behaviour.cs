/*
 * Keeps the holes in the wall and the bare background matched to this slot's gpWindowMask.
 * BindWinMask hands in both surfaces; from then on a show-state change, a resize or
 * OnWinMaskChanged runs ValidateWinMask, which passes each surface to Apply. The slot queries are
 * answered from the type controller, the data string and the slot proxy.
 */
using System.Globalization;
using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Home;

/// <summary>
/// A window slot: besides being a slot, it cuts the room's wall and bare background open where the
/// window is, and closes them while no window is placed.
/// </summary>
public partial class UIWinCom : IHouseSlotItem
{
    private UIWallPaper? _wall;
    private UIBlankBGCom? _bgBlank;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        pxySlot?.InitSlot(this);
        ctrlShowState?.OnChanged.Add(ValidateWinMask);
        OnSizeChanged.Add(ValidateWinMask);
    }

    public string? FetchIconUrl(int lv) => furniture == null ? null : GearIconUtil.FetchUrl(furniture, HouseSlotUtil.Lv2FurnitureStateIdx(ctrlType, lv));

    /// <summary>
    /// Page 0 gives room type 1; a missing controller counts as page -1 and gives 0.
    /// </summary>
    public HOUSE_ROOM_TYPE FetchRoomType() => (HOUSE_ROOM_TYPE)((ctrlType?.SelectedIndex ?? -1) + 1);

    /// <summary>
    /// Throws when the data string is null, empty or not a whole number, so the package must supply
    /// one.
    /// </summary>
    public int FetchSlotNum() => int.Parse(Data ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);

    public UIHouseSlotProxy? FetchSlotProxy() => pxySlot;

    public void UpdateItemInfo(int lv) => pxySlot?.UpdateItemInfo(lv, true);

    public void BindWinMask(UIWallPaper? wall, UIBlankBGCom? bgBlank)
    {
        _wall = wall;
        _bgBlank = bgBlank;
        ValidateWinMask();
    }

    public void OnWinMaskChanged() => ValidateWinMask();

    private void ValidateWinMask()
    {
        // The listeners exist from OnBuilt on, so this can run before BindWinMask has set the
        // surfaces.
        if (_wall == null || _bgBlank == null) return;
        // A missing controller yields null, which is not the hidden page, so the hole is open.
        var hole = ctrlShowState?.SelectedIndex != UIHouseSlotProxy.SHOW_STATE_HIDDEN;
        Apply(_wall.ctrlWinMask, _wall.gpWindowMask, _wall, hole);
        Apply(_bgBlank.ctrlWinMask, _bgBlank.gpWindowMask, _bgBlank, hole);
    }

    private void Apply(PageController? ctrl, Visual? mask, Visual space, bool hole)
    {
        if (ctrl != null) ctrl.SelectedIndex = hole ? 1 : 0;
        if (!hole || mask == null || gpWindowMask == null) return;
        // Both corners pass through global space into the surface's own coordinates: corners
        // landing at (100, 50) and (300, 250) give a 200 by 200 mask.
        var tl = space.GlobalToLocal(gpWindowMask.LocalToGlobal(Vector2.Zero));
        var br = space.GlobalToLocal(gpWindowMask.LocalToGlobal(new Vector2(gpWindowMask.Width, gpWindowMask.Height)));
        mask.SetPosition(tl.X, tl.Y);
        mask.SetSize(MathF.Abs(br.X - tl.X), MathF.Abs(br.Y - tl.Y));
        mask.ScaleX = gpWindowMask.ScaleX;
        mask.Rotation = gpWindowMask.Rotation;
    }

    public override void Dispose()
    {
        _wall = null;
        _bgBlank = null;
        base.Dispose();
    }
}
