namespace UI.Preload;

/// <summary>Shows the current colour theme: each theme is a page of <c>ctrlTheme</c>.</summary>
public partial class UIPureStyleBgCom : IThemeItem
{
    public void UpdateTheme(int idxTheme)
    {
        if (ctrlTheme != null && idxTheme >= 0 && idxTheme < ctrlTheme.PageCount) ctrlTheme.SetSelectedIndex(idxTheme, false);
    }

    protected override void OnBuilt()
    {
        base.OnBuilt();
        UIThemePickerCom.AddItem(this);
    }

    public override void Dispose()
    {
        UIThemePickerCom.RemoveItem(this);
        base.Dispose();
    }
}
