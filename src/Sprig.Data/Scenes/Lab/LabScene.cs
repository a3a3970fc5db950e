/*
 * Builds the lab under one node and wires its parts together. Build sets up the camera, then the
 * art, then the room's colliders, and hands the results to the LabController. Parts that need one
 * another are passed on as return values, which fixes their order: can shelf, can, cistern, toys.
 * WarmUp runs some of the same art steps on a node of its own.
 */
namespace Sprig.Data;

/// <summary>The lab: a sunny greenhouse with the five stations' doors on its shelves and bench.</summary>
public static class LabScene
{
    public static void Build(Node scene)
    {
        var kit = SceneKit.Gameplay(scene, SoundScene.Lab);
        var rig = LabView.Rig().Add(kit);
        // The bottom of the view depends on the screen's shape, so a resize works out a fresh rig
        // and takes only its bounds.
        rig.Node.Add(new ScreenFit { Fit = _ => rig.SetSceneBounds(LabView.Rig().Bounds!.Value), OnlyOnResize = true });
        var camera = kit.Camera.Node.Add(new LabCameraController { labCamera = rig });

        AddScenery(scene);
        AddSunlitDust(scene);
        var shelves = LabShelves.AddWallShelves(scene);
        var bench = LabShelves.AddBench(scene);
        var deck = PottingCorner.AddTo(scene);
        var can = WateringCanArt.AddTo(scene, LabShelves.AddCanShelf(scene));
        var cistern = CisternArt.AddTo(scene, can);
        LabToys.AddTo(scene, cistern);
        StormArt.AddTo(scene);
        FlyArt.AddTo(scene);
        var room = LabLayout.Room.AddTo(scene, [.. shelves.Select(shelf => shelf.collider)]);
        room.pushingShelfs = [.. room.pushingShelfs, bench.collider, deck];

        // The bench follows the six wall shelves in workStations' list, which puts it at index 6,
        // the value of LabShelves.BENCH. Keep that order here and in WarmUp.
        kit.AddController(new LabController
        {
            labCameraController = camera,
            chartOpener = ChartOpenerArt.AddTo(kit, across: 0.5f),
            workStations = LabDoors.AddTo([.. shelves, bench]),
            wateringCan = can,
            seedlingManager = SeedlingFlock.AddTo(scene),
            tutorialManager = Tour(),
            musicSnippetsSelector = AddSnippets(scene),
            groundDeformer = LabToys.AddBulge(scene, LabFloor.Material),
        });
        DebugTemplate.AddTo(scene);
    }

    /// <summary>Makes the lab's meshes and pictures ahead of the first visit. Any thread may call it.</summary>
    public static void WarmUp()
    {
        // This node is never joined to a scene. What outlasts it is what the art steps cache, such
        // as the walls' pictures from Cached.Texture.
        var scratch = new Node("Lab");
        AddScenery(scratch);
        LabDoors.AddTo([.. LabShelves.AddWallShelves(scratch), LabShelves.AddBench(scratch)]);
        PottingCorner.AddTo(scratch);
        CisternArt.AddTo(scratch, WateringCanArt.AddTo(scratch, LabShelves.AddCanShelf(scratch)));
    }

    private static void AddScenery(Node scene)
    {
        Node scenery = scene.AddChild("Scenery");
        LabWalls.AddTo(scenery);
        LabFloor.AddTo(scenery);
        LabGlazing.AddTo(scenery);
        LabFurnishings.AddTo(scenery);
        LabFlowerBed.AddTo(scenery);
        LabClockArt.AddTo(scenery);
        // Well behind the back wall at z = -8 and the storm at z = -12, so it is seen through the
        // window openings.
        Outdoors.AddTo(scenery, z: -26);
    }

    /// <summary>
    /// Five motes a second, each living 5 to 8 s, keep about 25 to 40 in the air. Each fades in and
    /// out, and the negative gravity lets it drift upward.
    /// </summary>
    private static void AddSunlitDust(Node scene) =>
        Spray.Of(Sprite.Glow).PerSecond(5).Life(5, 8).Size(0.2f, 0.42f).Speed(0.05f, 0.25f).Gravity(-0.02f)
        .Colors(0xFFF6C8).From(EmitterShape.Box(new Vector3(32, 14, 8))).Shining().Playing()
        .With(dust => (dust.AlphaOverLife, dust.Sway) = (Curve.Smooth((0, 0), (0.4f, 0.7f), (1, 0)), 0.2f))
        .AddTo(scene, new Vector3(0, 9, 0));

    // The tour itself takes about 14 s; the view stays still a few seconds more while the plant drops in and says hello,
    // and no longer, so that a child can look about the lab soon after.
    private static TutorialManager Tour() => new()
    {
        lockCameraPanDuration = 20,
        scaleUpAnimation = new TutorialManager.ScaleUpAnimation
        {
            duration = 0.6f,
            curve = Curve.Smooth((0, 0.1f), (0.4f, 1.18f), (0.7f, 0.95f), (1, 1)),
        },
    };

    private static AppContentSelector AddSnippets(Node scene)
    {
        Node node = scene.AddChild("Ambience snippets");
        var snippets = node.Add(new AmbienceSnippetsContent
        {
            contentType = AppContentSelectorEnum.VIMO_SPRIG_UPDATE,
            effects = LabSounds.Snippets,
        });
        return node.Add(new AppContentSelector { contents = [snippets] });
    }
}
