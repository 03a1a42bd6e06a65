using Engine;

namespace FindDiff;

/// <summary>State of the coin wheel: tries, skipped videos and the cool-down after a spin.</summary>
public sealed class RouletteModel
{
    public const double PLAY_CD_SEC = 300;

    public static RouletteModel inst { get; private set; } = new();

    public int tryCount;
    public int notWatchAdCount;
    public bool isActivePreLevel;
    public bool rewardedRouletteCount;
    /// <summary>Real time since start-up of the last spin; 0 = never.</summary>
    private double _lastPlaySec;
    /// <summary>1 on Portuguese devices, else 0; fixed when the model is made.</summary>
    public readonly int abTest;

    public RouletteModel()
    {
        abTest = Runtime.HasCurrent && Runtime.Current.Device.Language == "Portuguese" ? 1 : 0;
    }

    internal static void ResetForTests() => inst = new RouletteModel();

    public void OnPlayed() => _lastPlaySec = Runtime.Current.Clock.RealTimeSinceStartup;

    public bool IsOnPlayCd => _lastPlaySec > 0 && Runtime.Current.Clock.RealTimeSinceStartup - _lastPlaySec < PLAY_CD_SEC;
}
