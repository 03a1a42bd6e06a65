using System.Globalization;
using FindDiff;

namespace Fuzz.Targets;

/// <summary>A language's code-text table "Langue/&lt;code&gt;_code", read by the language start-up, then every code text looked up and formatted.</summary>
public sealed class LanguageCodeTarget : Target
{
    private const string PATH = "Langue/en_US_code.xml";
    public override string Name => "language-code";

    protected override IReadOnlyList<byte[]> MakeSeeds() =>
        Directory.GetFiles(Path.Combine(World.ShippedResources, "Langue"), "*_code.xml").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();

    public override void Run(byte[] input)
    {
        W.Replace(W.Resources, PATH, input);
        var rt = W.Start();
        rt.Store.SetString(LangueModel.PREFS_KEY_LANGUE, LangueCode.en_US);
        // Before the tables load every text is its source: callers pass as many values as the source has places.
        var places = typeof(GameText).GetProperties().ToDictionary(p => p.Name, p => Places((string)p.GetValue(null)!));
        LangueModel.inst.Init();
        foreach (var p in typeof(GameText).GetProperties())
        {
            var text = (string)p.GetValue(null)!;
            var n = places[p.Name];
            if (n > 0) _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Range(1, n).Cast<object>().ToArray());
        }
        W.Stop();
    }

    private static int Places(string source)
    {
        var n = 0;
        for (var i = 0; i < 10; i++) if (source.Contains("{" + i.ToString(CultureInfo.InvariantCulture) + "}", StringComparison.Ordinal)) n = i + 1;
        return n;
    }
}
