using Engine;
using Toolkit;

namespace FindDiff.Demo;

/// <summary>
/// A throwaway scene that shows the toolkit's sample package ("--sample-ui BUNDLE"): buttons, a
/// nine-slice panel, rich text in several scripts, a list, a gradient and a masked hole. The
/// toolkit's screenshot test runs it through the desktop host.
/// </summary>
public sealed class SampleUiScene : SceneObject
{
    private static string? _bundlePath;

    public static StartScene Scene(string bundlePath)
    {
        _bundlePath = bundlePath;
        return new StartScene().With<SampleUiScene>();
    }

    protected override void Start()
    {
        var root = UiSystem.Attach(Runtime);
        Runtime.DrawList.Background = DrawCommand.Rgba(0x20, 0x24, 0x30, 0xFF);
        byte[]? bytes = null;
        try { if (_bundlePath != null) bytes = File.ReadAllBytes(_bundlePath); }
        catch (IOException e) { Runtime.Log.Error("@SampleUiScene cannot read " + _bundlePath + ": " + e.Message); }
        if (bytes == null || Pack.AddFromBytes(bytes, "Sample") == null) { Runtime.Log.Error("@SampleUiScene no sample package"); return; }
        if (Pack.CreateObject("Sample", "SampleScreen") is not Panel screen) { Runtime.Log.Error("@SampleUiScene no SampleScreen"); return; }
        screen.SetSize(root.Width, root.Height);
        if (screen.GetChild("lstItems") is ItemList list)
        {
            string[] rows = ["Coins: 1,250", "Keys: 3 / 3", "Stars: ★★★☆☆"];
            string[] icons = ["coin", "key", "star"];
            list.ItemRenderer = (i, item) =>
            {
                if (item is not Caption c) return;
                c.Title = rows[i % rows.Length];
                c.Icon = Pack.GetItemUrl("Sample", icons[i % icons.Length]);
            };
            list.NumItems = 3;
            list.OnClickItem.Add(e => Runtime.Log.Info("@SampleUiScene clicked " + ((Visual)e.Data!).Name));
        }
        root.AddChild(screen);
    }
}
