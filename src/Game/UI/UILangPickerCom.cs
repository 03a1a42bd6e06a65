using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>
/// The language picker: shows the current language and opens a list of the supported ones;
/// picking one switches the whole interface at once. It also keeps the process-wide list of
/// objects that re-translate themselves after a switch.
/// </summary>
public partial class UILangPickerCom
{
    private static readonly List<IRuntimeTsltItem> _lstItem = new();
    private static readonly List<PackItem> _lstPackTranslated = new();

    /// <summary>The supported languages, in the list's order.</summary>
    public static readonly IReadOnlyList<string> _lstLangCode =
    [
        LangueCode.de, LangueCode.en_US, LangueCode.es, LangueCode.fr, LangueCode.id, LangueCode.ja, LangueCode.ko,
        LangueCode.ms, LangueCode.pt, LangueCode.ru, LangueCode.th, LangueCode.tr, LangueCode.vi, LangueCode.zh_CN, LangueCode.zh_TW,
    ];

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

    /// <summary>
    /// Makes <paramref name="langueCode"/> current and saved, reloads its tables, marks every
    /// package item for translation again (components built from now on use it) and lets the
    /// registered objects update what already exists.
    /// </summary>
    public static void SwitchLang(string langueCode)
    {
        LangueModel.inst.ChangeLangue(langueCode);
        LangueModel.inst.Init();
        Pack.QuarlinHackInvalidatePackTranslated();
        ValidateCodeCached();
    }

    /// <summary>Re-applies the current strings to the items of everything on the UI root.</summary>
    public static void ValidateUIItem()
    {
        _lstPackTranslated.Clear();
        TranslateHolder(UiRoot.Instance);
        _lstPackTranslated.Clear();
    }

    public static void TranslateHolder(Panel holder)
    {
        foreach (var child in holder.Children.ToArray())
        {
            if (child.SourceItem is { } item && !_lstPackTranslated.Contains(item))
            {
                item.Translate();
                _lstPackTranslated.Add(item);
            }
            if (child is Panel p) TranslateHolder(p);
        }
    }

    internal static void ResetItems()
    {
        _lstItem.Clear();
        _lstPackTranslated.Clear();
    }

    // ---- the picker itself ----

    private ItemList? List => comLangsList?.lstLangs;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        if (List is { } list)
        {
            list.ItemRenderer = RenderListItem;
            list.NumItems = _lstLangCode.Count;
        }
        UpdateSltLang();
        bgCurLang?.OnClick.Add(OnCurLangClick);
        List?.OnClickItem.Add(OnClickLangItem);
        SwitchState(true);
    }

    private void RenderListItem(int index, Visual obj)
    {
        if (obj is UIBtnLang btn && index >= 0 && index < _lstLangCode.Count)
            btn.Title = LangueDef.GetLangueName(_lstLangCode[index]);
    }

    /// <summary>Shows the current language and marks it in the list.</summary>
    public void UpdateSltLang()
    {
        var code = LangueModel.inst.langueCode;
        if (lblCurLang != null) lblCurLang.Text = LangueDef.GetLangueName(code);
        var current = IndexOfCode(code);
        if (List is not { } list) return;
        for (var c = 0; c < list.NumChildren; c++)
        {
            if (list.GetChildAt(c) is UIBtnLang btn && btn.ctrlSlt != null)
                btn.ctrlSlt.SelectedIndex = list.ChildIndexToItemIndex(c) == current ? 1 : 0;
        }
        if (current >= 0) list.ScrollToView(current);
    }

    private static int IndexOfCode(string code)
    {
        for (var i = 0; i < _lstLangCode.Count; i++) if (_lstLangCode[i] == code) return i;
        return -1;
    }

    /// <summary>Closed at start; every later call moves to the next page.</summary>
    public void SwitchState(bool init)
    {
        if (ctrlSlt == null || ctrlSlt.PageCount == 0) return;
        ctrlSlt.SelectedIndex = init ? 0 : (ctrlSlt.SelectedIndex + 1) % ctrlSlt.PageCount;
    }

    private void OnCurLangClick(UiEventArgs e)
    {
        e.StopPropagation();
        SwitchState(false);
    }

    private void OnClickLangItem(UiEventArgs e)
    {
        if (List is not { } list || e.Data is not Visual item || item.Parent != list) return;
        var i = list.ChildIndexToItemIndex(list.GetChildIndex(item));
        if (i < 0 || i >= _lstLangCode.Count) return;
        var code = _lstLangCode[i];
        if (code == LangueModel.inst.langueCode) return;
        SwitchLang(code);
        UpdateSltLang();
        SwitchState(false);
    }

    public override void Dispose()
    {
        bgCurLang?.OnClick.Remove(OnCurLangClick);
        List?.OnClickItem.Remove(OnClickLangItem);
        base.Dispose();
    }
}
