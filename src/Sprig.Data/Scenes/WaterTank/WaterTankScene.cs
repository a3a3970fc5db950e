using static Sprig.Data.TankLayout;

namespace Sprig.Data;

/// <summary>The water tank: an aquarium in a blue-tiled washroom, with a hose over it and a drain at its foot.</summary>
public static class WaterTankScene
{
    private static readonly CameraRig View = new() { Center = new Vector2(0, 4.45f), Distance = 25.5f, Pitch = 11 };

    // The plant may be afloat near the rim when it evolves.
    private static readonly EvolutionRig Evolution =
        new() { FocusHeight = 4.6f, CloseViewHeight = 13, Hang = new Vector3(-1.9f, 7.3f, 3.5f) };

    public static void Build(Node scene)
    {
        // The unseen walls go on above the glass, so nothing can be dropped outside the tank.
        var room = new Room(HALF_WIDTH, Back: -HALF_DEPTH, Front: HALF_DEPTH, Ceiling: 14);
        var station = new StationKit(scene, SoundScene.WaterTank, View, room, Evolution);
        Washroom.AddTo(scene);
        Node waterline = scene.AddChild("Waterline");
        station.AddController(new WaterTankController
        {
            cameraController = station.CameraController,
            waterTank = AddTank(scene),
            hose = HoseArt.AddTo(scene, waterline),
            waterTankParticlesHub = TankParticles.AddTo(scene, waterline),
        });
    }

    /// <summary>Makes the station's meshes and pictures ahead of the first visit. Any thread may call it.</summary>
    public static void WarmUp()
    {
        var scratch = new Node("Water tank");
        Washroom.AddTo(scratch);
        AddTank(scratch);
        HoseArt.AddTo(scratch, scratch);
    }

    private static WaterTank AddTank(Node scene)
    {
        Node tank = scene.AddChild("Tank");
        Node front = TankArt.AddTo(tank);
        var (sink, drain) = DrainArt.AddTo(tank);
        tank.AddChild("Evolution handler").Add(new WaterTankEvolutionFlowHandler
        {
            affectedRenderers = [TankArt.AddReturningGleam(tank)],
            normalizedFadeToAlphaCurve = Curve.Ease(),
        });

        return tank.Add(new WaterTank
        {
            waterTrans = TankArt.AddWater(tank),
            waterSimmulator = AddFloaters(tank),
            sink = sink,
            overWaterRenderersToPushZ = [.. front.AllInChildren<Renderer>(), .. drain.AllInChildren<Renderer>()],
            waterIntensityToShaderIntensityValueCurve = Curve.Smooth((0, 0.05f), (0.4f, 0.45f), (1, 1)),
        });
    }

    private static WaterSimmulator AddFloaters(Node tank)
    {
        Node floaters = tank.AddChild("Floaters");
        Node finger = floaters.AddChild("Finger");
        finger.Add(new RigidBody { IsKinematic = true, UsesGravity = false });
        floaters.Add(new WaterTankObjectManipulator { springJoint = finger.Add(new Spring { Damping = 0.9f }) });

        Node proxy = floaters.AddChild("Plant's float");
        proxy.Add(new BoxCollider { Center = new Vector3(0, 0.5f, 0), PassesThrough = LayerMask.Of(WaterTankObjectManipulator.LAYER) });
        RigidBody swimmer = proxy.Add(new RigidBody { Drag = 1.6f, Friction = 0.1f, GravityScale = 1.5f, Frozen = Freeze.Rotation });
        proxy.Add(new Lane(swimmer, z: 0));

        // With so low a float height every kind rides near its waterline, however deep or dense its body.
        return floaters.Add(new WaterSimmulator { objects = [swimmer, .. BathToys.AddTo(floaters)], bounceDamp = 0.2f, floatHeight = 0.8f });
    }
}
