/*
 * Holds the current theme and the list of themed items as static state, with the picker's buttons
 * and list as one way to change it. AddItem loads the stored theme on first use and brings the new
 * item up to date; RemoveItem must be called when the item goes, or the list keeps it. Clicks in
 * the picker all end in UpdateSlt, which marks the chosen entry and passes the index to
 * ChangeTheme. ChangeTheme saves the index and pushes it to the registered items.
 */
using Engine;
using FindDiff;
using Toolkit;

namespace UI.Preload;

/// <summary>
/// The colour theme in use, the registry of themed components and the picker that changes it.
/// The theme is saved under "theme_info".
/// </summary>
public partial class UIThemePickerCom
{
    public const string PREFS_THEME_INFO = "theme_info";
    public const int DEFAULT_THEME = (int)THEME_TYPE.TE2;
    private const int THEME_CNT = (int)THEME_TYPE.MAX;

    private static THEME_TYPE _curTheme = THEME_TYPE.TE2;
    private static readonly List<IThemeItem> _lstThemeItem = new();
    private static bool _hasInit;

    public static THEME_TYPE curTheme => _curTheme;
    internal static IReadOnlyList<IThemeItem> Items => _lstThemeItem;

    public static void InitTheme()
    {
        // The store is read only on the first call; later calls keep the theme in memory, so they
        // cannot undo a change made since.
        if (_hasInit) return;
        _hasInit = true;
        var stored = Runtime.Current.Store.GetInt(PREFS_THEME_INFO, DEFAULT_THEME);
        if (stored is < 0 or >= THEME_CNT)
        {
            // A value no theme page exists for would leave every themed component blank.
            GameLog.Warning("@UIThemePickerCom stored theme out of range: " + stored.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stored = DEFAULT_THEME;
        }
        _curTheme = (THEME_TYPE)stored;
    }

    public static void AddItem(IThemeItem item)
    {
        // Must come before the update below, so that even the first item registered gets the
        // stored theme and not the field's initial value.
        InitTheme();
        if (!_lstThemeItem.Contains(item)) _lstThemeItem.Add(item);
        item.UpdateTheme((int)_curTheme);
    }

    public static void RemoveItem(IThemeItem item) => _lstThemeItem.Remove(item);

    public static void ChangeTheme(int idxTheme)
    {
        if (idxTheme is < 0 or >= THEME_CNT)
        {
            GameLog.Warning("@UIThemePickerCom no such theme: " + idxTheme.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        // Choosing the theme already in use writes nothing and repaints nothing.
        if (idxTheme == (int)_curTheme) return;
        // Set before ValidateAll, which reads this field and not the argument.
        _curTheme = (THEME_TYPE)idxTheme;
        Runtime.Current.Store.SetInt(PREFS_THEME_INFO, idxTheme);
        ValidateAll();
    }

    public static void ValidateAll()
    {
        foreach (var item in _lstThemeItem.ToArray()) item.UpdateTheme((int)_curTheme);
    }

    internal static void ResetForTests()
    {
        _curTheme = THEME_TYPE.TE2;
        _lstThemeItem.Clear();
        _hasInit = false;
    }

    protected override void OnBuilt()
    {
        base.OnBuilt();
        btnLast?.OnClick.Add(OnLastClick);
        btnNext?.OnClick.Add(OnNextClick);
        // Taps inside the picker stay here: the screen behind may start a level on a tap.
        OnClick.Add(e => e.StopPropagation());
        if (lstThemes != null)
        {
            lstThemes.OnClickItem.Add(OnThemeClick);
            // The renderer is in place before the count is set, so that entries made for the count
            // can receive their theme page.
            lstThemes.ItemRenderer = OnThemeItemRender;
            lstThemes.NumItems = THEME_CNT;
        }
        // Passing the current theme only marks and scrolls the list, because ChangeTheme returns
        // early on an equal index.
        UpdateSlt((int)_curTheme);
    }

    private void OnLastClick(UiEventArgs e)
    {
        e.StopPropagation();
        var idx = (int)_curTheme - 1;
        // Wraps around: from theme 0 the index becomes -1, and the last theme, THEME_CNT - 1, is
        // chosen.
        UpdateSlt(idx < 0 ? THEME_CNT - 1 : idx);
    }

    private void OnNextClick(UiEventArgs e)
    {
        e.StopPropagation();
        var idx = (int)_curTheme + 1;
        UpdateSlt(idx >= THEME_CNT ? 0 : idx);
    }

    private void OnThemeClick(UiEventArgs e)
    {
        // The entry's theme is read back from the page that OnThemeItemRender set to its index.
        if (e.Data is UIThemeSltItem item && item.ctrlTheme != null) UpdateSlt(item.ctrlTheme.SelectedIndex);
    }

    private void OnThemeItemRender(int index, Visual item)
    {
        if (item is UIThemeSltItem slt) slt.ctrlTheme?.SetSelectedIndex(index, false);
    }

    /// <summary>
    /// Marks the matching entry with page 1 and the others with page 0. An index outside the range
    /// marks no entry, and ChangeTheme then refuses it with a warning.
    /// </summary>
    public void UpdateSlt(int idxTheme)
    {
        if (lstThemes != null)
        {
            for (var i = 0; i < THEME_CNT && i < lstThemes.NumChildren; i++)
                if (lstThemes.GetChildAt(i) is UIThemeSltItem slt) slt.ctrlSelected?.SetSelectedIndex(i == idxTheme ? 1 : 0, false);
            if (idxTheme >= 0 && idxTheme < lstThemes.NumItems) lstThemes.ScrollToView(idxTheme);
        }
        ChangeTheme(idxTheme);
    }
}
