namespace Sprig.Game;

/// <summary>Every kind's pose. A cross-breed borrows its face from a pose whose clips are named for its eyes or mouth, and its mood.</summary>
public sealed class ChartPoseHub : BlueprintHub<PoseBlueprint>
{
    public const string RESOURCE_PATH = "ChartPoseHub";

    public PoseBlueprint? GetPoseFromPlantType(PlantTypeID plantType) => IDToBlueprint((int)plantType);

    /// <summary>A pose with an eye clip for the accessory, in the personality's mood if there is one.</summary>
    public PoseBlueprint? FindPoseForEyeID(AccessoryID accessory, PersonalityType personality) =>
        FindPose(pose => pose.eyePoses, accessory, EyeMood(personality));

    /// <summary>A pose with a mouth clip for the accessory, in the personality's mood if there is one.</summary>
    public PoseBlueprint? FindPoseForMouthID(AccessoryID accessory, PersonalityType personality) =>
        FindPose(pose => [pose.mouthPose], accessory, MouthMood(personality));

    private static string EyeMood(PersonalityType personality) => personality switch
    {
        PersonalityType.Grumpy or PersonalityType.Mischievous => "angry",
        PersonalityType.Neutral or PersonalityType.Energetic or PersonalityType.Happy => "happy",
        _ => "sleepy",
    };

    private static string MouthMood(PersonalityType personality) => personality switch
    {
        PersonalityType.Grumpy or PersonalityType.Mischievous => "angry",
        PersonalityType.Neutral when Rng.Value < 0.6f => "neutral",
        PersonalityType.Energetic => "roar",
        PersonalityType.Happy => "happy",
        _ => "surprised",
    };

    private static bool Mentions(Clip clip, string word) => clip.Name.Contains(word, StringComparison.OrdinalIgnoreCase);

    // The search starts at a random kind, so that equally good poses take turns.
    private PoseBlueprint? FindPose(Func<PoseManager.Pose, Clip[]> clipsOf, AccessoryID accessory, string mood)
    {
        int kinds = Enum.GetValues<PlantTypeID>().Length;
        int first = Rng.Range(0, kinds);
        PoseBlueprint? fallback = null;
        for (int step = 0; step < kinds; step++)
        {
            if (IDToBlueprint((first + step) % kinds) is not { } blueprint)
                continue;

            foreach (Clip clip in clipsOf(blueprint.pose).TakeWhile(clip => Mentions(clip, accessory.ToString())))
            {
                if (Mentions(clip, mood))
                    return blueprint;
                fallback = blueprint;
            }
        }

        return fallback;
    }
}
