using Engine.Effects;

namespace FindDiff;

/// <summary>How long an effect runs: the longest emitter (delay plus the longer of its duration and its particles' life), -1 when one loops.</summary>
public static class ParticleSystemTool
{
    public static float GetParticleSystemTime(EffectDefinition? go) => go?.MeasuredDuration ?? 0f;
}
