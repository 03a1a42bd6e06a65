using System.IO.Compression;
using System.Text.Json;
using Engine.Headless;
using Toolkit;

namespace Toolkit.Tests;

/// <summary>A headless engine with the toolkit attached; frames step on a fake clock.</summary>
internal sealed class UiHarness : IDisposable
{
    public UiHarness(int width = 720, int height = 1280)
    {
        Host = new HeadlessHost(screenWidth: width, screenHeight: height);
        Root = UiSystem.Attach(Host.Runtime);
    }

    public HeadlessHost Host { get; }
    public UiRoot Root { get; }

    public void Step(int frames = 1, double dt = HeadlessHost.DefaultDt) => Host.Step(frames, dt);
    public void StepSeconds(double s) => Host.StepSeconds(s);

    /// <summary>A tap at a stage point (down and up seen by the next frame).</summary>
    public void Tap(float x, float y) { Host.Tap(x, y); Step(); }

    public static Panel Box(float x, float y, float w, float h, string name = "", bool opaque = false)
    {
        var p = new Panel { Name = name, Opaque = opaque };
        p.SetPosition(x, y);
        p.SetSize(w, h);
        return p;
    }

    /// <summary>Zips a package description (and a 64x64 white atlas) the way the compiler does.</summary>
    public static byte[] Bundle(PackDoc doc)
    {
        using var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, true))
        {
            if (doc.Atlases.Count == 0) doc.Atlases.Add("atlas0.png");
            using (var s = zip.CreateEntry(doc.Name + "_fui").Open()) s.Write(JsonSerializer.SerializeToUtf8Bytes(doc, PackDoc.Json));
            using (var s = zip.CreateEntry("atlas0.png").Open()) s.Write(WhitePng(64, 64));
        }
        return ms.ToArray();
    }

    private static byte[] WhitePng(int w, int h)
    {
        using var bmp = new SkiaSharp.SKBitmap(w, h);
        bmp.Erase(SkiaSharp.SKColors.White);
        using var data = bmp.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static Pack Load(PackDoc doc) => Pack.AddFromBytes(Bundle(doc), doc.Name) ?? throw new InvalidOperationException("package did not load");

    public void Dispose()
    {
        UiSystem.Detach();
        UiSystem.Reset();
        Host.Dispose();
    }
}
