/*
 * Turns the texture and effect libraries into resource files, textures first. Each definition is
 * serialised once, and that same text is parsed by the engine before it is written, so a rejected
 * effect stops the build with the parser's own messages.
 */
using System.Text;
using System.Text.Json;
using Content.Art;
using Content.Effects;

namespace Content.Build;

/// <summary>Writes every effect definition ("Prefabs/NAME.fx.json") and the particle textures they use.</summary>
public sealed class EffectStep : IContentStep
{
    public string Name => "effects";

    /// <summary>
    /// Holds names only. A definition changed under the same name leaves this text as it was;
    /// ContentBuilder adds its tool version to the hash to cover rebuilt code.
    /// </summary>
    public string Fingerprint(BuildContext ctx) => string.Join("\n", EffectLibrary.All.Keys) + "\n" + string.Join("\n", ParticleTextures.All.Keys);

    public void Run(BuildContext ctx)
    {
        foreach (var (name, tex) in ParticleTextures.All)
        {
            using var bmp = tex();
            ctx.WriteResource(ParticleTextures.Folder + name + ".png", ArtKit.EncodePng(bmp));
        }
        var opts = new JsonSerializerOptions { WriteIndented = true };
        foreach (var (path, def) in EffectLibrary.All)
        {
            var json = def.ToJsonString(opts);
            // Refuse to ship a definition the engine would not load.
            var log = new Engine.Log(null, null);
            if (Engine.Effects.EffectDefinition.Parse(json, path, log) == null)
                throw new ContentException("effect " + path + " does not parse: " + string.Join("; ", log.Recent.Select(e => e.Message)));
            ctx.WriteResource(path + ".fx.json", Encoding.UTF8.GetBytes(json));
        }
    }
}
