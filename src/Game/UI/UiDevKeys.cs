using Engine;

namespace FindDiff;

/// <summary>
/// Developer keys for trying the common dialogs on any screen (on with "--ui-dev-keys"):
/// C a confirm dialog, T a flash tip, S a sweep, B toggles the touch block.
/// </summary>
public sealed class UiDevKeys : SceneObject
{
    public const string OPTION = "--ui-dev-keys";
    private bool _blocking;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.IsKeyDownThisFrame((int)Key.C))
            WinTool.ShowConfirm("The [b]network[/b] is not available.[br]Please check it and try again.", "Notice");
        if (input.IsKeyDownThisFrame((int)Key.T))
            WinTool.FlashTip("[color=#FFE07A]+30[/color] coins saved!");
        if (input.IsKeyDownThisFrame((int)Key.S))
            WinTool.Blink(() => WinTool.FlashTip("Swept to the next screen"));
        if (input.IsKeyDownThisFrame((int)Key.B))
        {
            _blocking = !_blocking;
            WinTool.BlockTouch(_blocking);
        }
    }
}
