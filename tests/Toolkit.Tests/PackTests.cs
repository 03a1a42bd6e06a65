/*
 * Checks loading packages and building objects from them. KitDoc describes a small package in
 * memory, and UiHarness.Load or UiHarness.Bundle makes it available to Pack, which creates
 * components by name or by URL. The tests cover the description reader, nested and registered view
 * classes, refused packages, translation and item lists. Pack, its strings and ViewRegistry are
 * used through static calls, so every test that creates objects or adds a package opens a
 * UiHarness first. Expected URLs and translation keys follow from the ids in KitDoc, so changing
 * an id there affects many tests.
 */
namespace Toolkit.Tests;

public class PackTests
{
    // Package "Kit" (id "kit00001"): a sprite, a "Badge" component with a text, and a "Card"
    // component that nests a Badge and a button.
    private static PackDoc KitDoc() => new()
    {
        Id = "kit00001", Name = "Kit",
        Sprites = { ["dot"] = new SpriteDoc { Id = "s1", W = 8, H = 8, Resolution = 1, Atlas = 0, Rect = [8, 8, 8, 8] } },
        Components =
        {
            new ComponentDoc
            {
                Id = "b1", Name = "Badge", W = 50, H = 20,
                Children = { new NodeDoc { Type = "text", Name = "lbl", W = 50, H = 20, Text = "hello" } },
            },
            new ComponentDoc
            {
                Id = "c1", Name = "Card", W = 200, H = 100,
                Controllers = [new ControllerDoc { Name = "ctrlState", Pages = ["a", "b"] }],
                Children =
                {
                    new NodeDoc { Type = "image", Name = "bg", Src = "dot", W = 200, H = 100 },
                    new NodeDoc { Type = "component", Name = "badge", Src = "Badge", X = 10, Y = 10 },
                    new NodeDoc { Type = "text", Name = "title", Text = "Title", W = 100, H = 30,
                        Gears = [new GearDoc { Kind = "display", Controller = "ctrlState", Pages = ["b"] }] },
                },
                Transitions = [new TimelineDoc { Name = "pop", Keys = [new KeyDoc { Time = 0, Prop = "alpha", Value = [0] }] }],
            },
            new ComponentDoc { Id = "i1", Name = "Item", Kind = "button", W = 100, H = 40 },
        },
    };

    /// <summary>
    /// A registered view that records whether its children were there in time: Built becomes true
    /// only if lbl was found before OnBuilt ran.
    /// </summary>
    private sealed class BadgeView : Panel
    {
        public TextElement? lbl;
        public bool Built;
        protected override void BuildFromItem(PackItem item, ComponentDoc doc)
        {
            // The base call makes the children, so looking up lbl before it would find nothing.
            base.BuildFromItem(item, doc);
            lbl = GetChild("lbl") as TextElement;
        }
        protected override void OnBuilt() => Built = lbl != null;
    }

    [Fact]
    public void The_build_time_description_reader_writes_and_reads_as_reflection_does()
    {
        // The copy keeps the package's JSON settings and swaps the source of type information
        // alone, so a difference in the output can come from nothing else.
        var reflection = new System.Text.Json.JsonSerializerOptions(PackDoc.Json) { TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() };
        var doc = KitDoc();
        var fast = System.Text.Json.JsonSerializer.Serialize(doc, PackDoc.Json);
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(doc, reflection), fast);
        // Reading uses the package's own options and writing back uses reflection. A property that
        // the fast reader missed would be absent from the second text.
        var back = System.Text.Json.JsonSerializer.Deserialize<PackDoc>(fast, PackDoc.Json)!;
        Assert.Equal(fast, System.Text.Json.JsonSerializer.Serialize(back, reflection));
        Pack.WarmReader();
    }

    [Fact]
    public void Components_build_with_children_controllers_and_transitions()
    {
        using var ui = new UiHarness();
        UiHarness.Load(KitDoc());
        var card = Assert.IsType<Panel>(Pack.CreateObject("Kit", "Card"));
        Assert.Equal("ui://kit00001c1", card.SourceItem!.Url);
        Assert.NotNull(card.GetController("ctrlState"));
        Assert.NotNull(card.GetTransition("pop"));
        var bg = Assert.IsType<Picture>(card.GetChild("bg"));
        var region = bg.Texture!.QuarlinHackFetchRegion();
        Assert.Equal((8f, 8f), (region.Width, region.Height));
        // The picture and the package item must share one texture object, not two equal ones.
        Assert.Same(bg.Texture.Native, Pack.GetByName("Kit")!.GetItem("dot")!.Texture!.Native);
        Assert.Equal(0xFFFFFFFFu, bg.Texture.GetPixel(0, 0));
        var title = card.GetChild("title")!;
        // The title's display gear names page "b", and the controller starts on its first page,
        // "a", so the title is built but not shown until index 1 is selected.
        Assert.False(title.ShownInTree);
        card.GetController("ctrlState")!.SelectedIndex = 1;
        Assert.True(title.ShownInTree);
        // The Item component has the kind "button", which makes it a PushButton without any
        // registered class.
        Assert.IsType<PushButton>(Pack.CreateFromUrl("ui://kit00001i1"));
    }

    [Theory]
    [InlineData("Kit", "Nope")]
    [InlineData("Other", "Card")]
    public void A_missing_item_or_package_gives_null(string pack, string item)
    {
        using var ui = new UiHarness();
        UiHarness.Load(KitDoc());
        Assert.Null(Pack.CreateObject(pack, item));
        // This URL names a package that is loaded and an item that is not in it; the next one
        // matches no package at all.
        Assert.Null(Pack.CreateFromUrl("ui://kit00001zz"));
        Assert.Null(Pack.GetItemByUrl("ui://nope"));
    }

    [Fact]
    public void A_bundle_without_its_description_is_refused_with_a_warning()
    {
        using var ui = new UiHarness();
        var bytes = UiHarness.Bundle(KitDoc());
        // The description entry carries the package's name, as in Kit_fui, so the same bundle
        // asked for as "Wrong" has none. The three bytes in the next call are not even a zip
        // archive.
        Assert.Null(Pack.AddFromBytes(bytes, "Wrong"));
        Assert.Null(Pack.AddFromBytes([1, 2, 3], "Kit"));
        Assert.True(ui.Host.Log.Contains("@Pack"));
    }

    [Fact]
    public void Registered_classes_are_built_for_items_also_when_nested()
    {
        using var ui = new UiHarness();
        UiHarness.Load(KitDoc());
        // The class is registered for Badge's own URL, so it applies both when Badge is created
        // directly and when Card nests it.
        ViewRegistry.Register("ui://kit00001b1", () => new BadgeView());
        var top = Assert.IsType<BadgeView>(Pack.CreateObject("Kit", "Badge"));
        Assert.True(top.Built);
        var card = (Panel)Pack.CreateObject("Kit", "Card")!;
        var nested = Assert.IsType<BadgeView>(card.GetChild("badge"));
        Assert.True(nested.Built);
        // The position comes from the node in Card, which shows that a custom class still receives
        // the settings of the place it is nested in.
        Assert.Equal(10, nested.X);
    }

    private sealed class ThrowingView : Panel
    {
        public ThrowingView() => throw new InvalidOperationException("the view's own fault");
    }

    [Fact]
    public void A_view_class_registered_by_type_that_throws_reports_its_own_fault_not_the_reflection_wrapper()
    {
        using var ui = new UiHarness();
        UiHarness.Load(KitDoc());
        // Creating an object through reflection normally wraps a constructor's exception in a
        // TargetInvocationException. Assert.Throws accepts the exact type alone, so the wrapper
        // would fail here.
        ViewRegistry.Register("ui://kit00001c1", typeof(ThrowingView));
        var e = Assert.Throws<InvalidOperationException>(() => Pack.CreateObject("Kit", "Card"));
        Assert.Equal("the view's own fault", e.Message);
    }

    // The description is checked before anything is built from it; a fault is a refused package with its cause.
    [Theory]
    [InlineData("components", "component 3 is null")]
    [InlineData("child", "component Card: child 1 is null")]
    [InlineData("key", "component Card: transition pop key 0 is null")]
    [InlineData("gear", "component Card: child title: gear display value \"#FF0000\" on page b is not numbers")]
    [InlineData("infinite", "Components[1].Children[0].W is not a finite number")]
    public void A_malformed_description_is_refused_with_the_place_it_is_wrong(string damage, string cause)
    {
        using var ui = new UiHarness();
        var doc = KitDoc();
        var card = doc.Components[1];
        switch (damage)
        {
            // KitDoc has three components, at 0 to 2, so the added null is the "component 3" of
            // the message.
            case "components": doc.Components.Add(null!); break;
            case "child": card.Children[1] = null!; break;
            case "key": card.Transitions![0].Keys[0] = null!; break;
            // A display gear expects numbers in Values. The colour text is valid JSON, so it gets
            // past the reader and has to be caught by the check of the contents.
            case "gear": card.Children[2].Gears![0].Values = new() { ["b"] = "#FF0000" }; break;
            // JSON has no literal for infinity, so 123456 serves as a marker that is swapped in
            // the text for 1e400, far above the largest float (about 3.4e38).
            case "infinite": card.Children[0].W = 123456; break;
        }
        // A number too large for a float reads as infinity.
        var json = System.Text.Encoding.UTF8.GetBytes(System.Text.Json.JsonSerializer.Serialize(doc, PackDoc.Json).Replace("123456", "1e400", StringComparison.Ordinal));
        // A sound bundle is packed again with the description alone replaced, so the refusal can
        // be put down to that entry.
        var zip = Rezip(UiHarness.Bundle(KitDoc()), "Kit_fui", json);

        var pack = Pack.AddFromBytes(zip, "Kit", out var error);

        Assert.Null(pack);
        // A refused package must leave nothing registered under its name.
        Assert.Null(Pack.GetByName("Kit"));
        Assert.Equal("description Kit_fui: " + cause, error);
    }

    /// <summary>
    /// Copies the archive entry by entry under the same names and writes the new content where the
    /// name matches. If no entry has that name, the result holds the old contents unchanged.
    /// </summary>
    private static byte[] Rezip(byte[] zip, string entry, byte[] content)
    {
        using var src = new System.IO.Compression.ZipArchive(new MemoryStream(zip));
        using var ms = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before
        // ms.ToArray(). The last argument keeps ms open past that point. Each entry stream closes
        // at the end of its turn, as an archive being created allows one open entry at a time.
        using (var dst = new System.IO.Compression.ZipArchive(ms, System.IO.Compression.ZipArchiveMode.Create, true))
            foreach (var e in src.Entries)
            {
                using var w = dst.CreateEntry(e.FullName).Open();
                if (e.FullName == entry) w.Write(content);
                else using (var r = e.Open()) r.CopyTo(w);
            }
        return ms.ToArray();
    }

    [Fact]
    public void Translation_applies_once_per_item_until_invalidated()
    {
        using var ui = new UiHarness();
        UiHarness.Load(KitDoc());
        // The key joins the component id and the child's name: b1 and lbl.
        Pack.SetStringsSource("<strings><string name=\"b1-lbl\">bonjour</string></strings>");
        Assert.Equal("bonjour", Label());
        Pack.SetStringsSource("<strings><string name=\"b1-lbl\">hallo</string></strings>");
        Assert.Equal("bonjour", Label()); // already translated: kept until invalidated
        Pack.QuarlinHackInvalidatePackTranslated();
        // Invalidating clears the mark on the item; the new strings are applied when the next
        // Badge is created.
        Assert.False(Pack.GetByName("Kit")!.GetItem("Badge")!.Translated);
        Assert.Equal("hallo", Label());
        Pack.SetStringsSource("<strings/>");
        Pack.QuarlinHackInvalidatePackTranslated();
        // The text returns to "hello" after two translations, so the package's own wording must
        // outlast them.
        Assert.Equal("hello", Label()); // no entry: the package's own text

        // Builds a new Badge on each call, so it shows what creation gives now and not the text of
        // an older object.
        static string Label() => ((TextElement)((Panel)Pack.CreateObject("Kit", "Badge")!).GetChild("lbl")!).Text;
    }

    /// <summary>
    /// Makes a list of 20 buttons, each 40 high with a gap of 10, in a view 200 high, so item i
    /// starts at i * 50. The mode and the renderer are set before NumItems, so both are known when
    /// the items are asked for.
    /// </summary>
    private static ItemList MakeList(UiHarness ui, bool isVirtual)
    {
        UiHarness.Load(KitDoc());
        var list = new ItemList { DefaultItem = "ui://kit00001i1", LineGap = 10 };
        list.SetSize(100, 200);
        list.Overflow = Overflow.Scroll;
        ui.Root.AddChild(list);
        if (isVirtual) list.SetVirtual();
        list.ItemRenderer = (i, v) => ((PushButton)v).Title = "item" + i;
        list.NumItems = 20;
        return list;
    }

    [Fact]
    public void Virtual_list_maps_child_indexes_to_item_indexes_as_it_scrolls()
    {
        using var ui = new UiHarness();
        var list = MakeList(ui, isVirtual: true);
        Assert.Equal(20, list.NumItems);
        Assert.InRange(list.NumChildren, 4, 6); // only what is in view (items 40 high, 10 apart, view 200)
        Assert.Equal(0, list.ChildIndexToItemIndex(0));
        // No gap follows the last item, hence 1000 - 10 = 990.
        Assert.Equal(20 * 50 - 10, list.ScrollPane!.ContentHeight);
        list.ScrollPane.PosY = 260; // item 5 starts at 250
        // Item 4 ends at 240, above the view that starts at 260, while item 5 reaches down to 290.
        // It is therefore child 0, and item 0 has no child, which gives -1.
        Assert.Equal(5, list.ChildIndexToItemIndex(0));
        Assert.Equal("item5", ((PushButton)list.GetChildAt(0)).Title);
        Assert.Equal(0, list.ItemIndexToChildIndex(5));
        Assert.Equal(-1, list.ItemIndexToChildIndex(0));
        var clicked = -1;
        // The event carries the tapped object. Its child index is 0 here, so it has to be mapped
        // to reach item 5.
        list.OnClickItem.Add(e => clicked = list.ChildIndexToItemIndex(list.GetChildIndex((Visual)e.Data!)));
        ui.Tap(50, 20); // item 5 sits at y 250 - 260 = -10 .. 30
        Assert.Equal(5, clicked);
        Assert.Equal(5, list.SelectedIndex);
    }

    [Theory]
    // virtual lists ignore the caller's set-first flag and bring the item to the start of the view
    [InlineData(true, false, 10, 500f)]
    [InlineData(true, true, 10, 500f)]
    [InlineData(false, false, 10, 340f)]  // plain list: just into view (bottom edge at 540)
    [InlineData(false, true, 10, 500f)]
    public void Scrolling_an_item_into_view_follows_the_virtual_rule(bool isVirtual, bool setFirst, int index, float expectedY)
    {
        using var ui = new UiHarness();
        var list = MakeList(ui, isVirtual);
        // Item 10 covers 500 to 540. Bringing it just into view needs 540 - 200 = 340, and putting
        // it first needs 500. The content ends at a scroll position of 990 - 200 = 790, so neither
        // value is cut short.
        list.ScrollToView(index, animated: false, setFirst: setFirst);
        Assert.Equal(expectedY, list.ScrollPane!.PosY);
    }

    [Fact]
    public void Ignoring_the_virtual_rule_passes_the_callers_flag_through()
    {
        using var ui = new UiHarness();
        var list = MakeList(ui, isVirtual: true);
        list.QuarlinHackIgnoreVirtualScroll2First = true;
        // No set-first flag is given, and the list now keeps to that: it stops at 340 as a plain
        // list does, where the virtual rule would go to 500.
        list.ScrollToView(10);
        Assert.Equal(340f, list.ScrollPane!.PosY);
    }
}
