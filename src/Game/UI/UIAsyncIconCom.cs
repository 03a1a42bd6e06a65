/*
 * Loads an icon by name through JigsawAssetBroker and owns the texture until it is replaced,
 * popped or disposed. Icon records the wanted name, Load requests it, and OnLoaded shows the
 * answer if it still matches. The state changes along the way and allows touch only when an icon
 * has arrived.
 */
using Engine;
using FindDiff;

namespace UI.Common;

/// <summary>An icon by name, loaded through the icon broker (downloaded when missing).</summary>
public partial class UIAsyncIconCom
{
    /// <summary>
    /// When false, setting Icon only records the name, and the owner has to call Load itself.
    /// </summary>
    public bool autoLoad = true;
    public bool disposed { get; private set; }
    private ASYNC_ICON_STATE _curState = ASYNC_ICON_STATE.MAX;
    private string? _strIconName;
    /// <summary>
    /// The name last requested, which may lag behind _strIconName while autoLoad is off. Load uses
    /// it to skip a repeated request, and OnLoaded to recognise a late answer.
    /// </summary>
    private string? _strTexName;
    private Texture? _tex;

    public ASYNC_ICON_STATE curState => _curState;

    public override string? Icon
    {
        get => _strIconName;
        set
        {
            if (string.IsNullOrEmpty(value) || value == _strIconName) return;
            _strIconName = value;
            if (autoLoad) Load();
        }
    }

    /// <summary>Shown without handing it over.</summary>
    public Texture? texShare => _tex;

    public void Load()
    {
        var name = _strIconName;
        if (string.IsNullOrEmpty(name) || name == _strTexName) return;
        _tex?.Destroy();
        _tex = null;
        imgIcon?.SetTexture(null);
        _strTexName = name;
        ChangeState(ASYNC_ICON_STATE.LOADING);
        JigsawAssetBroker.FetchIconTexAsync(name, tex => OnLoaded(name, tex), true);
    }

    private void OnLoaded(string name, Texture? tex)
    {
        // The late texture was never stored in _tex, so nothing else here would release it.
        if (disposed || name != _strTexName) { tex?.Destroy(); return; }
        if (tex == null) { ChangeState(ASYNC_ICON_STATE.NONE); return; }
        _tex = tex;
        imgIcon?.SetTexture(tex);
        ChangeState(ASYNC_ICON_STATE.DONE);
    }

    /// <summary>Hands the shown texture to the caller, which then owns it; null when none is shown.</summary>
    public Texture? PopTex()
    {
        var t = _tex;
        if (t == null) return null;
        // Forgotten here so that a later Load or Dispose does not destroy a texture the caller now
        // owns.
        _tex = null;
        imgIcon?.SetTexture(null);
        return t;
    }

    private void ChangeState(ASYNC_ICON_STATE s)
    {
        if (s == _curState) return;
        _curState = s;
        ctrlState?.SetSelectedIndex((int)s, false);
        Touchable = s == ASYNC_ICON_STATE.DONE;
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        disposed = true;
        _tex?.Destroy();
        _tex = null;
        base.Dispose();
    }
}
