using Engine;

namespace FindDiff;

/// <summary>
/// Start option "--open-house": once the boot has reached the main or preload screen and the
/// house has loaded with the level table, opens the house, for scripted runs.
/// </summary>
public sealed class OpenHouseOnBoot : SceneObject
{
    public const string OPTION = "--open-house";

    private bool _done;

    protected override void Update()
    {
        if (_done) return;
        if (!WindowManager.IsOpened(WindowId.MAIN) && !WindowManager.IsOpened(WindowId.PRELOAD)) return;
        if (!UITool.IsAdded("Common") || !HouseModel.inst.hasInit) return;
        _done = true;
        HouseAnalysticUtil.OnEnterHome(GameUtil.FROM_MAIN);
        WindowManager.Open(WindowId.MY_HOUSE);
    }
}
