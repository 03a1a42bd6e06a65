/*
 * Shows a downloaded picture and tracks its progress in a state that also drives ctrlState and
 * touch. Setting Icon stores the address and calls Load, which drops the old texture and starts
 * the download; OnLoaded builds the new one. The component owns its texture and destroys it on
 * reload or Dispose.
 */
using Engine;
using FindDiff;

namespace UI.Common;

/// <summary>A picture by address (a player's head), downloaded each time the address changes.</summary>
public partial class UIAsyncHeadCom
{
    public bool disposed { get; private set; }
    private ASYNC_ICON_STATE _curState = ASYNC_ICON_STATE.MAX;
    private string? _strHeadUrl;
    private Texture? _tex;

    public ASYNC_ICON_STATE curState => _curState;

    public override string? Icon
    {
        get => _strHeadUrl;
        set
        {
            // An empty address is ignored, so the picture already shown stays.
            if (string.IsNullOrEmpty(value) || value == _strHeadUrl) return;
            _strHeadUrl = value;
            Load();
        }
    }

    public void Load()
    {
        var url = _strHeadUrl;
        if (string.IsNullOrEmpty(url)) return;
        _tex?.Destroy();
        _tex = null;
        imgIcon?.SetTexture(null);
        ChangeState(ASYNC_ICON_STATE.LOADING);
        JigsawAssetUtil.DownloadFile(url, bytes => OnLoaded(url, bytes), "");
    }

    private void OnLoaded(string url, byte[]? bytes)
    {
        // If the address went from A to B, a late answer for A is dropped here before a texture is
        // made from it.
        if (disposed || url != _strHeadUrl) return;
        if (bytes == null || bytes.Length == 0) { ChangeState(ASYNC_ICON_STATE.NONE); return; }
        _tex = JigsawAssetUtil.GenTex(bytes, false);
        imgIcon?.SetTexture(_tex);
        ChangeState(ASYNC_ICON_STATE.DONE);
    }

    private void ChangeState(ASYNC_ICON_STATE s)
    {
        if (s == _curState) return;
        _curState = s;
        ctrlState?.SetSelectedIndex((int)s, true);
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
