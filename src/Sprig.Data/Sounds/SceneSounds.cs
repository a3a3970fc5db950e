namespace Sprig.Data;

/// <summary>Gives a scene everything that it needs to sound.</summary>
public static class SceneSounds
{
    // Each of the cloning machine's nozzles holds a loop of its own, beside the wheel, the ambience and the plant's.
    private const int CLONING_LOOP_SOURCES = 10;

    // Hose, spray, filling, waves, drain and ambience can all run together.
    private const int WATER_TANK_LOOP_SOURCES = 8;

    // The stations' and the chart's ambiences and sounds, and the title's music and jingles, are each heard in their own
    // scene alone: they are made on the way in, behind the fade, and let go on the way out. The lab's, and whatever every
    // scene shares, are kept, for every visit comes back to them.
    private static readonly SoundScene[] OwnRooms =
        [SoundScene.WaterTank, SoundScene.Nutrition, SoundScene.GrowLight, SoundScene.Cloning, SoundScene.CrossBreeding, SoundScene.Chart];

    private static readonly Lazy<Dictionary<SoundScene, SoundClip[]>> RoomsOwn = new(() => OwnRooms.ToDictionary(
        room => room, room => OnlyIn([Ambience(room), Hub(room)], OwnRooms.Where(other => other != room).SelectMany(RoomSounds))));

    private static readonly Lazy<SoundClip[]> TitlesOwn = new(() => OnlyIn(TitleSounds.All, OwnRooms.SelectMany(RoomSounds)));

    /// <summary>The clips that are made on entering their room rather than ahead.</summary>
    internal static IEnumerable<SoundClip> MadeOnEntry => RoomsOwn.Value.Values.SelectMany(clips => clips);

    /// <summary>Makes the title's own sounds, unless they are kept, and lets every room's go.</summary>
    public static void KeepTitle()
    {
        if (Audio.Output is null)
            return;
        Keep(TitlesOwn.Value, RoomsOwn.Value.Values.SelectMany(clips => clips));
    }

    /// <summary>Adds the sound player and the hubs under a node, and returns what the scene's controller is to be given.</summary>
    public static (SceneAudioHub Hub, SALoop Ambience) AddTo(Node parent, SoundScene scene)
    {
        KeepSoundsOf(scene);

        var player = AddPlayer(parent);
        if (scene is SoundScene.Cloning or SoundScene.WaterTank)
            player.LoopSrcCount = scene == SoundScene.Cloning ? CLONING_LOOP_SOURCES : WATER_TANK_LOOP_SOURCES;

        var hub = player.Node.Add(Hub(scene));
        hub.general = player.Node.Add(GeneralSounds.Hub());
        return (hub, Ambience(scene));
    }

    /// <summary>Makes a room's own sounds, unless they are kept, and lets the title's and every other room's go.</summary>
    internal static void KeepSoundsOf(SoundScene scene)
    {
        if (Audio.Output is null)
            return;
        var own = RoomsOwn.Value.GetValueOrDefault(scene, []);
        Keep(own, RoomsOwn.Value.Values.SelectMany(clips => clips).Concat(TitlesOwn.Value).Except(own));
    }

    private static void Keep(IEnumerable<SoundClip> wanted, IEnumerable<SoundClip> unwanted)
    {
        foreach (var clip in unwanted)
            clip.Forget();
        foreach (var clip in wanted)
            clip.PrepareInBackground();
    }

    private static IEnumerable<object> RoomSounds(SoundScene room) => [Ambience(room), Hub(room)];

    // The clips of some sounds that no other sound of the game's shares, apart from those named.
    private static SoundClip[] OnlyIn(IEnumerable<object> holders, IEnumerable<object> apart)
    {
        var clips = SoundBank.ClipsIn(holders).ToHashSet();
        var elsewhere = SoundBank.All().Except(SoundBank.SoundsIn(holders)).Except(SoundBank.SoundsIn(apart)).SelectMany(sound => sound.Clips);
        clips.ExceptWith(elsewhere);
        return [.. clips];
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
