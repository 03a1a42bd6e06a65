using System.Numerics;

namespace Toolkit;

public enum GearKind { Display, Position, Size, Color, Icon, Look }

/// <summary>
/// A page gear: one property of an object kept per page of a controller. Values are readable
/// back per page id; a page without a value uses the default (the value the object had when the
/// gear was made).
/// </summary>
public sealed class Gear
{
    private readonly Dictionary<string, Vector4> _nums = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pages = new(StringComparer.Ordinal);

    internal Gear(Visual owner, GearKind kind, PageController controller)
    {
        Owner = owner; Kind = kind; Controller = controller;
        Default = Read();
        DefaultText = owner is IIconic ic ? ic.Icon : null;
    }

    public Visual Owner { get; }
    public GearKind Kind { get; }
    public PageController Controller { get; }
    public Vector4 Default { get; set; }
    public string? DefaultText { get; set; }
    /// <summary>Tween changes over this many seconds (0 = jump).</summary>
    public float TweenDuration { get; set; }
    public EaseKind TweenEase { get; set; } = EaseKind.QuadOut;
    private Tween? _tween;

    /// <summary>For a display gear: the page ids on which the object is shown.</summary>
    public IReadOnlyCollection<string> VisiblePages => _pages;
    public void ShowOnPage(string pageId) => _pages.Add(pageId);

    public void SetValue(string pageId, Vector4 value) => _nums[pageId] = value;
    public void SetValue(string pageId, string? text) => _texts[pageId] = text;
    public Vector4? GetValue(string pageId) => _nums.TryGetValue(pageId, out var v) ? v : null;
    /// <summary>The text stored for a page (an icon gear's address), or null.</summary>
    public string? GetText(string pageId) => _texts.TryGetValue(pageId, out var v) ? v : null;
    public bool HasText(string pageId) => _texts.ContainsKey(pageId);

    internal bool Connected => true;

    internal Vector4 Read() => Kind switch
    {
        GearKind.Position => new Vector4(Owner.X, Owner.Y, 0, 0),
        GearKind.Size => new Vector4(Owner.Width, Owner.Height, Owner.ScaleX, Owner.ScaleY),
        GearKind.Color => Owner is IColorable c ? Unpack(c.Color) : Vector4.One,
        GearKind.Look => new Vector4(Owner.Alpha, Owner.Rotation, 0, 0),
        _ => Vector4.Zero,
    };

    /// <summary>Stores the object's current value for the selected page (code changes stick to the page).</summary>
    internal void Record()
    {
        var id = Controller.SelectedPageId;
        if (id == null || Kind is GearKind.Display or GearKind.Icon || _tween is { IsRunning: true }) return;
        _nums[id] = Read();
    }

    internal void Apply()
    {
        var id = Controller.SelectedPageId;
        if (id == null) return;
        switch (Kind)
        {
            case GearKind.Display:
                Owner.InternalVisible = _pages.Contains(id);
                Owner.Parent?.ChildVisibilityChanged(Owner);
                return;
            case GearKind.Icon:
                if (Owner is IIconic ic) ic.Icon = _texts.TryGetValue(id, out var t) ? t : DefaultText;
                return;
        }
        var target = _nums.TryGetValue(id, out var v) ? v : Default;
        _tween?.Kill();
        if (TweenDuration > 0 && Owner.IsOnStage && Kind is GearKind.Position or GearKind.Size or GearKind.Look)
        {
            _tween = Tweens.To(Read(), target, TweenDuration).SetEase(TweenEase).SetTarget(Owner).OnUpdate(tw => Write(tw.Value));
            return;
        }
        Write(target);
    }

    private void Write(Vector4 v)
    {
        Owner.Settling = true;
        try
        {
            switch (Kind)
            {
                case GearKind.Position: Owner.SetPosition(v.X, v.Y); break;
                case GearKind.Size: Owner.SetSize(v.X, v.Y); Owner.SetScale(v.Z, v.W); break;
                case GearKind.Color: if (Owner is IColorable c) c.Color = Pack(v); break;
                case GearKind.Look: Owner.Alpha = v.X; Owner.Rotation = v.Y; break;
            }
        }
        finally { Owner.Settling = false; }
    }

    internal void Stop() => _tween?.Kill();

    public static Vector4 Unpack(uint c) => new(((c >> 24) & 0xFF) / 255f, ((c >> 16) & 0xFF) / 255f, ((c >> 8) & 0xFF) / 255f, (c & 0xFF) / 255f);
    public static uint Pack(Vector4 v) => Colors.FromFloats(v.X, v.Y, v.Z, v.W);
}
