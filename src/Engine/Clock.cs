namespace Engine;

/// <summary>
/// Frame time and real time. Only the host advances it, so tests and scripted runs are deterministic.
/// </summary>
public sealed class Clock
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private double _fixedAccumulator;

    /// <summary>Scaled seconds of the current frame (0 while paused or with TimeScale 0).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled game time since start.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since start (keeps running while paused).</summary>
    public double RealTimeSinceStartup { get; private set; }
    /// <summary>Scale of game time; 0 freezes it. Negative values count as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsNaN(value) || value < 0 ? 0f : value;
    }
    /// <summary>Frames advanced so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }
    /// <summary>While true, game time stops (a full-screen ad is up).</summary>
    public bool Paused { get; set; }
    /// <summary>Step length of the fixed-step callback, in game seconds.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsNaN(value) || value < 0.001f ? 0.001f : value;
    }
    /// <summary>Upper bound of fixed steps run in one frame, so one long frame cannot stall the next ones.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Advances one frame by <paramref name="realDt"/> real seconds.</summary>
    public void Advance(double realDt)
    {
        if (realDt < 0 || double.IsNaN(realDt) || double.IsInfinity(realDt)) realDt = 0;
        FrameCount++;
        RealTimeSinceStartup += realDt;
        UnscaledDeltaTime = (float)realDt;
        DeltaTime = Paused ? 0f : (float)(realDt * _timeScale);
        Time += DeltaTime;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>How many fixed steps the game time of this frame owes; consumes them.</summary>
    internal int TakeFixedSteps()
    {
        var n = (int)Math.Floor(_fixedAccumulator / _fixedDeltaTime + 1e-9);
        if (n <= 0) return 0;
        if (n > MaxFixedStepsPerFrame)
        {
            _fixedAccumulator = 0;
            return MaxFixedStepsPerFrame;
        }
        _fixedAccumulator = Math.Max(0, _fixedAccumulator - n * (double)_fixedDeltaTime);
        return n;
    }
}
