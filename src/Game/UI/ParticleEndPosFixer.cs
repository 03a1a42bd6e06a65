using System.Numerics;
using Engine.Effects;
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>
/// The end-point pull of an effect that carries one: particles converge on <see cref="posEnd"/>
/// (a global UI point) or on the position of <see cref="objEnd"/>.
/// </summary>
public sealed class ParticleEndPosFixer
{
    private readonly ParticleEffect _tgtPs;
    private readonly Func<Vector2, Vector2> _toEffect;
    private Vector3 _posEnd;
    private Visual? _objEnd;

    private ParticleEndPosFixer(ParticleEffect ps, EndPointFixerSettings settings, Func<Vector2, Vector2> toEffect)
    {
        _tgtPs = ps;
        _toEffect = toEffect;
        timeDelay = settings.TimeDelay;
    }

    /// <summary>The part of each particle's life that is not spent steering.</summary>
    public float timeDelay { get; }

    /// <summary>The fixer of the effect a wrapper hosts, or null when it has none.</summary>
    public static ParticleEndPosFixer? FindIn(UIPrefabEffectWrapper wrapper)
    {
        var ps = wrapper.FetchNativeObject();
        return ps?.Definition.EndFixer is { } fix ? new ParticleEndPosFixer(ps, fix, wrapper.GlobalToEffect) : null;
    }

    /// <summary>End point as a global UI point (z unused), used while <see cref="objEnd"/> is null.</summary>
    public Vector3 posEnd
    {
        get => _posEnd;
        set { _posEnd = value; Apply(); }
    }

    public Visual? objEnd
    {
        get => _objEnd;
        set { _objEnd = value; Apply(); }
    }

    /// <summary>Points the effect at the end point again (after the target moved).</summary>
    public void Apply()
    {
        var global = _objEnd is { IsDisposed: false } o ? o.LocalToGlobal(Vector2.Zero) : new Vector2(_posEnd.X, _posEnd.Y);
        _tgtPs.EndPoint = _toEffect(global);
    }
}
