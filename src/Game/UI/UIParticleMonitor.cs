using Engine.Effects;
using Toolkit;

namespace FindDiff;

/// <summary>
/// Watches a live effect: on its first frame it measures the effect and, unless it loops, reports
/// completion once that time has passed.
/// </summary>
public sealed class UIParticleMonitor
{
    private readonly ParticleEffect _effect;
    private readonly Action _firstFrame, _complete;

    public float duration = -1f;
    public bool autoPlay;
    public Action? onPlayComplete;

    public UIParticleMonitor(ParticleEffect effect)
    {
        _effect = effect;
        _firstFrame = FirstFrame;
        _complete = OnPlayComplete;
        FrameTimers.CallLater(0, _firstFrame);
    }

    private void FirstFrame()
    {
        if (!autoPlay) Stop();
        duration = GetParticleDuration();
        if (duration >= 0) FrameTimers.CallLater(duration, _complete);
    }

    public void Play() => _effect.Play();
    public void Stop() => _effect.Stop();

    public void OnPlayComplete() => onPlayComplete?.Invoke();

    public float GetParticleDuration() => ParticleSystemTool.GetParticleSystemTime(_effect.Definition);

    /// <summary>Stops watching (the effect is going away).</summary>
    public void Release()
    {
        FrameTimers.Remove(_firstFrame);
        FrameTimers.Remove(_complete);
        onPlayComplete = null;
    }
}
