namespace Sprig.Data;

/// <summary>Gives a scene everything that it needs to sound.</summary>
public static class SceneSounds
{
    // Each of the cloning machine's nozzles holds a loop of its own, beside the wheel, the ambience and the plant's.
    private const int CLONING_LOOP_SOURCES = 10;

    // Hose, spray, filling, waves, drain and ambience can all run together.
    private const int WATER_TANK_LOOP_SOURCES = 8;

    // The stations' and the chart's ambiences are long, and each is heard in its own scene alone: one is made on the way in,
    // behind the fade, and let go on the way out. The lab's music is kept, for every visit comes back to it.
    private static readonly SoundScene[] AmbientRooms =
        [SoundScene.WaterTank, SoundScene.Nutrition, SoundScene.GrowLight, SoundScene.Cloning, SoundScene.CrossBreeding, SoundScene.Chart];

    /// <summary>The clips that are made on entering their scene rather than ahead.</summary>
    internal static IEnumerable<SoundClip> MadeOnEntry => AmbientRooms.SelectMany(room => Ambience(room).Clips);

    /// <summary>Adds the sound player and the hubs under a node, and returns what the scene's controller is to be given.</summary>
    public static (SceneAudioHub Hub, SALoop Ambience) AddTo(Node parent, SoundScene scene)
    {
        if (Audio.Output is not null)
            KeepAmbienceOf(scene);

        var player = AddPlayer(parent);
        if (scene is SoundScene.Cloning or SoundScene.WaterTank)
            player.LoopSrcCount = scene == SoundScene.Cloning ? CLONING_LOOP_SOURCES : WATER_TANK_LOOP_SOURCES;

        var hub = player.Node.Add(Hub(scene));
        hub.general = player.Node.Add(GeneralSounds.Hub());
        return (hub, Ambience(scene));
    }

    private static void KeepAmbienceOf(SoundScene scene)
    {
        foreach (var room in AmbientRooms)
        {
            foreach (var clip in Ambience(room).Clips)
            {
                if (room == scene)
                    clip.PrepareInBackground();
                else
                    clip.Forget();
            }
        }
    }

    /// <summary>Adds the sound player alone, for a scene without a controller.</summary>
    public static SimplyAudio AddPlayer(Node parent) => parent.AddChild("Sound", Vector3.Zero).Add(new SimplyAudio());

    internal static SceneAudioHub Hub(SoundScene scene) => scene switch
    {
        SoundScene.Lab => LabSounds.Hub(),
        SoundScene.WaterTank => WaterTankSounds.Hub(),
        SoundScene.Nutrition => NutritionSounds.Hub(),
        SoundScene.GrowLight => GrowLightSounds.Hub(),
        SoundScene.Cloning => CloningSounds.Hub(),
        SoundScene.CrossBreeding => CrossBreedingSounds.Hub(),
        SoundScene.Chart => ChartSounds.Hub(),
        _ => throw new ArgumentOutOfRangeException(nameof(scene)),
    };

    internal static SALoop Ambience(SoundScene scene) => scene switch
    {
        SoundScene.Lab => LabMusic.Loop,
        SoundScene.WaterTank => Ambiences.WaterTank,
        SoundScene.Nutrition => Ambiences.Nutrition,
        SoundScene.GrowLight => Ambiences.GrowLight,
        SoundScene.Cloning => Ambiences.Cloning,
        SoundScene.CrossBreeding => Ambiences.CrossBreeding,
        SoundScene.Chart => Ambiences.Chart,
        _ => throw new ArgumentOutOfRangeException(nameof(scene)),
    };
}
