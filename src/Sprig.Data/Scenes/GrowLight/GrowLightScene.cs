namespace Sprig.Data;

/// <summary>The grow light: a dim violet room at dusk, a lamp on hinged arms over the plant, and a lever that sets its power.</summary>
public static class GrowLightScene
{
    private static readonly CameraRig View = new() { Center = new Vector2(0, 7.4f), Distance = 27, Pitch = 8 };

    private static readonly Shader SpotLit = Shaders.Load("SpotLit.glsl");

    public static void Build(Node scene)
    {
        var station = new StationKit(scene, SoundScene.GrowLight, View, new Room(HalfWidth: 5.5f, Back: -3, Front: 4, Ceiling: 16));
        Renderer room = DuskRoom.AddTo(scene);
        LampArt.AddBeam(scene);
        DuskRoom.AddMobile(scene);
        DuskRoom.AddFront(scene);
        GrowLightLamp lamp = LampArt.AddTo(scene);
        LeverArt.AddTo(scene);
        scene.AddChild("Room mood").Add(new RoomMood(station.Kit.Camera, lamp));

        station.AddController(new GrowLightController
        {
            cameraController = station.CameraController,
            lamp = lamp,
            spotLitMaterial = new Material(SpotLit) { Texture = room.SharedMaterial!.Texture },
            spotLitRenderers = [room],
        });
    }

    /// <summary>Makes the station's meshes and pictures ahead of the first visit. Any thread may call it.</summary>
    public static void WarmUp()
    {
        var scratch = new Node("Grow light");
        DuskRoom.AddTo(scratch);
        LampArt.AddBeam(scratch);
        DuskRoom.AddMobile(scratch);
        DuskRoom.AddFront(scratch);
        LampArt.AddTo(scratch);
        LeverArt.AddTo(scratch);
    }
}
