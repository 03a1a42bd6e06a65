using Engine;

namespace FindDiff;

/// <summary>Where the jigsaw play loaders park their assets until the play stage ends.</summary>
public sealed class TexPool
{
    public static readonly TexPool inst = new();

    private TexPool() { }

    /// <summary>The illustration being played.</summary>
    public Texture? texIllumate;
    /// <summary>The play-asset bundle.</summary>
    public Bundle? liveBundle;
    /// <summary>The icon bundle.</summary>
    public Bundle? briefBundle;

    public void ClearAssetInPlayStage()
    {
        texIllumate?.Destroy();
        texIllumate = null;
        liveBundle?.Dispose();
        liveBundle = null;
    }
}
