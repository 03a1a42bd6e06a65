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
        var again = new LevelGenerator(7, 160).Generate(40, 5000);
        Assert.Equal(first.PngA, again.PngA);
        Assert.Equal(first.PngB, again.PngB);
        Assert.Equal(first.Diffs, again.Diffs);
        var other = new LevelGenerator(8, 160).Generate(40, 5000);
        Assert.NotEqual(first.PngA, other.PngA);
    }

    [Fact]
    public void Ids_are_unique_and_never_a_level_number()
    {
        var ids = new LevelGenerator(3, 200).Ids();
        Assert.Equal(200, ids.Distinct().Count());
        Assert.All(ids, id => Assert.True(id > 200));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(17)]
    public void A_run_of_eight_levels_shows_every_theme(int first)
    {
        var gen = new LevelGenerator(11, 160);
        var themes = Enumerable.Range(first - (first - 1) % 8, 8).Select(l => gen.ThemeOf(l).Name).ToHashSet();
        Assert.Equal(Theme.All.Count, themes.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Later_levels_crowd_the_scene_more(int theme)
    {
        static int Count(Theme t, float busy)
        {
            var total = 0;
            for (var seed = 0; seed < 5; seed++)
            {
                var s = new Scene(t, seed);
                t.Compose(s, new Random(seed), busy);
                total += s.Items.Count;
            }
            return total;
        }
        var th = Theme.All[theme];
        Assert.True(Count(th, 1) > Count(th, 0), th.Name);
    }

    private static Verifier.TableEntry L(int id, int level, int points = 5) =>
        new(id, level, "a.png", "b.png", Enumerable.Range(0, points).Select(i => (100 + i * 10, 100)).ToArray());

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
        _ = name;
        Assert.Contains(TableRules.Check(levels), f => f.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_good_table_has_no_fault() => Assert.Empty(TableRules.Check([L(20, 2), L(21, 1), L(22, 3)]));
}
