using Engine;
using Sdk.Ads;
using Sdk.Analytics;
using Sdk.Social;

namespace Sdk;

/// <summary>
/// The SDK stand-ins of the running engine: one set per <see cref="Engine.Runtime"/>, made on
/// first use (a new runtime, as each test makes, gets a fresh set). Registers the frame stages
/// that deliver SDK answers and draw the ad overlay.
/// </summary>
public sealed class SdkServices : IDisposable
{
    private static readonly object Gate = new();
    private static SdkServices? _current;

    /// <summary>Options for the next set made; the host sets them before the game starts.</summary>
    public static SdkOptions Options { get; set; } = new();

    public static SdkServices Current
    {
        get
        {
            var rt = Runtime.Current;
            lock (Gate)
            {
                if (_current == null || _current.Runtime != rt)
                {
                    _current?.Dispose();
                    _current = new SdkServices(rt, Options);
                }
                return _current;
            }
        }
    }

    private readonly SdkInputStage _input;
    private readonly AdOverlayStage _overlay;

    private SdkServices(Runtime rt, SdkOptions options)
    {
        Runtime = rt;
        var folder = rt.Paths.WritableData;
        // Files are read before the worker thread starts, and a failure after it stops the thread
        // again: a set that could not be made must not leave a thread behind for every retry.
        var settings = AdStandInSettings.Load(options.AdSettingsPath ?? Path.Combine(folder, AdStandInSettings.FileName), rt.Log.Error);
        if (options.AutoFinishAds is { } auto) settings.AutoFinish = auto;
        Scheduler = new SdkScheduler(() => rt.Clock.RealTimeSinceStartup, SdkScheduler.LogTo(rt.Log));
        try
        {
            Calls = new SdkCallLog(folder, () => rt.Clock.FrameCount, () => rt.Clock.RealTimeSinceStartup, () => Scheduler.IsWorkerThread, rt.Log.Error);
            Analytics = new AnalyticsService(this, folder);
            SignIn = new SignInService(this, folder);
            RemoteConfig = new RemoteConfigService(this, folder);
            Social = new SocialService(this);
            Attribution = new AttributionService(this);
            Ads = new AdMediation(this, settings);
            _input = new SdkInputStage(this);
            _overlay = new AdOverlayStage(Ads);
        }
        catch
        {
            Scheduler.Dispose();
            throw;
        }
        rt.AddFrameStage(_input);
        rt.AddFrameStage(_overlay);
    }

    public Runtime Runtime { get; }
    public Log Log => Runtime.Log;
    public long FrameNumber => Runtime.Clock.FrameCount;
    public SdkScheduler Scheduler { get; }
    public SdkCallLog Calls { get; }
    public AnalyticsService Analytics { get; }
    public SignInService SignIn { get; }
    public RemoteConfigService RemoteConfig { get; }
    public SocialService Social { get; }
    public AttributionService Attribution { get; }
    public AdMediation Ads { get; }

    public void Dispose()
    {
        Runtime.RemoveFrameStage(_input);
        Runtime.RemoveFrameStage(_overlay);
        Scheduler.Dispose();
    }
}
