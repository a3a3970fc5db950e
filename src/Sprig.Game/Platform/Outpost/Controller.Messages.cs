/*
 * Device reports travel from SendMessage through a shared queue to DeliverMessages, which the
 * controller runs once a frame and which picks the handler by name. Handlers for web views and
 * movies keep the visibility flags, raise the public events and start the sound fades. Taps on the
 * settings and parents tiles pass the parental lock before the device opens something, and
 * GateClosed gives the interface back whatever the outcome. Reloads put off while a page was open
 * are made up for when it closes.
 */
using System.Collections.Concurrent;

namespace Vimo.Outpost;

// What the device reports about its tiles, web views and movies, and the taps on the tiles.
public sealed partial class Controller
{
    private const float FADE_STEP = 0.05f;
    private const float FADE_STEP_SECONDS = 0.05f;
    private const string ERROR_TEXT = "error";

    /// <summary>
    /// Concurrent because SendMessage may run on another thread while a frame drains it. Being
    /// static, it also holds reports that come before a controller exists.
    /// </summary>
    private static readonly ConcurrentQueue<(string Name, string? Argument)> Messages = [];

    // Only these names are ever acted on; anything else the device sends is ignored.
    private static readonly Dictionary<string, Action<Controller, string?>> Handlers = new()
    {
        ["OnSettingsTap"] = (controller, _) => controller.OnSettingsTap(),
        ["OnParentsTap"] = (controller, _) => controller.OnParentsTap(),
        ["OnPromoTap"] = (controller, _) => controller.OnPromoTap(),
        ["InvokeOnWebViewWillAppear"] = (controller, text) => controller.InvokeOnWebViewWillAppear(text),
        ["InvokeOnWebViewDidDisappear"] = (controller, text) => controller.InvokeOnWebViewDidDisappear(text),
        ["InvokeOnPromoWebViewWillAppear"] = (controller, text) => controller.InvokeOnPromoWebViewWillAppear(text),
        ["InvokeOnPromoWebViewDidDisappear"] = (controller, text) => controller.InvokeOnPromoWebViewDidDisappear(text),
        ["InvokeOnParentsWebViewWillAppear"] = (controller, text) => controller.InvokeOnParentsWebViewWillAppear(text),
        ["InvokeOnParentsWebViewDidDisappear"] = (controller, text) => controller.InvokeOnParentsWebViewDidDisappear(text),
        ["InvokeOnVideoWillAppear"] = (controller, _) => controller.InvokeOnVideoWillAppear(),
        ["InvokeOnVideoDidDisappear"] = (controller, _) => controller.InvokeOnVideoDidDisappear(),
        ["InvokeOnCloseButtonClicked"] = (controller, _) => controller.InvokeOnCloseButtonClicked(),
        ["OnParentsDeferred"] = (controller, _) => controller.OnParentsDeferred(),
        ["OnOpenURL"] = (controller, text) => controller.OnOpenURLEventHandler?.Invoke(text ?? ""),
        ["OnWebViewCustomLink"] = (controller, text) => controller.OnWebNavigation?.Invoke(text ?? ""),
        ["OnAudioFocusChange"] = (_, _) => { },
    };

    /// <summary>
    /// The node that gesture recognition runs on, held from a tap on a tile until its parental lock
    /// reports back.
    /// </summary>
    private Node? _gestureStartup;

    public delegate void OnOpenURLDelegate(string url);

    public delegate void WebNavigationCallback(string link);

    public delegate void DeferOpenWebCallback(string url);

    public event Action? OnPromoWebViewWillAppear;
    public event Action? OnPromoWebViewDidDisappear;
    public event Action? OnParentsWebViewWillAppear;
    public event Action? OnParentsWebViewDidDisappear;
    public event Action? OnWebViewDidDisappear;
    public event Action? OnWebViewDidAppear;
    public event Action? OnVideoDidDisappear;
    public event Action? OnVideoDidAppear;
    public event Action? OnCloseButtonClicked;
    public event OnOpenURLDelegate? OnOpenURLEventHandler;
    public event WebNavigationCallback? OnWebNavigation;
    public event DeferOpenWebCallback? DeferOpenWebView;

    /// <summary>How the device reports to the library, from any thread. Messages are acted on in the next frame, in order.</summary>
    public static void SendMessage(string name, string? argument = null) => Messages.Enqueue((name, argument));

    public void disableGui() => Native.SetGuiEnabled(false);

    public void enableGui() => Native.SetGuiEnabled(true);

    /// <summary>
    /// Fades from full volume, whatever the volume was before, by 0.05 every 0.05 seconds: 0.95,
    /// 0.90 and so on, reaching silence in about a second.
    /// </summary>
    public IEnumerable<Wait> PauseAudio()
    {
        yield return Wait.NextFrame;
        float volume = 1;
        do
        {
            volume -= FADE_STEP;
            Audio.MasterVolume = volume;
            yield return Wait.Seconds(FADE_STEP_SECONDS);
        }
        while (volume > 0);
    }

    /// <summary>
    /// Climbs from silence in the same steps as PauseAudio, 0.05, 0.10 and so on, and is started
    /// when a web view or movie closes.
    /// </summary>
    public IEnumerable<Wait> ResumeAudio()
    {
        yield return Wait.NextFrame;
        float volume = 0;
        do
        {
            volume += FADE_STEP;
            Audio.MasterVolume = volume;
            yield return Wait.Seconds(FADE_STEP_SECONDS);
        }
        while (!(volume > 1));
    }

    /// <summary>
    /// Called at start-up, because the static queue would otherwise hand reports from an earlier
    /// run to the new controller.
    /// </summary>
    private static void ForgetMessages() => Messages.Clear();

    /// <summary>
    /// Empties the queue in one go, so a message that a handler sends is acted on in the same pass.
    /// A message with an unknown name is taken out and dropped.
    /// </summary>
    private void DeliverMessages()
    {
        while (Messages.TryDequeue(out var message))
        {
            if (Handlers.TryGetValue(message.Name, out var handle))
                handle(this, message.Argument);
        }
    }

    /// <summary>
    /// Gestures start and the interface is disabled before the lock shows. The callback undoes both
    /// on success and on failure, but only success sends the registered settings to the device as
    /// JSON.
    /// </summary>
    private void OnSettingsTap()
    {
        StartGestures();
        disableGui();
        Analytics.TrackEvent(MixpanelConstants.EventSettingsClicksHomeScreenIcon, null);
        ParentalLock.Show(success =>
        {
            GateClosed(success, "settings");
            if (success)
                Native.ShowSettings(AndroidSettings.GetSettingsString());
            StopGestures();
        });
    }

    /// <summary>
    /// Follows the same path as the settings tap, but success opens the parents page. The tap is
    /// counted before the lock, so refused attempts are in the count too.
    /// </summary>
    private void OnParentsTap()
    {
        Analytics.TrackEvent(MixpanelConstants.EventForParentsClicksHomeScreenIcon, null);
        StartGestures();
        disableGui();
        ParentalLock.Show(success =>
        {
            GateClosed(success, "for parents");
            if (success)
                Native.OpenParentsWebView(PlatformData.ParentsURL, false);
            StopGestures();
        });
    }

    private void OnPromoTap()
    {
        Analytics.TrackEvent(MixpanelConstants.EventXPromoClicksHomeScreenIcon, null);
        // The tap has been counted by now even if the service holds no promotion, in which case no
        // page opens.
        if (Service.PromoData is { } promotion)
            Native.OpenWebView(promotion.PageUrl);
    }

    /// <summary>
    /// Must run for either outcome, since it reverses the disableGui of the tap. A failed lock on
    /// the settings tile, for example, is tracked with unlocks "no" and context "settings".
    /// </summary>
    private void GateClosed(bool success, string context)
    {
        enableGui();
        Analytics.TrackEvent(MixpanelConstants.EventLockScreenImpression, new Dictionary<string, object?>
        {
            ["unlocks"] = success ? "yes" : "no",
            ["context"] = context,
        });
    }

    private void StartGestures() => _gestureStartup = FingerGestures.Startup();

    private void StopGestures()
    {
        _gestureStartup.OrNull()?.DestroyNow();
        _gestureStartup = null;
    }

    /// <summary>
    /// The shared last step of the promotion and parents variants, which set their own flag and
    /// raise their own event before the general event and the fade.
    /// </summary>
    private void InvokeOnWebViewWillAppear(string? text)
    {
        OnWebViewDidAppear?.Invoke();
        Run(PauseAudio());
    }

    private void InvokeOnWebViewDidDisappear(string? text)
    {
        OnWebViewDidDisappear?.Invoke();
        Run(ResumeAudio());
    }

    private void InvokeOnPromoWebViewWillAppear(string? text)
    {
        // Set before the events so that listeners see the page as visible. OnResumed reads the
        // same flag to stay muted and to put off the reload.
        Native.isPromoWebViewVisible = true;
        OnPromoWebViewWillAppear?.Invoke();
        InvokeOnWebViewWillAppear(text);
    }

    private void InvokeOnParentsWebViewWillAppear(string? text)
    {
        Native.isParentsWebViewVisible = true;
        OnParentsWebViewWillAppear?.Invoke();
        InvokeOnWebViewWillAppear(text);
    }

    private void InvokeOnPromoWebViewDidDisappear(string? text)
    {
        // The flag is set when the app resumes with the page still open. The text "error" forces a
        // reload even without it.
        if (ShouldReloadPromoAfterWebViewClose || text == ERROR_TEXT)
        {
            // Cleared first, so one postponed request leads to one reload. The forced reload
            // fetches a new promotion only in state Visible; in other states it just hides the
            // tile.
            ShouldReloadPromoAfterWebViewClose = false;
            ReloadPromoContent(true);
        }

        Native.isPromoWebViewVisible = false;
        OnPromoWebViewDidDisappear?.Invoke();
        InvokeOnWebViewDidDisappear(text);
    }

    private void InvokeOnParentsWebViewDidDisappear(string? text)
    {
        // Same rule as for the promotion page, but the forced reload only clears the parents tile
        // and shows it again, with no service involved.
        if (ShouldReloadParentsAfterWebViewClose || text == ERROR_TEXT)
        {
            ShouldReloadParentsAfterWebViewClose = false;
            ReloadParentsContent(true);
        }

        Native.isParentsWebViewVisible = false;
        OnParentsWebViewDidDisappear?.Invoke();
        InvokeOnWebViewDidDisappear(text);
    }

    /// <summary>
    /// Hides the tiles directly and leaves State alone, because InvokeOnVideoDidDisappear reads
    /// State to decide whether they come back.
    /// </summary>
    private void InvokeOnVideoWillAppear()
    {
        IsVideoPlaying = true;
        OnVideoDidAppear?.Invoke();
        Promo.TurnContentOff(false);
        Parents.TurnContentOff(false);
        Settings.TurnContentOff(false);
        Run(PauseAudio());
    }

    private void InvokeOnVideoDidDisappear()
    {
        IsVideoPlaying = false;
        OnVideoDidDisappear?.Invoke();
        if (State == ControllerState.Visible)
        {
            // These reloads aren't forced, so the promotion already loaded is shown again unless
            // it has expired.
            ReloadParentsContent(false);
            ReloadPromoContent(false);
            ReloadSettingsContent();
        }

        Run(ResumeAudio());
    }

    private void InvokeOnCloseButtonClicked()
    {
        // Listeners run before the quit is requested, which gives them a chance to act first.
        OnCloseButtonClicked?.Invoke();
        Host.RequestQuit();
    }

    private void OnParentsDeferred() => DeferOpenWebView?.Invoke(PlatformData.ParentsURL);
}
