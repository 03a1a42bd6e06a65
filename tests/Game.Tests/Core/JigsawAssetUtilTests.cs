/*
 * Exercises reading, deciphering, saving and downloading of asset files through JigsawAssetUtil in
 * a scratch GameHost. Tests write files straight into the packaged or writable folder, call a
 * fetch method, and collect the answer in a local variable from its callback. Packaged files are
 * read directly or, when packagedThroughQueue is set, through the request queue, and queued
 * answers arrive only after Pump. Enciphered files are readable only once Cipher has supplied the
 * key strings, so tests that need it call it before the fetch.
 */
using System.Text;
using Engine;
using FindDiff;

namespace Game.Tests.Core;

public sealed class JigsawAssetUtilTests : IDisposable
{
    private readonly GameHost _host = new();

    /// <summary>
    /// The loader needs a live Core from the runtime, so this runs before each test; the fixture
    /// host is ready by then because field initialisers run ahead of the constructor.
    /// </summary>
    public JigsawAssetUtilTests()
    {
        var core = _host.Runtime.Create<FindDiff.Core>();
        LoaderCluster.inst.Init(core, null, null);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Writes the bytes as given, creating missing folders; anything enciphered must be enciphered
    /// by the caller.
    /// </summary>
    private void Put(string root, string rel, byte[] bytes)
    {
        var p = Path.Combine(root, rel);
        Directory.CreateDirectory(Path.GetDirectoryName(p)!);
        File.WriteAllBytes(p, bytes);
    }

    /// <summary>
    /// The order matters: the queued requests finish first, and the frame after that delivers their
    /// callbacks.
    /// </summary>
    private void Pump() { _host.Runtime.Requests.WaitAll(); _host.Frame(); }

    private void Cipher() => ZubraSishimi.InitSushi(CipherFixture.KEY, CipherFixture.IV, CipherFixture.MARKER);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_enciphered_picture_becomes_a_texture_of_its_size(bool throughQueue)
    {
        // Selects the read path for packaged files: false answers within the call, true goes
        // through the queue as on a phone.
        JigsawAssetUtil.packagedThroughQueue = throughQueue;
        Cipher();
        Put(_host.Packaged, "Brief/p1_a.png", CipherFixture.Encipher(CipherFixture.Png(12, 9)));
        Texture? got = null;
        var called = false;
        JigsawAssetUtil.FetchTexFromLocal("Brief/p1_a.png", t => { got = t; called = true; });
        Assert.Equal(!throughQueue, called); // the desktop read answers before the fetch returns
        if (throughQueue) Pump();
        Assert.NotNull(got);
        Assert.Equal((12, 9), (got!.Width, got.Height));
        Assert.Equal(0x0AC81EFFu, got.GetPixel(3, 3));
    }

    [Fact]
    public void A_missing_packaged_file_answers_null_at_once_without_a_log_line()
    {
        // Comparing the log's length catches a line of any kind, not just errors.
        var before = _host.Log.Recent.Count;
        var calls = new List<object?>();
        JigsawAssetUtil.FetchTexInStreamAsync("Brief/none.png", t => calls.Add(t));
        JigsawAssetUtil.FetchStringInStreamAsync("Logo/none", s => calls.Add(s), true);
        JigsawAssetUtil.FetchRawBytesInStreamAsync("UI/none", (p, b) => calls.Add(p + (b == null ? ":null" : "")), true);
        // The byte fetch hands back the path along with the null, so a caller can tell which file
        // was missing. The list also fixes the order, as each answer comes before the next call.
        Assert.Equal([null, null, "UI/none:null"], calls);
        Assert.Equal(before, _host.Log.Recent.Count);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_picture_missing_from_the_packaged_data_comes_from_the_writable_folder(bool throughQueue, int failLines)
    {
        // The picture lies only in the writable folder, so both modes must fall through to it. The
        // queued mode logs one failed load for the packaged attempt; the direct mode finds the
        // file absent and logs nothing.
        JigsawAssetUtil.packagedThroughQueue = throughQueue;
        Cipher();
        Put(_host.Writable, "Brief/dl.png", CipherFixture.Encipher(CipherFixture.Png(5, 4)));
        Texture? got = null;
        JigsawAssetUtil.FetchTexFromLocal("Brief/dl.png", t => got = t);
        if (throughQueue) Pump();
        Assert.Equal(5, got?.Width);
        Assert.Equal(failLines, _host.Count(LogKind.Log, "Fail 2 load"));
    }

    [Fact]
    public void A_file_that_is_no_picture_still_yields_a_texture_with_one_warning_naming_it()
    {
        Put(_host.Packaged, "Brief/junk.png", Encoding.UTF8.GetBytes("not a picture at all"));
        Texture? got = null;
        JigsawAssetUtil.FetchTexFromLocal("Brief/junk.png", t => got = t);
        // Bytes that are no picture still give a texture, unlike a file that fails to decipher,
        // which gives null.
        Assert.NotNull(got);
        Assert.Equal(1, _host.Count(LogKind.Warning, "Brief/junk.png"));
        Assert.NotNull(JigsawAssetUtil.GenTex([1, 2, 3], false));
    }

    /// <summary>
    /// Three ways to spoil a file. Cutting 7 bytes leaves a length that is no whole number of
    /// 16-byte blocks. With chained 16-byte blocks, the byte 17 from the end is the last one of the
    /// block before the final one, so flipping a bit there alters the last padding byte. The third
    /// row ignores its input and enciphers a picture under another key.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Broken => new()
    {
        { "truncated", b => b[..^7] },
        { "bad padding", b => { var c = (byte[])b.Clone(); c[^17] ^= 0x40; return c; } },
        { "other key", _ => CipherFixture.Encipher(CipherFixture.Png(4, 4), key: "ZYXWVUTSRQPONMLK") },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_enciphered_file_is_a_failed_load_with_one_warning_naming_it(string what, Func<byte[], byte[]> breakIt)
    {
        Cipher();
        // The good copy is kept unspoiled, since the end of the test stores it again to show that
        // a failure leaves the cipher usable.
        var good = CipherFixture.Encipher(Encoding.UTF8.GetBytes("{\"levels\":[1,2,3]}"));
        Put(_host.Packaged, "Logo/logo.png", breakIt(good));
        Put(_host.Packaged, "Brief/bad.png", breakIt(CipherFixture.Encipher(CipherFixture.Png(4, 4))));
        Put(_host.Packaged, "UI/common", breakIt(good));
        var got = new List<object?>();
        JigsawAssetUtil.FetchStringInStreamAsync("Logo/logo.png", s => got.Add(s), true);
        JigsawAssetUtil.FetchTexFromLocal("Brief/bad.png", t => got.Add(t));
        JigsawAssetUtil.FetchRawBytesInStreamAsync("UI/common", (p, b) => got.Add(b), true);
        // Text, texture and bytes must each answer null, and without a Pump, so the list is
        // complete as soon as the calls return.
        Assert.Equal([null, null, null], got);
        foreach (var path in new[] { "Logo/logo.png", "Brief/bad.png", "UI/common" })
            Assert.Equal(1, _host.Count(LogKind.Warning, "cannot decipher " + path));
        // The next good file still reads.
        Put(_host.Packaged, "Logo/ok", good);
        string? ok = null;
        JigsawAssetUtil.FetchStringInStreamAsync("Logo/ok", s => ok = s, true);
        Assert.Equal("{\"levels\":[1,2,3]}", ok);
    }

    [Fact]
    public void Flagged_reads_before_the_cipher_has_its_strings_return_the_stored_bytes()
    {
        // Read three times: flagged before the cipher is set up, unflagged after it, and flagged
        // after it. Only the last deciphers, so the final flag takes effect only when the key
        // strings are present.
        var stored = CipherFixture.Encipher(Encoding.UTF8.GetBytes("preload bundle"));
        Put(_host.Packaged, "UI/preload", stored);
        byte[]? got = null;
        JigsawAssetUtil.FetchRawBytesInStreamAsync("UI/preload", (_, b) => got = b, true);
        Assert.Equal(stored, got);
        Cipher();
        JigsawAssetUtil.FetchRawBytesInStreamAsync("UI/preload", (_, b) => got = b, false);
        Assert.Equal(stored, got);
        JigsawAssetUtil.FetchRawBytesInStreamAsync("UI/preload", (_, b) => got = b, true);
        Assert.Equal("preload bundle", Encoding.UTF8.GetString(got!));
    }

    [Theory]
    [InlineData("../outside.png")]
    [InlineData("Brief/../../outside.png")]
    [InlineData("/etc/passwd")]
    public void Paths_from_data_never_leave_their_folder(string rel)
    {
        // The target sits in Root, the parent of the data folders, so "../outside.png" would reach
        // it if the path were simply joined. The rooted row covers Path.Combine, which drops the
        // folder when its second part is absolute.
        File.WriteAllText(Path.Combine(_host.Root, "outside.png"), "x");
        string? text = "unset";
        JigsawAssetUtil.FetchStringInStreamAsync(rel, s => text = s, false);
        Assert.Null(text);
        // The write must be refused without throwing; the last line proves it by finding the
        // content still "x".
        JigsawAssetUtil.Save2Local(rel, [1], false);
        Assert.Null(JigsawAssetUtil.ReadRawBytesFromLocal(rel, false, false));
        Assert.Equal("x", File.ReadAllText(Path.Combine(_host.Root, "outside.png")));
    }

    [Fact]
    public void Local_files_save_with_their_folder_shrink_cleanly_and_read_back()
    {
        JigsawAssetUtil.Save2Local("RRFC/deep/a.txt", "a longer text", false);
        // Saves 5 characters over 13, so a write that did not truncate would leave the old tail
        // behind "short".
        JigsawAssetUtil.Save2Local("RRFC/deep/a.txt", "short", false);
        Assert.Equal("short", JigsawAssetUtil.ReadFromLocal("RRFC/deep/a.txt", false, false));
        // A missing file reads as empty text but as null bytes, and callers have to test for the
        // right one.
        Assert.Equal("", JigsawAssetUtil.ReadFromLocal("RRFC/none.txt", false, false));
        Assert.Null(JigsawAssetUtil.ReadRawBytesFromLocal("RRFC/none.txt", false, false));
        JigsawAssetUtil.DelLocalFile("RRFC/deep/a.txt", false);
        Assert.False(File.Exists(Path.Combine(_host.Writable, "RRFC/deep/a.txt")));
    }

    [Fact]
    public void Icon_lookups_remember_a_found_name_for_the_run()
    {
        Assert.False(JigsawAssetUtil.HasIconCached(""));
        // The lookup takes a bare name and finds it under Brief in the writable folder.
        Put(_host.Writable, "Brief/icon1.png", [1]);
        Assert.True(JigsawAssetUtil.HasIconCached("icon1.png"));
        File.Delete(Path.Combine(_host.Writable, "Brief/icon1.png"));
        // Still true after the file is gone, because a found name is remembered; a caller must not
        // take the answer as proof that the file exists now.
        Assert.True(JigsawAssetUtil.HasIconCached("icon1.png"));
        Assert.False(JigsawAssetUtil.HasIconCached("icon2.png"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // a phone's packaged folder is no plain folder
    public void A_cached_image_counts_in_the_packaged_folder_only_where_it_is_plain(bool throughQueue, bool expected)
    {
        JigsawAssetUtil.packagedThroughQueue = throughQueue;
        Put(_host.Packaged, "Brief/x.png", [1]);
        Assert.Equal(expected, JigsawAssetUtil.HasCachedImage("Brief/x.png"));
    }

    [Fact]
    public void A_download_is_saved_under_the_writable_folder_and_a_failed_one_gives_null()
    {
        Put(_host.Root, "remote/pic", [9, 8, 7]);
        byte[]? got = null;
        var failed = "unset";
        // The third argument is where to save under the writable folder, and a plain file path
        // serves as the address. Both downloads are queued, so nothing is checked until Pump.
        JigsawAssetUtil.DownloadFile(Path.Combine(_host.Root, "remote/pic"), b => got = b, "Brief/pic");
        JigsawAssetUtil.DownloadFile(Path.Combine(_host.Root, "remote/none"), (string u, byte[]? b) => failed = b == null ? "null" : "bytes", "");
        Pump();
        Assert.Equal([9, 8, 7], got);
        Assert.Equal([9, 8, 7], File.ReadAllBytes(Path.Combine(_host.Writable, "Brief/pic")));
        // A failed download still calls back, with null, so a waiting caller is not left hanging.
        Assert.Equal("null", failed);
        Assert.Equal(1, _host.Count(LogKind.Log, "Fail 2 load"));
    }

    [Fact]
    public void Md5_writes_each_byte_without_its_leading_zero()
    {
        // MD5("a") = 0cc175b9c0f1b6a831c399e269772661
        Assert.Equal("cc175b9c0f1b6a831c399e269772661", JigsawAssetUtil.FetchMd5("a"u8.ToArray()));
    }

    [Fact]
    public void Bundles_come_from_the_packaged_data_or_the_writable_folder()
    {
        var zip = new MemoryStream();
        // The archive must be closed before ToArray, because a zip's directory is written on
        // disposal; leaving the stream open lets it be read afterwards.
        using (var a = new System.IO.Compression.ZipArchive(zip, System.IO.Compression.ZipArchiveMode.Create, true))
            using (var w = new StreamWriter(a.CreateEntry("x.txt").Open())) w.Write("hi");
        Put(_host.Writable, "Bundle/b", zip.ToArray());
        Bundle? got = null;
        JigsawAssetUtil.FetchABFromLocal("Bundle/b", b => got = b, true);
        Assert.Equal("hi", got?.GetText("x.txt"));
        // The variable still holds the first bundle, so the null below shows that the callback did
        // run for the missing one.
        JigsawAssetUtil.FetchABFromLocal("Bundle/none", b => got = b, true);
        Assert.Null(got);
    }
}
