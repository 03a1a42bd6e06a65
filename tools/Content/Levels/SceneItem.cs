using Content.Art;
using SkiaSharp;

namespace Content.Levels;

/// <summary>How one object is drawn: its board's centre, height, colour, shape variant and facing.</summary>
public sealed record Pose(float X, float Y, float Size, Tone Tone, int Variant = 0, bool Mirror = false)
{
    /// <summary>A rectangle of the board (units 0-100) in picture pixels; the board is as tall as <see cref="Size"/> and as wide as the kind's aspect makes it.</summary>
    public Box Map(ObjectKind kind, SKRect board)
    {
        var sx = Size * kind.Aspect / 100f; var sy = Size / 100f;
        var x0 = (board.Left - 50) * sx; var x1 = (board.Right - 50) * sx;
        if (Mirror) (x0, x1) = (-x1, -x0);
        return Box.FromEdges(X + x0, Y + (board.Top - 50) * sy, X + x1, Y + (board.Bottom - 50) * sy);
    }

    /// <summary>Every pixel the object touches, soft shadow and glow included.</summary>
    public Box Ink(ObjectKind kind) => Map(kind, kind.Shape(Variant).Ink);

    /// <summary>The solid body a player sees as the object.</summary>
    public Box Body(ObjectKind kind) => Map(kind, kind.Shape(Variant).Body);
}

/// <summary>
/// One object of a scene, as it appears in picture A and in picture B (a null pose: absent from
/// that picture), with the zone that placed it, its depth band, whether it is background, the
/// object it stands on (-1 for none) and whether a difference may be made of it.
/// </summary>
public sealed record SceneItem(ObjectKind Kind, Pose? A, Pose? B, string Zone, Layer Layer, bool Background, bool Candidate, int Parent = -1)
{
    /// <summary>Drawing order within the layer: lower first. Things standing lower in the picture come later.</summary>
    public float Depth { get; init; }

    public void Draw(SKCanvas c, bool pictureB)
    {
        var pose = pictureB ? B : A;
        if (pose == null) return;
        c.Save();
        c.Translate(pose.X, pose.Y);
        // The painters draw on a square board; stretch it to the kind's aspect.
        c.Scale((pose.Mirror ? -1 : 1) * pose.Size * Kind.Aspect / 100f, pose.Size / 100f);
        c.Translate(-50, -50);
        Kind.Paint(c, pose.Tone, pose.Variant);
        c.Restore();
    }

    /// <summary>The object as the rules see it, its boxes to a tenth of a pixel as the manifest records them.</summary>
    public LayoutItem ToLayout() => new(Kind.Name, Zone, Layer, Background, Parent, Tenth(A?.Body(Kind)), Tenth(B?.Body(Kind)));

    private static Box? Tenth(Box? b) => b is { } x ? new Box(R(x.X), R(x.Y), R(x.W), R(x.H)) : null;

    private static float R(float v) => MathF.Round(v * 10) / 10;
}
