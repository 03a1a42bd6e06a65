using FindDiff;

namespace UI.Lobby;

/// <summary>One colour filter of the picker: its name and the filter material it holds from the pool.</summary>
public partial class UICustomFilterItem
{
    private LUT_TYPE _type;
    private PictureMaterial? _matLUt;

    public LUT_TYPE type => _type;

    /// <summary>
    /// The filter material in use. Toolkit images have no material slot, so the preview picture
    /// is not drawn through it; whoever shows the picker draws with this.
    /// </summary>
    public PictureMaterial? matLUt => _matLUt;

    public void InitLUtFilter(int type)
    {
        _type = (LUT_TYPE)type;
        ReleaseMat();
        try { _matLUt = LUtFilter.PopMat(_type); }
        catch (InvalidOperationException e) { GameLog.Error("@UICustomFilterItem no filter material for " + _type + ": " + e.Message); }
        if (lblName != null) lblName.Text = LUtFilter.FetchFilterName(_type);
    }

    public void InitNormal()
    {
        ReleaseMat();
        if (lblName != null) lblName.Text = GameText.TIPS_70;
    }

    private void ReleaseMat()
    {
        LUtFilter.PushMat(_matLUt);
        _matLUt = null;
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        ReleaseMat();
        base.Dispose();
    }
}
