/*
 * Turns the library's state, the build's flags, the player's preferences and the loading results
 * into show and hide calls on the tiles. ShowGUI runs the once-only start-up, sets State and
 * reloads each tile; HideGUI sets State and hides them. A promotion passes from Service.Load
 * through OnServiceComplete to Promo.Load, and from OnPromoComplete to TurnPromoContentOn. The
 * turn-on and reload methods read State, so it has to be set before they are called. Pausing hides
 * tiles, and resuming reloads them or puts that off until an open web page closes.
 */
using Vimo.Build.Runtime;
using Vimo.Platform.Runtime;

namespace Vimo.Outpost;

/// <summary>
/// The root of the cross-app library: one object that outlives every scene, owns the tiles, the analytics, the promotion
/// service and the bridge to the device, and decides when each home-screen tile shows.
/// </summary>
public sealed partial class Controller : Component
{
    public const string InstanceResourcePath = "VimoOutpost";
    private const float PROMO_LIFETIME_SECONDS = 120;

    private static Controller? s_Instance;
    private static DateTime s_StartedAt;

    private Analytics? m_Analytics;
    private Native? m_Native;
    private Settings? m_Settings;
    private Parents? m_Parents;
    private Promo? m_Promo;
    private Service? m_Service;
    /// <summary>
    /// Remembers that the close button was asked for, so that repeated ShowGUI calls ask the device
    /// only once.
    /// </summary>
    private bool CloseButtonVisible;

    /// <summary>
    /// Set when the app quits, so that late callers of Instance don't build a new tree during
    /// shutdown; start-up resets it.
    /// </summary>
    public static bool IsQuitting { get; set; }

    public static bool IsPlaying => Host.IsRunning;

    /// <summary>The single controller, built with its tree on first use; none while the app quits.</summary>
    public static Controller? Instance
    {
        get
        {
            // A controller that is no longer alive is replaced as well, and the new one begins
            // again in state Unknown.
            if (IsPlaying && !IsQuitting && !s_Instance.IsAlive())
                s_Instance = BuildTree();
            return s_Instance.OrNull();
        }
    }

    /// <summary>Seconds of real time since the app started.</summary>
    public static float RealTimeSinceStartup => (float)(Clock.UtcNow - s_StartedAt).TotalSeconds;

    public bool IsVideoPlaying { get; set; }
    public ControllerState State { get; set; }
    public bool ShouldReloadPromoAfterWebViewClose { get; set; }
    public bool ShouldReloadParentsAfterWebViewClose { get; set; }

    public Analytics Analytics
    {
        get => m_Analytics ??= Child<Analytics>();
        set => m_Analytics = value;
    }

    public Native Native => m_Native ??= Child<Native>();
    public Settings Settings => m_Settings ??= Child<Settings>();
    public Parents Parents => m_Parents ??= Child<Parents>();
    public Promo Promo => m_Promo ??= Child<Promo>();
    public Service Service => m_Service ??= Child<Service>();

    public PlatformData PlatformData => PlatformAPI.Instance.GetRuntimePlatformData();

    /// <summary>Settings exist only on the device, and the desktop counts as one.</summary>
    public bool SettingsEnabled => PlatformData.SettingsEnabled;

    public bool TrackingEnabled => PlatformData.IsTrackingEnabled;
    public bool ParentsEnabled => PlatformData.ParentsEnabled;
    public bool PromoEnabled => PlatformData.PromoEnabled;

    public ServiceMode ServiceMode => PlatformData.CrossPromoApiMode switch
    {
        PlatformData.Mode.Release => ServiceMode.Release,
        PlatformData.Mode.Debug => ServiceMode.Debug,
        _ => ServiceMode.Unknown,
    };

    /// <summary>
    /// With a service timestamp of 30, the promotion still counts as fresh at second 150 and as
    /// expired just after it.
    /// </summary>
    public bool IsExpired => RealTimeSinceStartup - Service.Timestamp > PROMO_LIFETIME_SECONDS;

    private static bool IsHomeScreen(ControllerState state) => state is ControllerState.Visible or ControllerState.SansPromoVisible;

    /// <summary>
    /// TryParse also accepts numbers that no member has, hence the IsDefined check. For PromoState,
    /// "loading" gives Loading and "2" gives Complete, while "9" throws.
    /// </summary>
    public static T ParseEnum<T>(string text) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out T value) && Enum.IsDefined(value) ? value : throw new ArgumentException($"No {typeof(T).Name} is called {text}");

    /// <summary>The once-only start-up: registers the settings, clears the promotion and starts its service.</summary>
    public void OnApplicationStart()
    {
        // Later calls stop here, so the handlers below are attached only once per controller.
        if (State != ControllerState.Unknown)
            return;

        State = ControllerState.Starting;
        SendEventAppStarted();
        // Has to come before the settings tile is considered, because an empty registry keeps that
        // tile off.
        RegisterSettings();
        TurnSettingsContentOn(true);
        Promo.Clear();
        Promo.OnComplete += OnPromoComplete;
        Promo.OnError += OnPromoError;
        Service.Clear();
        Service.OnComplete += OnServiceComplete;
        Service.OnError += OnServiceError;
        if (ParentsEnabled)
            TurnParentsContentOn(true);
        // Loading starts after the handlers are attached, so that even an immediate answer from
        // the service is heard.
        if (Promo.IsEnabled)
            Service.Load();
        State = ControllerState.Started;
    }

    /// <summary>
    /// Start-up comes first because it ends by setting State to Started, which would overwrite the
    /// state chosen here. With hidePromo the state is SansPromoVisible, and the promotion reload
    /// then hides its tile.
    /// </summary>
    public void ShowGUI(bool animated, bool hidePromo)
    {
        OnApplicationStart();
        State = hidePromo ? ControllerState.SansPromoVisible : ControllerState.Visible;
        ReloadParentsContent(false);
        ReloadSettingsContent();
        ReloadPromoContent(false);
        if (PlatformData.Vendor == Vendor.Panasonic && !CloseButtonVisible)
        {
            CloseButtonVisible = true;
            Native.ShowCloseButton();
        }
    }

    public void HideGUI(bool animated)
    {
        // Set before the tiles go, so that a promotion that finishes loading later finds the state
        // Hidden and stays off the screen.
        State = ControllerState.Hidden;
        TurnSettingsContentOff(animated);
        TurnParentsContentOff(animated);
        TurnPromoContentOff(animated);
    }

    public void SendEventAppStarted() => Analytics.TrackEvent(MixpanelConstants.EventAppStarted, null);

    public void ShowParentalLock(Action successAction, Action canceledOrFailedAction)
    {
    }

    public void TurnSettingsContentOn(bool animated)
    {
        if (SettingsEnabled && !AndroidSettings.IsEmpty() && IsHomeScreen(State))
            Settings.TurnContentOn(animated);
    }

    public void TurnSettingsContentOff(bool animated)
    {
        if (SettingsEnabled)
            Settings.TurnContentOff(animated);
    }

    public void ReloadSettingsContent()
    {
        if (!PlatformData.SettingsEnabled)
            return;
        if (IsHomeScreen(State))
            TurnSettingsContentOn(false);
        else
            TurnSettingsContentOff(false);
    }

    public void TurnParentsContentOn(bool animated)
    {
        // The build flag and the state are checked here; the player's own preference is checked in
        // Parents.TurnContentOn.
        if (ParentsEnabled && IsHomeScreen(State))
            Parents.TurnContentOn(animated);
    }

    public void TurnParentsContentOff(bool animated) => Parents.TurnContentOff(animated);

    public void ReloadParentsContent(bool forceReload)
    {
        if (!IsHomeScreen(State))
        {
            TurnParentsContentOff(false);
            return;
        }

        if (forceReload)
            Parents.Clear();
        TurnParentsContentOn(true);
    }

    public void TurnPromoContentOn(bool animated)
    {
        // Either switch hides the tile: PromoEnabled belongs to the build, Promo.IsEnabled to the
        // player's preferences.
        if (!PromoEnabled || !Promo.IsEnabled)
        {
            Promo.TurnContentOff(false);
            return;
        }

        // A promotion still loading is no loss here, since OnPromoComplete calls this method again
        // when it is ready.
        if (State != ControllerState.Visible || Promo.State != PromoState.Complete)
            return;

        // Each call that gets this far counts as one impression.
        Analytics.TrackEvent(MixpanelConstants.EventXPromoImpressionIconOnHomeScreen, Service.PromoData?.ToProperties());
        Promo.TurnContentOn(animated);
    }

    public void TurnPromoContentOff(bool animated) => Promo.TurnContentOff(animated && PromoEnabled);

    /// <summary>
    /// Shows the loaded promotion again while it is fresh, and otherwise starts over at the
    /// service. When the player has switched promotions off it returns without hiding the tile, so
    /// OnResumed does that itself.
    /// </summary>
    public void ReloadPromoContent(bool forceReload)
    {
        if (!Promo.IsEnabled)
            return;

        if (State != ControllerState.Visible)
        {
            TurnPromoContentOff(false);
        }
        else if (IsExpired || forceReload)
        {
            // Clearing puts the promotion back to Unknown, the only state from which Promo.Load
            // starts; without it the service's new answer would not be prepared.
            Promo.Clear();
            Service.Clear();
            Service.Load();
        }
        else
        {
            TurnPromoContentOn(true);
        }
    }

    public void OnParentsComplete(Parents parents) => TurnParentsContentOn(true);

    public void OnParentsError(Parents parents) => TurnParentsContentOff(false);

    protected override void OnFrame() => DeliverMessages();

    protected override void OnAppPaused(bool paused)
    {
        if (!IsHomeScreen(State))
            return;

        if (paused)
            OnPaused();
        else
            OnResumed();
    }

    protected override void OnAppQuit()
    {
        IsQuitting = true;
        PlatformSettingsMultiplexer.MarkQuitting();
    }

    /// <summary>
    /// Each component that the controller's properties look up needs its child here, or Child
    /// throws on first use. Stage.Keep makes the tree outlive scene changes.
    /// </summary>
    private static Controller BuildTree()
    {
        Node root = Stage.Add(InstanceResourcePath);
        var controller = root.Add(new Controller());
        root.AddChild("Analytics").Add(new Analytics());
        root.AddChild("Lock");
        root.AddChild("Parents").Add(new Parents());
        root.AddChild("Promo").Add(new Promo());
        root.AddChild("Native").Add(new Native());
        root.AddChild("Service").Add(new Service());
        root.AddChild("Settings").Add(new Settings());
        Stage.Keep(root);
        return controller;
    }

    private T Child<T>() where T : Component => Node.FindInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"The library has no {typeof(T).Name}");

    private void OnPaused()
    {
        TurnPromoContentOff(false);
        // The parents tile is left as it is while its page is open; OnResumed likewise postpones
        // its reload until the page closes.
        if (!Native.isParentsWebViewVisible)
            TurnParentsContentOff(false);
    }

    private void OnResumed()
    {
        // An open page still covers the game, so the sound stays off until the closing page starts
        // ResumeAudio.
        if (Native.isParentsWebViewVisible || Native.isPromoWebViewVisible)
            Audio.MasterVolume = 0;

        if (Native.isParentsWebViewVisible)
            ShouldReloadParentsAfterWebViewClose = true;
        else if (Parents.ForParentsEnabled)
            TurnParentsContentOn(false);
        else
            TurnParentsContentOff(false);

        // An open page postpones the reload. Otherwise a missing promotion or an empty image
        // address forces a new request, while a promotion with an image is requested again only
        // once expired.
        if (Native.isPromoWebViewVisible)
            ShouldReloadPromoAfterWebViewClose = true;
        else if (!Promo.IsEnabled)
            TurnPromoContentOff(false);
        else if (Service.PromoData?.ImageUrl is { } image)
            ReloadPromoContent(forceReload: image == "");
        else
            ReloadPromoContent(true);

        ReloadSettingsContent();
    }

    private void OnServiceComplete(Service service) => Promo.Load();

    private void OnServiceError(Service service)
    {
    }

    private void OnPromoComplete(Promo promo, string? message) => TurnPromoContentOn(true);

    private void OnPromoError(Promo promo, string? message) => TurnPromoContentOff(false);

    /// <summary>
    /// Resets the static state for a new run and takes the moment from which RealTimeSinceStartup
    /// counts.
    /// </summary>
    [OnStartup]
    private static void RuntimeInitialization()
    {
        (s_Instance, IsQuitting, s_StartedAt) = (null, false, Clock.UtcNow);
        ForgetMessages();
    }
}
