using System.Numerics;
using Engine;

namespace FindDiff;

/// <summary>
/// Colour filters defined by lookup-table pictures in the "Bundle/lut" bundle. A filter material
/// carries the table as "_LUtTex" and its strength as "_Intensity"; it is drawn on the CPU
/// through <see cref="LUtColorMix"/>.
/// </summary>
public static class LUtFilter
{
    public const string BUNDLE_PATH = "Bundle/lut";
    public const string MAT_TMP_PATH = "Material/LUtFilterMatTmp";

    public static readonly string[] LUtNames = ["Normal", "Contrail 35", "Cubicle 99", "Paladin 1875", "Teigen 28", "Vireo 37", "Zeke 39"];

    private static readonly List<PictureMaterial> _lstMatReuse = [];
    private static PictureMaterial? _matTmp;
    private static Bundle? _abLUt;
    private static readonly Dictionary<string, Texture?> _lutTex = new(StringComparer.Ordinal);

    public static bool isLoaded => _abLUt != null;
    public static int reuseCount => _lstMatReuse.Count;

    public static void AsyncInitResource(DelegateDef.calleeBool2Void calleeComplete)
    {
        if (_abLUt != null) { calleeComplete(true); return; }
        JigsawAssetUtil.FetchABFromLocal(BUNDLE_PATH, ab =>
        {
            if (ab == null) { calleeComplete(false); return; }
            _abLUt = ab;
            calleeComplete(true);
        }, true);
    }

    public static PictureMaterial PopMat(LUT_TYPE type)
    {
        PictureMaterial mat;
        if (_lstMatReuse.Count == 0)
        {
            InitMatTmp();
            if (_matTmp == null) throw new InvalidOperationException("@LUtFilter the filter material " + MAT_TMP_PATH + " is missing");
            mat = _matTmp.Clone();
        }
        else
        {
            mat = _lstMatReuse[0];
            _lstMatReuse.RemoveAt(0);
        }
        AsymbleMat(mat, type);
        return mat;
    }

    public static void PushMat(PictureMaterial? mat)
    {
        if (mat != null && !_lstMatReuse.Contains(mat)) _lstMatReuse.Add(mat);
    }

    /// <summary>The display name up to its first blank.</summary>
    public static string FetchFilterName(LUT_TYPE type)
    {
        var name = LUtNames[(int)type];
        var i = name.IndexOf(' ', StringComparison.Ordinal);
        return i < 0 ? name : name[..i];
    }

    /// <summary>
    /// One colour through the table: 32 blue slices of 32x32 (red across, green down), 8 slices
    /// to a row in 4 rows, slice 0 at the top-left; the two nearest slices are blended.
    /// </summary>
    public static Vector4 LUtColorMix(Vector4 col, Texture txLUt, float intensity)
    {
        var b = col.Z * 31f;
        var s = (int)MathF.Floor(b);
        var t = (int)MathF.Ceiling(b);
        var lower = SampleSlice(col, txLUt, s);
        var upper = SampleSlice(col, txLUt, t);
        var lut = Vector4.Lerp(lower, upper, b - s);
        return Vector4.Lerp(col, lut, intensity);
    }

    private static Vector4 SampleSlice(Vector4 col, Texture lut, int slice)
    {
        var row = (int)MathF.Floor(slice * 0.125f);
        var column = slice - 8 * row;
        var u = col.X * 31f / 256f + column * 0.125f + 1f / 512f;
        // v counts from the top of the table; our samples count from the bottom.
        var v = 1f - (col.Y * 31f / 128f + row * 0.25f + 1f / 256f);
        return PictureColor.Sample(lut, u, v);
    }

    private static void InitMatTmp()
    {
        if (_matTmp != null) return;
        _matTmp = PictureMaterial.Load(MAT_TMP_PATH);
        if (_matTmp != null) _matTmp.Shader = Shade;
    }

    private static Vector4 Shade(PictureMaterial mat, Vector2 uv, Vector4 color) =>
        mat.GetTexture("_LUtTex") is { } lut ? LUtColorMix(color, lut, mat.GetFloat("_Intensity")) : color;

    private static void AsymbleMat(PictureMaterial mat, LUT_TYPE type)
    {
        if (_abLUt == null) return;
        if (type == LUT_TYPE.NONE)
        {
            mat.SetTexture("_LUtTex", null);
            mat.SetFloat("_Intensity", 0f);
        }
        else
        {
            mat.SetTexture("_LUtTex", LutTexture(LUtNames[(int)type]));
            mat.SetFloat("_Intensity", 1f);
        }
        mat.SetFloat("_FlipIdx", 0f);
    }

    // Bundle entries are the table names with ".png"; each is decoded once.
    private static Texture? LutTexture(string name)
    {
        if (_lutTex.TryGetValue(name, out var t)) return t;
        t = _abLUt?.Get(name + ".png") is { } png ? Texture.FromImage(png, name) : null;
        if (t == null) GameLog.Warning("@LUtFilter no table " + name + " in " + BUNDLE_PATH);
        _lutTex[name] = t;
        return t;
    }

    internal static void ResetStatics()
    {
        _lstMatReuse.Clear();
        _matTmp = null;
        _abLUt = null;
        _lutTex.Clear();
    }
}
