/*
 * Tests level making without a finished build. LevelGenerator is checked for repeatable output,
 * for its ids and for the way it spreads themes over levels; SceneComposer is run directly to
 * compare early and late scenes of a theme. Further tests check the fixed data that scenes are
 * made from, the themes, colours and object kinds, and the last ones feed small hand-made tables
 * to TableRules. The generators and scenes use fixed seeds, so a failure can be repeated.
 */
using Content.Build;
using Content.Levels;

namespace Content.Tests;

public class GeneratorTests
{
    [Fact]
    public void Same_seed_gives_the_same_bytes_and_another_seed_does_not()
    {
        var gen = new LevelGenerator(7, 160);
        var first = gen.Generate(40, 5000);
        // Generate others in between on other threads: nothing may leak from one level into another.
        Parallel.For(1, 9, i => gen.Generate(i, 4000 + i));
        // A new generator with the same seed is used, so the match cannot come from something the
        // first one remembered.
        var again = new LevelGenerator(7, 160).Generate(40, 5000);
        Assert.Equal(first.PngA, again.PngA);
        Assert.Equal(first.PngB, again.PngB);
        Assert.Equal(first.Diffs, again.Diffs);
        // Only the seed differs; level and id stay the same, so the changed picture is due to the
        // seed.
        var other = new LevelGenerator(8, 160).Generate(40, 5000);
        Assert.NotEqual(first.PngA, other.PngA);
    }

    [Fact]
    public void Ids_are_unique_and_never_a_level_number()
    {
        var ids = new LevelGenerator(3, 200).Ids();
        Assert.Equal(200, ids.Distinct().Count());
        // Levels run from 1 to 200 here, so an id above 200 cannot equal any of them.
        Assert.All(ids, id => Assert.True(id > 200));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(145)]
    public void A_run_of_as_many_levels_as_there_are_themes_shows_every_theme(int first)
    {
        var gen = new LevelGenerator(11, 160);
        var n = Theme.All.Count;
        // Moves first back to the start of its block of n levels. With 10 themes, for example, 17
        // would give 17 - 6 = 11 and the run 11 to 20. The promise tested is thus for whole
        // blocks, not for a run from any level.
        var start = first - (first - 1) % n;
        var themes = Enumerable.Range(start, n).Select(l => gen.ThemeOf(l).Name).ToHashSet();
        Assert.Equal(n, themes.Count);
    }

    [Fact]
    public void A_theme_never_follows_itself()
    {
        var gen = new LevelGenerator(11, 160);
        // The range has 159 numbers, 2 to 160, so each level is compared with the one before it
        // and level 1 is only ever the earlier one.
        Assert.All(Enumerable.Range(2, 159), l => Assert.NotSame(gen.ThemeOf(l - 1), gen.ThemeOf(l)));
    }

    /// <summary>
    /// Gives one test case per theme, so a failure names the theme and new themes are covered
    /// without a change here.
    /// </summary>
    public static TheoryData<string> ThemeNames => new(Theme.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void Later_levels_of_a_theme_crowd_the_scene_more_with_smaller_objects(string theme)
    {
        var gen = new LevelGenerator(5, 160);
        var levels = Enumerable.Range(1, 160).Where(l => gen.ThemeOf(l).Name == theme).ToArray();
        (double Count, double Size) Scene(int level)
        {
            var counts = new List<double>(); var sizes = new List<double>();
            // Averages three scenes so that one odd layout does not decide. Both levels use seeds
            // 0 to 2, which keeps the comparison even and repeatable.
            for (var seed = 0; seed < 3; seed++)
            {
                var s = SceneComposer.Compose(gen.PlanOf(level), gen.Progress(level), new Random(seed));
                counts.Add(s.Items.Count);
                // Only candidates count for the size. Average throws on an empty sequence, so a
                // scene without a candidate fails the test too.
                sizes.Add(s.Items.Where(i => i.Candidate).Average(i => i.A!.Body(i.Kind).Area));
            }
            return (counts.Average(), sizes.Average());
        }
        // Compares the first and the last level that have this theme. Both comparisons are strict,
        // so a theme with a single level would fail.
        var first = Scene(levels[0]);
        var last = Scene(levels[^1]);
        Assert.True(last.Count > first.Count, $"{theme}: {first.Count} objects at level {levels[0]}, {last.Count} at {levels[^1]}");
        Assert.True(last.Size < first.Size, $"{theme}: objects of {first.Size:0} px² at level {levels[0]}, {last.Size:0} at {levels[^1]}");
    }

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void Every_theme_lays_out_only_kinds_it_can_paint_and_zones_that_stand_on_zones_it_has(string theme)
    {
        var t = Theme.All.Single(x => x.Name == theme);
        // Zones refer to each other by name through On, so a repeated name would be ambiguous.
        Assert.Equal(t.Zones.Count, t.Zones.Select(z => z.Name).Distinct().Count());
        foreach (var z in t.Zones)
        {
            foreach (var k in z.Kinds) Assert.NotNull(ObjectKind.Get(k));
            foreach (var colour in z.Colours ?? []) Assert.True(Tones.All.ContainsKey(colour), $"{theme}/{z.Name}: colour {colour}");
            // TakeWhile yields only the zones listed before z. A zone may stand only on an earlier
            // one, and at least one kind there must have a top to put things on.
            if (z.On != null) Assert.True(t.Zones.TakeWhile(p => p != z).Any(p => p.Name == z.On && p.Kinds.Any(k => ObjectKind.Get(k).Top != null)), $"{theme}/{z.Name} stands on {z.On}, which comes later or has no top");
        }
        foreach (var palette in t.Palettes) Assert.All(palette, c => Assert.True(Tones.All.ContainsKey(c), $"{theme}: colour {c}"));
        Assert.NotEmpty(t.Variants);
    }

    [Fact]
    public void Every_kind_paints_a_solid_body_in_both_variants_and_they_differ()
    {
        foreach (var kind in ObjectKind.All)
        {
            var (a, b) = (kind.Shape(0), kind.Shape(1));
            // Each variant must fill more than 0.02 by its own Fill measure, and its ink must
            // enclose its body.
            Assert.True(a.Fill > 0.02f && b.Fill > 0.02f, kind.Name);
            Assert.True(a.Ink.Contains(a.Body) && b.Ink.Contains(b.Body), kind.Name);
            using var p0 = Paint(kind, 0);
            using var p1 = Paint(kind, 1);
            // Both variants are painted in the same blue on the same white ground, so a difference
            // in the pixels comes from the shape alone.
            Assert.False(p0.GetPixelSpan().SequenceEqual(p1.GetPixelSpan()), kind.Name + ": its shape variants look alike");
        }
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    private static SkiaSharp.SKBitmap Paint(ObjectKind kind, int variant)
    {
        var bmp = new SkiaSharp.SKBitmap(100, 100);
        using var c = new SkiaSharp.SKCanvas(bmp);
        c.Clear(SkiaSharp.SKColors.White);
        kind.Paint(c, Tones.Get("blue"), variant);
        return bmp;
    }

    /// <summary>
    /// Makes an entry with valid points unless told otherwise, so a bad table differs from a good
    /// one only in what its row shows.
    /// </summary>
    private static Verifier.TableEntry L(int id, int level, int points = 5) =>
        new(id, level, "a.png", "b.png", Enumerable.Range(0, points).Select(i => (100 + i * 10, 100)).ToArray());

    /// <summary>
    /// Most rows list level 2 before level 1 because a table in ascending level order is itself a
    /// fault, as the level order row shows. The gap row has levels 3 and 1 but no 2.
    /// </summary>
    public static TheoryData<string, Verifier.TableEntry[], string> BadTables => new()
    {
        { "duplicate id", [L(10, 2), L(10, 1)], "appears twice" },
        { "id zero", [L(0, 2), L(11, 1)], "below 1" },
        { "id equals a level", [L(2, 2), L(11, 1)], "equals a level number" },
        { "gap", [L(10, 3), L(11, 1)], "without gaps" },
        { "four points", [L(10, 2), L(11, 1, 4)], "not 5" },
        { "level order", [L(10, 1), L(11, 2)], "level order" },
        { "empty", [], "no levels" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void Table_rules_name_the_fault(string name, Verifier.TableEntry[] levels, string expected)
    {
        // The name only labels the case in the test report.
        _ = name;
        // Looks for the expected fault among those returned, so a table may break further rules
        // without failing the test.
        Assert.Contains(TableRules.Check(levels), f => f.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Levels 2, 1, 3 leave no gap and are out of order, and the ids 20 to 22 are unique and above
    /// the level numbers.
    /// </summary>
    [Fact]
    public void A_good_table_has_no_fault() => Assert.Empty(TableRules.Check([L(20, 2), L(21, 1), L(22, 3)]));
}
