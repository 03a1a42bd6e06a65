/*
 * Measures how long it takes to turn a pair of enciphered pictures into textures. Setup fills the
 * enciphered fields either from built content or from drawn scenes, and each route passes its own
 * key, IV and marker to InitSushi. Only then does Setup decipher both files into the plain bytes
 * the baseline decodes, so the two benchmarks work on the same pictures.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using FindDiff;
using SkiaSharp;

namespace Bench;

/// <summary>
/// One level's two pictures from enciphered bytes to textures, beside a bare SkiaSharp decode
/// of the same plain pictures. Uses the builder's output (out/content) when it is there, else
/// draws two 720x510 scenes of its own.
/// </summary>
[MemoryDiagnoser]
public class CoreLevelPicturesBench
{
    private byte[] _a = [], _b = [], _plainA = [], _plainB = [];

    [GlobalSetup]
    public void Setup()
    {
        if (!TryBuilderOutput()) MakeOwn();
        _plainA = ZubraSishimi.Cuisine(_a)!;
        _plainB = ZubraSishimi.Cuisine(_b)!;
    }

    [Benchmark(Baseline = true)]
    public int BareSkiaDecodeBoth()
    {
        using var a = SKBitmap.Decode(_plainA);
        using var b = SKBitmap.Decode(_plainB);
        return a.Width + b.Width;
    }

    [Benchmark]
    public int DecipherAndDecodeBoth() =>
        JigsawAssetUtil.GenTex(_a, true).Width + JigsawAssetUtil.GenTex(_b, true).Width;

    /// <summary>
    /// Returns false, with the fields and the cipher still untouched, when a folder, a setting or a
    /// second picture is missing, so MakeOwn can take over. InitSushi and the picture reads come
    /// after those checks.
    /// </summary>
    private bool TryBuilderOutput()
    {
        var root = FindUp("out/content");
        var settings = FindUp("content/build-settings.json");
        if (root == null || settings == null) return false;
        using var doc = JsonDocument.Parse(File.ReadAllText(settings));
        if (!doc.RootElement.TryGetProperty("cipherKey", out var k) || !doc.RootElement.TryGetProperty("cipherIv", out var iv)
            || !doc.RootElement.TryGetProperty("cipherMarker", out var m)) return false;
        // Ordinal order makes the choice of two files independent of the order in which the file
        // system lists them.
        var pics = Directory.Exists(Path.Combine(root, "Data", "Brief"))
            ? Directory.GetFiles(Path.Combine(root, "Data", "Brief")).Order(StringComparer.Ordinal).Take(2).ToArray() : [];
        if (pics.Length < 2) return false;
        ZubraSishimi.InitSushi(k.GetString()!, iv.GetString()!, m.GetString()!);
        _a = File.ReadAllBytes(pics[0]);
        _b = File.ReadAllBytes(pics[1]);
        Console.WriteLine("// level pictures from " + pics[0] + " and " + pics[1]);
        return true;
    }

    private void MakeOwn()
    {
        const string key = "0123456789abcdef", iv = "fedcba9876543210", marker = "@ZBR!";
        ZubraSishimi.InitSushi(key, iv, marker);
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        // Joins the unencrypted marker and the ciphertext; the key's 16 bytes select AES-128 here.
        byte[] Enc(byte[] p) => [.. Encoding.UTF8.GetBytes(marker), .. aes.EncryptCbc(p, Encoding.UTF8.GetBytes(iv), PaddingMode.PKCS7)];
        _a = Enc(Scene(1));
        _b = Enc(Scene(2));
    }

    /// <summary>
    /// The seed fixes each circle's colour, position and radius, so a given seed repeats its scene.
    /// </summary>
    private static byte[] Scene(int seed)
    {
        var rnd = new Random(seed);
        using var bmp = new SKBitmap(720, 510);
        // The canvas is closed before the bitmap is snapshotted, so all drawing has ended by then.
        using (var c = new SKCanvas(bmp))
        {
            using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 510),
                [new SKColor(120, 180, 240), new SKColor(250, 230, 200)], SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = sky };
            c.DrawRect(0, 0, 720, 510, p);
            using var fill = new SKPaint { IsAntialias = true };
            for (var i = 0; i < 60; i++)
            {
                fill.Color = new SKColor((byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256));
                c.DrawCircle(rnd.Next(720), rnd.Next(510), rnd.Next(8, 60), fill);
            }
        }
        using var img = SKImage.FromBitmap(bmp);
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Climbs from the program's folder to the root and returns the first match, file or folder, or
    /// null. From /r/bench/bin it looks in /r/bench/bin, /r/bench, /r and then the root.
    /// </summary>
    private static string? FindUp(string rel)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, rel);
            if (File.Exists(p) || Directory.Exists(p)) return p;
        }
        return null;
    }
}
