namespace Sprig.Data;

/// <summary>
/// Gives a scene the services that its own things rely on, in the order in which they must be created.
/// Ask for the kit before adding anything else.
/// </summary>
/// <example>
/// <code>
/// var kit = SceneKit.Gameplay(scene, SoundScene.WaterTank);
/// kit.Camera.Node.LocalPosition = new(0, 6, 24);
/// WaterTank tank = AddTank(scene);
/// kit.AddController(new WaterTankController { waterTank = tank });
/// </code>
/// </example>
public sealed class SceneKit
{
    /// <summary>The width of the screen in the GUI camera's units, whatever the aspect.</summary>
    public const float GUI_WIDTH = 10;

    /// <summary>How far in from the screen's left and top edges the back button's middle is, in GUI units.</summary>
    public const float BACK_BUTTON_INSET = 1.2f;

    private const float GUI_CAMERA_DISTANCE = 30;

    /// <summary>Far above any set, so that the GUI's colliders and bodies meet nothing of the scene's.</summary>
    private static readonly Vector3 GuiCenter = new(0, 200, 0);

    private static readonly Quaternion TowardTheSet = Rotations.Euler(0, 180, 0);

    private readonly Node _services;
    private readonly Node _controller;
    private SceneAudioHub? _audioHub;
    private SALoop? _ambience;
    private GUIController? _guiController;

    private SceneKit(Node scene, FadeQuad? fade = null)
    {
        Loop = scene.AddChild("UpdateManager").Add(new UpdateManager { PriorityHub = UpdatePriorities.Hub() });
        Node touch = scene.AddChild("Touch");
        var touchRoot = touch.Add(new SimplyTouch());
        touch.Add(new TouchSystem());

        GuiCamera = AddGuiCamera(scene);
        Fade = fade ?? GuiCamera.Node.Add(SceneEffects.Fade());
        _services = scene.AddChild("Services");
        Camera = touchRoot.MainCamera = AddMainCamera(scene);
        _services.Add(new CameraManager { mainCamera = Camera, guiCamera = GuiCamera });

        _controller = scene.AddChild("Controller");
        AttachPoint = scene.AddChild("PlantAttachPoint");
        Gui = scene.AddChild("Gui", GuiCenter);
        Gui.Layer = GuiLayer;
    }

    /// <summary>The one layer that the GUI camera draws, and the main camera does not.</summary>
    public static Layer GuiLayer => Layer.Named("GUI");

    /// <summary>The height of the screen in the GUI camera's units.</summary>
    public static float GuiHeight => GUI_WIDTH / Screen.Aspect;

    public UpdateManager Loop { get; }

    /// <summary>Looks along -z from (0, 6, 24). Move it, or put its node under a rig.</summary>
    public Camera Camera { get; }

    /// <summary>Orthographic, and drawn last.</summary>
    public Camera GuiCamera { get; }

    public FadeQuad Fade { get; }

    /// <summary>Where the current plant is put. It starts at the origin.</summary>
    public Node AttachPoint { get; }

    /// <summary>Stands in the middle of the GUI camera's view. What goes under it must be on <see cref="GuiLayer"/>.</summary>
    public Node Gui { get; }

    /// <summary>The update loop, touch, the two cameras and the fade: enough for a scene with no plant or scene controller.</summary>
    public static SceneKit Basic(Node scene) => new(scene);

    /// <summary>All that, with sound, materials, curves, shadows, accessories and the back button. Finish with <see cref="AddController"/>.</summary>
    /// <param name="fade">A fade that the scene has already put on a camera of its own, in place of one over everything.</param>
    public static SceneKit Gameplay(Node scene, SoundScene sounds, FadeQuad? fade = null)
    {
        var kit = new SceneKit(scene, fade);
        (kit._audioHub, kit._ambience) = SceneSounds.AddTo(kit._services.AddChild("Sound"), sounds);
        kit._services.Add(SceneEffects.Materials());
        kit._services.Add(SharedCurves.Manager());
        kit._services.Add(new AccessoryManager());
        kit._services.AddChild("Shadows").Add(SceneEffects.Shadows());

        UiButton backButton = BackButtonArt.AddTo(kit.Gui, Vector3.Zero);

        // Pinned to the top left corner, a little in from both edges; screen right is -x.
        backButton.Node.Add(new ViewportAnchor { ViewportCamera = kit.GuiCamera, XAnchor = 0, YAnchor = 2, Anchor = new Vector2(-BACK_BUTTON_INSET, -BACK_BUTTON_INSET) });
        kit._guiController = kit.Gui.Add(new GUIController { backButton = backButton });
        return kit;
    }

    /// <summary>
    /// A position under <see cref="Gui"/>: a point given as fractions of the screen from its bottom left,
    /// and an offset from there in GUI units, to the right and up.
    /// </summary>
    public static Vector3 GuiPoint(float x, float y, Vector2 offset = default) =>
        new((0.5f - x) * GUI_WIDTH - offset.X, (y - 0.5f) * GuiHeight + offset.Y, 0);

    /// <summary>Wires the scene's controller to the kit. It is created before the scene's own things, whenever this is called.</summary>
    public T AddController<T>(T controller) where T : SceneController
    {
        controller.camera = Camera;
        controller.guiCamera = GuiCamera;
        controller.guiController = _guiController;
        controller.currentCharacterAttachPoint ??= AttachPoint;
        controller.audioHub = _audioHub;
        controller.ambientLoop = _ambience;
        return _controller.Add(controller);
    }

    private static Camera AddMainCamera(Node scene)
    {
        Node node = scene.AddChild("MainCamera", new Vector3(0, 6, 24));
        node.LocalRotation = TowardTheSet;
        return node.Add(new Camera { IsMain = true, FieldOfView = 40, Far = 150, Mask = ~LayerMask.Of("GUI", "MaskedOut") });
    }

    private static Camera AddGuiCamera(Node scene)
    {
        Node node = scene.AddChild("GuiCamera", GuiCenter.WithZ(GUI_CAMERA_DISTANCE));
        node.LocalRotation = TowardTheSet;
        var camera = node.Add(new Camera
        {
            Orthographic = true,
            Far = 2 * GUI_CAMERA_DISTANCE,
            Depth = 10,
            Clear = ClearMode.Depth,
            Mask = GuiLayer,
        });

        // The top edge stays where the scene was built to have it, since most of the GUI hangs from it and the chart
        // opener's bodies are not to be moved; what sits at the foot follows the bottom edge by itself.
        float top = GuiCenter.Y + GuiHeight / 2;
        node.Add(new ScreenFit
        {
            Fit = node =>
            {
                camera.OrthographicSize = GuiHeight / 2;
                node.LocalPosition = node.LocalPosition.WithY(top - GuiHeight / 2);
            },
        });
        return camera;
    }
}
