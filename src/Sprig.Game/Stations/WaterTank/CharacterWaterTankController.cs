/*
 * Soaks one plant and steers its face. Each tick first settles wetFactor from the water level and
 * the hose, then uses it for the Wet effect, the swelling and the evolution check, and last lets
 * the plant watch the hose and the drain. WatchHose adds up _timeGettingSoaked, so time gained in
 * one tick counts in the check of the next. Setup comes first, as it prepares the wet effects and
 * notes the drain's state.
 */
namespace Sprig.Game;

/// <summary>
/// A plant in the water tank: it gets wet and swells, watches the hose and the drain, and evolves if it is soaked for
/// long enough.
/// </summary>
public sealed class CharacterWaterTankController : CharacterSceneController
{
    public const float REQUIRED_TIME_GETTING_SOAKED = 10;

    private const float NEAR_HOSE = 2;
    private const float LONG_LOOK = 20.5f;

    /// <summary>From 0, dry, to 1.</summary>
    public float wetFactor;

    private readonly WaterTank _waterTank = WaterTankController.Current.waterTank;
    private readonly WaterTankHose _hose = WaterTankController.Current.hose;
    private UnderWaterMouthBubbles? _underWaterBubbles;

    /// <summary>How far up the plant the wet tint reaches.</summary>
    private float _tintLevel;
    private float? _wetEffectStartTime;
    private float _wetLoopTime;
    private bool _sinkIsOpen;

    /// <summary>Builds up while the held hose is away, and must run out under it before the plant reacts.</summary>
    private float _lookAtHoseTime;
    private float _initialLookAtDelay;
    private float _timeGettingSoaked;

    private CharacterNurtureEffects Nurture => _character.nurtureEffects;

    private bool LikesWater => _character.blueprint.likesWater;

    /// <summary>
    /// The lower of the two holds the plant back: 8 counted seconds at a wetFactor of 0.5 give 0.5.
    /// Drying off lowers the progress again, though the counted time stays.
    /// </summary>
    public float EvolutionProgress() => MathF.Min(_timeGettingSoaked / REQUIRED_TIME_GETTING_SOAKED, wetFactor);

    public override void Setup()
    {
        _underWaterBubbles = new(_character, _waterTank, WaterTankController.Current.waterTankParticlesHub.mouthBubbleParticles);
        // Noted here so that a drain already open is not taken for one that has just opened.
        _sinkIsOpen = _waterTank.sink.IsOpen();
        Nurture.PrepareWetEffects();
    }

    public override void Tick()
    {
        TickWetness();
        TickWetEffect();
        if (_character.animator != null)
        {
            WatchHose();
            WatchDrain(_waterTank.sink);
        }

        _underWaterBubbles?.Tick();
    }

    /// <summary>Looks at something and shows a liking or a dislike, unless an evolution is building up.</summary>
    public void Animate(bool like, Vector3 position, float autoStopInXSeconds)
    {
        CharacterReactor reactor = _character.characterReactor;
        ReactionEnum feeling = like ? ReactionEnum.StationLike : ReactionEnum.StationDislike;
        if (Nurture.WillEvolve(NurtureEffectType.Wet))
            reactor.LookAtThenReact(position, ReactionEnum.EvolutionBuildup, 0.1f, 0, 0.4f, autoStopInXSeconds, false);
        else
            reactor.LookAtThenReact(position, feeling, 0.5f, 0.5f, 0.4f, autoStopInXSeconds, false);
    }

    private void TickWetness()
    {
        NurtureEffectsConfiguration look = Nurture.nurtureConfiguration;
        _character.SetTint(look.wetTintColorGradient.Evaluate(wetFactor), look.wetFactor.Evaluate(wetFactor), _tintLevel, 0);

        bool isSprayed = _hose.IsImpactingPlant();
        // A sprayed plant counts as covered to the top of its collider. Otherwise this is the
        // water above its base, negative when the surface lies lower.
        float depth = (isSprayed ? _character.collider.Bounds.Max.Y : _waterTank.waterLevelPosition.Y) - _character.Node.Position.Y;
        bool isSoaking = depth > 0 && (isSprayed || _waterTank.IsAboveStartingLevel);
        // Dry to soaked takes one second, and drying takes ten.
        wetFactor = isSoaking ? wetFactor.MovedTowards(1, Clock.Delta) : wetFactor.MovedTowards(0, 0.1f * Clock.Delta);

        // With a depth of 2 the tint aims for 2.2: it climbs to 2 in about a second, then creeps
        // the last 0.2 in another.
        float tintSpeed = isSoaking && depth > _tintLevel ? 2 : 0.2f;
        _tintLevel = _tintLevel.MovedTowards(MathF.Max(0, depth) * 1.1f, tintSpeed * Clock.Delta);
    }

    private void TickWetEffect()
    {
        if (wetFactor >= 1 && _wetEffectStartTime == null)
        {
            // Not cleared when the plant dries, so Wet is added once and the swelling is not
            // replayed.
            _wetEffectStartTime = Clock.Now;
            Nurture.Add(NurtureEffectType.Wet);
        }

        if (EvolutionProgress() >= 1)
            Nurture.CheckForEvolution(NurtureEffectType.Wet);
        if (_wetEffectStartTime is { } start)
            Swell(Clock.Now - start);
    }

    /// <summary>Swells once, and then throbs for as long as the stream hits.</summary>
    private void Swell(float sinceWet)
    {
        Curve swelling = Nurture.nurtureConfiguration.wetnessScaleAnimationChangeCurve;
        Curve throbbing = Nurture.nurtureConfiguration.wetnessScaleAnimationLoopCurve;
        // _wetLoopTime moves only after the swelling has run its length and while the stream hits,
        // so a broken-off throb holds its phase and resumes from there.
        NurtureEffects.factor = swelling.Evaluate(sinceWet) + throbbing.Evaluate(_wetLoopTime);
        if (sinceWet > swelling.Duration && _hose.IsImpactingPlant())
            _wetLoopTime = (_wetLoopTime + Clock.Delta) % throbbing.Duration;
    }

    private void WatchHose()
    {
        if (!_hose.IsMoving())
        {
            _lookAtHoseTime = 0;
            _initialLookAtDelay = 0.2f;
            return;
        }

        // In front of the nozzle, so that the face stays turned to the player.
        Vector3 nozzle = _hose.Node.Position + Vector3.Forward * 5;
        float gap = MathF.Abs(_character.Node.Position.X - nozzle.X);
        // Directly under the hose the look weighs 0.6, half a unit aside 0.4, and from one unit on
        // 0.2.
        float weight = Maths.Lerp(0.6f, 0.2f, gap);
        if (!_hose.HasTouch())
        {
            LookAt(nozzle, weight, seconds: 3.5f);
            return;
        }

        if (Nurture.WillEvolve(NurtureEffectType.Wet))
        {
            // Counts one second per second when dry and two when soaked, so a fully wet plant
            // needs 5 seconds of a held, moving hose.
            _timeGettingSoaked += Clock.Delta * (wetFactor + 1);
            Animate(LikesWater, nozzle, 1);
        }

        if (gap < NEAR_HOSE)
            ReactUnderHose(nozzle);
        else
            WatchStream(nozzle, weight);
    }

    private void ReactUnderHose(Vector3 nozzle)
    {
        // Pays back the time the hose was away: after 0.4 seconds away, the plant only looks for
        // 0.4 seconds before it reacts.
        _lookAtHoseTime = _lookAtHoseTime.MovedTowards(0, Clock.Delta);
        if (_lookAtHoseTime != 0)
        {
            LookAt(nozzle, 0.5f, LONG_LOOK);
            return;
        }

        // Later looks start without delay, until the hose stops moving and WatchHose restores the
        // 0.2 seconds.
        _initialLookAtDelay = 0;
        Animate(LikesWater, nozzle, 1);
    }

    private void WatchStream(Vector3 nozzle, float weight)
    {
        _lookAtHoseTime = _lookAtHoseTime.MovedTowards(1, Clock.Delta);
        // The gaze drops from the nozzle toward the water as the hose comes down: at a height of
        // 13 or more it rests on the nozzle, at 8 or less it is 2.5 below the surface, and at 10.5
        // halfway between.
        LookAt(nozzle.WithY(Maths.Lerp(_waterTank.waterLevelPosition.Y - 2.5f, nozzle.Y, (nozzle.Y - 8) / 5)), weight, LONG_LOOK);
    }

    private void LookAt(Vector3 point, float weight, float seconds) =>
        _character.characterReactor.LookAt(point, _initialLookAtDelay, weight, seconds, lockMovement: false);

    private void WatchDrain(WaterTankSink sink)
    {
        if (sink.IsOpen() && !_sinkIsOpen && _waterTank.waterLevel > 0.1f)
            Animate(!LikesWater, sink.sinkCollider.Node.Position, 8);
        // Stored after the comparison, so one opening gives one reaction. A plant that likes water
        // dislikes seeing it drain.
        _sinkIsOpen = sink.IsOpen();
    }
}
