using System.Drawing;
using Engine;

namespace FindDiff;

/// <summary>
/// Named pictures over the asset layer: icons under "Brief/" (downloaded into the writable
/// folder when missing and asked for), and the jigsaw play assets parked in <see cref="TexPool"/>.
/// </summary>
public static class JigsawAssetBroker
{
    private const string BRIEF = "Brief/";
    private const string ILLUSTRATE = "Illustrate/";

    /// <summary>The icon from the packaged data or the writable folder; else, when allowed, downloaded (and kept for next time).</summary>
    public static void FetchIconTexAsync(string name, DelegateDef.calleeTex2Void calleeBack, bool loadFromRemote)
    {
        JigsawAssetUtil.FetchTexFromLocal(BRIEF + name, tex =>
        {
            if (tex != null) { calleeBack(tex); return; }
            if (!loadFromRemote) { calleeBack(null); return; }
            JigsawAssetUtil.DownloadFile(GamePath.IMG_RES_ROOT_URL + name,
                bytes => calleeBack(bytes == null ? null : JigsawAssetUtil.GenTex(bytes, false)),
                BRIEF + name);
        });
    }

    public static void GenerateIllumate4Play(string relativePath, DelegateDef.calleeBool2Void callee)
    {
        JigsawAssetUtil.FetchTexFromLocal(relativePath, tex =>
        {
            if (tex == null) { callee(false); return; }
            if (GlobalDef.isPad)
            {
                TexPool.inst.texIllumate = GenIllumate4Pad(tex);
                tex.Destroy();
            }
            else TexPool.inst.texIllumate = tex;
            callee(true);
        });
    }

    /// <summary>The centre crop used on tablets; both crop sides scale with the picture's width.</summary>
    public static Texture GenIllumate4Pad(Texture texRaw)
    {
        var w = texRaw.Width;
        var h = texRaw.Height;
        var s = w / (float)GlobalDef.SIZE_STAND_TEX.x;
        var c = (int)MathF.Floor(s * GlobalDef.sizePadTex.x);
        var d = (int)MathF.Floor(s * GlobalDef.sizePadTex.y);
        var x = (int)MathF.Floor((w - c) * 0.5f);
        var y = (int)MathF.Floor((h - d) * 0.5f);
        return PhotoUtil.CloneTex(texRaw, new Rectangle(x, y, c, d));
    }

    public static void GenerateBundle4Play(string relativePath, DelegateDef.calleeBool2Void callee, bool packWithApp)
    {
        JigsawAssetUtil.FetchABFromLocal(relativePath, ab =>
        {
            if (ab == null) { callee(false); return; }
            TexPool.inst.liveBundle = ab;
            callee(true);
        }, packWithApp);
    }

    public static void InitBriefBundle(string relativePath) => JigsawAssetUtil.FetchABFromLocal(relativePath, OnBriefBundle, true);

    private static void OnBriefBundle(Bundle? ab)
    {
        if (ab != null) TexPool.inst.briefBundle = ab;
        else GameLog.Error("brief bundle no found");
    }

    /// <summary>Whether every listed file is in the packaged "Illustrate/" folder (an empty list: true).</summary>
    public static bool FilesInStreamDir(IReadOnlyList<string> lstName)
    {
        var dir = Path.Combine(Runtime.Current.Paths.PackagedData, ILLUSTRATE);
        foreach (var name in lstName)
        {
            var file = EnginePaths.Join(dir, name);
            if (file == null || !File.Exists(file)) return false;
        }
        return true;
    }
}
