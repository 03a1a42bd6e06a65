/*
 * Maps the first argument to a command and turns the outcome into an exit code: 0 for success, 1
 * for a ContentException, whose message goes to standard error, and 2 with the usage text for an
 * unknown command. The fonts command returns its own code. Run finds the repository root before it
 * looks at the command, so even a wrong command needs to be started where RepoRoot can find it.
 * The small parsers below serve the options of these commands.
 */
using Content.Art;

namespace Content;

/// <summary>The builder's command line: build, sheet, art, fonts, verify.</summary>
public static class Cli
{
    /// <param name="extraSteps">Steps other parts of the build add (the UI package compiler).</param>
    public static int Run(string[] args, IReadOnlyList<Build.IContentStep>? extraSteps = null)
    {
        try
        {
            var cmd = args.Length > 0 ? args[0] : "build";
            var repo = RepoRoot.Find();
            switch (cmd)
            {
                case "build":
                {
                    var settings = Build.BuildSettings.Load(Build.BuildSettings.DefaultPath(repo));
                    var ctx = new Build.BuildContext(repo, Option(args, "--out") ?? Path.Combine(repo, "out", "content"), settings);
                    // Added steps run after the standard ones, in the order given.
                    var steps = Build.ContentBuilder.StandardSteps().Concat(extraSteps ?? []).ToArray();
                    new Build.ContentBuilder(ctx, steps).Run();
                    return 0;
                }
                case "verify":
                {
                    var settings = Build.BuildSettings.Load(Build.BuildSettings.DefaultPath(repo));
                    // The folder is taken only from the second argument. Without it, or with an
                    // option in its place, the default output folder of the build command is
                    // checked.
                    var dir = args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal) ? args[1] : Path.Combine(repo, "out", "content");
                    Console.WriteLine(new Build.Verifier(settings).Verify(dir));
                    return 0;
                }
                case "sheet":
                {
                    var settings = Build.BuildSettings.Load(Build.BuildSettings.DefaultPath(repo));
                    var gen = new Levels.LevelGenerator(settings.LevelSeed, settings.LevelCount);
                    var ids = gen.Ids();
                    var picks = LevelRange(Option(args, "--levels"), settings.LevelCount) ?? Spread(gen, settings.LevelCount);
                    var levels = new Levels.GeneratedLevel[picks.Count];
                    // Ids are indexed from 0 and levels from 1, so level 12 takes ids[11], the
                    // same pairing LevelStep uses.
                    Parallel.For(0, picks.Count, i => levels[i] = gen.Generate(picks[i], ids[picks[i] - 1]));
                    Build.ContactSheet.Write(Option(args, "--out") ?? "sheet.png", levels);
                    return 0;
                }
                case "art":
                    ArtSheet.Write(Option(args, "--out") ?? "art-sheet.png");
                    return 0;
                case "fonts":
                {
                    var from = Option(args, "--from") ?? throw new ContentException("fonts needs --from DIR, the folder the font packages are unpacked in");
                    return Fonts.FontCommand.Run(repo, from, Option(args, "--out"), Console.WriteLine);
                }
                default:
                    Console.Error.WriteLine("usage: build --out DIR | sheet [--levels FIRST-LAST] --out PNG | art --out PNG | fonts --from DIR [--out DIR] | verify DIR | views");
                    return 2;
            }
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine("content: " + e.Message);
            return 1;
        }
    }

    /// <summary>"12" or "149-160": those levels; null when not given; a range outside 1..count is an error.</summary>
    internal static List<int>? LevelRange(string? text, int count)
    {
        if (text == null) return null;
        var parts = text.Split('-');
        // NumberStyles.None allows digits only. "-5" splits into an empty part and "5" and is
        // refused, as are "1-2-3", "+4" and a number too large for an int, so the int.Parse calls
        // below cannot fail.
        if (parts.Length is < 1 or > 2 || !parts.All(p => int.TryParse(p, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _)))
            throw new ContentException($"--levels {text}: expected a level or a range such as 149-160");
        var first = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        // With a single number the last part is also the first, so "12" becomes the range 12 to
        // 12.
        var last = int.Parse(parts[^1], System.Globalization.CultureInfo.InvariantCulture);
        if (first < 1 || last > count || last < first) throw new ContentException($"--levels {text}: levels run from 1 to {count}");
        return Enumerable.Range(first, last - first + 1).ToList();
    }

    // Twelve levels spread over the difficulty range, cycling through the themes so each shows up.
    private static List<int> Spread(Levels.LevelGenerator gen, int count)
    {
        var picks = new List<int>();
        var themes = Levels.Theme.All;
        for (var i = 0; i < 12; i++)
        {
            // Whole-number steps from the first level to the last: with 160 levels, i = 0 gives 1,
            // i = 1 gives 1 + 159 / 11 = 15, and i = 11 gives 160.
            var target = 1 + i * (count - 1) / 11;
            var want = themes[i % themes.Count];
            // Looks for the wanted theme in as many levels as there are themes, starting at the
            // target and wrapping past the end: after 160 of 160 comes 1. When none fits, the
            // target itself is used.
            var lv = Enumerable.Range(target, themes.Count).Select(l => (l - 1) % count + 1)
                .FirstOrDefault(l => gen.ThemeOf(l) == want && !picks.Contains(l), target);
            // The fallback may already be picked, so the result can hold fewer than twelve levels.
            if (!picks.Contains(lv)) picks.Add(lv);
        }
        return picks;
    }

    /// <summary>
    /// Gives the argument after the first occurrence of the name, or null when the name is absent
    /// or comes last.
    /// </summary>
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
        // The working folder is tried before the tool's own folder, and each walk goes up to the
        // drive's root, so the nearest match wins.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "FindDiff.slnx"))) return d.FullName;
        }
        throw new ContentException("cannot find the repository root (FindDiff.slnx) above " + Directory.GetCurrentDirectory());
    }
}
