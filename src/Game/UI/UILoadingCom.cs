namespace UI.Common;

/// <summary>The loading spinner: spins while its state page is 0, stands still otherwise.</summary>
public partial class UILoadingCom
{
    protected override void OnBuilt()
    {
        base.OnBuilt();
        ctrlState?.OnChanged.Add(OnStateChanged);
        ctrlState?.SetSelectedIndex(2, true);
    }

    private void OnStateChanged()
    {
        if (ctrlState?.SelectedIndex == 0) t0?.Play(null, -1);
        else t0?.Stop(false, false);
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        ctrlState?.OnChanged.Remove(OnStateChanged);
        base.Dispose();
    }
}
