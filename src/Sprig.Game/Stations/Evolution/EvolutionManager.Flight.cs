/*
 * Brings the evolution's seed out of the plant and keeps it hanging in front of the camera.
 * OnSeedShouldSpawn picks a spline, spawns the seed and enters SeedFlyingIn; TickSeedFlyingIn
 * moves it along the spline until the flight's time is up, and StartHanging hands over to
 * TickSeedIdle. Both ticks read _stateTimer as the time spent in the current state. They also
 * steer _seedRotationAngle, the axis about which SpinSeed turns the seed.
 */
namespace Sprig.Game;

public sealed partial class EvolutionManager
{
    private const float FIRST_HEARTBEAT_DELAY = 0.25f;

    private static readonly Vector3 SparkleParkingPlace = new(0, -666, 0);

    public required Template seedPrefab;
    public required Template seedParticlesPrefab;
    public required SeedFlyingSpline spitSpline;
    public required SeedFlyingSpline fartSpline;
    public required Curve seedIdleX;
    public required Curve seedIdleY;
    public required Curve seedIdleScale;

    private Seed? _seed;
    private Node? _seedParticles;
    private SeedFlyingSpline? _curSpline;
    private Vector3 _seedRotationAngle;
    private float _seedRotationSpeed;
    private Vector3 _seedIdleBasePosition;
    private Vector3 _seedIdlePreviousPosition;
    private SASource? _seedLooping;
    private float _nextBeat;

    /// <summary>Lets out the seed, unless there is one already.</summary>
    public void OnSeedShouldSpawn(CharacterPlant? plant, Vector3 spawnPosition, EvoSeedSpawnType spawnType)
    {
        if (HasSpawnedSeed())
            return;

        (_curSpline, StrengthBasedParticleSystem puff) = spawnType switch
        {
            EvoSeedSpawnType.Spit => (spitSpline, Scene.particleSystemHub.spitParticles),
            EvoSeedSpawnType.Fart => (fartSpline, Scene.particleSystemHub.fartParticles),
            _ => throw new ArgumentOutOfRangeException(nameof(spawnType), spawnType, null),
        };
        SpawnSeed(spawnPosition);
        Enter(FlowState.SeedFlyingIn);
        // Without a plant the spline isn't moved, and the flight follows it from wherever it lies.
        if (plant != null)
        {
            _curPlant = plant;
            _curSpline.StartAt(spawnPosition, sideways: plant.Node.Position.X);
        }

        // Has to follow StartAt, as the puff takes its place and direction from the shifted path.
        PlayPuff(puff, _curSpline.spline);
        _lockInput = false;
        if (_powerUpVoice.IsAlive())
            _curPlant?.characterVoice.FadeOut(0.1f);
    }

    private static void PlayPuff(StrengthBasedParticleSystem puff, BezierSpline path)
    {
        // Two points close together near the start give the direction in which the seed leaves.
        Vector3 start = path.Evaluate(0.03f);
        puff.Setup();
        puff.Play(start, Rotations.Look(path.Evaluate(0.04f) - start), 1);
    }

    /// <summary>
    /// Wraps the time around the curve's length: at 2.5 seconds a curve of 2 seconds is read at
    /// 0.5.
    /// </summary>
    private static float Looped(Curve curve, float time) => curve.Evaluate(Maths.Repeat(time, curve.Duration));

    private void SpawnSeed(Vector3 position)
    {
        Seed.SeedType type = Evolution.seed;
        _seed = seedPrefab.Spawn(position, Quaternion.Identity).Get<Seed>();
        _seed.Node.Add(new SeedTouchReceiver());
        _seed.SetGraphics(type, pushZ: true);

        // The sparkles are spawned once and kept for later seeds. They stay off until the seed
        // hangs.
        _seedParticles ??= seedParticlesPrefab.Spawn(position, Quaternion.Identity);
        _seedParticles.Position = position;
        _seedParticles.Active = false;
    }

    /// <summary>
    /// Destroys the seed, but only switches off the sparkles and moves them away for the next one.
    /// Does nothing for whichever of them isn't there.
    /// </summary>
    private void RemoveSeed()
    {
        _seed.OrNull()?.Node.Destroy();
        _seed = null;
        if (_seedParticles == null)
            return;

        _seedParticles.Active = false;
        _seedParticles.Position = SparkleParkingPlace;
    }

    private void TickSeedFlyingIn(Node seed, SeedFlyingSpline flight)
    {
        float progress = _stateTimer / flight.time;
        float spin = flight.rotationIntensity.Evaluate(progress);
        _seedRotationAngle = Maths.Slerp(_seedRotationAngle, flight.rotationAngle, Clock.Delta * 15);
        // Hanging doesn't touch this speed, so SpinSeed carries on with what the flight left
        // behind.
        _seedRotationSpeed = Maths.Lerp(_seedRotationSpeed, spin, Clock.Delta * 20);

        seed.LocalScale = new Vector3(Maths.Clamp01(flight.sizeCurve.Evaluate(progress)));
        // Overwritten on each frame of the flight, so the last point reached becomes the place
        // where the seed hangs.
        seed.Position = _seedIdleBasePosition = flight.PositionAt(progress);
        seed.LocalRotation *= Rotations.Euler(_seedRotationAngle.Normalized() * spin * Clock.Delta);
        KeepSoaring(seed);
        if (_stateTimer > flight.time)
            StartHanging();
    }

    private void StartHanging()
    {
        Enter(FlowState.SeedIdle);
        if (_curPlant != null)
        {
            _lockInput = false;
            _curPlant.characterAnimator.SetMaskType(_characterMaskType);
            _curPlant.characterAnimator.AnimateIdle();
        }

        AudioManager.PlayEffect(AudioHub.general?.evoSeedAppears);
        _nextBeat = Clock.Now + FIRST_HEARTBEAT_DELAY;
    }

    private void TickSeedIdle(Node seed, SeedFlyingSpline flight)
    {
        float zoomedOut = zoomOutCurve.Evaluate(_stateTimer * 0.2f);
        // The zoom is the curve's complement: where the curve gives 0 the camera is at the target,
        // and where it gives 1 it is back where it came from.
        MoveCamera(1 - zoomedOut, cameraZoomInTarget, centerOnPlant: true);

        // The seed drifts to the middle of the scene together with the camera.
        Vector3 rest = _seedIdleBasePosition - flight.spline.Offset * Maths.Clamp01(zoomedOut);
        var bob = new Vector3(Looped(seedIdleX, _stateTimer), Looped(seedIdleY, _stateTimer), 0);
        // The bobbing grows over two seconds, half of it being there after one, so the seed
        // doesn't jump as it starts to hang.
        seed.Position = rest + bob * Maths.Clamp01(_stateTimer * 0.5f);
        seed.LocalScale = new Vector3(Looped(seedIdleScale, _stateTimer));
        _seedParticles?.Active = true;

        LeanSpinAxis(seed);
        KeepSoaring(seed);
        Beat(seed);
    }

    /// <summary>Rights the seed, and has it lean the way it drifts.</summary>
    private void LeanSpinAxis(Node seed)
    {
        float x = seed.Position.X;
        // The clamp bounds what a sudden jump in position can add to the lean.
        float drift = Maths.Clamp((x - _seedIdlePreviousPosition.X) / Clock.Delta, -0.05f, 0.05f);
        _seedIdlePreviousPosition = seed.Position;

        // Leans outwards with the distance from the middle: an x of -4 gives -0.15, 0 gives none
        // and 4 gives 0.15, before the drift is added.
        var axis = new Vector3(drift + Maths.Lerp(-0.15f, 0.15f, x * 0.125f + 0.5f), 0.8f, 0);
        // A seed lying across the axis turns about the cross product, which tips it upright. The
        // nearer it is to the axis, the more it spins about the axis itself.
        Vector3 target = Maths.Slerp(Vector3.Cross(seed.Up, axis), axis, Vector3.Dot(seed.Up, axis));
        _seedRotationAngle = Maths.Slerp(_seedRotationAngle, target, Clock.Delta * 5);
    }

    private void KeepSoaring(Node seed) =>
        _seedLooping = AudioManager.PlayLoop(AudioHub.general?.evoSeedSoaring, _seedLooping, seed.Position);

    private void Beat(Node seed)
    {
        if (_nextBeat > Clock.Now)
            return;

        // Counts from when the beat was due and not from now, so late frames don't slow the
        // rhythm.
        _nextBeat += SEED_HEARTBEAT_RATE;
        AudioManager.PlayEffect(AudioHub.general?.evoSeedPulse, seed.Position);
    }

    private void SpinSeed(Node seed)
    {
        // Multiplied from the left, the turn is about the world's axes, unlike the local turn of
        // the flight in. Normalizing keeps rounding errors from piling up frame after frame.
        seed.Rotation = (Rotations.Euler(_seedRotationAngle.Normalized() * _seedRotationSpeed * Clock.Delta) * seed.Rotation).Normalized();
        if (_seedParticles is { Active: true })
            _seedParticles.Position = seed.Position;
    }

    /// <summary>One flight of the seed. Its curves run over 0..1 of the flight's time.</summary>
    public sealed class SeedFlyingSpline
    {
        public const float END = 0.999f;

        public float time = 1;

        /// <summary>The axis that the seed comes to spin about as it flies in.</summary>
        public Vector3 rotationAngle;

        /// <summary>Degrees a second when flying in; how upright the seed is when flying down.</summary>
        public required Curve rotationIntensity;

        /// <summary>The seed's scale when flying in; how far it has shrunk when flying down.</summary>
        public required Curve sizeCurve;
        public required Curve splineInterpolationCurve;
        public required BezierSpline spline;

        private Vector3? _authoredOffset;

        /// <summary>
        /// Clamped after the curve, so one that overshoots to 1.2 still leaves the seed at 0.999 of
        /// the path.
        /// </summary>
        public Vector3 PositionAt(float progress) => spline.Evaluate(Maths.Clamp01(splineInterpolationCurve.Evaluate(progress)) * END);

        /// <summary>Shifts the whole flight over to the plant, and has it begin at a point.</summary>
        public void StartAt(Vector3 start, float sideways)
        {
            Vector3 shift = Vector3.Right * sideways;
            // Remembers the first offset, so that shifts don't add up: from an x of 1, plants at 3
            // and then 5 give 4 and 6, not 9.
            _authoredOffset ??= spline.Offset;
            spline.Offset = _authoredOffset.Value + shift;
            // The offset already holds the shift, so it is taken off the start.
            spline.Points[0] = start - shift;
        }
    }
}
