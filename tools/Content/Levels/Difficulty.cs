namespace Content.Levels;

/// <summary>
/// How hard a level is, from what its pictures hold: how many objects the eye has to search,
/// how much of each difference changes and how strongly. 0 is the gentlest, 100 the hardest.
/// </summary>
public static class Difficulty
{
    // The ranges the parts are read over: a scene of 30 objects is easy, 85 busy; a change of
    // 5000 clear pixels is plain, 400 (the least allowed) tiny; a mean step of 150 is loud, 40 faint.
    private const double FewObjects = 30, ManyObjects = 85;
    private const double BigChange = 5000, SmallChange = DifferenceRules.MinChangedPixels;
    private const double Loud = 150, Faint = DifferenceRules.MinMeanContrast;
    private const double CountWeight = 0.45, AreaWeight = 0.35, ContrastWeight = 0.20;

    public static double Score(int visibleObjects, PairMeasure measure)
    {
        var crowd = Unit((visibleObjects - FewObjects) / (ManyObjects - FewObjects));
        // Area counts on a log scale: halving a change matters as much at any size.
        var area = measure.Discs.Average(d => Unit((Math.Log(BigChange) - Math.Log(Math.Max(1, d.Clear))) / (Math.Log(BigChange) - Math.Log(SmallChange))));
        var contrast = measure.Discs.Average(d => Unit((Loud - d.Contrast) / (Loud - Faint)));
        return Math.Round(100 * (CountWeight * crowd + AreaWeight * area + ContrastWeight * contrast), 1);
    }

    private static double Unit(double v) => Math.Clamp(v, 0, 1);
}
