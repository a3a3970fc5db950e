namespace Sprig.Data;

/// <summary>Gives a scene everything that it needs to sound.</summary>
public static class SceneSounds
{
    // Each of the cloning machine's nozzles holds a loop of its own, beside the wheel, the ambience and the plant's.
    private const int CLONING_LOOP_SOURCES = 10;

    // Hose, spray, filling, waves, drain and ambience can all run together.
    private const int WATER_TANK_LOOP_SOURCES = 8;

    /// <summary>Adds the sound player and the hubs under a node, and returns what the scene's controller is to be given.</summary>
    public static (SceneAudioHub Hub, SALoop Ambience) AddTo(Node parent, SoundScene scene)
    {
        var player = AddPlayer(parent);
        if (scene is SoundScene.Cloning or SoundScene.WaterTank)
            player.LoopSrcCount = scene == SoundScene.Cloning ? CLONING_LOOP_SOURCES : WATER_TANK_LOOP_SOURCES;

        var hub = player.Node.Add(Hub(scene));
        hub.general = player.Node.Add(GeneralSounds.Hub());
        return (hub, Ambience(scene));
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
