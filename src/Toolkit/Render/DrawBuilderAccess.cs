using System.Numerics;

namespace Toolkit;

/// <summary>Lets kinds that show a detached subtree (loaders) draw it with the shared walker.</summary>
internal static class DrawBuilderAccess
{
    public static void DrawSubtree(Visual v, DrawContext ctx, in Matrix3x2 m, float alpha) => DrawBuilder.DrawNode(v, ctx, m, alpha);
}
