using System.Globalization;
using Engine;

namespace FindDiff;

/// <summary>Piece indexes set as text in a test scene, read into ints at creation.</summary>
public sealed class AnimaCfg : SceneObject
{
    public string? strPieceIdxs;
    public int[] arrPieceIdx = [];
    public bool runtimed;
    public bool hasInternalState;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(strPieceIdxs)) return;
        var parts = strPieceIdxs.Split(',');
        var list = new List<int>(parts.Length);
        foreach (var p in parts)
        {
            // The text is typed by hand in a scene: a bad part is reported and skipped, not fatal.
            if (int.TryParse(p.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) list.Add(v);
            else GameLog.Warning("@AnimaCfg not a piece index: " + p);
        }
        arrPieceIdx = list.ToArray();
    }
}
