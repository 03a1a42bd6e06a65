using Engine;
using Toolkit;

namespace FindDiff;

/// <summary>The standard screen density, and screen cut-out handling for some phone makers.</summary>
public static class ScreenAdaptUtil
{
    private static int _cutoutSize;
    private static bool _followsResize;

    /// <summary>Makes a fresh answerer for each query, as the phone side does; tests put their own here.</summary>
    public static Func<ICutoutQueries> calleeCutoutQueries = () => new DesktopCutoutQueries();

    public static int StandDpi => UnitCvtUtil.STANDARD_DPI;
    public static bool IsPad => false;
    public static bool IsAS => false;
    public static int cutoutSize => _cutoutSize;

    public static ManufacturerType manufacturer => ManufacturerOf(Runtime.Current.Device.Model);

    /// <summary>The maker named in a device model; the first of the search order wins.</summary>
    public static ManufacturerType ManufacturerOf(string? model)
    {
        if (model == null || model == "n/a") return ManufacturerType.NONE;
        var upper = model.ToUpperInvariant();
        if (upper.Contains("SAMSUNG", StringComparison.Ordinal)) return ManufacturerType.SAMSUNG;
        if (upper.Contains("HUAWEI", StringComparison.Ordinal)) return ManufacturerType.HUAWEI;
        if (upper.Contains("VIVO", StringComparison.Ordinal)) return ManufacturerType.VIVO;
        if (upper.Contains("OPPO", StringComparison.Ordinal)) return ManufacturerType.OPPO;
        if (upper.Contains("XIAOMI", StringComparison.Ordinal)) return ManufacturerType.XIAOMI;
        return ManufacturerType.NONE;
    }

    public static bool HasCutoutInScreen => manufacturer switch
    {
        ManufacturerType.HUAWEI => HasCutoutInHuaWei,
        ManufacturerType.XIAOMI => HasCutoutInXiaomi,
        ManufacturerType.OPPO => HasCutoutInOppo,
        ManufacturerType.VIVO => HasCutoutInVivo,
        _ => false,
    };

    public static bool HasCutoutInHuaWei => calleeCutoutQueries().HasNotchInScreenAtHuawei();
    public static bool HasCutoutInXiaomi => calleeCutoutQueries().HasNotchInScreenAtXiaomi();
    public static bool HasCutoutInOppo => calleeCutoutQueries().HasNotchInScreenAtOppo();
    public static bool HasCutoutInVivo => calleeCutoutQueries().HasNotchInScreenAtVivo();

    public static int CutoutSize => manufacturer switch
    {
        ManufacturerType.HUAWEI => CutoutSizeInHuaWei,
        ManufacturerType.XIAOMI => CutoutSizeInXiaomi,
        ManufacturerType.OPPO => CutoutSizeInOppo,
        ManufacturerType.VIVO => CutoutSizeInVivo,
        _ => 0,
    };

    public static int CutoutSizeInHuaWei => calleeCutoutQueries().GetNotchSizeAtHuawei();
    public static int CutoutSizeInXiaomi => calleeCutoutQueries().GetNotchSizeAtXiaomi();
    public static int CutoutSizeInOppo => 80;
    public static int CutoutSizeInVivo => 32;

    /// <summary>Keeps the UI root clear of a cut-out of <paramref name="size"/> pixels, now and after every stage resize.</summary>
    public static void AdaptCutoutScreen(int size)
    {
        _cutoutSize = size;
        OnScreenSizeChange();
        if (_followsResize) return;
        _followsResize = true;
        UiRoot.Instance.OnSizeChanged.Add(OnScreenSizeChange);
    }

    public static void OnScreenSizeChange()
    {
        var root = UiRoot.Instance;
        var screen = Runtime.Current.Screen;
        var s = root.ContentScale;
        if (s <= 0) return;
        root.SetSize(MathF.Ceiling((screen.Width - _cutoutSize) / s), MathF.Ceiling(screen.Height / s));
        root.X = _cutoutSize;
        root.SetScale(s, s);
    }

    /// <summary>On screens twice as tall as wide or more (in whole numbers), the design width fills the screen.</summary>
    public static void AdaptWidthAspect()
    {
        var screen = Runtime.Current.Screen;
        if (screen.Height == 0) return;
        if (screen.Width / screen.Height >= 2) UiRoot.Instance.ScalerMode = ScalerMode.MatchWidth;
    }

    internal static void ResetForTests()
    {
        _cutoutSize = 0;
        _followsResize = false;
        calleeCutoutQueries = () => new DesktopCutoutQueries();
    }
}
