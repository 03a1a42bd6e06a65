/*
 * Checks the game's markup parser and the binding of package items to view classes. The parser is
 * tested first on strings and then through a MarkupText, where the result shows as a line count.
 * The binding tests depend on order: view classes must be registered and the package loaded before
 * an item is created.
 */
using FindDiff;
using Toolkit;

namespace Game.Tests.UI;

public sealed class ViewRuleTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The second case guards against a doubled break: [br][/br] must give one &lt;br&gt;, the same
    /// as [br] alone.
    /// </summary>
    [Theory]
    [InlineData("one[br]two", "one<br>two")]
    [InlineData("one[br][/br]two", "one<br>two")]
    [InlineData("[b]x[/b]", "<b>x</b>")]
    public void The_br_tag_breaks_the_line_and_its_closing_tag_adds_nothing(string ubb, string parsed)
    {
        Assert.Equal(parsed, new MyUBBParser().Parse(ubb));
    }

    [Fact]
    public void A_markup_text_shows_two_words_split_by_br_on_two_lines()
    {
        // MarkupText takes its parser from this static property, so it is set before any text is
        // assigned.
        MarkupParser.Current = new MyUBBParser();
        var t = new MarkupText { UbbEnabled = true, FontSize = 24 };
        // Wide enough that "one two" stays on one line at size 24; a second line can then only
        // come from the tag.
        t.SetSize(600, 0);
        t.Text = "one two";
        Assert.Equal(1, t.LineCount);
        t.Text = "one[br]two";
        Assert.Equal(2, t.LineCount);
        t.Text = "one[br][/br]two";
        Assert.Equal(2, t.LineCount);
    }

    [Fact]
    public void CreateInstance_gives_null_while_the_package_is_not_loaded()
    {
        // Binding alone registers the classes but loads no content, so CreateInstance has nothing
        // to build from.
        global::UI.Common.CommonBinder.BindAll();
        Assert.Null(global::UI.Common.UIConfirmFrame.CreateInstance());
        Assert.Null(global::UI.Preload.UIPreloadFrame.CreateInstance());
    }

    [Fact]
    public void A_Common_item_nested_in_another_package_is_built_as_its_view_class()
    {
        _ui.AddBundle("Common", UiHost.Zip(TestPackages.Common()));
        WinTool.RegisterWindows();
        UITool.LoadUIPackage("Common", true);
        var home = new PackDoc
        {
            Id = "3umuvs5r",
            Name = "Home",
            Components = [new ComponentDoc { Id = "x1", Name = "Shelf", W = 300, H = 100,
                Children = [new NodeDoc { Type = "component", Name = "btnBuy", Src = "ui://qkml7bqkbf2n7" }] }],
        };
        // The address in Src joins the Common package id qkml7bqk and the item id bf2n7, so Common
        // has to be loaded before the shelf is created.
        Pack.AddFromBytes(UiHost.Zip(home), "Home");
        var shelf = (Panel)Pack.CreateObject("Home", "Shelf")!;
        var btn = Assert.IsType<global::UI.Common.UIBtnFlatNormal>(shelf.GetChild("btnBuy"));
        // A set controller field shows that the view class also looked up its parts, beyond merely
        // having the right type.
        Assert.NotNull(btn.ctrlBgStyle);
    }
}
