using Content.Art;
using SkiaSharp;

namespace Content.Levels;

/// <summary>How one object is drawn: where, how big, which colour and shape, mirrored or not.</summary>
public sealed record Pose(float X, float Y, float Size, Tone Tone, int Variant = 0, bool Mirror = false, float Rotation = 0)
{
    /// <summary>Height of the object; its width follows the kind's aspect.</summary>
    public SKRect Bounds(ObjectKind kind)
    {
        var w = Size * kind.Aspect;
        return new SKRect(X - w / 2, Y - Size / 2, X + w / 2, Y + Size / 2);
    }
}

/// <summary>
/// One object of a scene, as it appears in picture A and in picture B. A null pose means the
/// object is absent from that picture (removed or added).
/// </summary>
public sealed record SceneItem(ObjectKind Kind, Pose? A, Pose? B, bool Candidate)
{
    public static SceneItem Fixed(ObjectKind kind, Pose pose, bool candidate = false) => new(kind, pose, pose, candidate);

    public void Draw(SKCanvas c, bool pictureB)
    {
        var pose = pictureB ? B : A;
        if (pose == null) return;
        var b = pose.Bounds(Kind);
        c.Save();
        c.Translate(pose.X, pose.Y);
        if (pose.Rotation != 0) c.RotateDegrees(pose.Rotation);
        // The painters draw on a square board; stretch it to the kind's aspect.
        c.Scale((pose.Mirror ? -1 : 1) * b.Width / 100f, b.Height / 100f);
        c.Translate(-50, -50);
        Kind.Paint(c, pose.Tone, pose.Variant);
        c.Restore();
    }
}
