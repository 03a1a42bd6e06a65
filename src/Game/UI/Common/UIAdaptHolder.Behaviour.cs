/*
 * Splits its own area into an upper and a lower half around a thin strip and fits pictures into
 * them. SplitAreas runs once when built and again on a size change; it moves only the areas, so a
 * picture keeps its place until AdaptItem is called for it again. The latest built instance is
 * reachable through inst.
 */
using Toolkit;

namespace UI.Common;

// The two areas the pictures are fitted into, split evenly around a thin seam.
public partial class UIAdaptHolder
{
    public const float SEAM = 4f;

    public static UIAdaptHolder? inst;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        inst = this;
        OnSizeChanged.Add(SplitAreas);
        SplitAreas();
    }

    private void SplitAreas()
    {
        // Height 1004 gives halves of 500 and puts the lower area at 504; a height below 4 gives
        // 0, not a negative size.
        var half = MathF.Max(0, (Height - SEAM) / 2);
        gpHolderTop?.SetPosition(0, 0);
        gpHolderTop?.SetSize(Width, half);
        gpCutArea?.SetPosition(0, half);
        gpCutArea?.SetSize(Width, SEAM);
        gpHolderBottom?.SetPosition(0, half + SEAM);
        gpHolderBottom?.SetSize(Width, half);
    }

    /// <summary>Fits <paramref name="item"/> by its picture's ratio into <paramref name="holder"/>, aligned as asked.</summary>
    public void AdaptItem(UIFindDiffItem item, Visual? holder, HAlign h, VAlign v)
    {
        if (holder == null || item.Parent == null || item.sizeRow.Y <= 0 || holder.Height <= 0) return;
        var r = item.sizeRow.X / item.sizeRow.Y;
        float width, height;
        if (r < holder.Width / holder.Height) { height = holder.Height; width = r * holder.Height; }
        else { width = holder.Width; height = holder.Width / r; }
        var x = h == HAlign.Center ? (holder.Width - width) * 0.5f : 0;
        var y = v switch { VAlign.Bottom => holder.Height - height, VAlign.Middle => (holder.Height - height) * 0.5f, _ => 0 };
        // The rectangle is in the holder's space, but an item is placed in its parent's, hence the
        // conversion.
        var rect = holder.TransformRect(new RectF(x, y, width, height), item.Parent);
        item.SetPosition(rect.X, rect.Y);
        item.SetSize(rect.Width, rect.Height);
    }

    /// <summary>Both pictures centred in both directions; nothing calls it.</summary>
    public void Adapt(UIFindDiffItem itemA, UIFindDiffItem itemB)
    {
        AdaptItem(itemA, gpHolderTop, HAlign.Center, VAlign.Middle);
        AdaptItem(itemB, gpHolderBottom, HAlign.Center, VAlign.Middle);
    }

    public override void Dispose()
    {
        // A newer instance may already hold the slot and must keep it.
        if (ReferenceEquals(inst, this)) inst = null;
        base.Dispose();
    }
}
