using System.Diagnostics;
using Content.Art;

namespace Content;

/// <summary>The builder's command line: build, sheet, art, verify.</summary>
public static class Cli
{
    public static int Run(string[] args)
    {
        try
        {
            var cmd = args.Length > 0 ? args[0] : "build";
            var repo = RepoRoot.Find();
            switch (cmd)
            {
                case "art":
                    ArtSheet.Write(Option(args, "--out") ?? "art-sheet.png");
                    return 0;
                default:
                    Console.Error.WriteLine("usage: build --out DIR | sheet --out PNG | art --out PNG | verify DIR");
                    return 2;
            }
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine("content: " + e.Message);
            return 1;
        }
    }

    internal static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}

/// <summary>A build or verify failure with a message meant for the person running the tool.</summary>
public sealed class ContentException(string message) : Exception(message);

/// <summary>Finds the repository root (the folder holding FindDiff.slnx) from the working folder or the tool's folder.</summary>
public static class RepoRoot
{
    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "FindDiff.slnx"))) return d.FullName;
        }
        throw new ContentException("cannot find the repository root (FindDiff.slnx) above " + Directory.GetCurrentDirectory());
    }
}
