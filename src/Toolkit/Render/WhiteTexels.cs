using System.Numerics;
using System.Runtime.CompilerServices;

namespace Toolkit;

/// <summary>
/// Textures that keep a small opaque white block, so solid quads can sample it and stay in the
/// same batch as the sprites around them.
/// </summary>
internal static class WhiteTexels
{
    private static readonly ConditionalWeakTable<Engine.Texture, StrongBox<Vector4>> Table = new();

    public static void Register(Engine.Texture t, Vector4 src) => Table.AddOrUpdate(t, new StrongBox<Vector4>(src));

    public static bool TryGet(Engine.Texture? t, out Vector4 src)
    {
        if (t != null && Table.TryGetValue(t, out var box)) { src = box.Value; return true; }
        src = default;
        return false;
    }
}
