/*
 * Exercises the saved state of homes and furniture in HomeTool, the price search over it, and
 * HomeControl, which turns furniture messages into view callbacks. Each test writes its home
 * definitions as JSON with Homes before it touches HomeTool, then checks both what HomeTool
 * returns and the raw records in Store. HomeTool, Message and UiSystem are used through static
 * members, so the statics are reset before and after each test. The controller tests start from
 * Show, whose Screen turns each callback into a line of text, so that their order can be compared.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Headless;
using FindDiff;
using Toolkit;

namespace Game.Tests.Dormant;

public sealed class OldHomeTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when the
    /// statics are reset. xUnit builds a new instance for each test case, which gives each one its
    /// own host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public OldHomeTests() => GameStatics.ResetAll();

    public void Dispose()
    {
        // The statics are reset while the host is still alive; the host goes last.
        GameStatics.ResetAll();
        _host.Dispose();
    }

    private KeyValueStore Store => _host.Store;

    /// <summary>
    /// Writes one file per tuple: (1, 0, [(2, 100)]) becomes home1.json with homeNumber 1,
    /// unlockPrice 0 and one piece of type 2 at price 100.
    /// </summary>
    private void Homes(params (int num, int price, (int type, int price)[] furniture)[] homes)
    {
        var dir = Path.Combine(_host.Paths.Resources, "Home", "HomeData");
        Directory.CreateDirectory(dir);
        foreach (var (num, price, furniture) in homes)
            File.WriteAllText(Path.Combine(dir, "home" + num + ".json"), JsonSerializer.Serialize(new
            {
                homeNumber = num, unlockPrice = price, homeType = 0,
                allFurniture = furniture.Select(f => new { type = f.type, price = f.price }),
            }));
    }

    [Fact]
    public void First_use_without_a_save_unlocks_the_free_homes_in_number_order()
    {
        Homes((1, 0, []), (2, 500, []), (3, 0, []));
        // The keys are sorted here, so only the saved text "1_3" below proves the number order.
        // Home 2 costs 500 and stays locked.
        Assert.Equal([1, 3], HomeTool.dicAllUnlockHome.Keys.Order());
        Assert.Equal("1_3", Store.GetString(HomeDefine.HOME_UNLOCK_NUMBER_ALL));
        Assert.True(Store.HasKey("HOME_UNLOCK_INFO1"));
        Assert.True(Store.HasKey("HOME_UNLOCK_INFO3"));
        Assert.False(Store.HasKey("HOME_UNLOCK_INFO2"));
        Assert.Equal(500, HomeModel.inst.GetHomeCoinUnlock(2));
        // Home 9 has no definition and gives 0, the same answer as a free home.
        Assert.Equal(0, HomeModel.inst.GetHomeCoinUnlock(9));
    }

    [Fact]
    public void A_bought_piece_bought_again_keeps_its_video_mark_takes_the_new_look_and_survives_a_restart()
    {
        Homes((1, 0, [(2, 100), (5, 300)]));
        HomeTool.SaveFurnitureInfo(1, FurnitureType.FURNITURE_5, 1);
        HomeTool.SaveFurnitureAd(1, FurnitureType.FURNITURE_5);
        // The second save changes the look from 1 to 3. The video mark set in between must stay 1.
        HomeTool.SaveFurnitureInfo(1, FurnitureType.FURNITURE_5, 3);
        var buy = HomeTool.GetFurnitureData(1, FurnitureType.FURNITURE_5)!;
        Assert.Equal((1, 3), (buy.onAd, buy.imageType));
        // In the raw record a bought piece is keyed by its number as text, here "5".
        using (var doc = JsonDocument.Parse(Store.GetString("HOME_UNLOCK_INFO1")))
            Assert.True(doc.RootElement.GetProperty("allBuyFurniture").TryGetProperty("5", out _));

        // Stands in for a restart: Store lives on, so what is read next has to come from the saved
        // record.
        HomeTool.ResetForTests();
        var again = HomeTool.GetFurniture(1);
        Assert.Equal([FurnitureType.FURNITURE_5], again.Keys);
        Assert.Equal((1, 3), (again[FurnitureType.FURNITURE_5].onAd, again[FurnitureType.FURNITURE_5].imageType));
        Assert.Equal([FurnitureType.FURNITURE_2], HomeTool.GetLockFurniture(1).Select(f => f.type));
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, 100)]        // cheapest unbought piece of the open home
    [InlineData(new[] { 0, 1, 2 }, 800)]     // all bought: the cheapest locked home
    public void The_cheapest_price_is_the_cheapest_unbought_piece_else_the_cheapest_locked_home(int[] bought, int expected)
    {
        // Home 1 is free and so open. With pieces 0 and 1 bought, piece 2 at 100 is left; with all
        // three bought, only the locked homes at 1200 and 800 remain, which gives 800.
        Homes((1, 0, [(0, 900), (1, 600000), (2, 100)]), (2, 1200, []), (3, 800, []));
        foreach (var t in bought.Where(t => t != 2 || expected == 800)) HomeTool.SaveFurnitureInfo(1, (FurnitureType)t, 1);
        Assert.Equal(expected, HomeTool.GetCheapPrice());
    }

    [Fact]
    public void With_every_home_open_and_bought_there_is_no_price()
    {
        Homes((1, 0, [(0, 10)]));
        HomeTool.SaveFurnitureInfo(1, FurnitureType.FURNITURE_0, 1);
        // The two searches report "nothing left" differently: the overall one returns the NO_PRICE
        // marker, the one for a single home returns null.
        Assert.Equal(HomeTool.NO_PRICE, HomeTool.GetCheapPrice());
        Assert.Null(HomeTool.GetHomeCheapPrice(1));
    }

    [Fact]
    public void A_damaged_record_gives_the_home_without_furniture_and_logs()
    {
        Homes((1, 0, []), (2, 50, []));
        // Two kinds of damage: a list entry that is no number, and a home record that is not JSON.
        Store.SetString(HomeDefine.HOME_UNLOCK_NUMBER_ALL, "2_x");
        Store.SetString("HOME_UNLOCK_INFO2", "{broken");
        // The readable entry 2 is kept and "x" dropped. Home 1 is free but stays out, because free
        // homes are handed out only when no list was saved.
        Assert.Equal([2], HomeTool.dicAllUnlockHome.Keys);
        Assert.Empty(HomeTool.GetFurniture(2));
        Assert.Contains(_host.Log.Recent, e => e.Kind == LogKind.Error && e.Message.StartsWith("@HomeTool", StringComparison.Ordinal));
    }

    /// <summary>
    /// Collects what the controller does. All callbacks write to the one list, so their order
    /// across kinds can be checked.
    /// </summary>
    private sealed class Screen
    {
        public readonly List<string> Calls = [];
        public readonly Dictionary<FurnitureType, ImageLoader> Views = [];
        public HomeControl Control = null!;
    }

    /// <summary>
    /// Buys piece 4 with look 2 before the controller is built and leaves piece 1 unbought for the
    /// preview and buy messages. The caller must dispose the control and detach and reset UiSystem,
    /// even when an assertion fails.
    /// </summary>
    private Screen Show()
    {
        Homes((1, 0, [(1, 10), (4, 20)]));
        HomeTool.SaveFurnitureInfo(1, FurnitureType.FURNITURE_4, 2);
        UiSystem.Attach(_host.Runtime);
        var s = new Screen();
        foreach (var t in new[] { FurnitureType.FURNITURE_1, FurnitureType.FURNITURE_4 }) s.Views[t] = new ImageLoader();
        s.Control = new HomeControl(1, [], s.Views,
            (t, look) => s.Calls.Add("look " + t + " " + look), t => s.Calls.Add("anim " + t),
            (t, state) => s.Calls.Add("state " + t + " " + state), new Dictionary<FurnitureType, Vector2>(), new Panel());
        return s;
    }

    [Fact]
    public void The_controller_shows_bought_furniture_and_follows_buy_and_preview_messages()
    {
        var s = Show();
        try
        {
            s.Control.MainShow();
            // Only the bought piece is shown, and the first show plays no animation.
            Assert.Equal(["state FURNITURE_4 SHOW", "look FURNITURE_4 2"], s.Calls);
            s.Calls.Clear();
            Message.Send(MsgType.PREVIEW_FURNITURE, FurnitureType.FURNITURE_1);
            Assert.Equal(["state FURNITURE_1 PREVIEW", "look FURNITURE_1 1", "anim FURNITURE_1"], s.Calls);
            s.Calls.Clear();
            Message.Send(MsgType.BUY_FURNITURE, FurnitureType.FURNITURE_1);
            // Piece 1 is still in preview from the step before, so it is hidden once before it is
            // shown as bought.
            Assert.Equal(["state FURNITURE_1 HIDE", "state FURNITURE_1 SHOW", "look FURNITURE_1 1", "anim FURNITURE_1"], s.Calls);
            s.Calls.Clear();
            // The payload is a pair of furniture number and look: { 4, 3 } gives piece 4 look 3.
            Message.Send(MsgType.CHANGE_FURNITURE_IMAGE, new[] { 4, 3 });
            Assert.Equal(["look FURNITURE_4 3", "anim FURNITURE_4"], s.Calls);
            s.Calls.Clear();
            // The purchase has already ended the preview, so closing it must cause no callback.
            Message.Send(MsgType.PREVIEW_FURNITURE_CLOSE, null);
            Assert.Empty(s.Calls);
        }
        finally { s.Control.Dispose(); UiSystem.Detach(); UiSystem.Reset(); }
        // The message bus is static, so a listener left behind by Dispose would outlive the
        // controller.
        Assert.False(Message.HasListener(MsgType.BUY_FURNITURE));
        Assert.False(Message.HasListener(MsgType.PREVIEW_FURNITURE_CLOSE));
    }

    [Fact]
    public void A_tap_on_a_piece_opens_its_choice_and_closes_the_price_button_once_per_tap()
    {
        var s = Show();
        var sent = new List<object?>();
        // Both listeners add to the same list, which also fixes the order: the choice first, then
        // the close.
        Message.AddListener(MsgType.CHOICE_WINDOW_OPEN, o => sent.Add(o));
        Message.AddListener(MsgType.CLOSE_PRICE_BTN, _ => sent.Add("close"));
        try
        {
            s.Control.MainShow();
            s.Control.ListShow();
            var view = s.Views[FurnitureType.FURNITURE_4];
            // One call must give exactly two entries. A click handler attached by both MainShow
            // and ListShow would give more.
            view.OnClick.Call();
            Assert.Equal([FurnitureType.FURNITURE_4, "close"], sent);
        }
        finally { s.Control.Dispose(); UiSystem.Detach(); UiSystem.Reset(); }
    }
}
