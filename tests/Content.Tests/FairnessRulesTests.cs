/*
 * Tests the rules that judge a level from its layout alone, as boxes and draw order with no
 * pixels. Build makes one small fair scene and bends it in one respect per case, and the theory
 * passes the result to FairnessRules.Check and compares the returned text with the expected fault,
 * null meaning fair. Separate facts cover a move that is just far enough, the overlap of two
 * compositions, and the count of visible objects. The scenes are built anew in memory for each
 * test, so the tests share no state but the picture size.
 */
using Content.Levels;

namespace Content.Tests;

public class FairnessRulesTests
{
    /// <summary>
    /// Several cases depend on these numbers: a box that starts at 690 and is 40 wide passes the
    /// right edge of 720 by 10 px.
    /// </summary>
    private const int W = 720, H = 510;

    /// <summary>
    /// A is the object's box in the first picture and B its box in the second; null means it is not
    /// in that picture. The background flag also picks the layer, so the two cannot disagree in
    /// these tests.
    /// </summary>
    private static LayoutItem Thing(string kind, Box? a, Box? b, bool background = false, int parent = -1, string zone = "floor")
        => new(kind, zone, background ? Layer.Back : Layer.Mid, background, parent, a, b);

    /// <summary>
    /// Takes the centre, while Box takes the top left corner: At(120, 200) gives a box from (100,
    /// 180) to (140, 220).
    /// </summary>
    private static Box At(float x, float y, float size = 40) => new(x - size / 2, y - size / 2, size, size);

    /// <summary>
    /// Each value picks one scene in Build and needs its own InlineData row below; a value without
    /// a row is not tested.
    /// </summary>
    public enum Case
    {
        Fair, MovedTooLittle, MovedOutOfDisc, CutByEdge, BackgroundCutByEdge, CoversNeighbour, CupOnItsTable,
        InFrontOfBackground, CoveredByLaterBackground, ChangedBackground, RemovedStillInB, ObjectInNeitherPicture,
    }

    // A scene of a table with a cup, a ball and a far tree; the difference changes the object named by the case.
    private static (LevelLayout, Difference) Build(Case c)
    {
        // The position in this list is both the draw order and the object's number. The cup's
        // parent 1 and the difference's last argument 3 are such positions, so cases append new
        // objects at the end and never insert them.
        var items = new List<LayoutItem>
        {
            Thing("tree", At(600, 200, 150), At(600, 200, 150), background: true, zone: "far"),  // 0, drawn first
            Thing("table", At(300, 380, 120), At(300, 380, 120)),                             // 1
            Thing("cup", new Box(280, 300, 30, 30), new Box(280, 300, 30, 30), parent: 1),    // 2, stands on the table
            Thing("ball", At(120, 200), At(120, 200)),                                        // 3
        };
        // By default the ball at index 3 is said to be removed at its own centre. A case that
        // moves the ball or changes another object must alter this too, or it would break a second
        // rule and blur the result.
        var diff = new Difference(DiffKind.Removed, 120, 200, "ball", 3);
        switch (c)
        {
            // Clearing B is what makes the scene agree with the removal; the base scene still has
            // the ball in both pictures.
            case Case.Fair: items[3] = items[3] with { B = null }; break;
            // The ball goes from 120 to 150, a step of 30 px, and the point sits halfway at 135,
            // so only the length of the move is at fault.
            case Case.MovedTooLittle:
                items[3] = items[3] with { B = At(150, 200) };
                diff = diff with { Kind = DiffKind.Moved, X = 135 };
                break;
            // With the point halfway at 170, each centre is 50 px away but the far side of each
            // box is 70 px away, beyond the 60 px disc.
            case Case.MovedOutOfDisc:
                items[3] = items[3] with { B = At(220, 200) };
                diff = diff with { Kind = DiffKind.Moved, X = 170 };
                break;
            // The box runs from -10 to 30, so a quarter of its width is off the picture.
            case Case.CutByEdge: items[3] = items[3] with { A = At(10, 200), B = null }; diff = diff with { X = 60 }; break;
            // The tree now runs from 625 to 775, past the edge at 720. It is background and not
            // the changed object, so the layout stays fair.
            case Case.BackgroundCutByEdge:
                items[0] = items[0] with { A = At(700, 200, 150), B = At(700, 200, 150) };
                items[3] = items[3] with { B = null };
                break;
            // The book covers 115 to 155 across and the ball 100 to 140, so they share 25 px in
            // width and 35 px in height.
            case Case.CoversNeighbour:
                items.Add(Thing("book", At(135, 205), At(135, 205)));
                items[3] = items[3] with { B = null };
                break;
            // The cup reaches down to 330 and the table starts at 320, so their boxes overlap by
            // 10 px. The cup names the table as its parent, and the expected verdict is fair.
            case Case.CupOnItsTable:
                items[2] = items[2] with { B = null };
                diff = new Difference(DiffKind.Removed, 295, 315, "cup", 2);
                break;
            // The ball's box lies wholly inside the tree's, but the tree comes earlier in the list
            // and is painted behind it.
            case Case.InFrontOfBackground:
                items[3] = items[3] with { A = At(560, 230), B = null };
                diff = diff with { X = 560, Y = 230 };
                break;
            // The hill is background like the tree, but it is appended after the ball and so
            // painted over it. Together with the case above this shows that draw order decides,
            // not the background flag.
            case Case.CoveredByLaterBackground:
                items.Add(Thing("hill", At(130, 205, 100), At(130, 205, 100), background: true, zone: "far"));
                items[3] = items[3] with { B = null };
                break;
            case Case.ChangedBackground:
                items[0] = items[0] with { A = At(600, 200, 60), B = null };
                diff = new Difference(DiffKind.Removed, 600, 200, "tree", 0);
                break;
            // Nothing is changed: the difference says the ball is removed while its B box is still
            // set.
            case Case.RemovedStillInB: break;
            // The ball is removed correctly, so the ghost without any box is the only fault.
            case Case.ObjectInNeitherPicture: items[3] = items[3] with { B = null }; items.Add(Thing("ghost", null, null)); break;
        }
        return (new LevelLayout(items), diff);
    }

    [Theory]
    [InlineData(Case.Fair, null)]
    [InlineData(Case.BackgroundCutByEdge, null)]
    [InlineData(Case.CupOnItsTable, null)]
    [InlineData(Case.InFrontOfBackground, null)]
    [InlineData(Case.MovedTooLittle, "moves only 30 px")]
    [InlineData(Case.MovedOutOfDisc, "outside the 60 px disc")]
    [InlineData(Case.CutByEdge, "cut by the picture edge")]
    [InlineData(Case.CoversNeighbour, "overlaps book")]
    [InlineData(Case.CoveredByLaterBackground, "overlaps hill")]
    [InlineData(Case.ChangedBackground, "background objects are not changed")]
    [InlineData(Case.RemovedStillInB, "do not match the kind of change")]
    [InlineData(Case.ObjectInNeitherPicture, "in neither picture")]
    public void Layouts_are_judged_by_every_rule(Case c, string? expected)
    {
        var (layout, diff) = Build(c);
        var err = FairnessRules.Check(layout, [diff], W, H);
        // If a faulty layout is passed as fair, err is null and the word fair takes its place, so
        // the assertion fails with a readable text.
        if (expected == null) Assert.Null(err);
        else Assert.Contains(expected, err ?? "fair", StringComparison.Ordinal);
    }

    [Fact]
    public void A_move_of_forty_pixels_with_both_places_in_the_disc_is_fair()
    {
        // The boxes span 85 to 115 and 125 to 155, so the farthest corner is about 38 px from the
        // point at 120. This is the accepted counterpart of the 30 px move above.
        var items = new[] { Thing("ball", At(100, 200, 30), At(140, 200, 30)) };
        Assert.Null(FairnessRules.Check(new LevelLayout(items), [new Difference(DiffKind.Moved, 120, 200, "ball", 0)], W, H));
    }

    [Fact]
    public void Compositions_share_the_part_of_the_smaller_one_the_other_holds()
    {
        LevelLayout L(params (string Zone, string Kind)[] things) => new(things.Select(t => Thing(t.Kind, At(100, 100), At(100, 100), zone: t.Zone)).ToArray());
        var a = L(("shelf", "cup"), ("shelf", "jar"), ("floor", "ball"));
        var b = L(("shelf", "cup"), ("floor", "cat"));
        // a: zone shelf, zone floor, shelf/cup, shelf/jar, floor/ball; b: zone shelf, zone floor, shelf/cup, floor/cat.
        Assert.Equal(3 / 4.0, LevelLayout.Share(a.Composition(), b.Composition()), 6);
        // A share of 0.75 is too much and gives one fault for the pair; the next line uses zones
        // and kinds that a lacks, so the share is 0.
        Assert.Single(CompositionRules.Check([(1, a), (2, b)]));
        Assert.Empty(CompositionRules.Check([(1, a), (2, L(("wall", "clock"), ("sill", "plant")))]));
    }

    [Fact]
    public void Objects_count_as_visible_unless_mostly_covered_or_mostly_off_the_picture()
    {
        // The expected 3 are cover, half-off and free. Hidden lies wholly under the later cover;
        // half-off keeps 30 of its 40 px inside; mostly-off starts at 712 and keeps only 8 of 20;
        // added has no box in the first picture.
        var items = new[]
        {
            Thing("hidden", At(100, 100), At(100, 100)),
            Thing("cover", At(100, 100, 60), At(100, 100, 60)),
            Thing("half-off", At(710, 300), At(710, 300)),
            Thing("mostly-off", At(715, 300, 20) with { X = 712 }, null),
            Thing("added", null, At(400, 300)),
            Thing("free", At(400, 400), At(400, 400)),
        };
        Assert.Equal(3, new LevelLayout(items).VisibleObjects(W, H));
    }
}
