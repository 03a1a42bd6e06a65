using Toolkit;

namespace UI.Common;

/// <summary>
/// The older play window's time bar: it only counts the seconds of a level, emptying over
/// 120 s, and nothing happens when it is empty.
/// </summary>
public partial class UITimeTickerCom
{
    public const float MAX_SEC = 120f;

    public static UITimeTickerCom? inst;

    private float _secPass;
    private bool _isPause;
    private Action<object?>? _tick;

    public float secPass => _secPass;
    public bool isPause => _isPause;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        inst = this;
    }

    public void Start()
    {
        _secPass = 0;
        _tick ??= OnSecTick;
        FrameTimers.Add(1f, 0, _tick);
    }

    public void OnSecTick(object? param)
    {
        if (_isPause) return;
        _secPass += 1;
        if (imgPg != null) imgPg.FillAmount = 1 - MathF.Min(_secPass / MAX_SEC, 1);
    }

    public void OnPause(bool value) => _isPause = value;

    public override void Dispose()
    {
        if (_tick != null) FrameTimers.Remove(_tick);
        if (ReferenceEquals(inst, this)) inst = null;
        base.Dispose();
    }

    internal static void ResetAll() => inst = null;
}
