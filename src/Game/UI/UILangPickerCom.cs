namespace UI.Common;

/// <summary>
/// The language picker's process-wide list of objects that re-translate themselves after a
/// language switch.
/// </summary>
public partial class UILangPickerCom
{
    private static readonly List<IRuntimeTsltItem> _lstItem = new();

    internal static IReadOnlyList<IRuntimeTsltItem> Items => _lstItem;

    public static void AddItem(IRuntimeTsltItem item)
    {
        if (!_lstItem.Contains(item)) _lstItem.Add(item);
    }

    public static void RemoveItem(IRuntimeTsltItem item) => _lstItem.Remove(item);

    /// <summary>Every registered object updates its texts, in registration order.</summary>
    public static void ValidateCodeCached()
    {
        foreach (var item in _lstItem.ToArray()) item.UpdateTranslation();
    }

    internal static void ResetItems() => _lstItem.Clear();
}
