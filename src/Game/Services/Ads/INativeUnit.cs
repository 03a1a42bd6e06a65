namespace FindDiff.Ad;

/// <summary>An ad unit that hands out its loaded native ad.</summary>
public interface INativeUnit
{
    INativeWrapper PopAsWrapper();
}
