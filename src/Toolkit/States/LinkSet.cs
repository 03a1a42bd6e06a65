/*
 * Moves and resizes a visual along with the targets it is linked to, by adding the target's change
 * to its own position and size. Each link is kept on two sides: the follower's set lists the
 * target in _links, and the target's set lists the follower in _dependents. TargetResized and
 * TargetMoved run on the target's set and call Follow on each dependent's set. Add, Remove and
 * Clear must update both sides together.
 */
namespace Toolkit;

public enum LinkKind
{
    /// <summary>Width follows the target's width changes.</summary>
    Width,
    Height,
    /// <summary>Width and height follow.</summary>
    Size,
    LeftLeft, RightRight, CenterCenter,
    TopTop, BottomBottom, MiddleMiddle,
}

/// <summary>
/// Layout links of one object to targets (its parent, a sibling or the root): when a target is
/// resized or moved, the object keeps its relation by the same change.
/// </summary>
public sealed class LinkSet
{
    private readonly Visual _owner;
    private readonly List<(Visual Target, LinkKind Kind)> _links = new();
    private List<Visual>? _dependents;

    internal LinkSet(Visual owner) => _owner = owner;

    public int Count => _links.Count;
    public IEnumerable<(Visual Target, LinkKind Kind)> All => _links;

    public void Add(Visual target, LinkKind kind)
    {
        if (target == _owner) return;
        foreach (var l in _links) if (l.Target == target && l.Kind == kind) return;
        _links.Add((target, kind));
        var deps = target.Links._dependents ??= new List<Visual>();
        // A follower is listed once however many links it has to this target, because Follow
        // handles all matching links in one call.
        if (!deps.Contains(_owner)) deps.Add(_owner);
    }

    public void Remove(Visual target, LinkKind kind)
    {
        _links.RemoveAll(l => l.Target == target && l.Kind == kind);
        // The follower stays listed while a link of another kind to the same target remains, for
        // example LeftLeft after Width is removed.
        if (!_links.Exists(l => l.Target == target)) target.LinksOrNull?._dependents?.Remove(_owner);
    }

    public void Clear()
    {
        foreach (var (t, _) in _links) t.LinksOrNull?._dependents?.Remove(_owner);
        _links.Clear();
        if (_dependents != null)
        {
            foreach (var d in _dependents) d.LinksOrNull?._links.RemoveAll(l => l.Target == _owner);
            _dependents.Clear();
        }
    }

    /// <summary>This object (as a target) changed size by dw, dh.</summary>
    internal void TargetResized(float dw, float dh)
    {
        if (_dependents == null || _dependents.Count == 0) return;
        // Walks a copy, so the list may change while followers are being resized.
        foreach (var d in _dependents.ToArray()) d.LinksOrNull?.Follow(_owner, 0, 0, dw, dh);
    }


    internal void TargetMoved(float dx, float dy)
    {
        if (_dependents == null || _dependents.Count == 0) return;
        foreach (var d in _dependents.ToArray())
            if (d.Parent != _owner) d.LinksOrNull?.Follow(_owner, dx, dy, 0, 0);
    }

    private void Follow(Visual target, float dx, float dy, float dw, float dh)
    {
        float x = _owner.X, y = _owner.Y, w = _owner.Width, h = _owner.Height;
        // True when both share a parent. Only then does the target's movement shift the owner; a
        // parent target contributes size changes alone.
        var sibling = target.Parent == _owner.Parent && target != _owner.Parent;
        foreach (var (t, kind) in _links)
        {
            if (t != target) continue;
            switch (kind)
            {
                case LinkKind.Width: w += dw; break;
                case LinkKind.Height: h += dh; break;
                case LinkKind.Size: w += dw; h += dh; break;
                case LinkKind.LeftLeft: if (sibling) x += dx; break;
                case LinkKind.RightRight: x += dw + (sibling ? dx : 0); break;
                // If the target grows by 20, its centre shifts by 10, so x rises by 10, whereas
                // RightRight adds the full 20.
                case LinkKind.CenterCenter: x += dw / 2 + (sibling ? dx : 0); break;
                case LinkKind.TopTop: if (sibling) y += dy; break;
                case LinkKind.BottomBottom: y += dh + (sibling ? dy : 0); break;
                case LinkKind.MiddleMiddle: y += dh / 2 + (sibling ? dy : 0); break;
            }
        }
        _owner.SetPosition(x, y);
        _owner.SetSize(w, h);
    }
}
