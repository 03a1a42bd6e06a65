using Engine;

namespace FindDiff;

/// <summary>The demo lobby of a test scene: eight buttons whose taps do nothing yet.</summary>
public sealed class DemoLobbyEnter : SceneObject
{
    public SceneButton[] arrSelect = Enumerable.Range(0, 8).Select(_ => new SceneButton()).ToArray();
    public readonly string[] arrName = ["img_0", "img_1", "img_2", "img_3", "img_4", "img_5", "img_6", "Demo"];

    private static readonly string[] Labels = ["浮世绘", "梦幻森林", "麋鹿", "红袍女巫", "主子", "兔子", "假正经", "雷劫"];

    protected override void Awake()
    {
        foreach (var b in arrSelect) b.AddListener(() => { });
    }

    public void InitName()
    {
        for (var i = 0; i < arrSelect.Length && i < Labels.Length; i++) arrSelect[i].text = Labels[i];
    }
}
