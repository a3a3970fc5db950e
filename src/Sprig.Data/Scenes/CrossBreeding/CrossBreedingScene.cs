/*
 * Assembles the cross-breeding scene and hands its parts to one CrossBreedController. Build makes
 * the station kit first, because the collisions, camera and controller slot come from it, then the
 * rooms, the two bottles and the chutes. The controller's initializer builds the rest: exit, desk,
 * machine and seed bags. The bags need the partner bottle, so the bottles must exist by then.
 * WarmUp runs the same art builders on a node outside the scene, while AddRooms and AddExit
 * prepare the walls and the doorway for the reveal.
 */
using static Sprig.Data.BreederLayout;

namespace Sprig.Data;

/// <summary>The cross-breeding station: seed bags and two bottles upstairs, and down the pipes a plum machine with a heart on its door.</summary>
public static class CrossBreedingScene
{
    private static readonly Vector3 Outside = new(0, FLOOR, 1);
    /// <summary>
    /// Inside and Outside are the two ends of the walk out, level with the floor. The exit and its
    /// attach point stand at Inside; Outside is also the ground for evolution and the spot below
    /// the collisions' centre.
    /// </summary>
    private static readonly Vector3 Inside = new(0, FLOOR, MACHINE_FRONT - 3.2f);
    private static readonly Room Hall = new(HalfWidth: 7, Back: MACHINE_FRONT + 0.5f, Front: 7, Ceiling: 17) { Level = FLOOR };

    public static void Build(Node scene)
    {
        var camera = new CameraRig { Center = Vector2.Zero, Distance = CAMERA_DISTANCE, Pitch = 5, CarriesCamera = true };
        var evolution = new EvolutionRig { Ground = Outside, SeedStart = BreederMachine.SeedStart, Hang = new(-0.5f, 6.5f, 5) };
        var station = new StationKit(scene, SoundScene.CrossBreeding, camera, Hall, evolution);
        var (cutsceneRoom, hall) = AddRooms(scene, station.Collisions);

        BreederRoom.AddTo(scene);
        Node currentBottle = BottleArt.AddTo(scene, BottleTargetEnum.Left);
        Node partnerBottle = BottleArt.AddTo(scene, BottleTargetEnum.Right);
        Renderer rail = SeedRails.AddArt(scene);
        Node rig = station.CameraController.Node;

        station.AddController(new CrossBreedController
        {
            cameraController = station.CameraController,
            currentCharacterAttachPoint = currentBottle.Descendant(BottleArt.ATTACH_POINT),
            crossBreedCharacterAttachPoint = partnerBottle.Descendant(BottleArt.ATTACH_POINT),
            resultCharacterAttachPoint = AddExit(scene),
            machineHandler = BreederMachine.AddTo(scene, BreederDesk.AddTo(scene)),
            crossBreedSelector = SeedBagRow.AddTo(scene, partnerBottle),
            backgroundRailRenderer = rail,

            // Never quite nothing: a plant's springs and legs still measure it.
            plantScaleUpCurve = Curve.Smooth((0, 0.02f), (0.55f, 0.6f), (1, 1)),
            plantScaleDownCurveX = Curve.Smooth((0, 1), (0.15f, 1.08f), (0.6f, 0.3f), (1, 0.01f)),
            plantScaleDownCurveY = Curve.Smooth((0, 1), (0.15f, 0.88f), (0.45f, 1.02f), (1, 0.01f)),
            plantMoveIn = Curve.Smooth((0, 0), (0.4f, 0.85f), (1, 1)),
            plantMoveOut = Curve.Smooth((0, 0), (0.5f, 0.08f), (1, 1)),
            spinSpeedCurve = Curve.Smooth((0, 0), (0.3f, 160), (1.4f, 1100), (2, 1100), (2.2f, 0)),

            // The camera keeps up with the bulges, and is at the door just before it opens.
            CameraPanCurve = Curve.Smooth((0, 0), (0.17f, 0), (0.33f, 0.48f), (0.5f, 0.94f), (0.58f, 1), (1, 1)),
            revealDelay = 0.25f,
            revealWalkTime = 1.7f,
            revealWalkingSpline = scene.AddChild("Way out").Add(BezierSpline.Through(Inside, Outside)),
            cameraWalkingTarget = rig.AddChild("Walking view", new Vector3(0, -29.6f, -9.5f)),
            cutsceneColliders = cutsceneRoom,
            controllableColliders = hall,
        });
    }

    /// <summary>Makes the station's meshes and pictures ahead of the first visit. Any thread may call it.</summary>
    public static void WarmUp()
    {
        // The node only gives the builders something to hang their parts on, and nothing here
        // keeps it afterwards. The bags come from a template, so that is built once as well.
        var scratch = new Node("Cross-breeding");
        BreederRoom.AddTo(scratch);
        BottleArt.AddTo(scratch, BottleTargetEnum.Left);
        BottleArt.AddTo(scratch, BottleTargetEnum.Right);
        BreederMachine.AddTo(scratch, BreederDesk.AddTo(scratch));
        SeedRails.AddArt(scratch);
        SeedBagArt.Template.Build();
    }

    /// <summary>Until the new plant has walked out, the room reaches back into the machine.</summary>
    private static (Node Cutscene, Node Hall) AddRooms(Node scene, CollisionManager collisions)
    {
        // The parent must be read before the next line moves the collision node. Read afterwards
        // it would be the scene itself, and the switch-off below would hit the whole scene instead
        // of the hall.
        Node hall = collisions.Node.Parent!;
        // Directly under the scene, the collision manager is not switched off along with the hall.
        collisions.Node.SetParent(scene);
        collisions.center = scene.AddChild("Middle of the hall", Outside + Vector3.Up);
        hall.Active = false;
        // The copy differs from Hall in its back wall alone, so the sides, front and ceiling of
        // the two rooms agree.
        return ((Hall with { Back = WALL }).AddColliders(scene), hall);
    }

    private static Node AddExit(Node scene)
    {
        Node exit = scene.AddChild("Exit", Inside);
        exit.Add(new CrossBreedContainer
        {
            bottleType = BottleTargetEnum.Both,
            topOfContainerPivot = exit.AddChild("Lintel", Vector3.Up * BreederMachine.DOOR_HEIGHT),
            collider = exit.Add(new CapsuleCollider { Radius = 3, Height = 8, Center = Vector3.Up * 4, IsTrigger = true }),
        });
        return exit.AddChild(BottleArt.ATTACH_POINT);
    }
}
