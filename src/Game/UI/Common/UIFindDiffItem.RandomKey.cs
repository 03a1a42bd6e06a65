using System.Numerics;
using Engine;
using FindDiff;
using Toolkit;

namespace UI.Common;

// The key lying on a picture, for builds that do not hide the key in a find: a tap on it flies it
// straight into its slot.
public partial class UIFindDiffItem
{
    private UIKeyItem? _itemRandomKey;
    // Where the key lies, as a share of the picture, so it stays on the same spot when the picture is fitted again.
    private Vector2 _keyAt;

    public UIKeyItem? itemRandomKey => _itemRandomKey;

    /// <summary>Puts the key on picture A or B (even odds), once both pictures exist.</summary>
    public static void ShowRandomKey()
    {
        if (arrItems[0] == null || arrItems[1] == null) return;
        var onA = Runtime.Current.Random.NextDouble() < 0.5;
        arrItems[onA ? 0 : 1]!.InitRandomKey();
    }

    /// <summary>Shows the key at a random spot of this picture, away from its edges.</summary>
    public void InitRandomKey()
    {
        var holder = holderPicture;
        if (holder == null) return;
        var rnd = Runtime.Current.Random;
        _keyAt = new Vector2(0.1f + 0.8f * (float)rnd.NextDouble(), 0.1f + 0.8f * (float)rnd.NextDouble());
        if (_itemRandomKey == null)
        {
            _itemRandomKey = UIKeyItem.CreateInstance();
            if (_itemRandomKey == null)
            {
                GameLog.Error("@UIFindDiffItem the Common package has no KeyItem");
                return;
            }
            holder.AddChild(_itemRandomKey);
            _itemRandomKey.OnTouchBegin.Add(OnKeyClick);
            // The lift of the same touch must not reach the picture's tap judge either.
            _itemRandomKey.OnTouchEnd.Add(StopTouch);
            holder.OnSizeChanged.Add(PlaceRandomKey);
        }
        PlaceRandomKey();
        _itemRandomKey.Visible = true;
    }

    private void PlaceRandomKey()
    {
        if (_itemRandomKey != null && holderPicture is { } holder)
            _itemRandomKey.SetPosition(_keyAt.X * holder.Width, _keyAt.Y * holder.Height);
    }

    private static void StopTouch(UiEventArgs context) => context.StopPropagation();

    /// <summary>The key was touched: it flies from where it lies to its slot; this key does not mark the level as having given one.</summary>
    private void OnKeyClick(UiEventArgs context)
    {
        context.StopPropagation();
        var key = _itemRandomKey;
        if (key?.Parent == null || !key.Visible) return;
        var p = key.LocalToGlobal(Vector2.Zero);
        UIKeyChainCltCom.inst?.OnCltKey(p, p);
        key.Visible = false;
    }
}
