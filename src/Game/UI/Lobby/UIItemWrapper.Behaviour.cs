using FindDiff;
using Toolkit;

namespace UI.Lobby;

/// <summary>
/// A list cell that fills itself later: the first rows of a long list appear one after the other
/// instead of all in the same frame. It holds at most one content at a time.
/// </summary>
public partial class UIItemWrapper
{
    public delegate IWrapperItem calleeFetchItemInst(UIItemWrapper wrapper);

    public int index = -1;
    private IWrapperItem? _item;
    private float _delayWrapSec;
    public calleeFetchItemInst? calleeFetchInst;
    public DelegateDef.calleeVoid? onItemAdded;

    public float delayWrapSec => _delayWrapSec;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        // The placeholder only sizes the cell in the package.
        if (gpPioneer != null)
        {
            RemoveChild(gpPioneer, true);
            gpPioneer = null;
        }
    }

    /// <summary>Fills the cell with the fetcher's content after <paramref name="delaySec"/>; a pending fill is replaced.</summary>
    public void DelayWrap(float delaySec, calleeFetchItemInst fetcher)
    {
        _delayWrapSec = delaySec;
        calleeFetchInst = fetcher;
        FrameTimers.Remove(OnDelayAddItem);
        if (delaySec <= 0) OnDelayAddItem();
        else FrameTimers.CallLater(delaySec, OnDelayAddItem);
    }

    public T? GetItem<T>() where T : class => _item as T;

    public void RemoveExItem()
    {
        if (_item == null) return;
        var held = _item;
        _item = null;
        if (held.obj.Parent == this) RemoveChild(held.obj, false);
        held.OnRemovedWrapper();
    }

    private void OnDelayAddItem()
    {
        FrameTimers.Remove(OnDelayAddItem);
        if (IsDisposed || calleeFetchInst == null) return;
        RemoveExItem();
        _item = calleeFetchInst(this);
        var o = _item.obj;
        if (o.Parent != null && o.Parent != this) o.Parent.RemoveChild(o, false);
        AddChild(o);
        _item.OnAdd2Wrapper();
        onItemAdded?.Invoke();
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        RemoveExItem();
        FrameTimers.Remove(OnDelayAddItem);
        calleeFetchInst = null;
        onItemAdded = null;
        base.Dispose();
    }
}
