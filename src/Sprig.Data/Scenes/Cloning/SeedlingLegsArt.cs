namespace Sprig.Data;

/// <summary>
/// A pair of pale rootlets in boots, which kick in the soil under their seedling while it is watered. They stay in the bed, below
/// its soil, so that no legs ever show without their body.
/// </summary>
internal static class SeedlingLegsArt
{
    /// <summary>How far below the soil the rootlets hang from, drawn up or dropped.</summary>
    public const float DEPTH = 0.8f;

    private const string HIPS = "Hips";
    private const string LEFT = "Left leg";
    private const string RIGHT = "Right leg";
    private const float LENGTH = 0.55f;

    /// <summary>The rootlet was first drawn this long, and is scaled from it.</summary>
    private const float MODELLED_LENGTH = 1.25f;

    /// <summary>At rest the legs are drawn up into the bed, so every clip lowers them by this much.</summary>
    private const float DROP = -LENGTH;

    private static readonly Clip[] Clips =
    [
        Dangling(CloningMachineSeedlingPatch.IDLE_ANIMATION, seconds: 1.8f, swing: new Vector3(22, 0, 4)),
        Dangling(CloningMachineSeedlingPatch.GROW_ANIMATION, seconds: 0.7f, swing: new Vector3(35, 0, 12)),
        Dangling(CloningMachineSeedlingPatch.TICKLE_ANIMATION, seconds: 0.28f, swing: new Vector3(40, 0, 26)),
        Clip.Once(CloningMachineSeedlingPatch.APPEAR_ANIMATION, 1)
            .MoveY(HIPS, (0, 0), (0.35f, DROP, Ease.Overshoot))
            .TurnZ(LEFT, (0.2f, 0), (0.4f, 25), (0.6f, -5), (0.8f, 15), (1, 0))
            .TurnZ(RIGHT, (0.2f, 0), (0.45f, -25), (0.65f, 5), (0.85f, -15), (1, 0)),
        Clip.Once(CloningMachineSeedlingPatch.DISAPPEAR_ANIMATION, 0.5f)
            .MoveY(HIPS, (0, DROP), (0.25f, 0, Ease.In))
            .Turn(LEFT, (0, 0)).Turn(RIGHT, (0, 0))
            .Call<ParticleEmitter>(0.15f, confetti => confetti.Play()),
    ];

    public static Template Template { get; } = new("Seedling legs", legs =>
    {
        Node hips = legs.AddChild(HIPS, Vector3.Up * (LENGTH + 0.1f));
        Mesh leg = Cached.Mesh("Seedling rootlet", LegModel);
        hips.AddMesh(LEFT, leg, Vector3.UnitX * 0.15f).LocalEuler = new Vector3(0, 40, 0);
        hips.AddMesh(RIGHT, leg, Vector3.UnitX * -0.15f).LocalEuler = new Vector3(0, -40, 0);

        Spray.Stars.Burst(7).Speed(5, 8).Size(0.5f, 0.8f).And(Spray.Sparkles.Burst(6).Speed(3, 6), Spray.Halo.Size(3.5f, 3.5f))
            .AddTo(legs, Vector3.Up * (DEPTH + 1.1f));
        legs.Add(new ClipPlayer(Clips));
    });

    private static Clip Dangling(string name, float seconds, Vector3 swing) =>
        Clip.Loop(name, seconds).MoveY(HIPS, (0, DROP)).Sway(LEFT, swing).Sway(RIGHT, swing * new Vector3(-1, 1, -1));

    private static void LegModel(Model model)
    {
        model.Occlusion = 0;
        model.Add(Rootlet().Scale(LENGTH / MODELLED_LENGTH));
    }

    private static Shape Rootlet() =>
        Shape.Tube(Spline.Through(default, new(0, -0.55f, 0.08f), new(0, -1.05f, 0)), t => 0.15f - 0.04f * t, open: true).Segments(6, 4)
            .Painted(Paint.Hex(0xF2C48A).Glowing(0.25f))
        + Shape.Ellipsoid(0.22f, 0.18f, 0.34f).Segments(8, 5).Move(0, -1.1f, 0.14f).Painted(Paint.Hex(0xFF6F91).Glossy(0.6f).Glowing(0.25f));
}
