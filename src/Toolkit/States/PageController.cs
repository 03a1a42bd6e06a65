namespace Toolkit;

/// <summary>
/// A controller: a list of pages (each with an id and a name) and the selected one. Changing the
/// page drives the gears of the owner's children and may play a transition; the change event is
/// raised unless the change is silent.
/// </summary>
public sealed class PageController
{
    private readonly List<string> _ids = new();
    private readonly List<string> _names = new();
    private readonly Dictionary<int, string> _pageTransitions = new();
    private int _selected = -1;
    private EventSlot? _onChanged;

    public PageController(string name) => Name = name;

    public string Name { get; }
    public Panel? Owner { get; internal set; }
    public int PageCount => _ids.Count;
    public int PreviousIndex { get; private set; } = -1;
    public IReadOnlyList<string> PageIds => _ids;
    public IReadOnlyList<string> PageNames => _names;
    /// <summary>Raised after a non-silent page change.</summary>
    public EventSlot OnChanged => _onChanged ??= new EventSlot("onChanged", Owner);

    public void AddPage(string name, string? id = null)
    {
        _names.Add(name);
        _ids.Add(id ?? _ids.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (_selected < 0) _selected = 0;
    }

    /// <summary>Plays the owner's transition <paramref name="timeline"/> whenever page <paramref name="pageIndex"/> is entered.</summary>
    public void PlayOnPage(int pageIndex, string timeline) => _pageTransitions[pageIndex] = timeline;

    public int SelectedIndex
    {
        get => _selected;
        set => SetSelectedIndex(value, false);
    }

    public string? SelectedPage
    {
        get => _selected >= 0 && _selected < _names.Count ? _names[_selected] : null;
        set { var i = _names.IndexOf(value ?? ""); if (i >= 0) SelectedIndex = i; }
    }

    public string? SelectedPageId
    {
        get => _selected >= 0 && _selected < _ids.Count ? _ids[_selected] : null;
        set { var i = _ids.IndexOf(value ?? ""); if (i >= 0) SelectedIndex = i; }
    }

    public string? GetPageName(int index) => index >= 0 && index < _names.Count ? _names[index] : null;
    public string? GetPageId(int index) => index >= 0 && index < _ids.Count ? _ids[index] : null;
    public int GetPageIndexById(string id) => _ids.IndexOf(id);
    public string? GetPageIdByName(string name) { var i = _names.IndexOf(name); return i < 0 ? null : _ids[i]; }
    public bool HasPage(string name) => _names.Contains(name);

    /// <summary>Changes the page; gears follow even when <paramref name="silent"/>, the change event does not fire.</summary>
    public void SetSelectedIndex(int index, bool silent)
    {
        if (_ids.Count == 0) return;
        // A package made without the page its code asks for: the page stays, the game goes on.
        if (index < 0 || index >= _ids.Count)
        {
            UiLog.Warning($"@PageController {Name} has no page {index} (it has {_ids.Count}); the page stays {_selected}");
            return;
        }
        if (index == _selected) return;
        PreviousIndex = _selected;
        _selected = index;
        Owner?.ControllerChanged(this);
        if (_pageTransitions.TryGetValue(index, out var tl)) Owner?.GetTransition(tl)?.Play();
        if (!silent) _onChanged?.Call(this);
    }

    public void SetSelectedPage(string name, bool silent) { var i = _names.IndexOf(name); if (i >= 0) SetSelectedIndex(i, silent); }
}
