using Engine;

namespace FindDiff;

/// <summary>
/// The two level pictures of the play window (A above, B below), each decoded into the same
/// texture from level to level: every picture has the same size, so a new level costs no new
/// pixel array and no new GPU texture, only an upload.
/// </summary>
public static class LevelPictureBuffers
{
    private static readonly Texture?[] _pictures = new Texture?[2];

    /// <summary>The texture picture A or B is decoded into; made on first use.</summary>
    public static Texture For(bool isBPicture)
    {
        var i = isBPicture ? 1 : 0;
        return _pictures[i] ??= new Texture(2, 2) { Name = isBPicture ? "level-picture-b" : "level-picture-a" };
    }

    /// <summary>Drops both textures (a fresh start; tests).</summary>
    internal static void ResetAll()
    {
        foreach (var t in _pictures) t?.Destroy();
        Array.Clear(_pictures);
    }
}
