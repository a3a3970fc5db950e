/*
 * Checks how chart poses are chosen and played: the order of eye clips, the pose a cross-bred face
 * borrows, and the stickers that show each kind. The first two tests work on clips and poses made
 * up by the helpers at the end, where the clip names carry the meaning. The third loads the real
 * assets in the lab scene and goes through the whole plant hub.
 */
using static Sprig.Game.AccessoryID;

namespace Sprig.Tests;

public sealed class PoseTests
{
    /// <summary>
    /// The numbers are indexes into the full clip array, squints included, which is why "a b_squint
    /// c" gives 2 and not 1. The order begins with the second usable clip and wraps around; a
    /// single one repeats.
    /// </summary>
    [Theory]
    [InlineData("a", "0 0 0")]
    [InlineData("a b", "1 0 1")]
    [InlineData("a b_squint c", "2 0 2")]
    [InlineData("a_squint b", "1 0 0")]
    public void Eyes_take_their_clips_in_turn_and_pass_squints_over(string clips, string order) =>
        Assert.Equal(order, string.Join(' ', PoseManager.EyeClipOrder(Clips(clips)).Take(3)));

    /// <summary>
    /// Grumpy finds TreeOak through its Angry clip, though FlowerLily comes earlier with the same
    /// eye. Eye02 has no grumpy pose, so the accessory alone decides. Eye03 appears only as the
    /// second clip of FlowerSun, and that is not enough to borrow it.
    /// </summary>
    [Theory]
    [InlineData(Eye01, PersonalityType.Grumpy, PlantTypeID.TreeOak)]
    [InlineData(Eye01, PersonalityType.Happy, PlantTypeID.FlowerLily)]
    [InlineData(Eye02, PersonalityType.Grumpy, PlantTypeID.FlowerSun)]
    [InlineData(Eye03, PersonalityType.Happy, null)]
    public void A_face_is_borrowed_for_its_accessory_and_if_possible_its_mood(AccessoryID eye, PersonalityType personality, PlantTypeID? lender)
    {
        ChartPoseHub hub = new()
        {
            _blueprints =
            [
                Pose(PlantTypeID.FlowerLily, "eye01_happy"), Pose(PlantTypeID.TreeOak, "eye01_sleepy AlgaeEye01_Angry"),
                Pose(PlantTypeID.FlowerSun, "eye02_happy eye03_happy"),
            ],
        };
        Assert.Equal(lender, hub.FindPoseForEyeID(eye, personality)?.plantType);
    }

    [Fact]
    public void Every_discoverable_kind_has_a_pose_and_one_hidden_sticker()
    {
        using var game = PlayedGame.InLab();
        var stickers = Stage.Add("Stickers").Add(Portraits.Stickers());
        foreach (PlantBlueprint kind in GameManager.Instance.plantHub.All.Where(kind => !kind.isSeedling))
        {
            Assert.NotNull(Assets.Load<ChartPoseHub>(ChartPoseHub.RESOURCE_PATH).GetPoseFromPlantType(kind.type));
            Node sticker = stickers.GetPoseFromId(kind.type)!;
            Assert.Equal(($"{kind.type}_pose", false), (sticker.Name, sticker.Active));
            // Inactive renderers have to be included, as the sticker itself is hidden. Exactly one
            // is allowed.
            Assert.InRange(Assert.Single(sticker.AllInChildren<Renderer>(includeInactive: true)).Bounds.Size.Y, 2, 12);
        }

        // A seedling and ids without a kind must give null instead of throwing.
        Assert.All([PlantTypeID.SeedlingTree, (PlantTypeID)(-1), (PlantTypeID)59], kind => Assert.Null(stickers.GetPoseFromId(kind)));
    }

    private static Clip[] Clips(string names) => Array.ConvertAll(names.Split(' '), name => Clip.Hold(name, 1));

    private static PoseBlueprint Pose(PlantTypeID kind, string eyes) =>
        new() { plantType = kind, pose = new PoseManager.Pose(Clip.Hold("body", 1), Clip.Hold("mouth", 1), Clips(eyes)) };
}
