/*
 * Assembles the cloning station from the art builders and hands their parts to its controller.
 * Build makes the station kit first, because AddMachine needs the kit's camera controller, and
 * then adds the house and its pollen. WarmUp runs the same art builders on a node outside the
 * scene, so a builder added to Build or AddMachine needs a call there too if it makes meshes or
 * textures.
 */
using static Sprig.Data.CloningLayout;

namespace Sprig.Data;

/// <summary>The cloning station: a green pumping engine in a potting house, which waters five copies of the plant.</summary>
public static class CloningScene
{
    public static void Build(Node scene)
    {
        var station = new StationKit(scene, SoundScene.Cloning, new CameraRig { Center = new Vector2(0, 8.6f), Distance = 30 },
            new Room(HalfWidth: 22, Back: -6, Front: 8, Ceiling: 26), new EvolutionRig { Ground = Plant });

        station.AddController(AddMachine(scene, station.CameraController));
        PottingHouse.AddTo(scene);
        PottingHouse.AddPollen(scene);
    }

    /// <summary>Makes the scene's meshes and pictures ahead of the first visit. Any thread may call it.</summary>
    public static void WarmUp()
    {
        var scratch = new Node("Cloning");
        PottingHouse.AddTo(scratch);
        CloningEngineArt.AddTo(scratch);
        CloningHoseArt.AddTo(scratch);
        CloningBoothArt.AddTo(scratch);
        SeedBedArt.AddTo(scratch);
        SeedBedArt.AddDrawbridge(scratch);
        // SeedBedArt only passes the template on as a prefab, so its building has to be asked for
        // separately.
        SeedlingLegsArt.Template.Build();
    }

    private static CloningMachineController AddMachine(Node scene, WorkStationCameraController camera)
    {
        // Given no offset, so the builders can place their parts with CloningLayout's positions as
        // they are.
        Node machine = scene.AddChild("Machine");
        CloningHoseArt.AddTo(machine);
        return new CloningMachineController
        {
            cameraController = camera,
            wheel = CloningEngineArt.AddTo(machine),
            patchManager = SeedBedArt.AddTo(machine),
            bridgeAnimation = SeedBedArt.AddDrawbridge(machine),
            mainPlantExitPathExtraCollider = CloningBoothArt.AddTo(machine),
            mainPlantExitPath = machine.AddChild("Plant's way out").Add(BezierSpline.Through(Plant, Plant.WithX(EXIT_X))),
            exitPathLookAtTransform = machine.AddChild("Way home", new Vector3(-30, 7, 16)),
        };
    }
}
