namespace Sprig.Data;

/// <summary>Which mouth animation goes with each voice clip.</summary>
internal static class VoiceMouths
{
    // Eating and being sick are left out: the mouth is already chewing or spitting when they sound.
    private static readonly (string Voice, string Mouth)[] Shapes =
    [
        ("anticipation", "MouthReactNiceOoo"),
        ("annoyedGrunt", "MouthReactSad"),
        ("disgusted", "MouthReactDisgust"),
        ("dislike", "MouthReactDislike"),
        ("feelNice", "MouthReactNiceMmm"),
        ("feelReallyNice", "MouthReactNiceAaa"),
        ("happyEvolution", "MouthReactBigSmile"),
        ("hurtGrunt", "MouthReactShocked"),
        ("jumpGrunt", "MouthReactHappy"),
        ("powerup", "MouthReactWow"),
        ("singing", "MouthSayName"),
        ("surprisedHappy", "MouthReactSurprised"),
        ("surprisedScared", "MouthReactScared"),
        ("tickledLaugh", "MouthReactLaughter"),
        ("yummy", "MouthReactTasty"),
    ];

    public static VoiceToMouthAnimationBlueprint Blueprint()
    {
        var words = from timbre in Voices.TimbresInUse
                    from shape in Shapes
                    select Pair($"{timbre.Name}.{shape.Voice}", shape.Mouth);
        var calls = from kind in KindCalls.Table.Keys
                    where !HasOwnMouthForCall(kind)
                    select Pair(Voices.Call(kind).Clips[0].Name, "MouthSayName");
        return new VoiceToMouthAnimationBlueprint { mapping = [.. words, .. calls] };
    }

    /// <summary>The voice itself picks a mouth state for these kinds' calls, which an entry here would overwrite.</summary>
    private static bool HasOwnMouthForCall(PlantTypeID kind) =>
        kind is >= PlantTypeID.FernJapanese and <= PlantTypeID.FlowerOrchid and not PlantTypeID.TreeBirch;

    private static VoiceToMouthAnimation Pair(string clip, string state) => new(clip, StateMachine.Hash(state));
}
