/*
 * Shows a particle effect through a chain: the panel holds a shape, the shape hosts an EffectHost,
 * and the host wraps the live effect. The first Play builds the effect, its host and a monitor,
 * whose completion callback raises onPlayComplete. Until then Stop and SetScaleLength do nothing,
 * and setting autoPlay only stores the flag. Dispose takes the chain down again.
 */
using System.Numerics;
using Engine.Effects;
using Toolkit;

namespace FindDiff;

/// <summary>A UI component that shows a particle effect, copied from its template on the first play.</summary>
public sealed class UIParticle : Panel
{
    public const float ZOOM = 100f;

    public readonly EventSlot onPlayComplete;
    private readonly EffectDefinition? _prefabs;
    private ParticleEffect? _particle;
    private Shape? _holder;
    private EffectHost? _wrapper;
    private UIParticleMonitor? _monitor;
    private bool _autoPlay;
    private readonly bool _needZoom;

    public UIParticle(EffectDefinition? prefabs, bool autoPlay, bool needZoom)
    {
        _prefabs = prefabs;
        _autoPlay = autoPlay;
        _needZoom = needZoom;
        onPlayComplete = new EventSlot("onPlayComplete", this);
        // A 1 x 1 red box, fully transparent: it only carries the effect.
        _holder = new Shape { Name = "holder", Touchable = false };
        _holder.SetSize(1, 1);
        _holder.DrawRect(1, 0xFF000000, 0xFF000000);
        AddChild(_holder);
        if (autoPlay) Play();
    }

    public ParticleEffect? particle => _particle;
    public UIParticleMonitor? monitor => _monitor;

    public bool autoPlay
    {
        get => _autoPlay;
        set
        {
            if (_autoPlay == value) return;
            _autoPlay = value;
            // Before the first play there is nothing to start or stop.
            if (_particle == null) return;
            if (value) _particle.Play(); else _particle.Stop();
        }
    }

    public void Play()
    {
        // The monitor doubles as the "already built" mark. With no effect definition, Instantiate
        // returns early, both fields stay null and Play does nothing.
        if (_monitor == null) Instantiate();
        _particle?.Play();
    }

    public void Stop()
    {
        if (_monitor != null) _particle?.Stop();
    }

    /// <summary>Stretches the drawn particles (effect units to UI units) by <paramref name="length"/>.</summary>
    public void SetScaleLength(float length)
    {
        // Multiplies the current Y scale, so calls add up: from a zoom of 100, two calls with 2
        // give 400.
        if (_wrapper != null) _wrapper.LocalScale = new Vector2(_wrapper.LocalScale.X, _wrapper.LocalScale.Y * length);
    }

    private void Instantiate()
    {
        if (_prefabs == null || _holder == null) return;
        // Draws a seed from the running engine so copies can differ; without a runtime the seed is
        // 0.
        _particle = new ParticleEffect(_prefabs, seed: Engine.Runtime.HasCurrent ? Engine.Runtime.Current.Random.Next() : 0);
        _monitor = new UIParticleMonitor(_particle) { autoPlay = _autoPlay, onPlayComplete = RaiseComplete };
        var zoom = _needZoom ? ZOOM : 1f;
        _wrapper = new EffectHost(_particle) { LocalScale = new Vector2(zoom, zoom) };
        _holder.SetHosted(_wrapper);
    }

    private void RaiseComplete() => onPlayComplete.Call();

    public override void Dispose()
    {
        if (IsDisposed) return;
        // Releasing the monitor removes its pending timers and callback, so no completion is
        // raised on a disposed panel.
        _monitor?.Release();
        _monitor = null;
        _holder?.SetHosted(null);
        _holder?.Dispose();
        _holder = null;
        _wrapper = null;
        _particle = null;
        onPlayComplete.Clear();
        base.Dispose();
    }
}
