using Toolkit;

namespace FindDiff;

/// <summary>The shared round and cube buttons carry a stock icon; the play screens draw their own over it.</summary>
internal static class PlayButtons
{
    public static void HideStockIcon(Panel? button)
    {
        if (button?.GetChild("icon") is { } icon) icon.Visible = false;
    }
}
