namespace FindDiff;

/// <summary>A full-screen window that re-applies its size when the banner strip changes height.</summary>
public interface IAdaptFullWin
{
    void ValidateSize();
}
