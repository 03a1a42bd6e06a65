/*
 * Shows how many box keys the wallet holds by switching three key slots between a held and an
 * empty page. A chain lists itself and subscribes to key-count messages once built, and undoes
 * both when disposed.
 */
using FindDiff;

namespace UI.Common;

/// <summary>The three key slots: held or empty, following the wallet's key count.</summary>
public partial class UIKeyChainCom
{
    public const int PAGE_HELD = 0;
    public const int PAGE_EMPTY = 1;

    private static readonly List<UIKeyChainCom> lstChain = new();

    internal static IReadOnlyList<UIKeyChainCom> Live => lstChain;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        AddItem(this);
        // Draws the slots from the current count at once, without waiting for a message.
        OnKeyCntChange(null);
        Message.AddListener(MsgType.BOX_KEY_CNT_CHANGE, OnKeyCntChange);
    }

    public void OnKeyCntChange(object? obj) => UpdateCnt(GameModel.inst.cntKeys);

    public void UpdateCnt(int cnt)
    {
        // Slots fill from the first: 2 keys show held, held, empty. A count of 0 or less empties
        // all three, and 3 or more fills them.
        Show(comKey1, cnt >= 1);
        Show(comKey2, cnt >= 2);
        Show(comKey3, cnt >= 3);
    }

    private static void Show(UIKeyCom? key, bool held) => key?.ctrlState?.SetSelectedIndex(held ? PAGE_HELD : PAGE_EMPTY, false);

    public static void AddItem(UIKeyChainCom item)
    {
        if (!lstChain.Contains(item)) lstChain.Add(item);
    }

    public static void RemoveItem(UIKeyChainCom item) => lstChain.Remove(item);

    public override void Dispose()
    {
        if (IsDisposed) return;
        Message.RemoveListener(MsgType.BOX_KEY_CNT_CHANGE, OnKeyCntChange);
        RemoveItem(this);
        base.Dispose();
    }

    internal static void ResetForTests() => lstChain.Clear();
}
