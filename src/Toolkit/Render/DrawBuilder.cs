/*
 * Turns a tree of visuals into clip, mask and quad commands by depth-first recursion. Each node
 * draws itself, then opens its clip and mask, draws its children in list order so later ones land
 * on top, and closes both again. Matrices combine as local times parent, and alpha multiplies down
 * the tree. The walk is shared by whole-tree builds and detached subtrees.
 */
using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>Walks the display tree and fills the engine's draw list in screen pixels.</summary>
internal static class DrawBuilder
{
    public static void Build(Visual root, DrawContext ctx)
    {
        if (!root.ShownInTree) return;
        var m = root.LocalMatrix;
        Draw(root, ctx, m, root.Alpha);
    }

    /// <summary>Draws a detached subtree (a loader shows its component this way).</summary>
    internal static void DrawNode(Visual v, DrawContext ctx, in Matrix3x2 m, float alpha) => Draw(v, ctx, m, alpha);

    private static void Draw(Visual v, DrawContext ctx, in Matrix3x2 m, float alpha)
    {
        if (alpha <= 0.002f) return;
        v.DrawSelf(ctx, m, alpha);
        if (v is not Panel p || p.ChildList.Count == 0) return;

        // Opened after the panel drew itself, so only its children are clipped. The four
        // transformed corners become one upright rectangle.
        var clip = p.Overflow != Overflow.Visible;
        if (clip)
        {
            var r = RectF.FromPoints(Vector2.Transform(Vector2.Zero, m), Vector2.Transform(new Vector2(p.Width, 0), m),
                Vector2.Transform(new Vector2(p.Width, p.Height), m), Vector2.Transform(new Vector2(0, p.Height), m));
            ctx.List.PushClip(r.X, r.Y, r.Width, r.Height);
            ctx.BreakBatch();
        }
        // The clip above used m, so scrolling moves the children but not their window.
        var cm = p.ScrollPane == null ? m : p.ChildOffsetMatrix * m;
        if (p is PushButton pb && pb.IsDown) cm = pb.PressMatrix * cm;
        var mask = p.Mask;
        // A mask that is no longer this panel's child is ignored.
        if (mask != null && mask.Parent == p)
        {
            ctx.List.MaskBegin(p.ReversedMask);
            ctx.BreakBatch();
            var mm = mask.LocalMatrix * cm;
            DrawMaskShape(mask, ctx, mm);
            ctx.List.MaskShapeEnd();
            ctx.BreakBatch();
        }
        var kids = p.ChildList;
        for (var i = 0; i < kids.Count; i++)
        {
            var c = kids[i];
            if (c == mask || !c.ShownInTree) continue;
            var a = alpha * c.Alpha;
            if (a <= 0.002f) continue;
            var lm = c.LocalMatrix * cm;
            Draw(c, ctx, lm, a);
        }
        // Closes in reverse order of opening, under the same conditions, to keep the list
        // balanced.
        if (mask != null && mask.Parent == p) { ctx.List.MaskEnd(); ctx.BreakBatch(); }
        if (clip) { ctx.List.PopClip(); ctx.BreakBatch(); }
    }

    private static void DrawMaskShape(Visual mask, DrawContext ctx, in Matrix3x2 m)
    {
        // The mask counts by its shape's alpha, whatever its own alpha or visibility.
        mask.DrawSelf(ctx, m, 1f);
        if (mask is Panel p)
            foreach (var c in p.ChildList) if (c.ShownInTree) DrawMaskShape(c, ctx, c.LocalMatrix * m);
    }

    /// <summary>How many draw calls a host batching consecutive quads of one texture needs for the list.</summary>
    public static int CountBatches(DrawList list)
    {
        var n = 0;
        Texture? last = null;
        var open = false;
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Kind != DrawKind.Quad) { open = false; continue; }
            if (!open || c.Texture != last) { n++; open = true; last = c.Texture; }
        }
        return n;
    }
}
