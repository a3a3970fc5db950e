namespace Sprig.Game;

/// <summary>A critter's cartoon eyes: lids that blink, close in sleep and fly open in surprise, and a pupil that slides toward what it watches.</summary>
public sealed class BugEyes : Component
{
    private const float LOOK_HOLD = 0.5f;

    public sealed class EyeLidConfiguration
    {
        /// <summary>How far each lid opens, as a share of its modelled (shut) height.</summary>
        public required float[] openEyeLidScales;
    }

    public sealed class EyeLid
    {
        public required Node transform;
        public Vector3 closedEyeScale;
        public float openEye;
    }

    /// <summary>The pupil slides within the eye toward where it looks, and with idle glances now and then looks about by itself.</summary>
    public sealed class Pupil
    {
        public required Node transform;
        public float lerpSpeed = 1;

        /// <summary>The widest that the pupil's aim may turn from straight ahead, in degrees.</summary>
        public float clampAngle = 90;

        public bool randomizeIdle;
        public float randomizeIdleAngleFactor = 1;
        public float radius = 0.1f;

        private Vector3 _initialLocalPosition, _initialLocalScale;
        private float _weight;
        private float _idleLookAtTime;
        private Quaternion _randomIdleTarget = Quaternion.Identity, _randomIdleRot = Quaternion.Identity;
        private Random _random = new(0);

        /// <summary>Where the pupil looks, in the eye's space; it carries over from frame to frame.</summary>
        private Vector3 _aim = Vector3.UnitZ;

        /// <summary>How far the pupil has slid from the middle of the eye, in the eye's space.</summary>
        public Vector3 Slide => transform.LocalPosition - _initialLocalPosition;

        public void Init(Random random)
        {
            (_initialLocalPosition, _initialLocalScale, _weight) = (transform.LocalPosition, transform.LocalScale, 0);
            (_idleLookAtTime, _randomIdleTarget, _randomIdleRot, _random) = (-10, Quaternion.Identity, Quaternion.Identity, random);
        }

        public void LookAt(Vector3 position, float weightTarget, float weightLerpSpeed)
        {
            if (randomizeIdle)
                Glance();

            _weight = _weight.MovedTowards(weightTarget, lerpSpeed * weightLerpSpeed * Clock.Delta);
            var parent = transform.Parent ?? transform;
            var toward = parent.DirectionToLocal(position - transform.Position).Normalized();
            var target = _randomIdleRot * Maths.Lerp(Vector3.UnitZ, toward, _weight).Normalized();
            float angle = Maths.Angle(Vector3.UnitZ, target);
            if (angle > clampAngle)
                target = Maths.Slerp(Vector3.UnitZ, target, clampAngle / angle);

            _aim = Maths.Slerp(_aim, target, 10 * Clock.Delta);
            transform.LocalPosition = _initialLocalPosition + new Vector3(_aim.X, _aim.Y, 0).ClampedTo(radius);
        }

        /// <summary>Every half second to a second the eye picks a new spot a few degrees off to look at.</summary>
        private void Glance()
        {
            if (Clock.Now > _idleLookAtTime)
            {
                _idleLookAtTime = Clock.Now + Between(_random, 0.5f, 1);
                float pitch = Sign() * Between(_random, 1, 5) * randomizeIdleAngleFactor;
                float yaw = Sign() * Between(_random, 5, 10) * randomizeIdleAngleFactor;
                _randomIdleTarget = Rotations.AngleAxis(pitch, Vector3.UnitX) * Rotations.AngleAxis(yaw, Vector3.UnitY);
            }

            _randomIdleRot = Rotations.Lerp(_randomIdleRot, _randomIdleTarget, 10 * Clock.Delta);
        }

        private float Sign() => _random.NextSingle() < 0.5f ? -1 : 1;

        public void Surprise(bool isSurprised) => transform.LocalScale = isSurprised ? _initialLocalScale * 0.7f : _initialLocalScale;
    }

    public required Node[] eyeLids;
    public required EyeLidConfiguration[] eyeLidConfigurations;
    public required Pupil pupil;
    public required Curve distanceToLookAtWeightCurve;

    /// <summary>Open at its ends and shut in the middle.</summary>
    public required Curve blinkAnimationCurve;

    // Blinking draws on a stream of its own, so that a critter in a scene leaves the game's other chances as they were. The
    // stream starts from where the game's stands and from the critter itself: each critter has its own look and its own time
    // to blink, and the same seed and touches give the same ones.
    private Random _random = new(0);
    private EyeLid[] _eyeLids = [];
    private float _blinkAnimationTime, _blinkAnimationDuration, _blinkTimer, _blinkSpeed = 1;
    private float _lastLookAtTime = float.NegativeInfinity, _lookAtWeight;
    private Vector3 _lookAtPosition;
    private bool _isSurprised, _isSleeping;

    public void LookAt(Vector3 position) => (_lookAtPosition, _lastLookAtTime) = (position, Clock.Now);

    /// <summary>Eyes wide and awake, the pupil shrunk.</summary>
    public void Surprise()
    {
        (_isSurprised, _isSleeping) = (true, false);
        _blinkAnimationTime = _blinkAnimationDuration / 2;
        (_blinkTimer, _blinkSpeed) = (0, 0.1f);
        pupil.Surprise(true);
    }

    public void Sleep() => _isSleeping = true;

    public bool IsSleeping() => _isSleeping;

    protected override void OnFirstFrame()
    {
        _random = new Random(OwnSeed());
        var configuration = eyeLidConfigurations[_random.Next(eyeLidConfigurations.Length)];
        _eyeLids = [.. eyeLids.Select((lid, i) => new EyeLid
        {
            transform = lid,
            closedEyeScale = lid.LocalScale,
            openEye = lid.LocalScale.Y * configuration.openEyeLidScales[i],
        })];
        _blinkAnimationTime = _blinkAnimationDuration = blinkAnimationCurve.Duration;
        _blinkTimer = Between(_random, 0, 0.5f);
        pupil.Init(_random);
    }

    protected override void OnFrame()
    {
        Blink();
        float target = Clock.Now - _lastLookAtTime < LOOK_HOLD
            ? distanceToLookAtWeightCurve.Evaluate(Utils.XZDistance(Node.Position, _lookAtPosition))
            : 0;
        _lookAtWeight = _lookAtWeight.MovedTowards(target, 10 * Clock.Delta);
        pupil.LookAt(_lookAtPosition, _lookAtWeight, 10);
    }

    private static float Between(Random random, float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>Where the game's numbers stand, mixed with where the critter stands, so that two critters met at once differ too.</summary>
    private int OwnSeed()
    {
        var place = Node.Position;
        int spot = BitConverter.SingleToInt32Bits(place.X) * 31 + BitConverter.SingleToInt32Bits(place.Y) * 17 + BitConverter.SingleToInt32Bits(place.Z);
        return unchecked((int)(Rng.State >> 32) ^ spot);
    }

    private void Blink()
    {
        if (_blinkTimer > 0)
        {
            _blinkTimer -= Clock.Delta;
            return;
        }

        _blinkAnimationTime += Clock.Delta * _blinkSpeed;
        float open = blinkAnimationCurve.Evaluate(_blinkAnimationTime);
        foreach (var lid in _eyeLids)
        {
            float shut = _isSurprised ? 0 : lid.closedEyeScale.Y;
            float y = _isSleeping ? lid.closedEyeScale.Y : Maths.Lerp(shut, lid.openEye, open);
            lid.transform.LocalScale = lid.closedEyeScale.WithY(y);
        }

        if (_blinkAnimationTime <= _blinkAnimationDuration)
            return;

        _blinkAnimationTime = 0;
        _blinkTimer = Between(_random, 2, 3);
        _blinkSpeed = Between(_random, 1, 2);
        _isSurprised = false;
        pupil.Surprise(false);
    }
}
