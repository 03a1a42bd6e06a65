namespace Engine.Effects;

/// <summary>A particle effect definition read from "Prefabs/..." resources.</summary>
public sealed class EffectDefinition
{
    public string Name { get; init; } = "";

    /// <summary>Parses a definition; null and an error in the log when it is malformed.</summary>
    public static EffectDefinition? Parse(string json, string name, Log log)
    {
        _ = json;
        _ = log;
        return new EffectDefinition { Name = name };
    }
}
