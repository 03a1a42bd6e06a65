/*
 * Gives the ad layer one shared banner holder, created on the first FetchNativeBannerHolder call
 * and kept in a static field for later callers. When it first reaches the stage it builds the
 * inner ad item from a text template and pins itself to the right edge of the root. From then on
 * Show records the scene and hides the item, SetAdContent fills in the texts and reveals it, and
 * Close hides it again. Size changes of the root repeat the placement until Dispose unsubscribes.
 */
using FindDiff;
using FindDiff.Ad;
using Toolkit;

namespace UI.GamePlay;

// One screen-high holder on the right edge of the UI root that the ad layer fills with a native banner.
public partial class UINativeBanner : IFBNativeBannerHolder
{
    public const string PREFAB_PATH = "Prefabs/NativeAdVBar";
    public const int SORTING_ORDER = 10000;

    private static UINativeBanner? _nativeBanner;
    /// <summary>
    /// Template text kept after the first successful load, so building another item does not read
    /// the resource again.
    /// </summary>
    private static string? _prefabAd;

    private FBNativeBannerHolder? _wrapper;
    private FBNativeBannerHolder? _holderInfo;
    private string _sceneName = "";
    private bool _isOnStage;

    /// <summary>Above every window while it is the root's top child.</summary>
    public int sortingOrder { get; private set; }
    public string sceneName => _sceneName;
    public bool isOnStage => _isOnStage;
    public bool holderVisible => _wrapper?.Visible ?? false;

    public static IFBNativeBannerHolder? FetchNativeBannerHolder()
    {
        if (_nativeBanner != null) return _nativeBanner;
        var banner = CreateInstance();
        if (banner == null) return null;
        _nativeBanner = banner;
        var root = UiRoot.Instance;
        banner.sortingOrder = SORTING_ORDER;
        banner.SetSize(banner.Width, root.Height);
        // Added last: reaching the stage runs OnFirstAddedToStage, which builds the ad item and
        // places the banner using the size set above.
        root.AddChild(banner);
        return banner;
    }

    protected override void OnBuilt()
    {
        base.OnBuilt();
        _isOnStage = false;
        OnAddedToStage.Add(OnFirstAddedToStage);
        UiRoot.Instance.OnSizeChanged.Add(OnUpdateSize);
    }

    private void OnFirstAddedToStage()
    {
        OnAddedToStage.Remove(OnFirstAddedToStage);
        _isOnStage = true;
        InitHolder();
        OnUpdateSize();
    }

    private void OnUpdateSize()
    {
        var root = UiRoot.Instance;
        SetSize(Width, root.Height);
        // Right-aligned: a root 1080 wide and a banner 100 wide give X = 980, while Y stays as it
        // was.
        SetPosition(root.Width - Width, Y);
    }

    private void InitHolder()
    {
        if (_wrapper == null)
        {
            _wrapper = GenAdItem();
            _holderInfo = _wrapper;
            if (_wrapper != null)
            {
                if (adCanvs != null) _wrapper.SetPosition(adCanvs.X, adCanvs.Y);
                AddChild(_wrapper);
            }
        }
        // Runs even when the item already exists, so a new Show hides the previous ad until
        // SetAdContent reveals it. If the build returned null, _wrapper stays null and the next
        // Show tries again.
        if (_wrapper != null) _wrapper.Visible = false;
    }

    private static FBNativeBannerHolder? GenAdItem()
    {
        _prefabAd ??= Engine.Runtime.Current.Resources.LoadText(PREFAB_PATH);
        return NativeBannerTemplate.Build(_prefabAd);
    }

    public void Show(string name)
    {
        _sceneName = name;
        // Before the banner is on stage just the name is kept; OnFirstAddedToStage builds the item
        // later.
        if (_isOnStage) InitHolder();
    }

    public object? sceneObject4Banner => _holderInfo;
    public RectF? rectIcon => _holderInfo?.rectIcon;
    public RectF? rectButton => _holderInfo?.rectButton;
    public object? adChoices => _holderInfo?.adChoices;

    public void SetAdContent(int uniqueId, string title, string sponsored, string btnText)
    {
        GameLog.Info("SetAdContent called cur _holderinfo is " + (_holderInfo == null ? "True" : "False"));
        if (_holderInfo != null)
        {
            _holderInfo.sponsored?.Text = sponsored;
            _holderInfo.advertiserName?.Text = title;
            _holderInfo.buttonText?.Text = btnText;
        }
        if (_wrapper != null) _wrapper.Visible = _holderInfo != null;
    }

    public void Close(int uniqueId)
    {
        GameLog.Info("UINativeBanner Close called cur _holderinfo is " + (_holderInfo == null ? "True" : "False"));
        if (_wrapper != null) _wrapper.Visible = false;
    }

    public override void Dispose()
    {
        // The root outlives the banner and would go on calling OnUpdateSize; HasInstance keeps
        // teardown from asking for a root that is gone.
        if (UiRoot.HasInstance) UiRoot.Instance.OnSizeChanged.Remove(OnUpdateSize);
        _wrapper?.Dispose();
        _wrapper = null;
        base.Dispose();
    }

    /// <summary>Forgets the process-wide holder and template (tests).</summary>
    internal static void ResetStatics()
    {
        _nativeBanner = null;
        _prefabAd = null;
    }
}
