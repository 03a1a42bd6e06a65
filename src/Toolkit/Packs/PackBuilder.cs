/*
 * Create turns a package item into a display object: a picture for a sprite, a frame animation for
 * a movie, a panel for a component. BuildPanel fills a panel from its description in a fixed
 * order: controllers, children, grouping, mask, gears and links, timelines, and last the starting
 * pages, since each step looks up what earlier ones added. CreateNode makes one child and goes
 * back through Create for nested components, so an inner component is complete before its parent
 * places it. Unknown keywords fall back to a default, while missing items are logged and either
 * left blank or skipped.
 */
using System.Globalization;
using System.Numerics;

namespace Toolkit;

/// <summary>Builds display objects from package descriptions.</summary>
internal static class PackBuilder
{
    /// <summary>
    /// Sprites and movies are returned directly. A component gets its panel from the factory
    /// registered for its address, which wins over the kind named in the description.
    /// </summary>
    public static Visual? Create(PackItem item)
    {
        switch (item.Kind)
        {
            case PackItemKind.Sprite:
                return new Picture { Texture = item.Texture, Name = item.Name, SourceItem = item };
            case PackItemKind.Movie:
                return MakeMovie(item.Owner, item.Movie!, item);
        }
        var doc = item.Component!;
        // Translation comes before anything is built from the description, so the children are
        // made with translated strings. Pack can clear the Translated flag to have the next build
        // do this again.
        if (!item.Translated) item.Translate();
        var factory = ViewRegistry.Find(item.Url);
        Panel panel = factory != null ? factory() : doc.Kind switch
        {
            "button" => new PushButton(),
            "label" => new Caption(),
            _ => new Panel(),
        };
        // Set before building, because AddGear finds the package for icon names through the
        // panel's SourceItem and would leave the names unresolved without it.
        panel.SourceItem = item;
        panel.Name = doc.Name;
        panel.RunBuild(item, doc);
        // An exception from RunBuilt is logged and the built panel is still returned; one thrown
        // by the factory or by RunBuild reaches the caller.
        try { panel.RunBuilt(); }
        catch (Exception e) { UiLog.Exception(e, "@Pack after-build of " + item.Name + " threw"); }
        return panel;
    }

    public static void BuildPanel(Panel panel, PackItem item, ComponentDoc doc)
    {
        var pack = item.Owner;
        panel.SetSize(doc.W, doc.H);
        panel.Opaque = doc.Opaque || doc.Kind == "button";
        panel.Data = doc.Data;
        panel.Overflow = ParseOverflow(doc.Overflow);
        // Read after Overflow is set. Scroll settings are dropped when the panel has no scroll
        // pane.
        if (panel.ScrollPane is { } sp && doc.Scroll is { } sd) ApplyScroll(sp, sd);
        // Starting pages are held back until gears, links and timelines exist, so that the first
        // selection finds them in place.
        var ctrlSelection = new List<(PageController, int)>();
        foreach (var cd in doc.Controllers ?? [])
        {
            var c = new PageController(cd.Name);
            // Ids may be shorter than Pages: with pages a and b and a single id, b is added with a
            // null id.
            for (var i = 0; i < cd.Pages.Count; i++) c.AddPage(cd.Pages[i], cd.Ids != null && i < cd.Ids.Count ? cd.Ids[i] : null);
            panel.AddController(c);
            ctrlSelection.Add((c, cd.Selected));
        }
        // Pairs each description with its object. Nodes that could not be built are left out, so
        // positions here need not match those in doc.Children.
        var made = new List<(NodeDoc, Visual)>();
        foreach (var n in doc.Children)
        {
            var v = CreateNode(n, pack);
            if (v == null) continue;
            panel.AddChild(v);
            made.Add((n, v));
        }
        // Group members move into their group, keeping their place on screen.
        foreach (var (n, v) in made)
        {
            if (n.Group == null || panel.GetChild(n.Group) is not Panel g || g == v) continue;
            // The new position is relative to the group: a child at (120, 80) in a group at (100,
            // 50) gets (20, 30). It is taken before the move and assigned after it.
            var pos = v.XY - g.XY;
            g.AddChild(v);
            v.XY = pos;
        }
        // Looked up after grouping, so the path has to fit the tree with members already inside
        // their groups.
        if (doc.Mask != null) { panel.Mask = panel.GetChildByPath(doc.Mask); panel.ReversedMask = doc.ReversedMask; }
        foreach (var (n, v) in made)
        {
            foreach (var gd in n.Gears ?? []) AddGear(panel, v, gd);
            foreach (var ld in n.Links ?? [])
            {
                // An empty target means the parent, which for a grouped child is by now its group
                // and not the panel. A name that is not found drops the link silently.
                var target = string.IsNullOrEmpty(ld.Target) ? v.Parent ?? panel : panel.GetChild(ld.Target);
                if (target != null) v.Links.Add(target, ParseLink(ld.Kind));
            }
        }
        foreach (var td in doc.Transitions ?? []) panel.AddTimeline(MakeTimeline(td));
        foreach (var cd in doc.Controllers ?? [])
        {
            if (cd.Play == null) continue;
            var c = panel.GetController(cd.Name)!;
            // Play is keyed by page name, while PlayOnPage wants an index; names that match no
            // page are ignored.
            foreach (var (page, tl) in cd.Play) { var i = c.PageNames.ToList().IndexOf(page); if (i >= 0) c.PlayOnPage(i, tl); }
        }
        foreach (var (c, sel) in ctrlSelection)
        {
            // With three pages, Selected 2 selects the last one. Selected 0 or an index out of
            // range leaves the controller's page as it is, but the panel is still notified so that
            // it can apply that page.
            if (sel > 0 && sel < c.PageCount) c.SetSelectedIndex(sel, true);
            else panel.ControllerChanged(c);
        }
    }

    /// <summary>
    /// Attaches one gear to v, driven by a controller of owner. The controller must already be on
    /// the panel; otherwise the gear is logged and dropped.
    /// </summary>
    private static void AddGear(Panel owner, Visual v, GearDoc gd)
    {
        var c = owner.GetController(gd.Controller);
        if (c == null) { UiLog.Warning("@Pack gear on " + v.Name + " names missing controller " + gd.Controller); return; }
        var kind = gd.Kind.ToLowerInvariant() switch
        {
            "display" => GearKind.Display, "xy" => GearKind.Position, "size" => GearKind.Size,
            "color" => GearKind.Color, "icon" => GearKind.Icon, _ => GearKind.Look,
        };
        var g = v.Gears.Add(kind, c);
        g.TweenDuration = gd.Tween;
        if (gd.Ease != null) g.TweenEase = ParseEase(gd.Ease);
        // Pages may be given by name or by id: a text that matches no page name is used as the id
        // itself, here and for the values below.
        foreach (var p in gd.Pages ?? []) { var id = c.GetPageIdByName(p) ?? p; g.ShowOnPage(id); }
        foreach (var (page, value) in gd.Values ?? [])
        {
            var id = c.GetPageIdByName(page) ?? page;
            switch (kind)
            {
                // An empty value stores null, meaning no icon on that page, instead of an address
                // to resolve.
                case GearKind.Icon: g.SetValue(id, value.Length == 0 ? null : ResolveUrl(value, owner.SourceItem?.Owner)); break;
                case GearKind.Color: g.SetValue(id, Gear.Unpack(Colors.Parse(value) ?? Colors.White)); break;
                default:
                    // Numbers left out come from the gear's default. A size value "10,20" keeps
                    // the default Z and W, and a position value "10" keeps the default Y. Kinds
                    // other than size use two numbers and store zero for the rest.
                    var f = Floats(value);
                    var d = g.Default;
                    var vec = kind switch
                    {
                        GearKind.Size => new Vector4(At(f, 0, d.X), At(f, 1, d.Y), At(f, 2, d.Z), At(f, 3, d.W)),
                        _ => new Vector4(At(f, 0, d.X), At(f, 1, d.Y), 0, 0),
                    };
                    g.SetValue(id, vec);
                    break;
            }
        }
    }

    private static float At(float[] f, int i, float d) => i < f.Length ? f[i] : d;

    /// <summary>
    /// Empty entries are removed and do not hold a place, so "10,,5" reads as 10 and 5. Text that
    /// is not a number throws a FormatException.
    /// </summary>
    private static float[] Floats(string s) => s.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Select(x => float.Parse(x, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Turns an item name into its address within pack. Full addresses and names the package does
    /// not hold are returned unchanged.
    /// </summary>
    private static string ResolveUrl(string src, Pack? pack)
    {
        if (src.StartsWith("ui://", StringComparison.Ordinal) || pack == null) return src;
        var item = pack.GetItem(src);
        return item?.Url ?? src;
    }

    /// <summary>
    /// Each case makes the object and sets what is special to its type; the lines after the switch
    /// apply the settings common to all. Null is returned for a component whose item is missing,
    /// and BuildPanel then skips the node.
    /// </summary>
    private static Visual? CreateNode(NodeDoc n, Pack pack)
    {
        Visual v;
        switch (n.Type.ToLowerInvariant())
        {
            case "image":
            {
                var pic = new Picture();
                if (n.Src != null)
                {
                    var item = n.Src.StartsWith("ui://", StringComparison.Ordinal) ? Pack.GetItemByUrl(n.Src) : pack.GetItem(n.Src);
                    // A missing sprite still yields a picture, without a texture, so the child
                    // keeps its name and place for gears and links to find.
                    if (item?.Texture == null) UiLog.Warning("@Pack missing sprite " + n.Src + " in " + pack.Name);
                    pic.Texture = item?.Texture;
                }
                if (Colors.Parse(n.Color) is { } c) pic.Color = c;
                pic.FillMethod = ParseFillMethod(n.FillMethod);
                if (n.FillAmount is { } fa) pic.FillAmount = fa;
                v = pic;
                break;
            }
            case "loader":
            {
                var l = new ImageLoader
                {
                    Fill = n.Fill?.ToLowerInvariant() switch
                    {
                        "scale" => LoaderFill.Scale, "height" => LoaderFill.ScaleMatchHeight, "width" => LoaderFill.ScaleMatchWidth,
                        "free" => LoaderFill.ScaleFree, "noborder" => LoaderFill.ScaleNoBorder, _ => LoaderFill.None,
                    },
                    Align = ParseAlign(n.Align), VerticalAlign = ParseVAlign(n.VAlign),
                };
                l.SetSize(n.W, n.H);
                if (Colors.Parse(n.Color) is { } c) l.Color = c;
                if (n.Src != null) l.Url = ResolveUrl(n.Src, pack);
                l.FillMethod = ParseFillMethod(n.FillMethod);
                if (n.FillAmount is { } fa) l.FillAmount = fa;
                v = l;
                break;
            }
            case "text":
            case "richtext":
            {
                var t = n.Type.Equals("richtext", StringComparison.OrdinalIgnoreCase) ? new MarkupText() : new TextElement();
                t.SetSize(n.W, n.H);
                t.AutoSize = n.AutoSize?.ToLowerInvariant() switch
                {
                    "both" => TextAutoSize.Both, "height" => TextAutoSize.Height, "shrink" => TextAutoSize.Shrink, "none" => TextAutoSize.None,
                    _ => t is MarkupText ? TextAutoSize.Height : TextAutoSize.None,
                };
                if (n.FontSize is { } fs) t.FontSize = fs;
                if (Colors.Parse(n.Color) is { } c) t.Color = c;
                t.Font = n.Font;
                t.Align = ParseAlign(n.Align);
                t.VerticalAlign = ParseVAlign(n.VAlign);
                t.Bold = n.Bold; t.Italic = n.Italic; t.SingleLine = n.SingleLine; t.UbbEnabled = n.Ubb;
                if (n.LineSpacing is { } ls) t.LineSpacing = ls;
                t.MinShrink = n.MinShrink ?? TextElement.PackageMinShrink;
                if (n.Stroke > 0) { t.StrokeSize = n.Stroke; t.StrokeColor = Colors.Parse(n.StrokeColor) ?? Colors.Black; }
                // Text goes in last, when the font, size, markup and shrink settings are already
                // on the element.
                t.Text = n.Text ?? "";
                v = t;
                break;
            }
            case "graph":
            {
                var s = new Shape();
                s.SetSize(n.W, n.H);
                var fill = Colors.Parse(n.FillColor) ?? Colors.White;
                var line = Colors.Parse(n.LineColor) ?? Colors.Black;
                // An unknown or missing shape name leaves the object sized but with nothing drawn.
                switch (n.Shape?.ToLowerInvariant())
                {
                    case "rect":
                        // Exactly four colours draw a rectangle with a colour array, which ignores
                        // the fill colour and the corner setting; any other count uses those two.
                        if (n.Colors is { Length: 4 } vc) s.DrawRect(n.LineSize, line, vc.Select(x => Colors.Parse(x) ?? Colors.White).ToArray());
                        else s.DrawRect(n.LineSize, line, fill, n.Corner);
                        break;
                    case "ellipse": s.DrawEllipse(n.LineSize, line, fill); break;
                    case "polygon":
                        var pts = new List<Vector2>();
                        // Points is a flat list of x, y pairs. An odd last number is ignored, so
                        // 0, 0, 10, 0, 5 gives two points, and a null list gives none.
                        for (var i = 0; i + 1 < (n.Points?.Length ?? 0); i += 2) pts.Add(new Vector2(n.Points![i], n.Points[i + 1]));
                        s.DrawPolygon(pts, fill, n.LineSize, line, n.Colors?.Select(x => Colors.Parse(x) ?? Colors.White).ToArray());
                        break;
                }
                v = s;
                break;
            }
            case "movie":
            {
                var item = n.Src == null ? null : pack.GetItem(n.Src);
                // An empty animation stands in for a missing movie, so the child still exists
                // under its name.
                if (item?.Movie == null) { UiLog.Warning("@Pack missing movie " + n.Src); v = new FrameAnim(); break; }
                v = MakeMovie(pack, item.Movie, item);
                break;
            }
            case "group":
                v = new VisualGroup();
                v.SetSize(n.W, n.H);
                break;
            case "list":
            {
                var l = new ItemList
                {
                    Layout = n.Layout?.ToLowerInvariant() switch
                    {
                        "row" => ListLayout.SingleRow, "flow" or "flowh" => ListLayout.FlowHorizontal, "flowv" => ListLayout.FlowVertical, _ => ListLayout.SingleColumn,
                    },
                    LineGap = n.LineGap, ColumnGap = n.ColGap,
                    SelectionMode = n.Selection?.ToLowerInvariant() switch { "none" => ListSelection.None, "multiple" => ListSelection.Multiple, _ => ListSelection.Single },
                };
                l.SetSize(n.W, n.H);
                // Lists scroll unless told otherwise, unlike panels, whose overflow defaults to
                // visible. This comes before the ScrollPane test below, which depends on it.
                l.Overflow = ParseOverflow(n.Overflow ?? "scroll");
                if (l.ScrollPane != null) l.ScrollPane.Direction = l.Layout is ListLayout.SingleRow or ListLayout.FlowVertical ? ScrollDirection.Horizontal : ScrollDirection.Vertical;
                // The item template and virtual mode are set before NumItems, so both are in force
                // when the count arrives.
                if (n.DefaultItem != null) l.DefaultItem = ResolveUrl(n.DefaultItem, pack);
                if (n.Virtual) l.SetVirtual();
                if (n.Items > 0) l.NumItems = n.Items;
                v = l;
                break;
            }
            case "component":
            // Unknown types are handled as components and need a Src that names one.
            default:
            {
                var item = n.Src == null ? null : n.Src.StartsWith("ui://", StringComparison.Ordinal) ? Pack.GetItemByUrl(n.Src) : pack.GetItem(n.Src);
                // Builds the nested object completely, its own starting pages included, before the
                // size, title, icon and pages of this node override it.
                var built = item == null ? null : Create(item);
                if (built == null) { UiLog.Warning("@Pack missing item " + n.Src + " for child " + n.Name + " in " + pack.Name); return null; }
                v = built;
                // A zero keeps the built size on that axis: W 200 with H 0 gives a width of 200
                // and the component's own height.
                if (n.W > 0 || n.H > 0) v.SetSize(n.W > 0 ? n.W : v.Width, n.H > 0 ? n.H : v.Height);
                if (v is Caption cap)
                {
                    if (n.Title != null) cap.Title = n.Title;
                    if (n.Icon != null) cap.Icon = ResolveUrl(n.Icon, pack);
                }
                if (v is Panel p && n.Pages != null)
                    foreach (var (ctrl, page) in n.Pages) p.GetController(ctrl)?.SetSelectedPage(page, true);
                break;
            }
        }
        // Replaces the name Create gave the object, even with an empty one, since lookups in the
        // parent go by the node's name.
        v.Name = n.Name ?? "";
        v.SetPosition(n.X, n.Y);
        // Panels made from components were sized in their own case, where a zero keeps the built
        // size. Here one number above zero is enough for both to be applied, zeros included.
        if (v is not Panel || n.Type is "group" or "list") { if (n.W > 0 || n.H > 0) v.SetSize(n.W, n.H); }
        if (n.Pivot is { Length: 2 } pv) v.SetPivot(pv[0], pv[1]);
        if (n.Scale is { Length: 2 } sc) v.SetScale(sc[0], sc[1]);
        v.Rotation = n.Rotation;
        // Null means not given, so the object keeps the value it was built with.
        if (n.Alpha is { } a) v.Alpha = a;
        if (n.Visible is { } vis) v.Visible = vis;
        if (n.Touchable is { } tch) v.Touchable = tch;
        if (n.Data != null) v.Data = n.Data;
        return v;
    }

    /// <summary>
    /// Frames are sprite names in this package, added in order. A name without a texture is
    /// skipped, which makes the animation shorter.
    /// </summary>
    private static FrameAnim MakeMovie(Pack pack, MovieDoc m, PackItem item)
    {
        var f = new FrameAnim { Interval = m.Interval, SourceItem = item, Name = item.Name };
        foreach (var fr in m.Frames) if (pack.GetItem(fr)?.Texture is { } t) f.AddFrame(t);
        return f;
    }

    /// <summary>
    /// A property name that is not listed becomes a Hook key, so a misspelt one animates nothing by
    /// itself and raises no error.
    /// </summary>
    private static Timeline MakeTimeline(TimelineDoc td)
    {
        var t = new Timeline(td.Name);
        foreach (var k in td.Keys)
        {
            var prop = k.Prop.ToLowerInvariant() switch
            {
                "xy" => TimelineProp.XY, "size" => TimelineProp.Size, "scale" => TimelineProp.Scale, "rotation" => TimelineProp.Rotation,
                "alpha" => TimelineProp.Alpha, "visible" => TimelineProp.Visible, "color" => TimelineProp.Color, _ => TimelineProp.Hook,
            };
            var v = k.Value ?? [];
            var value = prop == TimelineProp.Color ? Gear.Unpack(Colors.Parse(k.Color) ?? Colors.White)
                : new Vector4(v.Length > 0 ? v[0] : 0, v.Length > 1 ? v[1] : 0, v.Length > 2 ? v[2] : 0, v.Length > 3 ? v[3] : 0);
            t.AddKey(new TimelineKey
            {
                Time = k.Time, Target = k.Target ?? "", Prop = prop, Value = value, Tween = k.Tween,
                Ease = k.Ease == null ? EaseKind.QuadOut : ParseEase(k.Ease), Label = k.Label,
            });
        }
        return t;
    }

    /// <summary>
    /// Direction is assigned in every case, vertical by default; the other settings change only
    /// when the description gives them.
    /// </summary>
    private static void ApplyScroll(Scroller sp, ScrollDoc sd)
    {
        sp.Direction = sd.Direction?.ToLowerInvariant() switch { "horizontal" => ScrollDirection.Horizontal, "both" => ScrollDirection.Both, _ => ScrollDirection.Vertical };
        if (sd.Bounce is { } b) sp.BounceBack = b;
        if (sd.Inertia is { } i) sp.Inertia = i;
        if (sd.Snap is { } s) sp.SnapToItem = s;
        if (sd.Touch is { } t) sp.TouchEffect = t;
    }

    /// <summary>
    /// Case, hyphens and dots do not matter: "quad-out" and "Quad.Out" both read as QuadOut, which
    /// is also the result for unknown names.
    /// </summary>
    public static EaseKind ParseEase(string s) => Enum.TryParse<EaseKind>(s.Replace("-", "", StringComparison.Ordinal).Replace(".", "", StringComparison.Ordinal), true, out var e) ? e : EaseKind.QuadOut;
    private static Overflow ParseOverflow(string? s) => s?.ToLowerInvariant() switch { "hidden" => Overflow.Hidden, "scroll" => Overflow.Scroll, _ => Overflow.Visible };
    private static HAlign ParseAlign(string? s) => s?.ToLowerInvariant() switch { "center" => HAlign.Center, "right" => HAlign.Right, _ => HAlign.Left };
    private static VAlign ParseVAlign(string? s) => s?.ToLowerInvariant() switch { "middle" => VAlign.Middle, "bottom" => VAlign.Bottom, _ => VAlign.Top };
    private static FillMethod ParseFillMethod(string? s) => s?.ToLowerInvariant() switch
    {
        "horizontal" => FillMethod.Horizontal, "vertical" => FillMethod.Vertical, "radial" => FillMethod.Radial360, _ => FillMethod.None,
    };
    /// <summary>
    /// Expects a non-null text. A kind that is not listed becomes Size.
    /// </summary>
    private static LinkKind ParseLink(string s) => s.ToLowerInvariant() switch
    {
        "width" => LinkKind.Width, "height" => LinkKind.Height, "left-left" => LinkKind.LeftLeft, "right-right" => LinkKind.RightRight,
        "center-center" => LinkKind.CenterCenter, "top-top" => LinkKind.TopTop, "bottom-bottom" => LinkKind.BottomBottom,
        "middle-middle" => LinkKind.MiddleMiddle, _ => LinkKind.Size,
    };
}
