/*
 * Checks how a key is found in a level and reaches the wallet, and how three held keys lead to the
 * box round. Tests prepare passed levels and a key count, join level 1 and tap the differences. A
 * find or a tap on the key starts a flight in UIKeyChainCltCom, and the wallet grows when it lands
 * or when the level is closed, so time must pass before the count is read.
 * ABConfig.HIDE_KEY_IN_CORRECT chooses between a key inside a find, at idxHideKey, and one lying
 * on a picture.
 */
using System.Numerics;
using FindDiff;
using Toolkit;
using Game.Tests.Play;
using UI.Common;

namespace Game.Tests.Rewards;

public sealed class HiddenKeyTests : IDisposable
{
    private readonly RewardHost _h = new();
    private PlayWindowHost P => _h.P;

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Positions of level 1's five differences, in picture coordinates. They are tapped in this
    /// order, so entry i is find number i + 1.
    /// </summary>
    private static readonly (float x, float y)[] Diffs = [(100, 100), (300, 100), (500, 100), (100, 400), (500, 400)];

    /// <summary>
    /// Meets the need for three passed levels before a level hides a key. The ids used start at 3,
    /// which keeps the joined level 1 out of them.
    /// </summary>
    private void PassLevels(params int[] ids)
    {
        foreach (var id in ids) DiffModel.inst.OnLevelPassed(PlayHost.Pass(id, 30));
    }

    [Theory]
    [InlineData(false, 0, 1, true)]    // a fresh install: any level but 0
    [InlineData(true, 5, 5, false)]    // the level that gave the last key
    [InlineData(true, 5, 6, true)]     // another level may again
    public void A_level_may_carry_a_key_unless_it_gave_the_last_one(bool stored, int lastId, int lvId, bool can)
    {
        // Stores this level as the last one that gave a key, which CanRwdKey then compares with
        // the level asked about.
        if (stored) UIKeyChainCltCom.OnKeyReward(lastId);
        Assert.Equal(can, UIKeyChainCltCom.CanRwdKey(lvId));
        if (stored) Assert.Equal(lastId, _h.Store.GetInt(UIKeyChainCltCom.PREFS_KEY_FIND, 0));
    }

    /// <summary>
    /// Seven keys are more than the slots can show and simply fill all three.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_three_slots_follow_the_wallet(int keys)
    {
        var chain = UIKeyChainCom.CreateInstance()!;
        GameModel.inst.AddBoxKey(keys);
        int Page(UIKeyCom? k) => k!.ctrlState!.SelectedIndex;
        // page 0 held, page 1 empty: a slot is held when the count reaches it
        Assert.Equal(keys >= 1 ? 0 : 1, Page(chain.comKey1));
        Assert.Equal(keys >= 2 ? 0 : 1, Page(chain.comKey2));
        Assert.Equal(keys >= 3 ? 0 : 1, Page(chain.comKey3));
        chain.Dispose();
        // Disposing has to take the chain out of the static Live list.
        Assert.Empty(UIKeyChainCom.Live);
    }

    [Fact]
    public void With_two_keys_a_find_between_the_second_and_fourth_brings_the_third_and_the_round()
    {
        PassLevels(3, 4, 5);
        GameModel.inst.AddBoxKey(2);
        var w = P.Join(1);
        // idxHideKey counts finds from 0, so the key comes with find idxHideKey + 1: an index of 1
        // to 3 means the second to fourth find.
        var carrier = w.idxHideKey + 1;
        Assert.InRange(carrier, 2, 4);
        for (var i = 0; i < carrier; i++) P.TapPicture(false, Diffs[i].x, Diffs[i].y);
        var clt = UIKeyChainCltCom.inst!;
        Assert.True(clt.keyInFlight);
        Assert.Equal(1, _h.Store.GetInt(UIKeyChainCltCom.PREFS_KEY_FIND, 0));   // written at the find
        Assert.Equal(2, GameModel.inst.cntKeys);                                  // the key is added on landing
        // Two keys are held, so the flight must end at the third slot. Its end point is set before
        // the animation plays and can be compared at once.
        Assert.Equal(clt.gpPosKey3!.XY, clt.tlCltKey!.GetKey("posKeyEnd")!.Value.AsVector2());
        P.Seconds(2);
        Assert.False(clt.keyInFlight);
        Assert.Equal(3, GameModel.inst.cntKeys);
        Assert.Equal(3, _h.Store.GetInt(GameModel.PREFS_BOX_KEYS_CNT, 0));
        for (var i = carrier; i < Diffs.Length; i++) P.TapPicture(false, Diffs[i].x, Diffs[i].y);
        Assert.Equal(3, GameModel.inst.cntKeys);   // one key per level
        // Time for the finished level to close. With three keys held, the box round opens in place
        // of the settlement.
        P.Seconds(5);
        Assert.NotNull(WindowManager.GetWindow(WindowId.BOXS_RWD));
        Assert.Null(WindowManager.GetWindow(WindowId.DIFF_SETTLE));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void The_key_flies_to_the_slot_it_fills(int keys, int slot)
    {
        PassLevels(3, 4, 5);
        GameModel.inst.AddBoxKey(keys);
        var w = P.Join(1);
        // The loop includes idxHideKey itself, since that find is the one that releases the key.
        for (var i = 0; i <= w.idxHideKey; i++) P.TapPicture(false, Diffs[i].x, Diffs[i].y);
        var clt = UIKeyChainCltCom.inst!;
        var target = slot == 1 ? clt.gpPosKey1! : clt.gpPosKey2!;
        Assert.Equal(target.XY, clt.tlCltKey!.GetKey("posKeyEnd")!.Value.AsVector2());
        // The turning point is stored in the component's own coordinates, so both sides are
        // compared as screen positions. For a key from a find it is the middle of the play window.
        Assert.Equal(P.Window<ClgGameWindow>(WindowId.GAME_PLAY)!.frame!.gpPosMiddle!.LocalToGlobal(System.Numerics.Vector2.Zero),
            clt.LocalToGlobal(clt.tlCltKey.GetKey("posCenterEnd")!.Value.AsVector2()));
    }

    [Theory]
    [InlineData(3, 2, 1)]    // three keys held: the level hides none
    [InlineData(0, 1, 1)]    // fewer than three passed levels
    [InlineData(0, 3, 1)]    // this level gave the last key
    public void Some_levels_carry_no_key(int keys, int passed, int lastKeyLevel)
    {
        // Takes consecutive ids from 3: two passed levels are 3 and 4, three are 3, 4 and 5.
        PassLevels(Enumerable.Range(3, passed).ToArray());
        GameModel.inst.AddBoxKey(keys);
        // The last key level is set in the case with three passed levels alone; the other rows do
        // not use it.
        if (passed == 3) UIKeyChainCltCom.OnKeyReward(lastKeyLevel);
        var w = P.Join(1);
        Assert.Equal(-1, w.idxHideKey);
        foreach (var (x, y) in Diffs) P.TapPicture(false, x, y);
        P.Seconds(5);
        Assert.Equal(keys, GameModel.inst.cntKeys);
        // A full wallet leads to the box round even though this level gave no key.
        Assert.Equal(keys >= 3, WindowManager.GetWindow(WindowId.BOXS_RWD) != null);
    }

    /// <summary>
    /// Looks through both pictures and counts visible keys, so a key that was merely hidden after
    /// its collection is left out.
    /// </summary>
    private static List<UIKeyItem> KeysOnPictures() =>
        [.. UIFindDiffItem.arrItems.SelectMany(i => i!.holderPicture!.Children.OfType<UIKeyItem>()).Where(k => k.Visible)];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_key_switch_hides_the_key_in_a_find_or_lays_it_on_a_picture(bool hideInCorrect)
    {
        // Set before Join, because the key gets its place when the level opens.
        ABConfig.HIDE_KEY_IN_CORRECT = hideInCorrect;
        PassLevels(3, 4, 5);
        var w = P.Join(1);
        var comKey = w.frame!.comKey!;
        Assert.Equal(!hideInCorrect, w.hasRandomKey);
        Assert.Equal(!hideInCorrect, comKey.Visible);
        if (hideInCorrect)
        {
            Assert.InRange(w.idxHideKey, 1, 3);
            Assert.Empty(KeysOnPictures());
            return;
        }
        Assert.Equal(-1, w.idxHideKey);
        Assert.Equal(1, comKey.ctrlState!.SelectedIndex);   // not yet collected
        var key = Assert.Single(KeysOnPictures());
        var holder = (Toolkit.Panel)key.Parent!;
        // The key keeps a tenth of the picture's size away from each edge; the 0.01 allows for
        // float rounding.
        Assert.InRange(key.X, 0.1f * holder.Width - 0.01f, 0.9f * holder.Width + 0.01f);
        Assert.InRange(key.Y, 0.1f * holder.Height - 0.01f, 0.9f * holder.Height + 0.01f);
        // a tap on the key is not judged: no miss, no find; the key flies straight to its slot
        var at = key.LocalToGlobal(System.Numerics.Vector2.Zero);
        P.Tap(at.X, at.Y);
        P.Step();
        Assert.Equal(0, UIFindDiffItem.curLvInst!.cntError);
        Assert.Equal(0, UIFindDiffItem.cntCorrect);
        Assert.Empty(KeysOnPictures());
        var clt = UIKeyChainCltCom.inst!;
        Assert.True(clt.keyInFlight);
        // Here the flight starts from the tapped key, so its turning point is that very spot and
        // not the middle of the window.
        Assert.Equal(clt.GlobalToLocal(at), clt.tlCltKey!.GetKey("posCenterEnd")!.Value.AsVector2());
        P.Seconds(2);
        Assert.Equal(1, GameModel.inst.cntKeys);
        Assert.Equal(0, comKey.ctrlState.SelectedIndex);   // collected
        // this key does not mark the level as having given one
        Assert.Equal(0, _h.Store.GetInt(UIKeyChainCltCom.PREFS_KEY_FIND, 0));
        // The key is gone from this spot, so a second tap there must not add another.
        P.Tap(at.X, at.Y);
        Assert.Equal(1, GameModel.inst.cntKeys);
    }

    [Fact]
    public void With_keys_on_pictures_and_three_keys_held_no_key_lies_on_a_picture()
    {
        ABConfig.HIDE_KEY_IN_CORRECT = false;
        GameModel.inst.AddBoxKey(3);
        var w = P.Join(1);
        Assert.False(w.hasRandomKey);
        Assert.False(w.frame!.comKey!.Visible);
        Assert.Empty(KeysOnPictures());
    }

    /// <summary>
    /// Converts both corners to screen positions, so the scale of any parent is included.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Visual v) =>
        (v.LocalToGlobal(Vector2.Zero), v.LocalToGlobal(new Vector2(v.Width, v.Height)));

    /// <summary>
    /// The comparisons are strict: rectangles that merely touch do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData(0f)]
    [InlineData(70f)]   // the play frame stops above the banner strip
    public void The_key_slots_shown_during_a_flight_stay_clear_of_both_pictures(float strip)
    {
        // A static height that the play frame uses for its layout, so it is set before Join and
        // put back in the finally block for later tests.
        OcclusionFullWinExtend.FixBottomHeight = strip;
        try
        {
            PassLevels(3, 4, 5);
            GameModel.inst.AddBoxKey(1);
            var w = P.Join(1);
            for (var i = 0; i <= w.idxHideKey; i++)
            {
                // Alternates between the pictures, even finds on one and odd on the other. The
                // point is converted through the picture's holder, so it stays right when the
                // strip makes the frame smaller.
                var at = PlayWindowHost.Item(i % 2 == 1).holderPicture!.LocalToGlobal(new Vector2(Diffs[i].x, Diffs[i].y));
                P.Tap(at.X, at.Y);
            }
            var clt = UIKeyChainCltCom.inst!;
            Assert.True(clt.keyInFlight);
            var pictures = new[] { Bounds(PlayWindowHost.Item(false)), Bounds(PlayWindowHost.Item(true)) };
            var root = Bounds(P.Root);
            // Twelve samples 0.15 s apart cover 1.8 s, enough for the key to land. Moments when
            // the slots are hidden or fully transparent are skipped.
            for (var t = 0; t < 12; t++)
            {
                var bar = Bounds(clt.comChain!);
                if (clt.comChain!.Alpha > 0 && clt.Visible)
                {
                    Assert.DoesNotContain(pictures, p => Overlap(p, bar));
                    Assert.True(bar.Min.Y >= root.Min.Y && bar.Max.Y <= root.Max.Y - strip, $"the slots reach under the strip: {bar}");
                }
                P.Seconds(0.15);
            }
            // The key lands in the slot it fills, inside the bar.
            var slot = clt.gpPosKey2!.LocalToGlobal(Vector2.Zero);
            var (min, max) = Bounds(clt.comChain!);
            Assert.InRange(slot.X, min.X, max.X);
            Assert.InRange(slot.Y, min.Y, max.Y);
            Assert.Equal(2, GameModel.inst.cntKeys);
        }
        finally { OcclusionFullWinExtend.FixBottomHeight = 0; }
    }

    [Fact]
    public void A_key_still_in_the_air_when_the_level_is_left_is_kept()
    {
        PassLevels(3, 4, 5);
        var w = P.Join(1);
        for (var i = 0; i <= w.idxHideKey; i++) P.TapPicture(false, Diffs[i].x, Diffs[i].y);
        Assert.True(UIKeyChainCltCom.inst!.keyInFlight);
        // Closes the level in mid-flight; the key must then be added and saved without its
        // landing.
        w.Close();
        P.Seconds(1);
        Assert.Null(ClgGameWindow.inst);
        Assert.Equal(1, GameModel.inst.cntKeys);
        Assert.Equal(1, _h.Store.GetInt(GameModel.PREFS_BOX_KEYS_CNT, 0));
    }
}

internal static class VectorExt
{
    /// <summary>
    /// Transition keys hold four components, of which a position uses the first two.
    /// </summary>
    public static System.Numerics.Vector2 AsVector2(this System.Numerics.Vector4 v) => new(v.X, v.Y);
}
