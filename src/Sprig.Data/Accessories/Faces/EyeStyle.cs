namespace Sprig.Data;

/// <summary>The design of one eye.</summary>
/// <param name="Iris">The colour that shines in the lower part of the iris.</param>
/// <param name="IrisRadius">On a ball of radius 0.5.</param>
/// <param name="PupilShare">The share of the iris's radius that is pupil.</param>
/// <param name="Height">A factor on the height of the whole eye.</param>
/// <param name="Depth">How far it bulges, as a share of its width.</param>
/// <param name="Lashes">How many lashes stand on the upper lid.</param>
/// <param name="Liner">The width of the dark line along the upper lid, in degrees.</param>
/// <param name="Sides">The corners of its outline; small eyes need fewer.</param>
internal sealed record EyeStyle(
    AccessoryID Id, int Iris, float IrisRadius, float PupilShare = 0.62f, float Height = 1.08f, float Depth = 0.65f,
    int Lashes = 0, float Liner = 7, int Sides = 18);
