/*
 * Supplies UITool with packages read from bundle files. Init registers the two callbacks, so it
 * must run before UITool can load packages this way. LoadBandle then reads the bytes
 * asynchronously and ends in either OnPackLoadFailed or onBandleLoaded.
 */
using Engine;

namespace FindDiff;

/// <summary>Loads UI packages from the bundles under "UI/" in the packaged data (all enciphered but "Preload").</summary>
public sealed class UIABandleProxy
{
    public static readonly UIABandleProxy inst = new();

    private UIABandleProxy() { }

    public void Init() => UITool.Init4ABMode(UseBandleMode, LoadBandle);

    public bool UseBandleMode(string packageName) => true;

    public void LoadBandle(string packageName, UITool.OnBandleLoaded onBandleLoaded)
    {
        // File names are in lower case, so "Common" is looked up as "common".
        var bundleName = packageName.ToLowerInvariant();
        var path = UITool.UI_DIR + bundleName;
        JigsawAssetUtil.FetchRawBytesInStreamAsync(path, (_, bytes) =>
        {
            if (bytes == null || bytes.Length == 0)
            {
                UITool.OnPackLoadFailed(packageName, "nothing readable at " + path);
                return;
            }
            var bundle = Bundle.FromBytes(bytes, bundleName);
            if (bundle == null)
            {
                UITool.OnPackLoadFailed(packageName, path + " is not a readable bundle");
                return;
            }
            // The name passed on is taken from the bundle and goes through ToUpper1st; it is not
            // packageName.
            onBandleLoaded(bundle, StringUtil.ToUpper1st(bundle.Name));
        }, true);
    }
}
