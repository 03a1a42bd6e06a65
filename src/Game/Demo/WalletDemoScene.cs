/*
 * Builds one of two screens, chosen by the static flag that Scene sets before the scene object
 * starts. For coins, Start loads the UI packages, prepares the models and adds the counter, and
 * Update then launches a wave of coins at intervals. For languages, Start lays out one column of
 * texts and Update does nothing more.
 */
using System.Globalization;
using Engine;
using Toolkit;
using UI.Common;

namespace FindDiff.Demo;

/// <summary>
/// Two throwaway screens for looking at the wallet's pieces in the window: "--demo-coins" shows
/// a coin counter with coins flying into it from around the screen; "--demo-langs" shows the same
/// code texts in several languages, each in its language's font.
/// </summary>
public sealed class WalletDemoScene : SceneObject
{
    public const string OPTION_COINS = "--demo-coins";
    public const string OPTION_LANGS = "--demo-langs";
    private static readonly string[] Languages = ["en_US", "ru", "ja", "th", "ar", "zh_CN"];
    private static bool _langs;
    /// <summary>
    /// Seconds until the next wave; it starts at 0, so the first Update that finds a UiRoot
    /// launches one at once.
    /// </summary>
    private float _next;
    private int _wave;

    public static StartScene Scene(bool langs)
    {
        _langs = langs;
        return new StartScene().With<Core>().With<WalletDemoScene>();
    }

    protected override void Start()
    {
        var root = UiSystem.Attach(Runtime);
        // Set before either screen creates text, because the language bodies contain markup.
        MarkupParser.Current = new MyUBBParser();
        Runtime.DrawList.Background = _langs ? DrawCommand.Rgba(0x24, 0x32, 0x4A, 0xFF) : DrawCommand.Rgba(0xF4, 0xF1, 0xEA, 0xFF);
        if (_langs) { BuildLanguages(root); return; }
        if (!LoadCommon()) return;
        DailyResetModel.inst.DailyInitData();
        GameModel.inst.InitCfgInfo();
        var band = new Shape();
        band.SetSize(720, 120);
        band.DrawRect(0, 0, [0x3D7BD9FF, 0x3D7BD9FF, 0x8EC5FFFF, 0x8EC5FFFF]);
        root.AddChild(band);
        var counter = UIDiamondCom.CreateInstance();
        if (counter == null) { Runtime.Log.Error("@WalletDemoScene no DiamondCom in Common"); return; }
        counter.SetPosition(480, 28);
        root.AddChild(counter);
    }

    protected override void Update()
    {
        if (_langs || !UiRoot.HasInstance) return;
        _next -= Runtime.Clock.DeltaTime;
        if (_next > 0) return;
        // Reset rather than added to, so a long frame is followed by one wave and not a burst of
        // missed ones.
        _next = 0.7f;
        var s = UiRoot.Instance.ContentScale;
        // Start points in design units, scaled below to screen pixels: at scale 1.5, (120, 900)
        // becomes (180, 1350). The waves take them in turn, and the sixth is back at the first.
        float[][] from = [[120, 900], [600, 1000], [360, 760], [200, 1150], [540, 640]];
        var p = from[_wave++ % from.Length];
        UIDiamondOutEftCom.FetchInst().Play(p[0] * s, p[1] * s, 30, COIN_OUT_EFT_TYPE.DIAMOND, null);
    }

    private bool LoadCommon()
    {
        var data = Runtime.Paths.PackagedData;
        var preload = EnginePaths.Join(data, "UI/preload");
        var common = EnginePaths.Join(data, "UI/common");
        // Both files are checked before anything is bound or added, so a missing one leaves no
        // half-loaded packages.
        if (preload == null || common == null || !File.Exists(preload) || !File.Exists(common))
        {
            Runtime.Log.Error("@WalletDemoScene no UI packages under " + data);
            return false;
        }
        UI.Preload.PreloadBinder.BindAll();
        CommonBinder.BindAll();
        Pack.AddFromBytes(File.ReadAllBytes(preload), "Preload");
        // Preload has to come first: the data strings of three groups in its frame are handed to
        // InitSushi before Cuisine processes the common package. The frame serves only to supply
        // them and is disposed at once.
        if (UI.Preload.UIPreloadFrame.CreateInstance() is { } frame)
        {
            ZubraSishimi.InitSushi(frame.gpBottom?.Data ?? "", frame.gpTop?.Data ?? "", frame.gpMiddle?.Data ?? "");
            frame.Dispose();
        }
        var bytes = ZubraSishimi.Cuisine(File.ReadAllBytes(common));
        // False when either Cuisine or the package reader gives null, which makes Start stop
        // before it builds the counter.
        return bytes != null && Pack.AddFromBytes(bytes, "Common") != null;
    }

    private void BuildLanguages(UiRoot root)
    {
        var y = 24f;
        foreach (var code in Languages)
        {
            // A new table for each language, so a text missing here cannot show the previous
            // language's translation.
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            var path = "Langue/" + code + "_code";
            var xml = Runtime.Resources.LoadText(path);
            if (xml != null) LangueModel.ParseCodeText(xml, path, table, Runtime.Log);
            // Falls back to the source text, so a language whose file is absent still gets a full
            // block.
            string T(string src) => table.TryGetValue(src, out var t) ? t : src;
            var font = code == LangueCode.th ? CustomFontConfig.FONT_SUPPORT : CustomFontConfig.FONT_DEF;
            // Keeps the part before the underscore: "zh_CN" gives "zh", while "ru" stays whole.
            var lang = code.Split('_')[0];
            var name = new TextElement
            {
                Text = LangueDef.GetLangueName(code) + "  ·  " + code, FontSize = 22, Color = 0x9FB4D6FF, Font = font, Language = lang,
                SingleLine = true, AutoSize = TextAutoSize.Both,
            };
            name.SetPosition(24, y);
            root.AddChild(name);
            var body = new TextElement
            {
                Text = T(GameText.SourceTexts["UI_0"]) + "[br][/br]" + string.Format(CultureInfo.InvariantCulture, T(GameText.SourceTexts["UI_9"]), 42, 87),
                FontSize = 26, Color = 0xFFFFFFFF, Font = font, Language = lang, UbbEnabled = true,
                Align = code == LangueCode.ar ? HAlign.Right : HAlign.Left, AutoSize = TextAutoSize.Height,
                StrokeSize = 0,
            };
            body.SetPosition(24, y + 30);
            // The width leaves a margin of 24 on both sides of 720. It is set before TextHeight is
            // read below, since the wrapping, and so the height, depends on it.
            body.SetSize(672, 40);
            root.AddChild(body);
            // Moves past the name row, the measured body and a gap: a body 70 high advances y by
            // 126.
            y += 30 + body.TextHeight + 26;
        }
    }
}
