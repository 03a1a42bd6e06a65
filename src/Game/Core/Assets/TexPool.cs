using Engine;

namespace FindDiff;

/// <summary>Where the jigsaw play loaders park their assets until the play stage ends.</summary>
public sealed class TexPool
{
    public const string PIECE_MAT_PATH = "Material/MaskPieceMatTmp";

    public static readonly TexPool inst = new();

    private TexPool() { }

    /// <summary>The piece sprites, sorted by name when several mask sheets are loaded.</summary>
    public JigsawSprite[] arrJigsawTex = [];
    private readonly Dictionary<string, Texture> _dictBriefTex = new(StringComparer.Ordinal);
    /// <summary>The illustration being played.</summary>
    public Texture? texIllumate;
    /// <summary>Per mask sheet: the mask texture and its premixed copy.</summary>
    public Texture?[]? arrTexMask;
    public Texture?[]? arrTexMix;
    /// <summary>The play-asset bundle.</summary>
    public Bundle? liveBundle;
    /// <summary>The icon bundle.</summary>
    public Bundle? briefBundle;
    private PictureMaterial? _matAllInOne;
    private List<string>? _lstMaskInSec;

    /// <summary>
    /// Loads the piece masks: <paramref name="cnt"/> sheets of sprites from the resources at
    /// name + "/tile" (or "/tile0", "/tile1", ...) or from the bundle's "tile" entries, then
    /// draws the border on the illustration.
    /// </summary>
    public void LoadMaskTex(string name, int cnt, bool premix, Bundle? bundle)
    {
        arrTexMask = new Texture?[cnt];
        arrTexMix = new Texture?[cnt];
        _lstMaskInSec = [];
        if (cnt == 1)
        {
            var sprites = LoadSheet(bundle == null ? name + "/tile" : "tile", bundle);
            arrJigsawTex = sprites;
            arrTexMask[0] = sprites.Length > 0 ? sprites[0].texture : null;
            if (premix && sprites.Length > 0) arrTexMix[0] = PhotoUtil.MixPhoto2Jigsaw(sprites, texIllumate);
        }
        else
        {
            var all = new List<JigsawSprite>();
            for (var a = 0; a < cnt; a++)
            {
                var suffix = a.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var sprites = LoadSheet(bundle == null ? name + "/tile" + suffix : "tile" + suffix, bundle);
                arrTexMask[a] = sprites.Length > 0 ? sprites[0].texture : null;
                if (premix && sprites.Length > 0) arrTexMix[a] = PhotoUtil.MixPhoto2Jigsaw(sprites, texIllumate);
                if (a > 0) foreach (var s in sprites) _lstMaskInSec.Add(s.name);
                all.AddRange(sprites);
            }
            arrJigsawTex = all.OrderBy(s => s.name, StringComparer.Ordinal).ToArray();
        }
        if (texIllumate != null) PhotoUtil.DrawBorder(texIllumate, PhotoUtil.CalBorderSize(texIllumate.Width));
        ClearMat();
    }

    /// <summary>
    /// A mask sheet: the picture (".png") and, beside it, its sprite table (the text entry of the
    /// same name: {"name":[x,y,w,h],...} in pixels from the bottom-left). A missing sheet gives none.
    /// </summary>
    private static JigsawSprite[] LoadSheet(string path, Bundle? bundle)
    {
        Texture? tex;
        string? table;
        if (bundle == null)
        {
            tex = Runtime.Current.Resources.LoadTexture(path);
            table = Runtime.Current.Resources.LoadText(path);
        }
        else
        {
            tex = bundle.Get(path + ".png") is { } png ? Texture.FromImage(png, path) : null;
            table = bundle.GetText(path + ".json");
        }
        if (tex == null || table == null)
        {
            GameLog.Warning("@TexPool mask sheet " + path + " is missing");
            return [];
        }
        var rects = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, int[]>>(table) ?? [];
        return rects.Where(kv => kv.Value.Length == 4)
            .Select(kv => new JigsawSprite(kv.Key, tex, new System.Drawing.Rectangle(kv.Value[0], kv.Value[1], kv.Value[2], kv.Value[3])))
            .OrderBy(s => s.name, StringComparer.Ordinal).ToArray();
    }

    /// <summary>The shared piece material, made on first need; <paramref name="idx"/> is not used.</summary>
    public PictureMaterial? PieceMatTmp(int idx)
    {
        if (_matAllInOne != null) return _matAllInOne;
        var tmp = PictureMaterial.Load(PIECE_MAT_PATH);
        if (tmp == null) return null;
        _matAllInOne = tmp.Clone();
        _matAllInOne.SetTexture("_AlphaTex", arrTexMask is { Length: > 0 } ? arrTexMask[0] : null);
        if (arrTexMask is { Length: >= 2 }) _matAllInOne.SetTexture("_AlphaTex2", arrTexMask[1]);
        return _matAllInOne;
    }

    public void ClearMat()
    {
        _matAllInOne?.Destroy();
        _matAllInOne = null;
    }

    public void RefreshMat() { }

    public bool MaskInFirst(string name) => _lstMaskInSec == null || !_lstMaskInSec.Contains(name);

    public void ClearAssetInPlayStage()
    {
        texIllumate?.Destroy();
        texIllumate = null;
        arrTexMask = null;
        arrTexMix = null;
        liveBundle?.Dispose();
        liveBundle = null;
    }

    /// <summary>Nothing fills the brief table, so this is always null.</summary>
    public Texture? GetBriefTex2d(string name) => _dictBriefTex.GetValueOrDefault(name);

    /// <summary>Back to the state of a fresh start (tests).</summary>
    internal void Reset()
    {
        ClearAssetInPlayStage();
        briefBundle = null;
        arrJigsawTex = [];
        _lstMaskInSec = null;
        ClearMat();
    }
}
