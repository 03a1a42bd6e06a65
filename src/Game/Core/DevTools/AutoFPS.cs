using Engine;

namespace FindDiff;

/// <summary>
/// Lowers the target frame rate to 45 when the full rate does not hold, and tries the full rate
/// again a minute later. Acts only when a scene holds it.
/// </summary>
public sealed class AutoFPS : SceneObject
{
    public const int CMPT_FPS = 45;
    public const int CHECK_CNT = 50;
    public const float CHECK_IVT = 15f;

    public static AutoFPS? inst { get; private set; }

    public int MaxFPS = 60;

    internal int _failCnt;
    internal double _lastCheckTime;
    internal bool _beCmpt;
    internal int _autoCmptCnt;

    public AutoFPS() => inst = this;

    protected override void Awake() => inst = this;

    protected override void OnDestroyed()
    {
        TimeManager.Remove(OnAutoHigh, true);
        if (ReferenceEquals(inst, this)) inst = null;
    }

    public void TryHighFPS() => Runtime.Screen.TargetFrameRate = MaxFPS;

    public void OnAutoHigh()
    {
        TimeManager.Remove(OnAutoHigh, true);
        Runtime.Screen.TargetFrameRate = MaxFPS;
    }

    public void Turn2Cmpt()
    {
        TimeManager.Remove(OnAutoHigh, true);
        Runtime.Screen.TargetFrameRate = CMPT_FPS;
        _failCnt = 0;
        _beCmpt = true;
    }

    // Runs after the other objects of the frame, so it sees the rate they asked for.
    protected override void Update() => Runtime.WorkQueue.Post(AfterFrame);

    internal void AfterFrame()
    {
        if (_beCmpt || IsDestroyed) return;
        if (Runtime.Screen.TargetFrameRate < MaxFPS - 1) _failCnt++;
        var now = Runtime.Clock.RealTimeSinceStartup;
        if (_failCnt < CHECK_CNT && now - _lastCheckTime < CHECK_IVT) return;
        _lastCheckTime = now;
        if (_failCnt < CHECK_CNT) return;
        Turn2Cmpt();
        if (_autoCmptCnt <= 9) TimeManager.Add(60f, OnAutoHigh, false, this);
    }
}
