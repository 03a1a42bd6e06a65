/*
 * Checks that the generated GamePlay view classes agree with the package they are bound to, and
 * that the title bar reacts to coin messages on time. Reflection finds the view types, so the same
 * loops create them with the package missing and with it loaded. The fixture's load flag chooses
 * between these two states. Another test reads the binder's source text to check the order of
 * registration, which requires running from inside the source tree.
 */
using System.Reflection;
using FindDiff;
using Toolkit;
using UI.GamePlay;

namespace Game.Tests.Dormant;

public sealed class JigsawViewTests
{
    /// <summary>
    /// A view is recognised by its namespace and a public URL field. A new view therefore joins the
    /// loops by itself, but the two counts of 44 must be raised with it.
    /// </summary>
    private static readonly Type[] ViewTypes = typeof(GamePlayBinder).Assembly.GetTypes()
        .Where(t => t.Namespace == "UI.GamePlay" && t.GetField("URL") != null).ToArray();

    private static string Url(Type t) => (string)t.GetField("URL")!.GetValue(null)!;

    [Fact]
    public void Without_the_package_every_CreateInstance_gives_null_and_logs_no_error()
    {
        using var f = new JigsawViewFixture(load: false);
        // Guards the loop below: if reflection found no types, the loop would pass without
        // checking anything.
        Assert.Equal(44, ViewTypes.Length);
        foreach (var t in ViewTypes)
            Assert.Null(t.GetMethod("CreateInstance", BindingFlags.Public | BindingFlags.Static)!.Invoke(null, null));
        Assert.DoesNotContain(f.Log.Recent, e => e.Kind is Engine.LogKind.Error);
    }

    [Fact]
    public void The_package_loader_does_not_find_the_package_under_its_mixed_case_name()
    {
        using var f = new JigsawViewFixture(load: false);
        // Loading by this name leaves the package unadded, so the frame cannot be built. The
        // fixture adds it by hand for the tests that need it.
        UITool.LoadUIPackage("GamePlay", false);
        Assert.False(UITool.IsAdded("GamePlay"));
        Assert.Null(UIPlayFrame.CreateInstance());
    }

    [Fact]
    public void Every_item_of_the_package_builds_as_its_view_class_with_every_named_part()
    {
        using var f = new JigsawViewFixture();
        foreach (var t in ViewTypes)
        {
            Assert.StartsWith("ui://36y9pv8t", Url(t), StringComparison.Ordinal);
            Assert.True(ViewRegistry.IsRegistered(Url(t)), t.Name);
            var v = t.GetMethod("CreateInstance", BindingFlags.Public | BindingFlags.Static)!.Invoke(null, null);
            // IsType demands the exact class, so a plain component built for lack of a
            // registration fails here. GetFields also returns inherited fields, which the
            // DeclaringType test below leaves out.
            Assert.IsType(t, v);
            // The package carries every part the classes bind, so nothing stays null.
            foreach (var field in t.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(x => x.DeclaringType == t))
                Assert.True(field.GetValue(v) != null, t.Name + "." + field.Name);
            ((Visual)v!).Dispose();
        }
    }

    [Fact]
    public void The_play_frame_nests_the_bar_and_its_two_piece_lists_and_the_settle_reward_binds_imgCoin_1()
    {
        using var f = new JigsawViewFixture();
        var frame = UIPlayFrame.CreateInstance()!;
        var bar = Assert.IsType<UIPlayOpBar>(frame.frmPieceList);
        Assert.IsType<UIPieceListCom>(bar.comMainList);
        Assert.IsType<UIPieceListCom>(bar.comDeputyList);
        Assert.IsType<UIInGameTitleCom>(frame.comTitle);
        Assert.IsType<UIRouletteSmallHolder>(frame.btnSpinCom!.btnSpin);
        Assert.IsAssignableFrom<PushButton>(frame.btnSpinCom);
        var rwd = UISettleRwdCom.CreateInstance()!;
        // The part's name contains a hyphen, which a C# identifier cannot, so the field uses an
        // underscore; this checks that the binding still looks up the hyphenated name.
        Assert.Same(rwd.GetChild("imgCoin-1"), rwd.imgCoin_1);
        Assert.IsType<UIBtnNoThanks>(rwd.btnNoThinks);
    }

    [Fact]
    public void The_binder_registers_in_ascending_order_of_address()
    {
        // Each Register line is matched to its type by "(" + name + ".URL". The opening bracket
        // stops a type whose name merely ends another's from matching, and Single throws unless
        // exactly one fits.
        var src = File.ReadAllLines(Path.Combine(RepoRoot(), "src", "Game", "UI", "GamePlay", "GamePlayBinder.g.cs"))
            .Where(l => l.Contains("ViewRegistry.Register", StringComparison.Ordinal))
            .Select(l => Url(ViewTypes.Single(t => l.Contains("(" + t.Name + ".URL", StringComparison.Ordinal)))).ToList();
        Assert.Equal(44, src.Count);
        Assert.Equal(src.Order(StringComparer.Ordinal), src);
    }

    private static string RepoRoot()
    {
        // Climbs from the test output folder to the first parent holding the solution file.
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "FindDiff.slnx"))) d = d.Parent;
        return d!.FullName;
    }

    [Fact]
    public void Two_coin_messages_three_seconds_apart_drop_the_title_each_time_and_lift_it_four_seconds_after_each()
    {
        using var f = new JigsawViewFixture();
        var title = UIInGameTitleCom.CreateInstance()!;
        // Starting on page 1 makes the drop to page 0 visible; otherwise the first assert could
        // pass without the message doing anything.
        title.ctrlState!.SelectedIndex = 1;
        Message.Send(MsgType.GAME_COIN_FLY, null);
        Assert.Equal(0, title.ctrlState.SelectedIndex);
        TimeManager.Update(3f);
        Message.Send(MsgType.GAME_COIN_FLY, null);
        Assert.Equal(0, title.ctrlState.SelectedIndex);
        // The clock now stands at 3.9 s, just short of four seconds after the first message.
        TimeManager.Update(0.9f);
        Assert.Equal(0, title.ctrlState.SelectedIndex);
        TimeManager.Update(0.2f);   // 4.1 s after the first
        Assert.Equal(1, title.ctrlState.SelectedIndex);
        // Dropped again by hand, because the first timer has already lifted the title and the
        // second one's effect would not show.
        title.ctrlState.SelectedIndex = 0;
        TimeManager.Update(3f);     // 4.1 s after the second
        Assert.Equal(1, title.ctrlState.SelectedIndex);

        title.Dispose();
        // Both timers have fired by now, so the zero count after one more message means that the
        // disposed title no longer listens and starts no timer.
        Assert.False(Message.HasListener(MsgType.GAME_COIN_FLY));
        Message.Send(MsgType.GAME_COIN_FLY, null);
        Assert.Equal(0, TimeManager.Count);
    }
}
