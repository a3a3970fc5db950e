/*
 * Assembles the chart scene from the other chart classes and connects it to a ChartController.
 * Build makes the poster camera first, then the board camera with its zooming rig, and lets the
 * poster camera follow that rig so the two layers stay aligned. It then fills the board through
 * Controller and lays a veil of paper over the GUI. What a camera draws is decided by layer, so
 * each part has to be put on the layer that its camera's mask names. WarmUp builds much of the
 * same art on a loose node to fill the caches beforehand.
 */
namespace Sprig.Data;

/// <summary>The chart: a botanist's poster of every kind. Cameras draw the poster, its pictures, the live plant and the buttons in turn.</summary>
public static class ChartScene
{
    public const string POSTER_LAYER = "ChartPoster";
    public const string BOARD_LAYER = "ChartBoard";

    /// <summary>At zoom 1. Zoomed right out, the whole poster fits across the screen.</summary>
    private const float VIEW_WIDTH = 25;

    /// <summary>
    /// The tint and scale curves in Controller are keyed in seconds and end at this time, so a
    /// silhouette's colour and its bounce finish together. The curves beside a duration of their
    /// own run from 0 to 1 instead.
    /// </summary>
    private const float TINT_SECONDS = 0.8f;

    public static Layer BoardLayer => Layer.Named(BOARD_LAYER);

    public static void Build(Node scene)
    {
        // The fade takes away the poster alone, so that the pictures and the plant can be seen to come and go.
        Camera posterCamera = AddCamera(scene, POSTER_LAYER, depth: -2, ClearMode.Color);
        FadeQuad fade = SceneEffects.Fade();
        fade.loadingColor = Color.Hex(ChartPaper.CREAM);
        var kit = SceneKit.Gameplay(scene, SoundScene.Chart, posterCamera.Node.Add(fade));

        // This camera clears depth alone, so the poster drawn before it stays visible behind the
        // pictures.
        LabCamera rig = AddRig(AddCamera(scene, BOARD_LAYER, depth: -1, ClearMode.Depth));
        posterCamera.Node.Add(new FollowingCamera { Leader = rig.camera });
        PosterArt.AddTo(scene).SetLayerInTree(Layer.Named(POSTER_LAYER));
        ChartForeground.Aim(kit.Camera);
        kit.AttachPoint.LocalPosition = ChartForeground.Wings;

        Node board = scene.AddChild("Board");
        AddVeil(kit, kit.AddController(Controller(scene, kit, board, rig)));
        // Comes after Controller, which fills the board with pictures, the cross-breed slot and
        // particle bursts, so that the layer reaches them too.
        board.SetLayerInTree(BoardLayer);
    }

    /// <summary>Makes the chart's meshes, pictures and routes ahead of the first visit. Any thread may call it.</summary>
    public static void WarmUp()
    {
        // The node belongs to no scene and is dropped at the end. What lasts is what the builders
        // leave in the cache under their names, which Build then finds ready.
        var scratch = new Node("Chart");
        PosterArt.AddTo(scratch);
        ChartForeground.AddGround(scratch);
        InfoBoxArt.AddTo(scratch);
        ChartLineArt.Template.Build();
        ChartRoutes.WarmUp(ChartPictureArt.Links);
    }

    private static ChartController Controller(Node scene, SceneKit kit, Node board, LabCamera rig)
    {
        // The same slot is given to the controller twice, as the last of its plants and as
        // xBreedChartPlant, so it is made once beforehand.
        ChartPlant crossBreed = ChartPictureArt.AddCrossBreedSlot(board);
        return new ChartController
        {
            labCamera = rig,
            infoBox = InfoBoxArt.AddTo(InfoBoxArt.AddPlace(kit.Gui, kit.GuiCamera)),
            chartPlants = [.. ChartPictureArt.AddTo(board), crossBreed],
            xBreedChartPlant = crossBreed,
            linePrefab = ChartLineArt.Template,
            floorTransform = ChartForeground.AddFloor(scene),
            groundTransform = ChartForeground.AddGround(scene),
            silhoutteMaterial = ChartPictureArt.Silhouette(),
            evolvableMaterial = ChartPictureArt.Highlight(),
            loadSceneDelay = 1.1f,

            selectedUpDownCurve = Curve.Ease(),
            selectedRotationCurve = Curve.Ease(),
            normalTintCurve = Curve.Smooth((0, 0), (0.2f, 0.1f), (TINT_SECONDS, 1)),
            transitionInTintCurve = Curve.Smooth((0, 0), (0.3f, 0.1f), (0.6f, 0.95f), (TINT_SECONDS, 1)),
            silhouetteScaleCurve = Curve.Smooth((0, 1), (0.3f, 0.95f), (0.5f, 1.16f), (0.68f, 0.98f), (TINT_SECONDS, 1)),
            xBreedScaleInCurve = Curve.Smooth((0, 0), (0.2f, 0), (0.5f, 1.14f), (0.68f, 0.97f), (TINT_SECONDS, 1)),
            characterSwitchingInfo = new() { duration = 0.28f, curve = Curve.Smooth((0, 0), (0.25f, -0.04f), (0.7f, 0.45f), (1, 1)) },
            zoomStateInfo = new() { duration = 1.5f, endZoom = 1.45f, inCurve = Curve.Ease(), outCurve = Curve.Ease(), moveCurve = Curve.Ease() },
            delayParticlesStateInfo = new() { duration = 0.6f },
            particleStateInfo = new() { duration = 0.25f, bigPoofParticles = AddBurst(board, 1), smallPoofParticles = AddBurst(board, 0.75f) },
        };
    }

    private static Camera AddCamera(Node scene, string layer, float depth, ClearMode clear)
    {
        // The camera stands at z 30 and is turned round to face the board, which makes screen
        // right -x. A far plane of 50 takes in everything down to z -20.
        Node node = scene.AddChild($"{layer}Camera", new Vector3(0, 0, 30));
        node.LocalEuler = new Vector3(0, 180, 0);
        var camera = node.Add(new Camera
        {
            Orthographic = true,
            Far = 50,
            Depth = depth,
            Clear = clear,
            Mask = LayerMask.Of(layer),
        });
        // Orthographic size is half the view's height, so the width stays fixed and the height
        // follows the screen. At an aspect of 2 it is 25 / 2 / 2 = 6.25.
        node.Add(new ScreenFit { Fit = _ => camera.OrthographicSize = VIEW_WIDTH / Screen.Aspect / 2 });
        return camera;
    }

    private static LabCamera AddRig(Camera camera)
    {
        var rig = camera.Node.Add(new LabCamera
        {
            camera = camera,
            followObject = new CameraFollowObject { zoomDuration = 1 },
            maxFollowOffset = 2,
            zoomRubberBanding = new Vector2(0.05f, 0.4f),
            panSpeed = 0.7f,
        });

        // How far it zooms out, and so where it may look, depends on the screen's shape.
        camera.Node.Add(new ScreenFit { Fit = _ => ChartFraming.Fit(rig, VIEW_WIDTH) });
        return rig;
    }

    /// <summary>
    /// Size scales the speeds, puffs, flash and halo, but not lifetimes, counts or the size of
    /// stars and petals. At 0.75 the flash shrinks from 11 to 8.25, while the stars stay at 0.8 to
    /// 1.3 and fly less far.
    /// </summary>
    private static ParticleEmitter AddBurst(Node board, float size) =>
        Spray.Puffs.Burst(12).Life(0.45f, 0.7f).Size(1.5f * size, 2.4f * size).Speed(12 * size, 18 * size).Colors(0xFFFFFF, 0xFFEDB0, 0xE4D6FF)
            .From(EmitterShape.Ring(88, 0.6f))
            .And(
                Spray.Flash.Size(11 * size, 11 * size).Life(0.6f, 0.6f).Colors(0xFFE27A),
                Spray.Halo.Size(11 * size, 11 * size).Life(0.5f, 0.5f).Colors(0xFFC94D),
                Spray.Stars.Burst(14).Size(0.8f, 1.3f).Speed(14 * size, 22 * size).From(EmitterShape.Ring(88, 0.6f)),
                Spray.Petals.Burst(16).Size(0.7f, 1.1f).Speed(12 * size, 24 * size).From(EmitterShape.Ring(88, 0.6f)))
            .AddTo(board);

    private static void AddVeil(SceneKit kit, ChartController chart)
    {
        // The quad measures 1 by 1, so the scale set below is directly its size in GUI units.
        Node veil = kit.Gui.AddMesh("Veil", Mesh.Quad(1, 1), new Vector3(0, 0, 5), Materials.Sprite(ChartPaper.Tile));
        veil.Layer = SceneKit.GuiLayer;
        veil.Add(new ChartVeil { Chart = chart, Sheet = veil.Get<Renderer>() });

        // The sheet covers the whole screen, whatever its shape, with the print where the lowered opener has it.
        veil.Add(new ScreenFit
        {
            Fit = veil =>
            {
                // Read inside the callback, since the GUI's height depends on the screen's shape.
                var size = new Vector2(SceneKit.GUI_WIDTH, SceneKit.GuiHeight);
                veil.Position = kit.GuiCamera.Node.Position.WithZ(veil.Position.Z);
                veil.LocalScale = size.WithZ(1);
                // ChartVeil sets the opacity on this same renderer's material, so the two share it
                // but write different properties.
                veil.Get<Renderer>().Material.Set("_TilingAndOffset", ChartOpenerArt.TilingWhenDown(size));
            },
        });
    }
}
