/*
 * Walks a whole PackDoc and stops at the first fault, which it returns as text rather than
 * throwing. FirstProblem first sends the document through NonFinite, a reflective search for bad
 * floats, then checks the top-level collections for nulls and hands each component to Component,
 * which hands each child to Node. Component and Node return null when they find nothing, and their
 * callers put the place in front of any message. PropCache is the state kept between calls, and
 * Props reads and fills it under a lock.
 */
using System.Globalization;

namespace Toolkit;

/// <summary>
/// Checks a package description before anything is built from it: every entry the builder
/// walks is there (no null component, child, controller, timeline key, gear or link), every
/// word it switches on is given, and gear values read as what their kind needs (numbers for
/// positions and sizes). A description that fails is a failed load, with this as its cause.
/// </summary>
internal static class PackCheck
{
    /// <summary>The first fault found, as a path into the description and what is wrong there; null when the description can be built.</summary>
    public static string? FirstProblem(PackDoc doc)
    {
        // Can run ahead of the null checks because NonFinite passes over nulls at any depth. A bad
        // width on the third child of the first component reads "Components[0].Children[2].W is
        // not a finite number".
        if (NonFinite(doc, "") is { } where) return where + " is not a finite number";
        if (doc.Id == null) return "id is null";
        if (doc.Components == null) return "components is null";
        if (doc.Sprites == null) return "sprites is null";
        if (doc.Atlases == null) return "atlases is null";
        if (doc.Movies == null) return "movies is null";
        foreach (var (name, s) in doc.Sprites)
            if (s == null) return "sprite " + name + " is null";
        for (var i = 0; i < doc.Atlases.Count; i++)
            if (doc.Atlases[i] == null) return "atlas " + Num(i) + " is null";
        foreach (var (name, m) in doc.Movies)
        {
            if (m == null) return "movie " + name + " is null";
            // The list is tested before Contains is called on it; an empty frame list passes.
            if (m.Frames == null || m.Frames.Contains(null!)) return "movie " + name + " has a null frame list or frame";
        }
        for (var i = 0; i < doc.Components.Count; i++)
        {
            var c = doc.Components[i];
            if (c == null) return "component " + Num(i) + " is null";
            // A component without a name is reported by its index, so the text still points
            // somewhere: "component 3: name is null".
            if (Component(c) is { } p) return "component " + (c.Name ?? Num(i)) + ": " + p;
        }
        return null;
    }

    /// <summary>
    /// Messages leave out the component itself, since FirstProblem adds it, giving for example
    /// "component Main: child 2: type is null".
    /// </summary>
    private static string? Component(ComponentDoc c)
    {
        if (c.Name == null) return "name is null";
        if (c.Kind == null) return "kind is null";
        if (c.Children == null) return "children is null";
        // Controllers may be absent: null counts as an empty list here, unlike Children, whose
        // null is a fault. Transitions, gears and links follow the same rule.
        foreach (var cd in c.Controllers ?? [])
        {
            if (cd == null) return "a controller is null";
            if (cd.Name == null || cd.Pages == null || cd.Pages.Contains(null!)) return "controller " + cd.Name + " has a null name, page list or page";
            if (cd.Play != null && cd.Play.Values.Contains(null!)) return "controller " + cd.Name + " plays a null timeline";
        }
        for (var i = 0; i < c.Children.Count; i++)
        {
            var n = c.Children[i];
            if (n == null) return "child " + Num(i) + " is null";
            if (Node(n) is { } p) return "child " + (n.Name ?? Num(i)) + ": " + p;
        }
        foreach (var td in c.Transitions ?? [])
        {
            if (td == null) return "a transition is null";
            if (td.Name == null || td.Keys == null) return "transition " + td.Name + " has a null name or key list";
            for (var k = 0; k < td.Keys.Count; k++)
            {
                if (td.Keys[k] == null) return "transition " + td.Name + " key " + Num(k) + " is null";
                if (td.Keys[k].Prop == null) return "transition " + td.Name + " key " + Num(k) + " has no property";
            }
        }
        return null;
    }

    /// <summary>
    /// Kind and Controller are tested before a gear's values because the value test calls a method
    /// on Kind.
    /// </summary>
    private static string? Node(NodeDoc n)
    {
        if (n.Type == null) return "type is null";
        if (n.Pages != null && n.Pages.Values.Contains(null!)) return "a null page";
        foreach (var gd in n.Gears ?? [])
        {
            if (gd == null) return "a gear is null";
            if (gd.Kind == null || gd.Controller == null) return "a gear without kind or controller";
            if (gd.Pages != null && gd.Pages.Contains(null!)) return "a gear with a null page";
            foreach (var (page, value) in gd.Values ?? [])
            {
                // Must come before Numbers, which splits the string. The kind is lowercased for
                // the comparison, so "Icon" is exempt from the number test just as "icon" is.
                if (value == null) return "gear " + gd.Kind + " has a null value on page " + page;
                // Every kind but icons and colours takes numbers.
                if (gd.Kind.ToLowerInvariant() is not ("icon" or "color") && !Numbers(value))
                    return "gear " + gd.Kind + " value \"" + value + "\" on page " + page + " is not numbers";
            }
        }
        foreach (var ld in n.Links ?? [])
            if (ld == null || ld.Kind == null) return "a link is null or has no kind";
        return null;
    }

    // Positions, sizes, times and scales that would spread infinities through layout and tweens.
    private static string? NonFinite(object? o, string path)
    {
        switch (o)
        {
            case null or string: return null;
            case float f: return float.IsFinite(f) ? null : path;
            // A float array is also an IList, so this case has to stand before that one; it reads
            // the elements without boxing them.
            case float[] a:
                for (var i = 0; i < a.Length; i++) if (!float.IsFinite(a[i])) return path + "[" + Num(i) + "]";
                return null;
            // The key becomes a path step, as in "Sprites.hero.W".
            case System.Collections.IDictionary d:
                foreach (System.Collections.DictionaryEntry e in d) if (NonFinite(e.Value, path + "." + e.Key) is { } p) return p;
                return null;
            case System.Collections.IList l:
                for (var i = 0; i < l.Count; i++) if (NonFinite(l[i], path + "[" + Num(i) + "]") is { } p) return p;
                return null;
        }
        var t = o.GetType();
        // Recursion enters just the types of PackDoc's namespace whose names end in "Doc"; other
        // values, such as a boxed int, end here. A new description type named otherwise would have
        // its floats skipped.
        if (t.Namespace != typeof(PackDoc).Namespace || !t.Name.EndsWith("Doc", StringComparison.Ordinal)) return null;
        foreach (var prop in Props(t))
            if (NonFinite(prop.GetValue(o), path.Length == 0 ? prop.Name : path + "." + prop.Name) is { } p) return p;
        return null;
    }

    private static readonly Dictionary<Type, System.Reflection.PropertyInfo[]> PropCache = new();

    /// <summary>
    /// Leaves out indexers, which GetValue cannot read without arguments, and property types that
    /// can hold no float, so the walk makes fewer reflective calls. A type's array is built once
    /// and then shared, so callers must not change it.
    /// </summary>
    private static System.Reflection.PropertyInfo[] Props(Type t)
    {
        lock (PropCache)
        {
            if (!PropCache.TryGetValue(t, out var ps))
                PropCache[t] = ps = t.GetProperties().Where(p => p.GetIndexParameters().Length == 0 && p.PropertyType != typeof(string)
                    && p.PropertyType != typeof(bool) && p.PropertyType != typeof(int) && p.PropertyType != typeof(bool?)).ToArray();
            return ps;
        }
    }

    /// <summary>
    /// Blank pieces are dropped before parsing: "10, ,20" passes as two numbers, while "10,abc"
    /// fails. How many numbers a kind needs is not checked. Invariant culture keeps "1.5" readable
    /// whatever the machine's locale.
    /// </summary>
    private static bool Numbers(string s) => s.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .All(x => float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out _));

    private static string Num(int i) => i.ToString(CultureInfo.InvariantCulture);
}
