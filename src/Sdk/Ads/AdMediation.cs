using Engine;

namespace Sdk.Ads;

/// <summary>
/// The ad-mediation stand-in. Banner, interstitial and rewarded units are addressed by ad unit
/// id; loads answer after a short delay as the settings script says; every answer is an
/// <see cref="AdCallback"/> raised on the worker thread, never inside the call that caused it.
/// A full-screen ad is a simulated card above everything (<see cref="Card"/>): it pauses the
/// engine while up, takes all input, counts down, then offers a close button; a rewarded card
/// grants its reward only when watched to the end. The banner is a strip at the bottom.
/// Calls are made on the main thread.
/// </summary>
public sealed class AdMediation
{
    private readonly SdkServices _sdk;
    private readonly object _gate = new();
    private readonly Dictionary<string, Unit> _units = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Banner> _banners = new(StringComparer.Ordinal);
    private AdStandInSettings _settings;
    private ShownCard? _pendingCard;
    private ShownCard? _card;

    private sealed class Unit
    {
        public required string Id;
        public AdFormat Format;
        public int LoadIndex, ShowIndex, Attempt;
        public bool AwaitingAnswer, Ready;
    }

    private sealed class Banner
    {
        public required string Id;
        public bool Visible = true, Loaded, Started;
        public int Generation, LoadIndex;
    }

    private sealed class ShownCard
    {
        public required Unit Unit;
        public AdStandInSettings.ShowStep Step;
        public double Start, Duration;
        public bool RewardEarned;
    }

    internal AdMediation(SdkServices sdk, AdStandInSettings settings)
    {
        _sdk = sdk;
        _settings = settings;
    }

    /// <summary>Every answer of the stand-in, on the worker thread.</summary>
    public event Action<AdCallback>? Callback;

    public AdStandInSettings Settings { get => _settings; set => _settings = value ?? new AdStandInSettings(); }
    public string? SdkKey { get; private set; }
    public bool IsInitialized { get; private set; }

    public void SetSdkKey(string key)
    {
        // The key itself is a setting of the build; it is not written to the call log.
        _sdk.Calls.Call("ads", "SetSdkKey", ("length", key?.Length ?? 0));
        SdkKey = key;
    }

    public void Initialize()
    {
        _sdk.Calls.Call("ads", "Initialize");
        _sdk.Scheduler.After(_settings.LoadDelaySec, () =>
        {
            IsInitialized = true;
            Raise(new AdCallback(AdCallbackKind.SdkInitialized, AdFormat.Interstitial, ""));
        });
    }

    // ---- banner ----

    /// <summary>
    /// Creates the bottom banner of a unit, visible. It starts loading (and then refreshing by
    /// itself) once it is on screen: at once unless it is hidden in the same frame, else at its
    /// first show.
    /// </summary>
    public void CreateBanner(string adUnitId)
    {
        _sdk.Calls.Call("ads", "CreateBanner", ("unit", adUnitId), ("position", "bottom-center"));
        Banner b;
        lock (_gate)
        {
            if (_banners.ContainsKey(adUnitId)) return;
            b = new Banner { Id = adUnitId };
            _banners[adUnitId] = b;
        }
        _sdk.Scheduler.After(0, () => { lock (_gate) if (!b.Visible) return; StartBanner(b); });
    }

    public void ShowBanner(string adUnitId)
    {
        _sdk.Calls.Call("ads", "ShowBanner", ("unit", adUnitId));
        Banner? b;
        lock (_gate)
        {
            if (!_banners.TryGetValue(adUnitId, out b)) return;
            b.Visible = true;
        }
        StartBanner(b);
    }

    private void StartBanner(Banner b)
    {
        int generation;
        lock (_gate)
        {
            if (b.Started) return;
            b.Started = true;
            generation = b.Generation;
        }
        LoadBanner(b, generation, _settings.LoadDelaySec);
    }

    public void HideBanner(string adUnitId)
    {
        _sdk.Calls.Call("ads", "HideBanner", ("unit", adUnitId));
        lock (_gate) if (_banners.TryGetValue(adUnitId, out var b)) b.Visible = false;
    }

    public void DestroyBanner(string adUnitId)
    {
        _sdk.Calls.Call("ads", "DestroyBanner", ("unit", adUnitId));
        lock (_gate) if (_banners.Remove(adUnitId, out var b)) b.Generation++;
    }

    /// <summary>The strip drawn at the bottom: the first visible, loaded banner, or null.</summary>
    public (string AdUnitId, AdRect Rect)? VisibleBanner
    {
        get
        {
            lock (_gate)
            {
                var b = _banners.Values.FirstOrDefault(x => x.Visible && x.Loaded);
                if (b == null) return null;
                var s = _sdk.Runtime.Screen;
                var h = (float)Math.Round(s.Width * _settings.BannerHeightRatio);
                return (b.Id, new AdRect(0, s.Height - h, s.Width, h));
            }
        }
    }

    public bool IsBannerVisible(string adUnitId) { lock (_gate) return _banners.TryGetValue(adUnitId, out var b) && b.Visible; }

    private void LoadBanner(Banner b, int generation, double delay)
    {
        AdStandInSettings.LoadStep step;
        lock (_gate) step = Next(_settings.ScriptOf(b.Id).Loads, ref b.LoadIndex, AdStandInSettings.ParseLoad, new AdStandInSettings.LoadStep(AdStandInSettings.LoadKind.Fill, 0, 0));
        if (step.Kind == AdStandInSettings.LoadKind.Hang) return;
        var wait = step.Kind == AdStandInSettings.LoadKind.Late ? step.Seconds : delay;
        _sdk.Scheduler.After(wait, () =>
        {
            lock (_gate) if (b.Generation != generation || !_banners.ContainsKey(b.Id)) return;
            if (step.Kind == AdStandInSettings.LoadKind.NoFill)
                Raise(new AdCallback(AdCallbackKind.LoadFailed, AdFormat.Banner, b.Id, step.Code));
            else
            {
                lock (_gate) b.Loaded = true;
                Raise(new AdCallback(AdCallbackKind.Loaded, AdFormat.Banner, b.Id));
            }
            if (_settings.BannerRefreshSec > 0) LoadBanner(b, generation, _settings.BannerRefreshSec);
        });
    }

    // ---- interstitial and rewarded ----

    public void LoadInterstitial(string adUnitId) => Load(adUnitId, AdFormat.Interstitial);
    public void LoadRewarded(string adUnitId) => Load(adUnitId, AdFormat.Rewarded);
    public void ShowInterstitial(string adUnitId) => Show(adUnitId, AdFormat.Interstitial);
    public void ShowRewarded(string adUnitId) => Show(adUnitId, AdFormat.Rewarded);
    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId);
    public bool IsRewardedReady(string adUnitId) => IsReady(adUnitId);

    private bool IsReady(string id) { lock (_gate) return _units.TryGetValue(id, out var u) && u.Ready; }

    private Unit UnitOf(string id, AdFormat format)
    {
        if (!_units.TryGetValue(id, out var u)) _units[id] = u = new Unit { Id = id, Format = format };
        return u;
    }

    private void Load(string id, AdFormat format)
    {
        _sdk.Calls.Call("ads", format == AdFormat.Rewarded ? "LoadRewarded" : "LoadInterstitial", ("unit", id));
        Unit u;
        AdStandInSettings.LoadStep step;
        int attempt;
        lock (_gate)
        {
            u = UnitOf(id, format);
            // A load that will still answer is not started twice; a hung one is superseded.
            if (u.AwaitingAnswer) return;
            step = Next(_settings.ScriptOf(id).Loads, ref u.LoadIndex, AdStandInSettings.ParseLoad, new AdStandInSettings.LoadStep(AdStandInSettings.LoadKind.Fill, 0, 0));
            attempt = ++u.Attempt;
            if (step.Kind == AdStandInSettings.LoadKind.Hang) return;
            u.AwaitingAnswer = true;
        }
        var wait = step.Kind == AdStandInSettings.LoadKind.Late ? step.Seconds : _settings.LoadDelaySec;
        _sdk.Scheduler.After(wait, () =>
        {
            lock (_gate)
            {
                if (u.Attempt != attempt) return;
                u.AwaitingAnswer = false;
                u.Ready = step.Kind != AdStandInSettings.LoadKind.NoFill;
            }
            Raise(step.Kind == AdStandInSettings.LoadKind.NoFill
                ? new AdCallback(AdCallbackKind.LoadFailed, format, id, step.Code)
                : new AdCallback(AdCallbackKind.Loaded, format, id));
        });
    }

    private void Show(string id, AdFormat format)
    {
        _sdk.Calls.Call("ads", format == AdFormat.Rewarded ? "ShowRewarded" : "ShowInterstitial", ("unit", id));
        int failCode = 0;
        lock (_gate)
        {
            var u = UnitOf(id, format);
            if (_card != null || _pendingCard != null) failCode = AdErrorCodes.AlreadyShowing;
            else if (!u.Ready) failCode = AdErrorCodes.NotReady;
            else
            {
                u.Ready = false;
                var step = Next(_settings.ScriptOf(id).Shows, ref u.ShowIndex, AdStandInSettings.ParseShow, new AdStandInSettings.ShowStep(AdStandInSettings.ShowKind.Ok, 0));
                if (step.Kind == AdStandInSettings.ShowKind.Fail) failCode = step.Code == 0 ? AdErrorCodes.NotReady : step.Code;
                else
                    _pendingCard = new ShownCard
                    {
                        Unit = u,
                        Step = step,
                        Duration = format == AdFormat.Rewarded ? _settings.RewardedSec : _settings.InterstitialSec,
                    };
            }
        }
        if (failCode != 0)
            _sdk.Scheduler.After(0, () => Raise(new AdCallback(AdCallbackKind.DisplayFailed, format, id, failCode)));
    }

    private static T Next<T>(List<string> script, ref int index, Func<string, T> parse, T fallback)
    {
        if (script.Count == 0) return fallback;
        var entry = script[Math.Min(index, script.Count - 1)];
        if (index < script.Count) index++;
        return parse(entry);
    }

    // ---- the card (driven once a frame by the SDK's frame stage, main thread) ----

    public AdCardState Card
    {
        get
        {
            var c = _card;
            if (c == null) return AdCardState.Hidden;
            var left = SecondsLeft(c);
            return new AdCardState(true, c.Unit.Format, c.Unit.Id, left, CanClose(c, left), CloseRect, c.RewardEarned);
        }
    }

    /// <summary>The close button of the card, in screen pixels (top-right corner).</summary>
    public AdRect CloseRect
    {
        get
        {
            var s = _sdk.Runtime.Screen;
            var size = MathF.Round(s.Width * 0.1f);
            var margin = MathF.Round(s.Width * 0.04f);
            return new AdRect(s.Width - margin - size, margin, size, size);
        }
    }

    private double SecondsLeft(ShownCard c) => Math.Max(0, c.Start + c.Duration - _sdk.Scheduler.Now);
    private static bool CanClose(ShownCard c, double left) => left <= 0 || c.Step.Kind == AdStandInSettings.ShowKind.Skip;

    /// <summary>Opens a card asked for since the last frame, runs the countdown and, with automation on, closes it.</summary>
    internal void Tick()
    {
        if (_pendingCard != null && _card == null)
        {
            _card = _pendingCard;
            _pendingCard = null;
            _card.Start = _sdk.Scheduler.Now;
            _sdk.Runtime.SetPaused(true);
            var shown = _card.Unit;
            _sdk.Calls.Callback("ads", "CardOpened", ("unit", shown.Id), ("format", shown.Format.ToString()));
            _sdk.Scheduler.After(0, () => Raise(new AdCallback(AdCallbackKind.Displayed, shown.Format, shown.Id)));
            if (_card.Step.Kind == AdStandInSettings.ShowKind.Click && _settings.AutoFinish) Click(_card);
            if (_card.Step.Kind == AdStandInSettings.ShowKind.Skip && _settings.AutoFinish) { Close(); return; }
        }
        var c = _card;
        if (c == null) return;
        var left = SecondsLeft(c);
        if (left <= 0 && c.Unit.Format == AdFormat.Rewarded) c.RewardEarned = true;
        if (left <= 0 && _settings.AutoFinish) Close();
    }

    /// <summary>A tap (pointer released) at a screen position while the card is up: the close button closes when it is offered, anything else is a click on the ad.</summary>
    public void Tap(float x, float y)
    {
        var c = _card;
        if (c == null) return;
        if (CloseRect.Contains(x, y))
        {
            if (CanClose(c, SecondsLeft(c))) Close();
            return;
        }
        Click(c);
    }

    /// <summary>A tap on the banner strip.</summary>
    public void TapBanner(string adUnitId) => _sdk.Scheduler.After(0, () => Raise(new AdCallback(AdCallbackKind.Clicked, AdFormat.Banner, adUnitId)));

    public bool IsCardUp => _card != null || _pendingCard != null;

    private void Click(ShownCard c) => _sdk.Scheduler.After(0, () => Raise(new AdCallback(AdCallbackKind.Clicked, c.Unit.Format, c.Unit.Id)));

    private void Close()
    {
        var c = _card;
        if (c == null) return;
        if (SecondsLeft(c) <= 0 && c.Unit.Format == AdFormat.Rewarded) c.RewardEarned = true;
        _card = null;
        _sdk.Calls.Callback("ads", "CardClosed", ("unit", c.Unit.Id), ("reward", c.RewardEarned));
        _sdk.Runtime.SetPaused(false);
        var u = c.Unit;
        if (c.RewardEarned) _sdk.Scheduler.After(0, () => Raise(new AdCallback(AdCallbackKind.RewardReceived, u.Format, u.Id)));
        _sdk.Scheduler.After(0, () => Raise(new AdCallback(AdCallbackKind.Hidden, u.Format, u.Id)));
    }

    private void Raise(AdCallback cb)
    {
        _sdk.Calls.Callback("ads", cb.Kind.ToString(), ("format", cb.Format.ToString()), ("unit", cb.AdUnitId), ("code", cb.ErrorCode));
        Callback?.Invoke(cb);
    }
}
