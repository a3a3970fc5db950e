/*
 * Checks the capsule that CharacterPlant fits around a plant of a given size.
 */
namespace Sprig.Tests;

public sealed class PlantShapeTests
{
    /// <summary>
    /// The larger of the two other sides sets the thickness: a 2 by 1 by 3 plant gets radius 1, so
    /// its centre lies at 1, not at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Axis.X, 3, 2, 1, 1)]
    [InlineData(Axis.Y, 2, 5, 1, 2.5f)]
    [InlineData(Axis.Z, 1, 2, 3, 1)]
    [InlineData(Axis.Z, 2, 1, 3, 1)]
    public void The_capsule_lies_along_the_longest_side_and_rests_on_the_ground(Axis axis, float x, float y, float z, float centerY)
    {
        var capsule = new Node("plant").Add(new CapsuleCollider());

        CharacterPlant.FitCapsule(capsule, new Vector3(x, y, z), Vector3.Zero);

        Assert.Equal((axis, centerY), (capsule.Axis, capsule.Center.Y));
        Assert.Equal(0, capsule.Bounds.Min.Y, 0.0001f);
        Assert.Equal(capsule.Height, capsule.Bounds.Size[(int)axis], 0.0001f);
    }
}
