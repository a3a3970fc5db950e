namespace Sprig.Data;

/// <summary>One expression of an eye.</summary>
/// <param name="Upper">How far down the eye the upper lid reaches, from 0 to 1.</param>
/// <param name="Lower">How far up the eye the lower lid reaches. The eye is shut when the two add up to 1.</param>
/// <param name="Frown">Degrees by which the lids dip toward the nose; below 0 they droop outward, which looks sad.</param>
/// <param name="Pupil">A factor on the pupil's size.</param>
/// <param name="Across">Degrees of gaze toward +x, the plant's own right.</param>
/// <param name="Up">Degrees of gaze upward.</param>
/// <param name="Cross">Degrees of gaze toward the nose.</param>
/// <param name="Size">A factor on the eye's height; its width follows a little.</param>
public readonly record struct EyePose(
    float Upper = 0, float Lower = 0, float Frown = 0, float Pupil = 1, float Across = 0, float Up = 0, float Cross = 0, float Size = 1)
{
    public static readonly EyePose Open = new(Upper: 0.06f);
    public static readonly EyePose Grumpy = new(Upper: 0.36f, Frown: 17, Up: -5);
    public static readonly EyePose Sly = new(Upper: 0.35f, Frown: 3, Across: 17, Up: -6);
    public static readonly EyePose Calm = new(Upper: 0.17f, Frown: -5, Up: -4);
    public static readonly EyePose Keen = new(Pupil: 0.96f, Size: 1.1f);
    public static readonly EyePose Glad = new(Upper: 0.03f, Frown: -6, Pupil: 1.14f);
    public static readonly EyePose Laughing = new(Upper: 0.27f, Lower: 0.73f, Frown: -6, Size: 0.86f);
    public static readonly EyePose Sad = new(Upper: 0.37f, Frown: -30, Pupil: 1.1f, Up: -4, Cross: 4);
    public static readonly EyePose Angry = new(Upper: 0.42f, Frown: 23, Pupil: 0.9f, Up: -5);
    public static readonly EyePose Sleepy = new(Upper: 0.56f, Frown: -9, Up: -13);
    public static readonly EyePose Screwed = new(Upper: 0.5f, Lower: 0.5f, Frown: 20, Size: 0.85f);
    public static readonly EyePose Startled = new(Pupil: 0.58f, Size: 1.24f);

    /// <summary>The resting looks of the five personalities, in their order.</summary>
    public static IReadOnlyList<EyePose> Personalities { get; } = [Grumpy, Sly, Calm, Keen, Glad];

    /// <summary>The same mood with the lids closed.</summary>
    public EyePose Shut => this with { Upper = 0.76f, Lower = 0.24f, Frown = Frown * 0.4f, Size = Size * 0.92f };
}
