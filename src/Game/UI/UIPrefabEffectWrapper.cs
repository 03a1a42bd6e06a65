using System.Numerics;
using Engine.Effects;
using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>
/// Hosts a particle effect inside the UI: a live copy of an effect definition shown in
/// <c>gpHolder</c>, scaled to the wrapper, optionally ended (and removed) after a duration.
/// </summary>
public partial class UIPrefabEffectWrapper
{
    private string? _strPath;
    private float _durSec;
    private DelegateDef.calleeVoid? calleeComplete;
    private EffectDefinition? _objPrefab;
    private ParticleEffect? _instPrefab;
    private Vector2 _sizeStand;
    private bool _autoRemove;
    private EffectHost? _wrapper;

    /// <summary>Effect units to UI units.</summary>
    public float fixRatio = 100f;

    /// <summary>The scale the live copy got (x, y, z).</summary>
    public Vector3 effectScale { get; private set; }

    public void Play(string strPrefabPath, DelegateDef.calleeVoid? calleEnd, float durSec, Vector2 standSize, bool autoRemove)
    {
        Stop(true);
        _strPath = strPrefabPath;
        _objPrefab = null;
        Begin(calleEnd, durSec, standSize, autoRemove);
    }

    public void Play(object? objPrefab, DelegateDef.calleeVoid? calleEnd, float durSec, Vector2 standSize, bool autoRemove)
    {
        Stop(true);
        _strPath = null;
        _objPrefab = objPrefab as EffectDefinition;
        Begin(calleEnd, durSec, standSize, autoRemove);
    }

    public void Play(object? objPrefab) => Play(objPrefab, null, 0f, Vector2.Zero, true);

    private void Begin(DelegateDef.calleeVoid? calleEnd, float durSec, Vector2 standSize, bool autoRemove)
    {
        calleeComplete = calleEnd;
        _durSec = durSec;
        _sizeStand = standSize;
        _autoRemove = autoRemove;
        // A replay must not be cut short by the end timer of the play it replaces.
        TimeManager.Remove(OnPlayEnd, true);
        Show();
    }

    private void Show()
    {
        Visible = true;
        if (_objPrefab == null && !string.IsNullOrEmpty(_strPath))
            AssetManager.LoadResource<EffectDefinition>(_strPath, d => _objPrefab = d, false);
        if (gpHolder != null) gpHolder.Visible = true;
        if (_objPrefab != null && gpHolder != null)
        {
            _instPrefab = new ParticleEffect(_objPrefab, seed: Engine.Runtime.HasCurrent ? Engine.Runtime.Current.Random.Next() : 0);
            effectScale = _sizeStand == Vector2.Zero
                ? new Vector3(fixRatio, fixRatio, fixRatio)
                : new Vector3(Width / _sizeStand.X * fixRatio, Height / _sizeStand.Y * fixRatio, fixRatio);
            _wrapper = new EffectHost(_instPrefab) { LocalScale = new Vector2(effectScale.X, effectScale.Y) };
            gpHolder.SetHosted(_wrapper);
            _instPrefab.Play();
        }
        if (_durSec > 0) TimeManager.Add(_durSec, OnPlayEnd, false, null);
    }

    private void OnPlayEnd()
    {
        if (_autoRemove) Stop(true);
        calleeComplete?.Invoke();
    }

    /// <summary>Ends the live copy; with <paramref name="hide"/> the wrapper hides too.</summary>
    public void Stop(bool hide)
    {
        if (_wrapper != null && gpHolder is { IsDisposed: false }) gpHolder.SetHosted(null);
        _wrapper?.Dispose();
        _wrapper = null;
        _instPrefab = null;
        if (!IsDisposed && hide) Visible = false;
    }

    /// <summary>The live copy of the effect, or null.</summary>
    public ParticleEffect? FetchNativeObject() => _instPrefab;

    /// <summary>A global (stage) point in the live copy's units.</summary>
    public Vector2 GlobalToEffect(Vector2 global) =>
        _wrapper == null || gpHolder == null ? global : _wrapper.ToEffect(gpHolder.GlobalToLocal(global));

    public override void Dispose()
    {
        if (IsDisposed) return;
        Stop(false);
        _objPrefab = null;
        TimeManager.Remove(OnPlayEnd, true);
        base.Dispose();
    }
}
