/*
 * Compiles the UI packages of the repository and loads the bytes back through Pack, so that
 * compiler output is judged by the runtime that has to read it. The checked-in view classes are
 * compared with a fresh plan from ViewCommand, and small broken packages written to a temporary
 * folder show which message a faulty description gives. The generator tests need neither files nor
 * an engine: they build descriptions in memory and search the generated text. Tests that create
 * objects hold a UiHarness, because the toolkit's state is static and the harness resets it on
 * disposal.
 */
using Content;
using Content.Packages;

namespace Toolkit.Tests;

public class PackageCompilerTests
{
    /// <summary>
    /// Descriptions pull these in by key with a {{key}} placeholder, and a key that is absent stops
    /// the build, as the noSuchSetting row below shows.
    /// </summary>
    private static readonly Dictionary<string, string> Settings = new()
    {
        ["cipherKey"] = "0123456789abcdef0123456789abcdef", ["cipherIv"] = "fedcba9876543210", ["cipherMarker"] = "MK#1",
    };

    /// <summary>
    /// The type name is qualified because inside this class the bare name RepoRoot means this
    /// string property.
    /// </summary>
    internal static string RepoRoot => Content.RepoRoot.Find();
    internal static string UiDir => Path.Combine(RepoRoot, "content", "ui");

    [Fact]
    public void Generated_view_classes_match_the_package_descriptions()
    {
        // The plan maps each output folder to its file names and texts. The check runs both ways:
        // planned files must be on disk, and generated files on disk must be planned.
        foreach (var (dir, files) in ViewCommand.Plan(RepoRoot))
        {
            foreach (var (name, text) in files)
            {
                var path = Path.Combine(dir, name);
                Assert.True(File.Exists(path), $"{path} is missing: run `dotnet run --project tools/Content -- views`");
                // The texts are compared with == inside Assert.True so that a failure prints the
                // command to run instead of a text diff. The match is exact, so different line
                // endings fail too.
                Assert.True(File.ReadAllText(path) == text, $"{path} differs from its package description: run `dotnet run --project tools/Content -- views`");
            }
            // A class left behind by a deleted or renamed component would go on compiling, and the
            // loop above would not notice it.
            foreach (var f in Directory.GetFiles(dir, "*.g.cs"))
                Assert.True(files.ContainsKey(Path.GetFileName(f)), $"{f} has no component any more: run the views command");
        }
    }

    [Fact]
    public void Every_package_compiles_the_same_bytes_twice_and_preload_carries_the_cipher_strings()
    {
        var a = PackageCompiler.BuildAll(UiDir, Settings);
        var b = PackageCompiler.BuildAll(UiDir, Settings);
        Assert.Contains("Preload", a.Keys);
        Assert.Contains("Sample", a.Keys);
        // Assert.Equal compares the contents, so anything that varies between runs, such as a
        // timestamp or an unstable order, fails here.
        foreach (var (k, v) in a) Assert.Equal(v, b[k]);

        using var ui = new UiHarness();
        Assert.NotNull(Pack.AddFromBytes(a["Preload"], "Preload"));
        var frame = (Panel)Pack.CreateObject("Preload", "PreloadFrame")!;
        // Addresses are built from ids, not names, so a changed id in the description fails here
        // although the lookup by name above still succeeds.
        Assert.Equal("ui://q1gudxmwf75q1", frame.SourceItem!.Url);
        // Each setting must arrive unchanged as the Data of its own node; a swap between nodes
        // fails as well.
        Assert.Equal(Settings["cipherKey"], frame.GetChild("gpBottom")!.Data);
        Assert.Equal(Settings["cipherIv"], frame.GetChild("gpTop")!.Data);
        Assert.Equal(Settings["cipherMarker"], frame.GetChild("gpMiddle")!.Data);
        Assert.IsType<Shape>(frame.GetChild("gpTop"));
    }

    [Fact]
    public void The_sample_screen_builds_as_its_view_classes_with_sprites_from_one_atlas()
    {
        using var ui = new UiHarness();
        Pack.AddFromBytes(PackageCompiler.BuildAll(UiDir, Settings)["Sample"], "Sample");
        // Binding has to come before CreateInstance: it registers the view classes by URL, and
        // CreateInstance casts with "as", so an unregistered component would come back as null.
        UI.Sample.SampleBinder.BindAll();
        var screen = UI.Sample.UISampleScreen.CreateInstance();
        Assert.NotNull(screen);
        Assert.IsType<UI.Sample.UIButton>(screen!.btnPlay);
        Assert.Equal("Play", screen.btnPlay!.Title);
        Assert.Equal("blue", screen.btnShop!.ctrlStyle!.SelectedPage);
        // The "blue" page has to bring the matching sprite. Looking the expected address up by
        // name keeps the test independent of item ids.
        Assert.Equal(Pack.GetItemUrl("Sample", "btn_blue"), screen.btnShop.imgBg!.Url);
        Assert.Equal(3, screen.lstItems!.NumItems);
        Assert.IsType<UI.Sample.UIListRow>(screen.lstItems.GetChildAt(0));
        Assert.True(screen.cover!.ReversedMask);
        // The mask must be the very child exposed as hole; being reversed, it cuts that shape out
        // of the cover instead of limiting the cover to it.
        Assert.Same(screen.cover.hole, screen.cover.Mask);
        Assert.NotNull(screen.panel!.Texture!.Grid);
        Assert.Single(Pack.GetByName("Sample")!.Atlases);
    }

    /// <summary>
    /// Each row gives one child node as JSON and a part of the message it must cause; each breaks a
    /// different kind of reference.
    /// </summary>
    [Theory]
    [InlineData("{\"type\":\"image\",\"name\":\"a\",\"src\":\"nope\"}", "missing sprite nope")]
    [InlineData("{\"type\":\"component\",\"name\":\"a\",\"src\":\"Nope\"}", "missing component Nope")]
    [InlineData("{\"type\":\"graph\",\"name\":\"a\",\"data\":\"{{noSuchSetting}}\"}", "no build setting \\\"noSuchSetting\\\"")]
    [InlineData("{\"type\":\"graph\",\"name\":\"a\",\"gears\":[{\"kind\":\"display\",\"controller\":\"c9\"}]}", "missing controller c9")]
    [InlineData("{\"type\":\"image\",\"name\":\"a\",\"src\":\"art:no_such_art\",\"w\":10,\"h\":10}", "unknown art")]
    public void Faulty_descriptions_are_refused_with_the_reason(string child, string reason)
    {
        // A random folder name keeps rows and parallel runs apart. BuildAll takes the outer folder
        // and finds the package in its subfolder.
        var dir = Path.Combine(Path.GetTempPath(), "uipack-" + Guid.NewGuid().ToString("N"));
        var pkg = Path.Combine(dir, "Bad");
        Directory.CreateDirectory(pkg);
        try
        {
            File.WriteAllText(Path.Combine(pkg, "package.json"), "{\"id\":\"bad00001\",\"name\":\"Bad\"}");
            File.WriteAllText(Path.Combine(pkg, "Thing.json"), "{\"name\":\"Thing\",\"w\":10,\"h\":10,\"children\":[" + child + "]}");
            var e = Assert.Throws<ContentException>(() => PackageCompiler.BuildAll(dir, Settings));
            // The row for the build setting holds backslash-quote pairs, which become plain quotes
            // before the search; the other reasons pass through unchanged.
            Assert.Contains(reason.Replace("\\\"", "\""), e.Message);
        }
        finally { Directory.Delete(dir, true); }
    }
}

public class ViewGeneratorTests
{
    [Fact]
    public void Fields_follow_child_names_kinds_and_nested_view_classes()
    {
        var common = new PackDoc { Id = "qkml7bqk", Name = "Common", Components = { new ComponentDoc { Id = "bf2n7", Name = "BtnFlatNormal", Kind = "button" } } };
        var pack = new PackDoc
        {
            Id = "36y9pv8t", Name = "GamePlay",
            Components =
            {
                new ComponentDoc
                {
                    Id = "a1", Name = "SettleRwdCom", Kind = "component",
                    Controllers = [new ControllerDoc { Name = "ctrlState", Pages = ["a"] }],
                    Transitions = [new TimelineDoc { Name = "tlEixstOut" }],
                    Children =
                    {
                        new NodeDoc { Type = "image", Name = "imgCoin-1" },
                        new NodeDoc { Type = "component", Name = "btnOk", Src = "ui://qkml7bqkbf2n7" },
                        new NodeDoc { Type = "text", Name = "n12" },
                        new NodeDoc { Type = "list", Name = "lstPieces" },
                    },
                },
                new ComponentDoc { Id = "a2", Name = "BtnClose", Kind = "button", ViewBase = "UISettleRwdCom" },
            },
        };
        // The second argument lists the packages in which references are resolved. Without common
        // in it, the Src of btnOk, package id "qkml7bqk" followed by component id "bf2n7", could
        // not lead to UIBtnFlatNormal.
        var files = ViewGenerator.Generate(pack, [common, pack]);
        // Order counts here: the names come sorted, although SettleRwdCom is described before
        // BtnClose. Common is only consulted and gets no file.
        Assert.Equal(["GamePlayBinder.g.cs", "UIBtnClose.g.cs", "UISettleRwdCom.g.cs"], files.Keys);
        var c = files["UISettleRwdCom.g.cs"];
        Assert.StartsWith(ViewGenerator.Marker, c);
        Assert.Contains("namespace UI.GamePlay;", c);
        Assert.Contains("public partial class UISettleRwdCom : Toolkit.Panel", c);
        Assert.Contains("public const string URL = \"ui://36y9pv8ta1\";", c);
        // A dash is not allowed in a C# identifier, so the field gets an underscore while the
        // lookup keeps the real child name "imgCoin-1".
        Assert.Contains("public Toolkit.Picture? imgCoin_1;", c);
        Assert.Contains("imgCoin_1 = GetChild(\"imgCoin-1\") as Toolkit.Picture;", c);
        Assert.Contains("public UI.Common.UIBtnFlatNormal? btnOk;", c);
        Assert.Contains("public Toolkit.ItemList? lstPieces;", c);
        // The child named n12 gets neither a field nor a lookup, so its name must not occur in the
        // text at all.
        Assert.DoesNotContain("n12", c);
        Assert.Contains("ctrlState = GetController(\"ctrlState\");", c);
        Assert.Contains("tlEixstOut = GetTransition(\"tlEixstOut\");", c);
        Assert.Contains("CreateInstance() => Toolkit.Pack.CreateObject(\"GamePlay\", \"SettleRwdCom\") as UISettleRwdCom;", c);
        // ViewBase takes precedence over the base class that the kind would give.
        Assert.Contains("public partial class UIBtnClose : UISettleRwdCom", files["UIBtnClose.g.cs"]);
        Assert.Contains("Toolkit.ViewRegistry.Register(UIBtnClose.URL, typeof(UIBtnClose));", files["GamePlayBinder.g.cs"]);
    }
}
