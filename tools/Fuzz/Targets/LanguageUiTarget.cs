/*
 * Swaps a damaged UI-string table in for the en_US one, loads the Preload and Common packages, and
 * pushes the texts through Common's components. The setup follows a fixed order: engine, cipher,
 * view binders, bundle proxy, language, packages. Afterwards the views and packages are cleared,
 * so the next input loads them again.
 */
using FindDiff;
using Toolkit;

namespace Fuzz.Targets;

/// <summary>A language's UI-string table "Langue/&lt;code&gt;_ui", handed to the toolkit and applied to the Common package's texts as a language switch does.</summary>
public sealed class LanguageUiTarget : Target
{
    private const string PATH = "Langue/en_US_ui.xml";
    public override string Name => "language-ui";

    protected override IReadOnlyList<byte[]> MakeSeeds() =>
        Directory.GetFiles(Path.Combine(World.ShippedResources, "Langue"), "*_ui.xml").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();

    public override void Run(byte[] input)
    {
        W.Replace(W.Resources, PATH, input);
        var rt = W.Start();
        UiSystem.Attach(rt);
        GameStart.InstallCipher();
        UI.Preload.PreloadBinder.BindAll();
        UI.Common.CommonBinder.BindAll();
        UIABandleProxy.inst.Init();
        // The language choice goes into the store before Init, so that the table being replaced is
        // the one in use.
        rt.Store.SetString(LangueModel.PREFS_KEY_LANGUE, LangueCode.en_US);
        LangueModel.inst.Init();
        UITool.LoadUIPackage("Preload", null, true, "", null);
        UITool.LoadUIPackage("Common", null, true, "", null);
        Pack.QuarlinHackInvalidatePackTranslated();
        var pack = Pack.GetByName("Common") ?? throw new FuzzFault("the shipped Common package did not load");
        foreach (var item in pack.Items.Where(i => i.Kind == PackItemKind.Component)) item.Translate();
        // CreateObject may return null; whatever is built is disposed at once.
        foreach (var name in new[] { "MainFrame", "AskFrame", "ConfirmFrame", "FlatSettleFrame", "PauseFrame" })
            Pack.CreateObject("Common", name)?.Dispose();
        W.Stop();
        ViewRegistry.Clear();
        Pack.RemoveAll();
    }
}
