using System.Diagnostics;
using Content.Packages;

namespace Toolkit.Tests;

/// <summary>The sample package through the real desktop host on a virtual screen.</summary>
public sealed class SampleScreenshotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("toolkit-shot-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [XvfbFact]
    public void The_sample_screen_draws_its_panel_buttons_text_gradient_and_hole()
    {
        var settings = new Dictionary<string, string> { ["cipherKey"] = "k", ["cipherIv"] = "i", ["cipherMarker"] = "m" };
        var bundle = Path.Combine(_dir, "sample.zip");
        File.WriteAllBytes(bundle, PackageCompiler.BuildAll(PackageCompilerTests.UiDir, settings)["Sample"]);
        var shot = Path.Combine(_dir, "shot.png");
        var (code, err) = RunHost(["--frames", "30", "--fixed-dt", "0.016", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"), "--sample-ui", bundle]);
        Assert.True(code == 0, err);
        Assert.DoesNotContain("@SampleUiScene", err);
        var img = Engine.Texture.FromImage(File.ReadAllBytes(shot))!;

        // The game area is the largest 9:16 rectangle, centred.
        float scale = MathF.Min(img.Width / 720f, img.Height / 1280f);
        float ox = (img.Width - 720 * scale) / 2, oy = (img.Height - 1280 * scale) / 2;
        uint At(float x, float y) => img.GetPixel((int)(ox + x * scale), (int)(oy + y * scale));
        static int Luma(uint c) => (int)(((c >> 24) * 299 + ((c >> 16) & 0xFF) * 587 + ((c >> 8) & 0xFF) * 114) / 1000);
        static (int R, int G, int B) Rgb(uint c) => ((int)(c >> 24), (int)((c >> 16) & 0xFF), (int)((c >> 8) & 0xFF));

        // Panel body is cream, the sky above it blue.
        Assert.True(Rgb(At(360, 40)).B > Rgb(At(360, 40)).R, "no blue background at the top");
        Assert.InRange(Luma(At(60, 1100)), 200, 255);
        // The three buttons keep their colours: green, blue, orange.
        var (gr, gg, gb) = Rgb(At(80, 570)); Assert.True(gg > gr && gg > gb, "Play is not green");
        var (br, _, bb) = Rgb(At(285, 570)); Assert.True(bb > br, "Shop is not blue");
        var (orr, _, ob) = Rgb(At(490, 570)); Assert.True(orr > ob + 60, "More is not orange");
        // The gradient polygon shows several hues.
        var hues = new HashSet<uint>();
        for (var y = 1000; y < 1170; y += 10) for (var x = 100; x < 300; x += 10) hues.Add(At(x, y) & 0xC0C0C000);
        Assert.True(hues.Count >= 6, $"gradient shows only {hues.Count} colours");
        // The hole in the dark cover shows the picture beneath, brighter than the cover.
        Assert.True(Luma(At(520, 1070)) > Luma(At(410, 1000)) + 60, "the masked hole is not open");
        // Text is drawn: the title line has dark ink on the cream panel.
        var ink = 0;
        for (var x = 80; x < 600; x += 2) if (Luma(At(x, 222)) < 120) ink++;
        Assert.True(ink > 20, "no text on the first line");
    }

    private static (int Code, string Err) RunHost(IEnumerable<string> args)
    {
        var exe = Path.Combine(PackageCompilerTests.RepoRoot, "src", "Desktop", "bin",
#if DEBUG
            "Debug",
#else
            "Release",
#endif
            "net10.0", "linux-x64", "FindDiff.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", dotnet, exe }) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("the desktop host did not exit"); }
        return (p.ExitCode, err.Result + output.Result);
    }
}
