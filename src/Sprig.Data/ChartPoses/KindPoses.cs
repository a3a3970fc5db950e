/*
 * Derives a still pose of body, mouth and eyes for each kind that is not a seedling. Hub wraps the
 * poses in blueprints for the chart, and PosedPlant calls Of directly to pose a model for its
 * photograph. Of picks a side from the kind's number, then Face and Body choose by personality.
 */
using static Sprig.Game.PersonalityType;

namespace Sprig.Data;

/// <summary>How each kind poses for its picture. Everything follows from its personality and its family's temper.</summary>
internal static class KindPoses
{
    public static ChartPoseHub Hub() => new()
    {
        _blueprints =
        [
            .. PlantBlueprints.Hub().All
                .Where(kind => !kind.isSeedling)
                .Select(kind => new PoseBlueprint { name = $"{kind.type}_pose_blueprint", plantType = kind.type, pose = Of(kind) }),
        ],
    };

    public static PoseManager.Pose Of(PlantBlueprint kind)
    {
        // Neighbours in a family lean opposite ways.
        float side = (int)kind.type % 2 == 0 ? 1 : -1;
        // The side changes the face only for personalities without a case of their own.
        var (eyeMood, eyes, mouthMood, mouth) = Face(kind.personalityType, side);
        // An inherited eye goes before the kind's own. Here it only names the clip; the look comes
        // from the EyePose.
        AccessoryID eye = kind.crossBreedData.eyeID == AccessoryID.None ? kind.eyeAccessory : kind.crossBreedData.eyeID;
        return new PoseManager.Pose(
            Body(kind, side),
            MouthAnimationGraph.Still($"{kind.type}_{kind.mouthAccessory}_{mouthMood}", mouth),
            [EyeAnimationGraph.Still($"{kind.type}_{eye}_{eyeMood}", eyes)]);
    }

    /// <summary>
    /// The guarded case must stay above the last one, which would otherwise take both sides.
    /// </summary>
    private static (string EyeMood, EyePose Eyes, string MouthMood, MouthPose Mouth) Face(PersonalityType personality, float side) =>
        personality switch
        {
            Grumpy => ("angry", EyePose.Grumpy, "angry", MouthPose.Frown),
            Mischievous => ("angry", EyePose.Sly, "angry", MouthPose.Smirk),
            Energetic => ("happy", EyePose.Keen, "roar", MouthPose.Grin),
            Happy => ("happy", EyePose.Glad, "happy", MouthPose.Cheerful),
            _ when side > 0 => ("happy", EyePose.Open, "surprised", MouthPose.Oh),
            _ => ("happy", EyePose.Calm, "neutral", MouthPose.Content),
        };

    /// <summary>
    /// Leans and twists are multiplied by the side, so they mirror between even and odd kinds; arms
    /// and waves are not.
    /// </summary>
    private static Clip Body(PlantBlueprint kind, float side)
    {
        // First throws if the kind's group has no entry in Temper.All, so a new family needs one.
        var act = new Act(Temper.All.First(temper => temper.Group == kind.group), Clip.Hold($"{kind.type}_pose", 1));
        return kind.personalityType switch
        {
            Grumpy => act.Squash((0, 0.97f)).Twist((0, 5 * side)).Arms((0, -18)),
            Mischievous => act.Lean((0, 4 * side)).Twist((0, -7 * side)).Wave((0, 24)),
            Energetic => act.Squash((0, 1.04f)).Lean((0, 3 * side)).Arms((0, 28)),
            Happy => act.Lean((0, 4 * side)).Twist((0, 4 * side)).Wave((0, 32)),
            _ => act.Lean((0, 2 * side)).Twist((0, 6 * side)).Arms((0, 4)),
        };
    }
}
