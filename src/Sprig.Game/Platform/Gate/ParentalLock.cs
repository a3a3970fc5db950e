/*
 * Asks for a two-finger swipe in a drawn direction and tells a listener whether the last one
 * matched. Show spawns the gate from a template; OnCreated picks the direction and loads texture,
 * texts and font, and OnEnabled subscribes to FingerGestures. Those events keep the finger count
 * and overwrite the result, while OnLateFrame draws the card. The last finger to lift, or Escape,
 * starts Hiding, which destroys the node, and OnDestroyed then hands over the result. The static
 * visible flag, held from Show until then, admits one gate at a time.
 */
using System.Globalization;
using System.Text.Json;
using Vimo.Platform.Runtime;

namespace Vimo.Outpost;

/// <summary>
/// The gate in front of the settings and the parents' page: a veil and a card that asks for a swipe with two fingers in
/// a named direction. It closes when the last finger lifts, or on Escape, and reports whether the last swipe went that way.
/// </summary>
public sealed class ParentalLock : Component
{
    public const string TEMPLATE = "ParentalLock";
    public const string BACKGROUND = "parental_lock";
    public const string TEXTS = "localization";

    private const string RIGHT_GREEN = "#05c805ff";
    private const string BLACK = "#000000ff";
    private const float HIDE_AFTER_SECONDS = 0.1f;
    private const float VEIL_SECONDS = 0.3f;
    private const int TITLE_HEIGHT = 20;
    private const int MESSAGE_TOP = 6;
    private const int MESSAGE_HEIGHT = 40;

    public static bool visible;

    public ParentalLockDelegate? OnComplete;
    public bool guiActive = true;
    public SwipeDirection direction;
    /// <summary>
    /// Stays false until a swipe matches, so Escape without any swipe reports failure.
    /// </summary>
    public bool result;
    public float startTime;
    public int fingersDown;
    public DisplayMetricsUtil.ResolutionType resolution;
    public Texture? background;
    public Font? titleFont;
    public Font? messageFont;
    public int fontPadding;
    public Dictionary<string, string> language = [];

    private bool _isHiding;
    private string? _instruction;

    public delegate void ParentalLockDelegate(bool success);

    public enum ParentalLockSize
    {
        Small = 0,
        Medium = 1,
        Large = 2,
    }

    public ParentalLockSize Size => SizeOf(resolution, Screen.Width, Screen.Height);

    /// <summary>Shows the gate unless one is showing, and calls the listener once with the outcome when it closes.</summary>
    public static void Show(ParentalLockDelegate onComplete)
    {
        FingerGestures.Startup();
        // While a gate is showing, the new listener is dropped and hears nothing.
        if (visible)
            return;

        visible = true;
        var gate = Assets.Load<Template>(TEMPLATE).Spawn<ParentalLock>();
        gate.OnComplete = onComplete;
        gate.guiActive = true;
    }

    /// <summary>
    /// Large needs xhdpi and both sides above 800: 1280 by 720 at xhdpi is Medium. Below hdpi the
    /// width alone decides, so mdpi is Medium at 601 and Small at 600.
    /// </summary>
    public static ParentalLockSize SizeOf(DisplayMetricsUtil.ResolutionType resolution, int width, int height) =>
        resolution == DisplayMetricsUtil.ResolutionType.xhdpi && width > 800 && height > 800 ? ParentalLockSize.Large
        : resolution >= DisplayMetricsUtil.ResolutionType.hdpi || width > 600 ? ParentalLockSize.Medium
        : ParentalLockSize.Small;

    protected override int CallOrder => 1000;

    protected override void OnCreated()
    {
        resolution = DisplayMetricsUtil.GetResolutionType();
        Node.LocalScale = Vector3.Zero;
        Node.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        // Depth 1 gives the veil call order 999, just under the gate's 1000, so the card is drawn
        // over it.
        Node.Add(new FullscreenOverlay { Color = new Color(0, 0, 0, 0.5f), GUIDepth = 1 });
        // Shifting 1 by 0, 1, 2 or 3 gives 1, 2, 4 or 8: Right, Left, Up or Down.
        direction = (SwipeDirection)(1 << Rng.Range(0, 4));
        background = Assets.Load<Texture>(BACKGROUND + Suffix);
        language = ReadTexts();
        titleFont = messageFont = Assets.Load<Font>(language["parental-lock-font"]);
        fontPadding = int.Parse(language["parental-lock-font-padding"], CultureInfo.InvariantCulture);
        // Needs both the direction and the texts, so it comes after them.
        _instruction = Instruction();
    }

    protected override void OnEnabled()
    {
        startTime = Clock.Now;
        FingerGestures.OnFingerDown += FingerDown;
        FingerGestures.OnFingerUp += FingerUp;
        FingerGestures.OnTwoFingerSwipe += Swiped;
    }

    protected override void OnDisabled()
    {
        FingerGestures.OnFingerDown -= FingerDown;
        FingerGestures.OnFingerUp -= FingerUp;
        FingerGestures.OnTwoFingerSwipe -= Swiped;
    }

    protected override void OnFrame()
    {
        if (guiActive && visible && Input.WasPressed(Key.Escape))
            StartHiding();
    }

    protected override void OnLateFrame()
    {
        if (guiActive)
            Draw();
    }

    // However the gate goes, by hiding or with its scene, no gate is left showing and the listener hears once.
    protected override void OnDestroyed()
    {
        // Cleared before the listener is called, so that the listener may itself call Show.
        visible = false;
        // Removing a handler that is no longer subscribed does nothing, so this may follow an
        // earlier OnDisabled.
        OnDisabled();
        OnComplete?.Invoke(result);
        OnComplete = null;
    }

    private (int Scale, int TitleSize, int MessageSize, string Suffix) Metrics => Size switch
    {
        ParentalLockSize.Large => (4, 80, 52, "-hd2"),
        ParentalLockSize.Medium => (2, 40, 26, "-hd"),
        _ => (1, 20, 13, ""),
    };

    private string Suffix => Metrics.Suffix;

    private static Dictionary<string, string> ReadTexts()
    {
        var all = JsonSerializer.Deserialize(Assets.Load<string>(TEXTS), PlatformJson.Default.DictionaryStringDictionaryStringString)
            ?? throw new JsonException("The gate has no texts");
        string code = Facade.DeviceInfo().GetValueOrDefault("Language") as string ?? "";
        if (all.TryGetValue(code, out var texts))
            return texts;

        // An unlisted language falls back on the "default" table, which must exist or the lookup
        // throws.
        Log.Info("No language found for " + code);
        return all["default"];
    }

    private void Draw()
    {
        (int scale, int titleSize, int messageSize, _) = Metrics;
        (float width, float height) = (Screen.Width, Screen.Height);
        (float w, float h) = (background!.Width, background.Height);
        // Drawn at the texture's own pixel size, centred; the suffix from Metrics picks the
        // texture to go with the text sizes.
        Overlay.Picture(new Rect(width / 2 - w / 2, height / 2 - h / 2, w, h), background);

        FancyLabel.DrawTextWithSize(new Rect(width / 2 - w / 2, height / 2 - 0.32f * h, w, TITLE_HEIGHT * scale),
            language["parental-lock-title"], titleFont!, null, null, titleSize, FancyLabel.Alignment.Center, scale * fontPadding);
        if (_instruction is { } instruction)
        {
            FancyLabel.DrawTextWithSize(new Rect(width / 2 - w / 2, height / 2 + MESSAGE_TOP * scale, w, MESSAGE_HEIGHT * scale),
                instruction, messageFont!, null, null, messageSize, FancyLabel.Alignment.Center, scale * fontPadding);
        }
    }

    private string? Instruction()
    {
        string? key = direction switch
        {
            SwipeDirection.Right => "parental-lock-direction-right",
            SwipeDirection.Left => "parental-lock-direction-left",
            SwipeDirection.Up => "parental-lock-direction-up",
            SwipeDirection.Down => "parental-lock-direction-down",
            _ => null,
        };
        // The text's {0} becomes black and {1} green, as "#" and eight digits that FancyLabel
        // reads as colour changes.
        return key == null ? null : string.Format(CultureInfo.InvariantCulture, language[key], BLACK, RIGHT_GREEN);
    }

    private void FingerDown(int finger, Vector2 position)
    {
        fingersDown++;
        DebugUtil.Log("OnFingerDown -> Fingers down: " + fingersDown);
    }

    /// <summary>
    /// Each swipe replaces the verdict: with Up wanted, Up then Left ends as false.
    /// </summary>
    private void Swiped(Vector2 start, SwipeDirection swiped, float velocity) => result = swiped == direction;

    private void FingerUp(int finger, Vector2 position, float timeHeldDown)
    {
        // A finger already down when the gate subscribed was not counted, so its lifting must not
        // take the count below zero.
        if (fingersDown == 0)
        {
            DebugUtil.Log("Finger up without being down");
            return;
        }

        DebugUtil.Log("OnFingerUp -> Fingers down: " + fingersDown);
        fingersDown--;
        // The finger must have gone down after the gate was enabled: held for 0.5 seconds with the
        // gate 0.3 old, it does not close it. The recogniser forgets a finger before reporting it
        // up, so a count of 0 means this was the last.
        if (visible && Clock.Now - startTime >= timeHeldDown && FingerGestures.FingerCount == 0)
            StartHiding();
    }

    private void StartHiding()
    {
        // Escape and a lifted finger can both arrive here; only the first starts the countdown.
        if (!_isHiding)
        {
            _isHiding = true;
            Run(Hiding());
        }
    }

    private IEnumerable<Wait> Hiding()
    {
        yield return Wait.Seconds(HIDE_AFTER_SECONDS);
        // Stops the card and Escape after 0.1 seconds, while the veil, a component of its own,
        // stays for 0.3 more.
        guiActive = false;
        yield return Wait.Seconds(VEIL_SECONDS);
        visible = false;
        Node.Destroy();
    }

    /// <summary>
    /// A flag left true would make Show turn away every later gate.
    /// </summary>
    [OnStartup]
    private static void Forget() => visible = false;
}
