using Content.Build;

namespace Content.Tests;

/// <summary>A small but complete build (three levels, every sound and effect) in a temporary folder, shared by the tests that read output.</summary>
public sealed class BuiltContentFixture : IDisposable
{
    public BuiltContentFixture()
    {
        Settings = new BuildSettings
        {
            CipherKey = "0123456789abcdef0123456789abcdef", CipherIv = "fedcba9876543210", CipherMarker = "TSTMRK",
            LevelCount = 3, LevelSeed = 42, SourceText = "test settings",
        };
        OutDir = Path.Combine(Path.GetTempPath(), "content-tests-" + Guid.NewGuid().ToString("N"));
        Messages = new List<string>();
        Build();
        Levels = LevelStep.GenerateAll(Settings);
    }

    public BuildSettings Settings { get; }
    public string OutDir { get; }
    public List<string> Messages { get; }
    public Levels.GeneratedLevel[] Levels { get; }
    public string Data => Path.Combine(OutDir, "Data");

    /// <summary>Runs the build into <see cref="OutDir"/> and returns what it reported.</summary>
    public List<string> Build()
    {
        var ctx = new BuildContext(RepoRoot.Find(), OutDir, Settings);
        var said = new List<string>();
        ctx.Report = said.Add;
        new ContentBuilder(ctx, ContentBuilder.StandardSteps()).Run();
        Messages.AddRange(said);
        return said;
    }

    /// <summary>A copy of the output that a test may damage.</summary>
    public string CopyOutput()
    {
        var dir = OutDir + "-copy-" + Guid.NewGuid().ToString("N");
        foreach (var f in Directory.EnumerateFiles(OutDir, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(dir, Path.GetRelativePath(OutDir, f));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(f, target);
        }
        return dir;
    }

    public void Dispose()
    {
        foreach (var d in Directory.EnumerateDirectories(Path.GetTempPath(), Path.GetFileName(OutDir) + "*"))
            try { Directory.Delete(d, true); } catch (IOException) { }
    }
}

[CollectionDefinition("built content")]
public sealed class BuiltContentCollection : ICollectionFixture<BuiltContentFixture>;
