namespace FindDiff;

/// <summary>One timer of <see cref="TimeManager"/>.</summary>
public sealed class TimerStruct
{
    public uint timerId;
    /// <summary>Seconds between firings.</summary>
    public float timerDelay;
    public Action callBack = null!;
    /// <summary>Firings left; 0 or less is endless.</summary>
    public int repeatCount;
    /// <summary>Owner tag for <see cref="TimeManager.Remove(object)"/>; may be null.</summary>
    public object? target;
    /// <summary>Seconds left until the next firing.</summary>
    public float curTime;
}
