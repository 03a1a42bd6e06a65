using System.Collections;
using Engine;

namespace FindDiff;

/// <summary>A test scene's check that a bundle arrives and one texture in it decodes.</summary>
public sealed class AssetBundleDemo : SceneObject
{
    public static Texture? texInAB;

    /// <summary>Where the bundle comes from; the test scene sets it.</summary>
    public string url = "";
    /// <summary>The texture entry to take from the bundle; a setting of the test scene.</summary>
    public string assetName = "";

    protected override void Start() => StartJob(Load());

    private IEnumerator Load()
    {
        using var req = Runtime.Requests.Get(url);
        yield return req;
        // No address, a failed request or a missing entry is reported, never a crash.
        using var ab = req.Error == null ? Bundle.FromBytes(req.Bytes, url) : null;
        if (ab == null)
        {
            GameLog.Error("@AssetBundleDemo no bundle from \"" + url + "\": " + (req.Error ?? "not a bundle"));
            yield break;
        }
        var bytes = ab.Get(assetName);
        var tex = bytes == null ? null : Texture.FromImage(bytes, assetName);
        if (tex == null)
        {
            GameLog.Error("@AssetBundleDemo no texture " + assetName + " in the bundle");
            yield break;
        }
        texInAB = tex;
        GameLog.Info("ab ok");
    }
}
