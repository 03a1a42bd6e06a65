/*
 * Checks where level icons and illustrations are looked up, and how a picture is cropped for
 * tablets. Every test gets its own game host with a packaged and a writable folder, plus a folder
 * under the host's root that plays the download server through a file URL. Icon tests put files in
 * one of these places, request the icon through Fetch and see which source answered.
 */
using Engine;
using FindDiff;
using Game.Tests.Wallet;
using SkiaSharp;

namespace Game.Tests.Effects;

public class JigsawAssetBrokerTests : IDisposable
{
    private readonly WalletHost _host = new();
    private readonly string _remote;

    public JigsawAssetBrokerTests()
    {
        // Fetching goes through the loader cluster, so it has to be given a running core before
        // any test asks for an icon.
        var core = _host.Runtime.Create<FindDiff.Core>();
        LoaderCluster.inst.Init(core, null, null);
        _remote = Path.Combine(_host.Root, "remote");
        Directory.CreateDirectory(_remote);
    }

    public void Dispose()
    {
        // These are statics that outlive the host, so they are put back for the tests that follow.
        GamePath.IMG_RES_ROOT_URL = "";
        GlobalDef.isPad = false;
        _host.Dispose();
    }

    private static byte[] Png(int w, int h, SKColor color)
    {
        using var bmp = new SKBitmap(w, h);
        bmp.Erase(color);
        using var img = SKImage.FromBitmap(bmp);
        return img.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private static void Put(string root, string relative, byte[] bytes)
    {
        var full = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    /// <summary>
    /// Runs up to 20 frames until the callback comes, and none if it comes at once. The done flag
    /// tells a delivered null from no answer at all.
    /// </summary>
    private (bool done, Texture? tex) Fetch(string name, bool remote)
    {
        var done = false;
        Texture? got = null;
        JigsawAssetBroker.FetchIconTexAsync(name, t => { done = true; got = t; }, remote);
        for (var i = 0; i < 20 && !done; i++) _host.Frame();
        return (done, got);
    }

    [Fact]
    public void A_packaged_icon_is_delivered_without_a_download()
    {
        Put(_host.Packaged, "Brief/lv1.png", Png(8, 6, SKColors.Red));
        GamePath.IMG_RES_ROOT_URL = "file://" + _remote + "/";
        var (done, tex) = Fetch("lv1.png", remote: true);
        Assert.True(done);
        Assert.Equal((8, 6), (tex!.Width, tex.Height));
        // A copy in the writable folder would mean the icon had been downloaded, although the
        // packaged one was there.
        Assert.False(File.Exists(Path.Combine(_host.Writable, "Brief", "lv1.png")));
    }

    [Fact]
    public void A_missing_icon_without_download_is_null_and_a_failed_download_too()
    {
        // Even without a download the callback must come, carrying null.
        Assert.Equal((true, (Texture?)null), Fetch("nothing.png", remote: false));
        var (done, tex) = Fetch("nothing.png", remote: true); // the bare name: nowhere to be found
        Assert.True(done);
        Assert.Null(tex);
        Assert.True(_host.Count(LogKind.Log, "Fail 2 load") >= 1);
    }

    [Fact]
    public void A_downloaded_icon_is_kept_in_the_writable_folder_and_served_from_there_next_time()
    {
        Put(_remote, "lv7.png", Png(4, 4, SKColors.Blue));
        GamePath.IMG_RES_ROOT_URL = "file://" + _remote + "/";
        var (done, tex) = Fetch("lv7.png", remote: true);
        Assert.True(done);
        Assert.Equal(4, tex!.Width);
        Assert.True(File.Exists(Path.Combine(_host.Writable, "Brief", "lv7.png")));

        // With the remote file gone and downloading switched off, only the kept copy can answer.
        File.Delete(Path.Combine(_remote, "lv7.png"));
        var (again, tex2) = Fetch("lv7.png", remote: false);
        Assert.True(again);
        Assert.Equal(4, tex2!.Width);
    }

    /// <summary>
    /// A picture 2000 wide keeps 1647 columns. The 353 left over are split with the half rounded
    /// down, so the crop starts at column 176 and ends at 1822. The height stays whole.
    /// </summary>
    [Fact]
    public void The_tablet_crop_is_the_centre_of_the_picture_scaled_by_its_width()
    {
        var raw = new Texture(2000, 1440);
        raw.SetPixel(176, 0, 0xFF0000FF);      // top-left corner of the crop
        raw.SetPixel(175, 0, 0x00FF00FF);      // just outside it
        raw.SetPixel(176 + 1646, 1439, 0x0000FFFF);
        var crop = JigsawAssetBroker.GenIllumate4Pad(raw);
        Assert.Equal((1647, 1440), (crop.Width, crop.Height));
        Assert.Equal(0xFF0000FFu, crop.GetPixel(0, 0));
        Assert.Equal(0x0000FFFFu, crop.GetPixel(1646, 1439));

        // Half the width gives 823.5 columns, cut to 823, so the crop follows the picture's width
        // and is not a fixed size.
        var half = JigsawAssetBroker.GenIllumate4Pad(new Texture(1000, 720));
        Assert.Equal((823, 720), (half.Width, half.Height));
    }

    /// <summary>
    /// An empty list passes and a single missing name fails the whole list. The last name would
    /// resolve to the existing a.jpg as a path, yet it is refused, so the check is stricter than
    /// joining the path and testing for a file.
    /// </summary>
    [Fact]
    public void Listed_illustrations_must_all_be_in_the_packaged_folder()
    {
        Put(_host.Packaged, "Illustrate/a.jpg", [1]);
        Assert.True(JigsawAssetBroker.FilesInStreamDir([]));
        Assert.True(JigsawAssetBroker.FilesInStreamDir(["a.jpg"]));
        Assert.False(JigsawAssetBroker.FilesInStreamDir(["a.jpg", "b.jpg"]));
        Assert.False(JigsawAssetBroker.FilesInStreamDir(["../Illustrate/a.jpg"]));
    }

    [Fact]
    public void A_missing_icon_bundle_is_an_error_and_keeps_the_old_one()
    {
        JigsawAssetBroker.InitBriefBundle("Bundles/brief.ab");
        Assert.Equal(1, _host.Count(LogKind.Error, "brief bundle no found"));
        // No bundle was loaded before, so the old value kept here is null.
        Assert.Null(TexPool.inst.briefBundle);
    }
}
