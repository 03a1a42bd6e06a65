using Toolkit;

namespace FindDiff;

/// <summary>The icon address an icon gear stores for a controller page.</summary>
public static class GearIconUtil
{
    public static string? FetchUrl(object objOwner, int idxPage)
    {
        if (objOwner is not Visual v || v.Gears.Get(GearKind.Icon) is not { } gear) return null;
        var pageId = gear.Controller.GetPageId(idxPage);
        if (pageId == null || !gear.HasText(pageId)) return null;
        return gear.GetText(pageId);
    }
}
