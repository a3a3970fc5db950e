namespace Sprig.Data;

/// <summary>
/// What every station has: the scene kit, a camera that arrives with the fade, a room, the evolution and the chart's
/// opener.
/// </summary>
/// <example><code>
/// var station = new StationKit(scene, SoundScene.GrowLight, new CameraRig(), new Room(HalfWidth: 5));
/// GrowLight lamp = AddLamp(scene);
/// station.AddController(new GrowLightController { cameraController = station.CameraController, growLight = lamp });
/// </code></example>
public sealed class StationKit
{
    /// <summary>Make it before anything else in the scene.</summary>
    public StationKit(Node scene, SoundScene sounds, CameraRig camera, Room room, EvolutionRig? evolution = null)
    {
        evolution ??= new EvolutionRig();
        Kit = SceneKit.Gameplay(scene, sounds);
        Kit.AttachPoint.LocalPosition = evolution.Ground;
        CameraController = camera.AddForStation(Kit);
        Collisions = room.AddTo(scene);
        Evolution = evolution.AddTo(scene, camera);
    }

    public SceneKit Kit { get; }

    public WorkStationCameraController CameraController { get; }

    public CollisionManager Collisions { get; }

    public EvolutionManager Evolution { get; }

    /// <summary>Wires the station's controller to all of the above.</summary>
    public T AddController<T>(T controller) where T : WorkStationController
    {
        controller.chartOpener = ChartOpenerArt.AddTo(Kit, ChartOpenerArt.CORNER);
        DebugTemplate.AddTo(Kit.Gui.Root);
        return Kit.AddController(controller);
    }
}
