using System.Globalization;
using Toolkit;

namespace FindDiff;

/// <summary>
/// What the game's view classes need of a package beyond what the toolkit checks: every
/// furniture slot view carries its slot number as a whole number in its data string. A package
/// that breaks a rule fails to load with the rule as its cause.
/// </summary>
public static class PackageRules
{
    /// <summary>The first broken rule, naming the component and child; null when the package suits the game.</summary>
    public static string? FirstProblem(Pack pack)
    {
        foreach (var c in pack.Doc.Components)
        {
            // A slot's own data string is its number wherever it is placed without one; the package gives every slot one.
            if (IsSlot(pack.GetItemById(c.Id ?? c.Name)?.Url) && !IsSlotNumber(c.Data))
                return "slot component " + c.Name + " has no slot number (data \"" + c.Data + "\")";
            foreach (var n in c.Children)
            {
                // Any kind the builder does not know is built as a nested component, as "component" is.
                if (n.Src == null || n.Type.ToLowerInvariant() is "image" or "loader" or "text" or "richtext" or "graph" or "movie" or "group" or "list") continue;
                var item = n.Src.StartsWith("ui://", StringComparison.Ordinal) ? Pack.GetItemByUrl(n.Src) : pack.GetItem(n.Src);
                if (item?.Component == null || !IsSlot(item.Url)) continue;
                var data = n.Data ?? item.Component.Data;
                if (!IsSlotNumber(data))
                    return "component " + c.Name + ": slot " + n.Name + " has no slot number (data \"" + data + "\")";
            }
        }
        return null;
    }

    private static bool IsSlot(string? url) => url != null && ViewRegistry.ViewType(url) is { } t && typeof(IHouseSlotItem).IsAssignableFrom(t);

    private static bool IsSlotNumber(string? data) =>
        int.TryParse(data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot) && slot >= 0 && slot <= 99;
}
