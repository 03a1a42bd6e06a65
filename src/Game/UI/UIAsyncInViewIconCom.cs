/*
 * Ties the loading of a local picture to a screen probe. Setting Icon clears the old picture and
 * works out the new paths, but Show fetches only when the probe reports the component in view,
 * either at once or later through OnInScreenChange. OnLocal takes the answer, stores the texture
 * and calls calleeIconRendered. The texture belongs to this component until PopTex hands it over.
 */
using Engine;
using FindDiff;

namespace UI.Common;

/// <summary>A level picture that loads only while it is in view.</summary>
public partial class UIAsyncInViewIconCom
{
    public bool disposed { get; private set; }
    public DelegateDef.calleeVoid? calleeIconRendered;
    private ASYNC_ICON_STATE _curState = ASYNC_ICON_STATE.MAX;
    private string? _strIconName;
    /// <summary>
    /// True while the current name still waits for an answer from the fetch. Show does nothing once
    /// it is false, so scrolling out and back in does not load the picture again.
    /// </summary>
    private bool _iconInvalid;
    private string _strUrl = "";
    private string _strPathLocal = "";
    private Texture? _tex;

    public ASYNC_ICON_STATE curState => _curState;
    public Texture? texIcon => _tex;
    public bool hasLoaded => _curState == ASYNC_ICON_STATE.DONE;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        comScreenProbe?.Init(OnInScreenChange);
        _iconInvalid = true;
    }

    public override string? Icon
    {
        get => _strIconName;
        set
        {
            if (value == _strIconName)
            {
                // Setting the same name again loads nothing, but repeats the callback if the fetch
                // has already been answered.
                if (!_iconInvalid) calleeIconRendered?.Invoke();
                return;
            }
            // Must run before _strUrl changes below, because the download is cancelled by its old
            // address.
            CancelDownload();
            _tex?.Destroy();
            _tex = null;
            imgIcon?.SetTexture(null);
            _iconInvalid = true;
            ChangeState(ASYNC_ICON_STATE.NONE);
            _strIconName = value;
            _strPathLocal = "Brief/" + value;
            _strUrl = GamePath.RMT_RES_ROOT + value;
            // Out of view, the name just waits; OnInScreenChange calls Show when the component
            // comes into view.
            if (comScreenProbe?.InView == true) Show();
        }
    }

    private void OnInScreenChange(bool inView)
    {
        if (inView) Show();
        else CancelDownload();
    }

    private void Show()
    {
        if (!_iconInvalid || string.IsNullOrEmpty(_strUrl)) return;
        ChangeState(ASYNC_ICON_STATE.LOADING);
        // Captured so that OnLocal can compare the name asked for with the name wanted when the
        // answer comes.
        var name = _strIconName;
        JigsawAssetUtil.FetchTexFromLocal(_strPathLocal, tex => OnLocal(name, tex));
    }

    private void OnLocal(string? name, Texture? tex)
    {
        if (disposed || name != _strIconName) { tex?.Destroy(); return; }
        // Cleared even when no picture was found, so a missing file is not looked up again until
        // the name changes.
        _iconInvalid = false;
        if (tex == null) { ChangeState(ASYNC_ICON_STATE.NONE); return; }
        _tex = tex;
        imgIcon?.SetTexture(tex);
        ChangeState(ASYNC_ICON_STATE.DONE);
        calleeIconRendered?.Invoke();
    }

    // The download path exists for remote pictures, but nothing starts it in this build.
    private void OnDownloaded(byte[]? bytes)
    {
        if (disposed) return;
        if (bytes == null || bytes.Length == 0) { GameLog.Info("Fail 2 load"); return; }
        JigsawAssetUtil.Save2Local(_strPathLocal, bytes, false);
        OnLocal(_strIconName, JigsawAssetUtil.GenTex(bytes, true));
    }

    private void CancelDownload()
    {
        if (!string.IsNullOrEmpty(_strUrl)) LoaderCluster.inst.Cancel(_strUrl, (DelegateDef.calleeBytes2Void)OnDownloaded);
    }

    /// <summary>Hands the texture to the caller and forgets it.</summary>
    public Texture? PopTex()
    {
        // The flag _iconInvalid is left alone, so after a pop the same name is not fetched again
        // by scrolling.
        var t = _tex;
        _tex = null;
        imgIcon?.SetTexture(null);
        return t;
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
        // Set first, so that answers still on their way are dropped by OnLocal and OnDownloaded.
        disposed = true;
        calleeIconRendered = null;
        _tex?.Destroy();
        _tex = null;
        CancelDownload();
        base.Dispose();
    }
}
