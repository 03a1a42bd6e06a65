namespace FindDiff;

/// <summary>
/// The phone-side cut-out queries by maker. Only a phone build can answer them; the desktop has
/// no cut-out, so <see cref="DesktopCutoutQueries"/> says no and 0.
/// </summary>
public interface ICutoutQueries
{
    bool HasNotchInScreenAtHuawei();
    bool HasNotchInScreenAtXiaomi();
    bool HasNotchInScreenAtOppo();
    bool HasNotchInScreenAtVivo();
    int GetNotchSizeAtHuawei();
    int GetNotchSizeAtXiaomi();
}

/// <summary>A screen without a cut-out.</summary>
public sealed class DesktopCutoutQueries : ICutoutQueries
{
    public bool HasNotchInScreenAtHuawei() => false;
    public bool HasNotchInScreenAtXiaomi() => false;
    public bool HasNotchInScreenAtOppo() => false;
    public bool HasNotchInScreenAtVivo() => false;
    public int GetNotchSizeAtHuawei() => 0;
    public int GetNotchSizeAtXiaomi() => 0;
}
