using Engine;

namespace FindDiff;

/// <summary>
/// Developer keys for trying the common dialogs on any screen (on with "--ui-dev-keys"):
/// C a confirm dialog, T a flash tip, S a sweep, A an ask dialog, B toggles the touch block,
/// G toggles a gallery of the Common package's generic components.
/// </summary>
public sealed class UiDevKeys : SceneObject
{
    public const string OPTION = "--ui-dev-keys";
    private bool _blocking;
    private Toolkit.Panel? _gallery;

    private static readonly string[] GalleryItems =
    [
        "BtnFlatNormal", "BtnFlatNoIcon", "BtnFlatNoIconSmall", "BtnBorderIcon", "BtnCostDiamond",
        "BtnMoreCoinAsk", "BtnMoreKeys", "BtnMoreTime", "BtnMultiRwd", "BtnLang",
        "BtnCircleIcon", "BtnCubeIcon", "BtnStadyIcon", "BtnSettingItem", "TipsCom",
        "RateUsStar", "DiamondRwdLabel", "MovingFingerCom", "BtnClose",
    ];

    // Lays the components out in rows on a dark backdrop, each at its own size.
    private void ToggleGallery()
    {
        if (_gallery != null) { _gallery.Dispose(); _gallery = null; return; }
        if (!Toolkit.UiRoot.HasInstance) return;
        var root = Toolkit.UiRoot.Instance;
        _gallery = new Toolkit.Panel { Name = "Gallery", Opaque = true };
        _gallery.SetSize(root.Width, root.Height);
        var bg = new Toolkit.Shape();
        bg.SetSize(root.Width, root.Height);
        bg.DrawRect(0, 0, 0x2B2F3AFF);
        _gallery.AddChild(bg);
        float x = 24, y = 24, rowH = 0;
        foreach (var name in GalleryItems)
        {
            if (Toolkit.Pack.CreateObject("Common", name) is not Toolkit.Visual v) continue;
            if (x + v.Width > root.Width - 24) { x = 24; y += rowH + 24; rowH = 0; }
            v.SetPosition(x, y);
            _gallery.AddChild(v);
            x += v.Width + 24;
            rowH = MathF.Max(rowH, v.Height);
        }
        root.AddChild(_gallery);
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.IsKeyDownThisFrame((int)Key.C))
            WinTool.ShowConfirm("The [b]network[/b] is not available.[br]Please check it and try again.", "Notice");
        if (input.IsKeyDownThisFrame((int)Key.T))
            WinTool.FlashTip("[color=#FFE07A]+30[/color] coins saved!");
        if (input.IsKeyDownThisFrame((int)Key.S))
            WinTool.Blink(() => WinTool.FlashTip("Swept to the next screen"));
        if (input.IsKeyDownThisFrame((int)Key.A))
            WinTool.ShowAsk("Watch a short video for [color=#E8742A]150[/color] coins?", () => WinTool.FlashTip("Confirmed"), () => WinTool.FlashTip("Cancelled"));
        if (input.IsKeyDownThisFrame((int)Key.G)) ToggleGallery();
        if (input.IsKeyDownThisFrame((int)Key.B))
        {
            _blocking = !_blocking;
            WinTool.BlockTouch(_blocking);
        }
    }
}
