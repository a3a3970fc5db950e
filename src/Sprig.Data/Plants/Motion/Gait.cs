using static Sprig.Engine.Curve;

namespace Sprig.Data;

/// <summary>A way of walking. Start from a preset and change it with <c>with</c>; the stride is worked out from the legs.</summary>
internal sealed record Gait
{
    private const float FRAME = 1 / 60f;

    /// <summary>The body's bob advances by this much for each unit walked.</summary>
    private const float BOB_PER_UNIT = 0.7f;

    /// <summary>What the legs multiply a stride by while the target is far away.</summary>
    private const float STRIDE_BOOST = 1.5f;

    /// <summary>In leg lengths.</summary>
    private const float LONGEST_STRIDE = 1.25f;

    /// <summary>In frames.</summary>
    private const int QUICKEST_STEP = 5;

    public static readonly Gait Bouncy = new();
    public static readonly Gait Heavy = new() { Speed = 4, StepFrames = 16, Lift = 0.36f, Bob = 0.16f, Sway = 7, Twist = 9, Stomp = 0.7f };
    public static readonly Gait Tiptoe = new() { Speed = 4.6f, StepFrames = 8, Lift = 0.34f, Bob = 0.08f, Sway = 3, Twist = 4 };
    public static readonly Gait Scurry = new() { StepFrames = 7, Lift = 0.36f, Bob = 0.06f, Sway = 3, Twist = 3 };
    public static readonly Gait Inchworm = new() { Speed = 3.5f, Bob = 0, Sway = 0, Twist = 0 };

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; init; } = 5;

    /// <summary>How long a foot is in the air at top speed. Legs that are too short for it patter faster.</summary>
    public int StepFrames { get; init; } = 12;

    /// <summary>How high a foot is lifted, in leg lengths.</summary>
    public float Lift { get; init; } = 0.42f;

    /// <summary>When in the step the foot is highest: late for a stomp, early for a flick.</summary>
    public float Stomp { get; init; } = 0.42f;

    /// <summary>How far the body rises and falls with each step.</summary>
    public float Bob { get; init; } = 0.2f;

    /// <summary>Degrees of roll, and of turn, toward each side in turn.</summary>
    public float Sway { get; init; } = 6;
    public float Twist { get; init; } = 7;

    /// <summary>A moss's highest hump as a share of its length, and how fast it rises.</summary>
    public float Hump { get; init; } = 0.34f;
    public float HumpRate { get; init; } = 21;

    public static Gait Of(PlantGroupID family) => family switch
    {
        PlantGroupID.Algae => Scurry,
        PlantGroupID.Moss => Inchworm,
        PlantGroupID.Fern => Tiptoe,
        PlantGroupID.Tree => Heavy,
        _ => Bouncy,
    };

    /// <summary>The curves that differ from the default set for a kind with this gait and stance.</summary>
    public CharacterAnimationCurvesBlueprint Curves(Stance stance)
    {
        var curves = new CharacterAnimationCurvesBlueprint();
        if (!stance.Crawls)
        {
            ShapeSteps(curves, stance);
            return curves;
        }

        ShapeHump(curves, stance.Length);
        ShapeBob(curves, StepFrames, bob: 0);
        curves.idleVerticalOffset = curves.bodyOffsetToRotation = curves.jumpPrepareOffset = Constant(0);
        curves.onTouchStartVerticalOffset = Smooth((0, 0), (0.12f, 0.25f), (0.26f, 0));
        return curves;
    }

    public void ShapeSteps(CharacterAnimationCurvesBlueprint curves, Stance stance)
    {
        float turnsPlanted = stance.Legs / (float)(stance.Legs / 2) - 1;
        int frames = Math.Min(StepFrames, Math.Max(QUICKEST_STEP, (int)(LONGEST_STRIDE * stance.Length / (Speed * FRAME * turnsPlanted))));
        ShapeBob(curves, frames < 10 ? 2 * frames : frames, MathF.Min(Bob, stance.Length * 0.25f));

        curves.footRaiseCurve = new Curve([new(0, 0, 0, Lift * 4), new(Stomp, Lift), new(1, 0, -Lift * 3, 0)]);
        curves.footForwardOffsetCurve = Smooth((0, 0), (0.8f, 1.03f), (1, 1));
        curves.hipForwardOffsetCurve = Smooth((0, 0), (0.5f, 0.12f), (1, 0));
        curves.kneeBendingBasedOnFootRaiseCurve = Smooth((0, 1.5f), (0.45f, 1.9f), (1, 1.2f));
        curves.kneeBendingHorizontalAndVerticalOffset = Linear((0, 1), (1, 0.1f));

        // A step ends on the first frame past its time, and the next starts straight away.
        float seconds = (frames - 0.5f) * FRAME;
        curves.speedFootRaiseDurationModifierCurve = Smooth((0, seconds * 0.9f), (1, seconds));
        curves.footStepCooldownBasedOnSpeed = Smooth((0, 0.03f), (0.3f, 0));

        // Wider than the body's lean, or the plant would shuffle its feet as it straightens up.
        curves.distanceToTriggerFootStep = Constant(0.36f * (stance.Legs / 2));
        curves.speedToMaxFootstepStartPerFrame = Constant(0);

        // A foot lands as far ahead as it will be left behind while the others take their turns.
        float stride = Speed * frames * FRAME * turnsPlanted / 2 / (STRIDE_BOOST * stance.Spread);
        curves.speedToFootHorizontalDisplacement = Linear((0, stride * 0.25f), (1 / 0.9f, stride));
    }

    public void ShapeHump(CharacterAnimationCurvesBlueprint curves, float length)
    {
        float hump = Hump * length;
        curves.contractedCurve = Smooth((0, 0), (0.25f, 0.56f), (0.5f, 1), (0.75f, 0.56f), (1, 0));
        // Past its own top speed, as when a boost hurries it, a moss humps higher and quicker.
        curves.heightFromSpeedCurve = Linear((0, hump * 0.45f), (0.1f, hump * 0.6f), (0.5f, hump * 0.9f), (1, hump), (3, hump * 1.2f));
        curves.contractionSpeedFromSpeedCurve = Smooth((0, HumpRate * 0.9f), (1, HumpRate), (5, HumpRate * 2.4f));
        curves.heightScaleCurve = Smooth((0, 1), (2, 1.08f));
        curves.contractionEyeScale = Smooth((0, 1), (2, 1.06f));
    }

    // One bob lasts exactly as far as its steps carry the plant, so that body and feet keep time.
    private void ShapeBob(CharacterAnimationCurvesBlueprint curves, int frames, float bob)
    {
        float length = BOB_PER_UNIT * Speed * frames * FRAME;
        curves.movingVerticalOffset = Smooth((0, -0.6f), (0.5f, 0.4f), (1, -0.6f)).Scaled(bob, length);

        var arch = From(t => MathF.Sin(t * MathF.PI), segments: 4);
        curves.bodyMovingRotationOffset = new()
        {
            rotationY = arch.Scaled(Twist), alternateSignOnLegChangeRotationY = true,
            rotationZ = arch.Scaled(Sway), alternateSignOnLegChangeRotationZ = true,
        };
    }
}
