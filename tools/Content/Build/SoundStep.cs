using Content.Sounds;

namespace Content.Build;

/// <summary>Synthesises every sound as 16-bit PCM WAV under the resources folder.</summary>
public sealed class SoundStep : IContentStep
{
    public string Name => "sounds";

    public string Fingerprint(BuildContext ctx) => string.Join("\n", SoundLibrary.All.Keys.Order(StringComparer.Ordinal));

    public void Run(BuildContext ctx)
    {
        var items = SoundLibrary.All.ToArray();
        Parallel.ForEach(items, kv => ctx.WriteResource(kv.Key + ".wav", kv.Value().ToWav()));
    }
}
