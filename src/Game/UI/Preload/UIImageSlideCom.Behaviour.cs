using System.Numerics;
using Engine;
using FindDiff;
using Toolkit;

namespace UI.Preload;

/// <summary>
/// The main screen's living background: a blurred level picture that pans from edge to edge,
/// then zooms out from 130 % to 100 %, then pans again, for as long as it lives.
/// </summary>
public partial class UIImageSlideCom
{
    public const float BLUR_SIZE = 0.08002f;
    public const float PAN_SPEED = 20f;
    public const float MIN_PAN_SEC = 2f;
    public const float ZOOM_FROM = 1.3f;
    public const float ZOOM_SEC = 10f;

    /// <summary>The picture's size on screen: the reference 720 x 510, scaled to the root's height on stage.</summary>
    public static Vector2 AdaptSize = new(720, 510);

    private Texture? _tex;
    private string? _strName;
    private Tween? _twAnm;
    private readonly bool _useBlur = true;
    private BlurFilter? _filterShadow;
    // Each picture request gets a number; an answer for an older request is dropped.
    private int _reqSerial;

    public Texture? CurrentTexture => _tex;
    public string? CurrentName => _strName;
    public bool IsPanning { get; private set; }
    public bool IsZooming { get; private set; }

    protected override void OnBuilt()
    {
        base.OnBuilt();
        OnAddedToStage.Add(OnStage);
    }

    private void OnStage()
    {
        var rootH = UiRoot.HasInstance ? UiRoot.Instance.Height : 0;
        // A minimised window reports a zero height: keep the last good size instead of dividing by it.
        if (rootH > 0 && AdaptSize.Y > 0 && float.IsFinite(rootH)) AdaptSize *= rootH / AdaptSize.Y;
        if (_useBlur && imgSlide != null)
        {
            _filterShadow = new BlurFilter(BLUR_SIZE);
            imgSlide.Filter = _filterShadow;
        }
        imgSlide?.SetSize(AdaptSize.X, AdaptSize.Y);
        CenterImg();
    }

    public void CenterImg()
    {
        if (imgSlide == null) return;
        imgSlide.SetPosition((Width - AdaptSize.X) * 0.5f, (Height - AdaptSize.Y) * 0.5f);
    }

    public void FadeIn(string? name, bool fadeType, bool imdtly)
    {
        RequestPicture(name, null);
        if (!imdtly) tlFadeIn?.Play();
        if (fadeType) PlayPosAnm();
        else PlayScaleAnm();
    }

    public void ShowIdle(string? name) => RequestPicture(name, CenterImg);

    public void FadeOut() => tlFadeOut?.Play();

    private void RequestPicture(string? name, Action? onArrived)
    {
        _strName = name;
        var serial = ++_reqSerial;
        if (string.IsNullOrEmpty(name))
        {
            // No level table yet (or an unknown level): the current picture stays.
            GameLog.Warning("@UIImageSlideCom no picture name; the background stays as it is");
            return;
        }
        JigsawAssetUtil.FetchTexFromLocal(DiffDataUtil.PICTURE_FOLDER + name, tex => OnPictureArrived(serial, name, tex, onArrived));
    }

    private void OnPictureArrived(int serial, string name, Texture? tex, Action? onArrived)
    {
        if (IsDisposed || serial != _reqSerial)
        {
            // Late answer for a picture no longer wanted.
            if (tex != null && !ReferenceEquals(tex, _tex)) tex.Destroy();
            return;
        }
        if (tex == null)
        {
            GameLog.Warning("@UIImageSlideCom picture not found: " + name + "; the background stays as it is");
            return;
        }
        // The old picture is released only now that the new one replaces it on screen.
        var old = _tex;
        _tex = tex;
        imgSlide?.SetTexture(tex);
        if (old != null && !ReferenceEquals(old, tex)) old.Destroy();
        onArrived?.Invoke();
    }

    public void PlayPosAnm()
    {
        KillAnm();
        if (imgSlide == null) return;
        imgSlide.SetScale(1, 1);
        CenterImg();
        var dx = Width - imgSlide.Width;
        var dy = Height - imgSlide.Height;
        Tween tw;
        float span;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            imgSlide.X = 0;
            span = MathF.Abs(dx);
            tw = imgSlide.TweenMoveX(dx, Duration(span));
        }
        else
        {
            imgSlide.Y = 0;
            span = MathF.Abs(dy);
            tw = imgSlide.TweenMoveY(dy, Duration(span));
        }
        IsPanning = true;
        _twAnm = tw.SetEase(EaseKind.Linear).OnComplete(PlayScaleAnm);
    }

    private static float Duration(float span)
    {
        var d = span / PAN_SPEED;
        return float.IsFinite(d) ? MathF.Max(d, MIN_PAN_SEC) : MIN_PAN_SEC;
    }

    public void PlayScaleAnm()
    {
        KillAnm();
        if (imgSlide == null) return;
        CenterImg();
        imgSlide.SetScale(ZOOM_FROM, ZOOM_FROM);
        IsZooming = true;
        _twAnm = imgSlide.TweenScale(Vector2.One, ZOOM_SEC).SetEase(EaseKind.Linear).OnComplete(PlayPosAnm);
    }

    private void KillAnm()
    {
        _twAnm?.Kill();
        _twAnm = null;
        IsPanning = IsZooming = false;
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        KillAnm();
        _reqSerial++;
        var tex = _tex;
        _tex = null;
        base.Dispose();
        tex?.Destroy();
    }

    internal static void ResetForTests() => AdaptSize = new Vector2(720, 510);
}
