/*
 * Keeps the view of one home in step with its furniture, changing it through the three callbacks
 * the owner passes in. MainShow draws the bought pieces and starts listening; from then on the
 * messages drive the handlers, and Dispose ends that. Nothing is stored here: the bought pieces
 * are read from the dictionary HomeTool holds, and the handlers only change what is seen. At most
 * one preview is remembered at a time, and a purchase, a new preview or a tap on a piece closes it
 * first.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Effects;
using Toolkit;

namespace FindDiff;

/// <summary>
/// Shows the bought furniture of one numbered home and follows the buy, look and preview
/// messages; a bought or changed piece sparkles and pulses brighter.
/// </summary>
public sealed class HomeControl
{
    /// <summary>
    /// The rounds start at about 0, 0.1 and so on up to 0.9 s, and each sparkle lives 4 s, so with
    /// the effect loaded at once the last is gone about 4.9 s after the start.
    /// </summary>
    public const int EFFECT_ROUNDS = 10;
    public const float EFFECT_GAP = 0.1f;
    public const float EFFECT_LIFE = 4f;

    private readonly int _homeNum;
    /// <summary>
    /// The same dictionary HomeTool keeps for the home, not a copy, so pieces saved later through
    /// HomeTool show up at the next ShowBuyFurniture.
    /// </summary>
    private readonly Dictionary<FurnitureType, FurnitureBuy> _dicFurniture;
    private readonly Dictionary<FurnitureType, FurnitureInfo> _dicFurnitureData;
    private readonly Dictionary<FurnitureType, ImageLoader> _dicAllFurniture;
    private readonly Dictionary<FurnitureType, Vector2> _allFurnituresPos;
    /// <summary>
    /// Null means no preview is open; the type beside it keeps its last value after a close, so
    /// this field has to be tested and not the type.
    /// </summary>
    private ImageLoader? _previewFurniture;
    private FurnitureType _previewFurnitureType;
    private readonly Panel _effParent;
    private readonly Action<FurnitureType, int> _changeFurnitureStateEvent;
    private readonly Action<FurnitureType> _playAnimEvent;
    private readonly Action<FurnitureType, FurnitureShowState> _furnitureShowStateEvent;

    public HomeControl(int homeNum, Dictionary<FurnitureType, FurnitureInfo> dicFurnitureData, Dictionary<FurnitureType, ImageLoader> allFurnitures,
        Action<FurnitureType, int> changeFurnitureStateEvent, Action<FurnitureType> playAnimEvent,
        Action<FurnitureType, FurnitureShowState> furnitureShowStateEvent, Dictionary<FurnitureType, Vector2> allFurnituresPos, Panel effParent)
    {
        _homeNum = homeNum;
        _dicFurnitureData = dicFurnitureData;
        _dicAllFurniture = allFurnitures;
        _changeFurnitureStateEvent = changeFurnitureStateEvent;
        _playAnimEvent = playAnimEvent;
        _furnitureShowStateEvent = furnitureShowStateEvent;
        _allFurnituresPos = allFurnituresPos;
        _effParent = effParent;
        // The home must be unlocked already: HomeTool looks it up by index, which throws for a
        // home that is not.
        _dicFurniture = HomeTool.GetFurniture(homeNum);
    }

    public int homeNum => _homeNum;
    public FurnitureType? previewType => _previewFurniture == null ? null : _previewFurnitureType;

    public void MainShow()
    {
        ShowBuyFurniture();
        Message.AddListener(MsgType.BUY_FURNITURE, BuyFurnitureEvent);
        Message.AddListener(MsgType.CHANGE_FURNITURE_IMAGE, ChangeFurnitureEvent);
        Message.AddListener(MsgType.PREVIEW_FURNITURE, PreviewFurniture);
        Message.AddListener(MsgType.PREVIEW_FURNITURE_CLOSE, PreviewFurnitureClose);
    }

    /// <summary>
    /// Draws the bought pieces without listening, so later messages do not change this view.
    /// </summary>
    public void ListShow() => ShowBuyFurniture();

    private void ShowBuyFurniture()
    {
        // This walks HomeTool's live dictionary, so the callbacks must not add a piece to it:
        // adding during the loop makes the enumerator throw.
        foreach (var (type, buy) in _dicFurniture)
        {
            _furnitureShowStateEvent(type, FurnitureShowState.SHOW);
            if (_dicAllFurniture.TryGetValue(type, out var view)) AddClick(view);
            _changeFurnitureStateEvent(type, buy.imageType);
        }
    }

    // Adding the same handler twice would call it twice per tap.
    private void AddClick(ImageLoader view)
    {
        view.OnClick.Remove(OnClickFurniture);
        view.OnClick.Add(OnClickFurniture);
    }

    private void BuyFurnitureEvent(object? obj)
    {
        if (obj is not FurnitureType type) return;
        // The preview is closed before the piece is shown. The other way round, buying the piece
        // under preview would send SHOW and then HIDE, and the new piece would vanish.
        PreviewFurnitureClose(null);
        _furnitureShowStateEvent(type, FurnitureShowState.SHOW);
        // A new piece starts with look 1, the same look its preview had.
        _changeFurnitureStateEvent(type, 1);
        if (_dicAllFurniture.TryGetValue(type, out var view)) AddClick(view);
        PlayAnim(type);
    }

    private void ChangeFurnitureEvent(object? obj)
    {
        // The message carries the type and the look as two ints: { 3, 2 } gives the piece of type
        // 3 look 2. Anything else, or a shorter array, is ignored.
        if (obj is not int[] { Length: >= 2 } pair) return;
        var type = (FurnitureType)pair[0];
        _changeFurnitureStateEvent(type, pair[1]);
        PlayAnim(type);
    }

    private void PreviewFurniture(object? obj)
    {
        if (obj is not FurnitureType type) return;
        // Closes the preview before it, because the two fields below hold just one and the older
        // piece would otherwise stay visible.
        PreviewFurnitureClose(null);
        _previewFurnitureType = type;
        _previewFurniture = _dicAllFurniture.GetValueOrDefault(type);
        _furnitureShowStateEvent(type, FurnitureShowState.PREVIEW);
        _changeFurnitureStateEvent(type, 1);
        _playAnimEvent(type);
    }

    /// <summary>
    /// Hides the previewed piece, or does nothing when none is open. The argument is there to fit
    /// the listener's signature and is not read, so the other handlers pass null.
    /// </summary>
    private void PreviewFurnitureClose(object? obj)
    {
        if (_previewFurniture == null) return;
        _furnitureShowStateEvent(_previewFurnitureType, FurnitureShowState.HIDE);
        _previewFurniture = null;
    }

    private void OnClickFurniture(UiEventArgs context)
    {
        PreviewFurnitureClose(null);
        var type = FurnitureType.FURNITURE_0;
        // The views carry no type, so the tapped one is found by comparing references with the
        // sender.
        foreach (var (t, view) in _dicAllFurniture)
            if (ReferenceEquals(view, context.Sender)) { type = t; break; }
        Message.Send(MsgType.CHOICE_WINDOW_OPEN, type);
        Message.Send(MsgType.CLOSE_PRICE_BTN, null);
    }

    private void PlayAnim(FurnitureType type)
    {
        // A piece without a view gets no sparkle or brightness pulse, but the owner's animation
        // callback still runs. Without a Core there is no host for the job, so the sparkle alone
        // is left out.
        if (_dicAllFurniture.TryGetValue(type, out var view))
        {
            Core.inst?.StartJob(PlayEff(view, _allFurnituresPos.GetValueOrDefault(type)));
            SetBrightness(view);
        }
        _playAnimEvent(type);
    }

    private IEnumerator PlayEff(ImageLoader obj, Vector2 pos)
    {
        for (var i = 0; i < EFFECT_ROUNDS; i++)
        {
            // Only the rounds after the first wait, so the first sparkle is asked for as soon as
            // the job starts.
            if (i > 0) yield return new WaitSeconds(EFFECT_GAP);
            AssetManager.LoadResource<EffectDefinition>(HomeDefine.FURNITURE_SHOW_EFF, def =>
            {
                // The parent is tested here, inside the callback, because it can be disposed
                // between the start of the job and the arrival of the effect.
                if (def == null || _effParent.IsDisposed) return;
                var rnd = Runtime.Current.Random;
                var graph = new Shape { Name = "furnitureEff", Touchable = false };
                var effect = new ParticleEffect(def, seed: rnd.Next());
                var host = new EffectHost(effect) { LocalScale = new Vector2(0.6f, 0.6f) };
                graph.SetHosted(host);
                _effParent.AddChild(graph);
                // Picks a random point inside the view, moved by the piece's offset: with pos.X
                // 100, X 10 and width 50 the result lies from 110 to 159, as the upper bound is
                // exclusive. Math.Max keeps that bound above the lower one, so a view of width 0
                // gives 110.
                graph.SetPosition(pos.X + rnd.Next((int)obj.X, Math.Max((int)obj.X + 1, (int)(obj.X + obj.Width))),
                    pos.Y + rnd.Next((int)obj.Y, Math.Max((int)obj.Y + 1, (int)(obj.Y + obj.Height))));
                effect.Play();
                // Each sparkle clears itself away after EFFECT_LIFE: the host is taken off the
                // shape before both are disposed.
                TimeManager.Add(EFFECT_LIFE, () => { graph.SetHosted(null); host.Dispose(); graph.Dispose(); }, false, null);
            }, false);
        }
    }

    /// <summary>Brightness 0 to 0.2 in 0.7 s and back to 0 in 1 s, on views that have a colour filter.</summary>
    private static void SetBrightness(ImageLoader obj)
    {
        if (obj is not IBrightnessFilter filter) return;
        // The filter is reset at each step so that t.X is the whole brightness and does not add to
        // the step before.
        void Apply(Tween t) { filter.ResetFilter(); filter.AdjustBrightness(t.X); }
        Tweens.To(0f, 0.2f, 0.7f).SetTarget(obj).OnUpdate(Apply)
            .OnComplete(() => Tweens.To(0.2f, 0f, 1f).SetTarget(obj).OnUpdate(Apply));
    }

    /// <summary>Stops every job of the framework's host object, not only this controller's, and stops listening.</summary>
    public void Dispose()
    {
        // The sparkle rounds run as jobs of Core, so this also ends those still waiting for their
        // next turn.
        if (Core.inst is { } core) core.Runtime.Jobs.StopAll(core);
        Message.RemoveListener(MsgType.BUY_FURNITURE, BuyFurnitureEvent);
        Message.RemoveListener(MsgType.CHANGE_FURNITURE_IMAGE, ChangeFurnitureEvent);
        Message.RemoveListener(MsgType.PREVIEW_FURNITURE, PreviewFurniture);
        Message.RemoveListener(MsgType.PREVIEW_FURNITURE_CLOSE, PreviewFurnitureClose);
    }
}
