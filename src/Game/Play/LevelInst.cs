namespace FindDiff;

/// <summary>The result of one play of one level. Serialised by field name.</summary>
public sealed class LevelInst
{
    public const int DIFF_CNT = 5;
    /// <summary>The pass time at or below which a clean play is perfect.</summary>
    public const float PERFECT_SEC = 120f;

    public int id;
    /// <summary>Seconds from the start of the level to its end; -1 while not set.</summary>
    public float durPass = -1f;
    /// <summary>Per difference, seconds from the start to its find; 0 = not found.</summary>
    public float[] arrDurFinded = new float[DIFF_CNT];
    public int cntError;
    public int cntUseTips;

    public static LevelInst GenInfo(int id, float dur, float[]? arrDurFinded, int cntError, int cntUsedTips) => new()
    {
        id = id,
        durPass = dur,
        arrDurFinded = arrDurFinded ?? new float[DIFF_CNT],
        cntError = cntError,
        cntUseTips = cntUsedTips,
    };

    /// <summary>Whether <paramref name="newInst"/> replaces <paramref name="oldInst"/>: no worse in errors, hints and time.</summary>
    public static bool IsANewRecord(LevelInst? oldInst, LevelInst? newInst)
    {
        if (newInst == null) return false;
        if (oldInst == null) return true;
        return newInst.cntError <= oldInst.cntError && newInst.cntUseTips <= oldInst.cntUseTips && newInst.durPass <= oldInst.durPass;
    }

    public static bool Is5Star(LevelInst? inst) => inst != null && inst.cntError <= 0 && inst.cntUseTips <= 0 && inst.durPass <= PERFECT_SEC;

    public static int FetchStarCnt(LevelInst? inst)
    {
        if (inst == null) return 0;
        var n = 0;
        if (inst.cntError == 0) n++;
        if (inst.durPass < PERFECT_SEC) n++;
        if (inst.cntUseTips == 0) n++;
        return n;
    }
}
