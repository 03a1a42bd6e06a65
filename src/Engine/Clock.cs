namespace Engine;

/// <summary>
/// Frame time and real time. Only the host advances it, so tests and scripted runs are deterministic.
/// </summary>
public sealed class Clock
{
    /// <summary>Scaled seconds of the current frame (0 while paused or with TimeScale 0).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled game time since start.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since start (keeps running while paused).</summary>
    public double RealTimeSinceStartup { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Frames advanced so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }
    /// <summary>While true, game time stops (a full-screen ad is up).</summary>
    public bool Paused { get; set; }
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Advances one frame by <paramref name="realDt"/> real seconds.</summary>
    public void Advance(double realDt)
    {
        if (realDt < 0 || double.IsNaN(realDt)) realDt = 0;
        FrameCount++;
        RealTimeSinceStartup += realDt;
        UnscaledDeltaTime = (float)realDt;
        DeltaTime = Paused ? 0f : (float)(realDt * TimeScale);
        Time += DeltaTime;
    }
}
