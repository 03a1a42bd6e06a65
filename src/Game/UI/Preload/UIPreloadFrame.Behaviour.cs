namespace UI.Preload;

/// <summary>The preload screen's logo breathes while the game loads.</summary>
public partial class UIPreloadFrame
{
    protected override void OnBuilt()
    {
        base.OnBuilt();
        tlLoading?.Play(null, -1);
    }
}
