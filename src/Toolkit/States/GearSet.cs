/*
 * Keeps the gears of one visual and routes calls to them. Record stores the visual's current value
 * in the gear of the given kind, while ControllerChanged makes the gears bound to that controller
 * apply the value of its selected page. Add replaces a gear of the same kind, so Get can stop at
 * the first match.
 */
namespace Toolkit;

/// <summary>The gears of one object.</summary>
public sealed class GearSet
{
    private readonly Visual _owner;
    private readonly List<Gear> _gears = new();

    internal GearSet(Visual owner) => _owner = owner;

    public IReadOnlyList<Gear> All => _gears;

    /// <summary>Adds a gear of <paramref name="kind"/> driven by <paramref name="controller"/> (one per kind).</summary>
    public Gear Add(GearKind kind, PageController controller)
    {
        var existing = Get(kind);
        if (existing != null) _gears.Remove(existing);
        var g = new Gear(_owner, kind, controller);
        _gears.Add(g);
        return g;
    }

    public Gear? Get(GearKind kind)
    {
        foreach (var g in _gears) if (g.Kind == kind) return g;
        return null;
    }

    internal void Record(GearKind kind, Visual v)
    {
        // Gear.Write sets Settling while it changes the owner, so values a gear applies are not
        // recorded as new ones.
        if (v.Settling) return;
        foreach (var g in _gears) if (g.Kind == kind) g.Record();
    }

    internal void ControllerChanged(PageController c)
    {
        foreach (var g in _gears) if (g.Controller == c) g.Apply();
    }

    internal void ApplyAll() { foreach (var g in _gears) g.Apply(); }

    internal void Dispose() { foreach (var g in _gears) g.Stop(); }
}
