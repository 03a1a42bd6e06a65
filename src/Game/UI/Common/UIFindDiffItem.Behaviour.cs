/*
 * Runs one picture of a spot-the-difference pair, while the static methods act on both through
 * arrItems, slot 0 for A and 1 for B. The items register with Init(bool) before Init(int) starts a
 * level and loads their textures; a loaded texture sets the size and refits its item. A tap goes
 * from the click proxy to OnPictureClick, which maps it to picture pixels, looks for a matching
 * difference and marks a miss or a find on both pictures.
 */
using System.Numerics;
using Engine;
using FindDiff;
using Toolkit;

namespace UI.Common;

// One picture of the pair: loading, fitting, marks and the taps that reach the judge.
public partial class UIFindDiffItem
{
    public const string SOUND_WRONG = "Sound/wrong";
    public const string SOUND_DRAW_CIRCLE = "Sound/draw_circle";

    /// <summary>
    /// Pixel size of the loaded texture; UIAdaptHolder.AdaptItem takes the aspect ratio from it.
    /// </summary>
    public Vector2 sizeRow = STAND_SIZE;
    private bool _isBPicture;
    private bool _hasTex;
    private AgileClickProxy? _proxyClick;

    private static readonly Action PlayCorrectSound = OnPlayCorrectSound;
    /// <summary>
    /// Scheduling and removal share this one delegate, so a removal can find the pending call.
    /// </summary>
    private static readonly Action<object?> DelayEnableDrag = OnDelayEnableDrag;

    // Read when the timer fires: two quick finds give one sound, for the count at that moment.
    private static void OnPlayCorrectSound() =>
        SoundTool.inst.PlaySoundEffect(GamePath.SOUND + arrCorrectSound[Math.Clamp(cntCorrect, 0, arrCorrectSound.Length - 1)], false);

    public bool isBPicture => _isBPicture;
    public bool hasTexture => _hasTex;
    public UIPictureHolderCom? holderPicture => imgPicture?.holderPicture;

    /// <summary>Both pictures are on screen, so a tap can be judged.</summary>
    public static bool BothLoaded => arrItems[0] is { _hasTex: true, IsDisposed: false } && arrItems[1] is { _hasTex: true, IsDisposed: false };

    protected override void OnBuilt()
    {
        base.OnBuilt();
        if (holderPicture != null) _proxyClick = new AgileClickProxy(holderPicture, OnDiffPictureClick);
        sizeRow = STAND_SIZE;
    }

    /// <summary>Registers this view as picture A or B.</summary>
    public void Init(bool isBPicture)
    {
        _isBPicture = isBPicture;
        arrItems[isBPicture ? 1 : 0] = this;
    }

    /// <summary>Starts a level on both registered pictures.</summary>
    public static void Init(int levelId)
    {
        // The level state comes first, because loading reads infoLv and scaling reads
        // _scalePicture.
        BeginLevelState(levelId);
        FrameTimers.Remove(DelayEnableDrag);
        if (infoLv == null) GameLog.Error("@UIFindDiffItem level " + levelId.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not in the level table");
        foreach (var item in arrItems) item?.InitPictureInfo();
        foreach (var item in arrItems) item?.UpdatePictureScale(_scalePicture);
    }

    public void InitPictureInfo()
    {
        // Cleared before loading, so BothLoaded refuses taps until the new texture is in; it stays
        // false when there is no file name or the load fails.
        _hasTex = false;
        var file = infoLv == null ? null : DiffDataUtil.FetchLvIcon(infoLv.id, _isBPicture);
        if (string.IsNullOrEmpty(file)) return;
        var path = DiffDataUtil.PICTURE_FOLDER + file;
        JigsawAssetUtil.FetchTexFromLocal(path, LevelPictureBuffers.For(_isBPicture), tex =>
        {
            if (tex == null) GameLog.Error("@UIFindDiffItem picture " + path + " did not load");
            OnTexLoaded(tex);
        });
    }

    public void OnTexLoaded(Texture? tex)
    {
        // The load reports through a callback, and the view may have been disposed by then.
        if (IsDisposed || tex == null) return;
        sizeRow = new Vector2(tex.Width, tex.Height);
        // Shared by both pictures and set by whichever loads last. Difference points are scaled
        // against it, so the pair must have the same pixel size.
        STAND_SIZE = sizeRow;
        holderPicture?.imgPicture?.SetTexture(tex);
        _hasTex = true;
        ReadaptLayout();
    }

    /// <summary>A top-aligned B below a bottom-aligned A, so the pair meets in the middle.</summary>
    public void ReadaptLayout()
    {
        // Without a holder the item keeps its present place and size.
        var holder = UIAdaptHolder.inst;
        if (holder == null) return;
        if (_isBPicture) holder.AdaptItem(this, holder.gpHolderBottom, HAlign.Center, VAlign.Top);
        else holder.AdaptItem(this, holder.gpHolderTop, HAlign.Center, VAlign.Bottom);
        imgPicture?.ValidatePos();
    }

    public void PlayFadeIn()
    {
        var tl = _isBPicture ? tlFadeRight : tlFadeLeft;
        if (tl == null || imgPicture == null) return;
        // The picture's present position is the end of the slide, so the layout must be done
        // before this call.
        tl.SetValue("posEnd", imgPicture.X, imgPicture.Y);
        tl.Play();
    }

    public void OnDiffPictureClick(Vector2 posLocal) => OnPictureClick(posLocal, _isBPicture);

    /// <summary>Judges a tap given in the tapped picture's holder space (unscaled).</summary>
    public static void OnPictureClick(Vector2 posInPicture, bool isB)
    {
        // Fingers lifting from a pinch must not count as taps.
        if (IsOnPinch || curLvInst == null) return;
        // A tap before both pictures are shown cannot be a fair judgement.
        if (!BothLoaded) return;
        var tapped = arrItems[isB ? 1 : 0]!;
        var holder = tapped.holderPicture;
        if (holder == null) return;
        var p = MapToPicture(posInPicture, holder.Size);
        var idx = FetchCorrectIdxInRange(p);
        // An ignored tap leaves no mark, plays no sound and adds no error.
        if (idx == IDX_IGNORE) return;
        if (idx == IDX_MISS)
        {
            // Counted before OnError, which receives the new total.
            curLvInst.cntError++;
            arrItems[0]!.ShowError(p);
            arrItems[1]!.ShowError(p);
            ClgGameWindow.inst?.OnError(curLvInst.cntError);
            SoundTool.inst.PlaySoundEffect(SOUND_WRONG, false);
            return;
        }
        // Drawn once before both marks, so the pair is turned by the same angle.
        UICorrectPosCom.RdmNextRotate();
        // Both pictures get the mark, but only the stage position on the tapped one goes on to the
        // game window.
        var posA = arrItems[0]!.ShowCorrectIdx(idx);
        var posB = arrItems[1]!.ShowCorrectIdx(idx);
        RecordFind(idx);
        ClgGameWindow.inst?.OnCorrect(isB ? posB : posA);
        // Delayed so that it follows the circle-drawing sound started on the next line.
        FrameTimers.CallLater(0.35f, PlayCorrectSound);
        SoundTool.inst.PlaySoundEffect(SOUND_DRAW_CIRCLE, false);
    }

    private Vector2 ToHolder(Vector2 picturePx)
    {
        var size = imgPicture?.Size ?? STAND_SIZE;
        // Scales by proportion: x = 300 in a picture 800 pixels wide and shown 400 wide gives 300
        // / 800 * 400 = 150.
        return picturePx / STAND_SIZE * size;
    }

    /// <summary>The miss mark at a picture point; the device buzzes once per picture unless switched off.</summary>
    public void ShowError(Vector2 pos)
    {
        var holder = holderPicture;
        var mark = holder?.posError;
        if (holder == null || mark == null) return;
        // Each picture has a single miss mark, so a further miss moves it instead of adding
        // another.
        mark.XY = ToHolder(pos);
        holder.AddChild(mark);
        mark.Visible = true;
        mark.tlError?.Play();
        if (!SoundTool.inst.vibrateMute) Runtime.Current.Vibrate();
    }

    /// <summary>A find mark centred on point <paramref name="idx"/>; returns its stage position.</summary>
    public Vector2 ShowCorrectIdx(int idx)
    {
        var holder = holderPicture;
        // Without a holder or level no mark is made, and the zero vector stands for the position.
        if (holder == null || infoLv == null) return Vector2.Zero;
        var pos = ToHolder(infoLv.diffs[idx]);
        var mark = UICorrectPosCom.CreateInstance();
        if (mark != null)
        {
            mark.XY = pos;
            holder.AddChild(mark);
            // The miss mark stays above the find marks.
            if (holder.posError != null && holder.posError.Parent == holder) holder.AddChild(holder.posError);
            mark.ShowUp();
        }
        return holder.LocalToGlobal(pos);
    }

    /// <summary>Stage position of difference <paramref name="idx"/> on this picture.</summary>
    public Vector2 FetchCorrectPos(int idx)
    {
        if (infoLv == null || imgPicture == null) return Vector2.Zero;
        // Uses the picture's size and offset within the item. The holder's own zoom and drag are
        // not part of the sum, so the result matches the screen only while the holder is unscaled
        // and not moved.
        var p = infoLv.diffs[idx] / STAND_SIZE * imgPicture.Size + imgPicture.XY;
        return LocalToGlobal(p);
    }

    public static Vector2 FetchCorrectPosGlobal(bool isB, int idx) => arrItems[isB ? 1 : 0]?.FetchCorrectPos(idx) ?? Vector2.Zero;

    /// <summary>After a rewarded hint: spotlights the lowest unfound difference.</summary>
    public static void RandomFullTips()
    {
        // A negative index means nothing is left to find, so no hint is counted and no window
        // opens.
        var i = FirstUnfound();
        if (i < 0 || curLvInst == null) return;
        // The spotlight position is worked out without the zoom, so the scale goes back to 1
        // before the window opens.
        ResetScale();
        curLvInst.cntUseTips++;
        WindowManager.Open(WindowId.FULL_TIPS, i);
    }

    // ---- zoom and drag of both pictures together ----

    public static void OnPinchScale(float deltaValue, bool slience)
    {
        if (!_pinchScaleable) return;
        // The change is added, not multiplied, and both pictures get the same clamped result,
        // which keeps them in step.
        _scalePicture = Math.Clamp(_scalePicture + deltaValue, SCALE_MIN, SCALE_MAX);
        arrItems[0]?.UpdatePictureScale(_scalePicture);
        arrItems[1]?.UpdatePictureScale(_scalePicture);
        if (!slience) UIZoomingPopCom.inst?.UpdateValue(_scalePicture);
    }

    public void UpdatePictureScale(float value)
    {
        if (holderPicture == null || IsDisposed) return;
        holderPicture.SetScale(value, value);
        // A new scale changes how far the holder reaches, so its position is validated again.
        imgPicture?.ValidatePos();
    }

    /// <summary>
    /// The difference leads back to 1: from 1.5 it is -0.5. It goes through OnPinchScale, so
    /// nothing happens while _pinchScaleable is false.
    /// </summary>
    public static void ResetScale() => OnPinchScale(1 - _scalePicture, true);

    /// <summary>
    /// Touch on both holders is off during a pinch and returns 0.1 s after its end, which leaves
    /// time for the last finger to lift.
    /// </summary>
    public static void UpdatePinchState(bool isPinching)
    {
        IsOnPinch = isPinching;
        if (isPinching)
        {
            // A re-enable still pending from the previous pinch would otherwise switch touch on in
            // the middle of this one.
            FrameTimers.Remove(DelayEnableDrag);
            SetHoldersTouchable(false);
        }
        else FrameTimers.CallLater(0.1f, DelayEnableDrag);
    }

    public static void OnDelayEnableDrag(object? param) => SetHoldersTouchable(true);

    private static void SetHoldersTouchable(bool value)
    {
        foreach (var item in arrItems)
            if (item is { IsDisposed: false, holderPicture: { } h }) h.Touchable = value;
    }

    /// <summary>
    /// The position is absolute, not an offset, and goes to both holders so that they show the same
    /// part.
    /// </summary>
    public static void OnPictureDrag(Vector2 posLocal)
    {
        arrItems[0]?.OnProcessDragMove(posLocal);
        arrItems[1]?.OnProcessDragMove(posLocal);
    }

    public void OnProcessDragMove(Vector2 localPos)
    {
        if (holderPicture != null) holderPicture.XY = localPos;
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        // Takes the touch handlers off the holder before the base class tears the view down.
        _proxyClick?.Dispose();
        _proxyClick = null;
        // Empties only a slot that still holds this item; a successor registered there stays.
        for (var i = 0; i < arrItems.Length; i++)
            if (ReferenceEquals(arrItems[i], this)) arrItems[i] = null;
        base.Dispose();
    }
}
