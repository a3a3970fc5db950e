namespace Sprig.Game;

/// <summary>Keeps the tank's bodies afloat, and turns what stirs the water into waves.</summary>
public sealed class WaterSimmulator : UpdateManagedBehaviour, ISetuppable, ITickable
{
    /// <summary>The speed at which a body stirs the water fully.</summary>
    private const float BRISK_SPEED = 5;

    /// <summary>How far to either side a stream pushes.</summary>
    private const float STREAM_REACH = 3.5f;

    /// <summary>Each has a box collider. The first carries the swimming plant.</summary>
    public required RigidBody[] objects;
    public float bounceDamp;
    public float floatHeight = 2;
    public WaterRotationPivot rotationPivot = new();

    /// <summary>From 0, calm, to 1.</summary>
    public float waveIntensity;
    public float waterRotationPivot;

    private WaterAffectedObject[] _objects = [];
    private float _waveIntensityTarget;

    /// <summary>Taken from the station at set-up, before the first physics step.</summary>
    private WaterTank _waterTank = null!;

    public void Setup()
    {
        _objects = Array.ConvertAll(objects, body => new WaterAffectedObject(body));
        _waterTank = WaterTankController.Current.waterTank;
    }

    public WaterAffectedObject GetObject() => _objects[0];

    public void Tick()
    {
        rotationPivot.Tick();
        waterRotationPivot = rotationPivot.position;
        waveIntensity = waveIntensity.MovedTowards(_waveIntensityTarget, 2.2f * Clock.Delta);
        _waveIntensityTarget = _waveIntensityTarget.MovedTowards(0, 0.15f * Clock.Delta);
    }

    /// <summary>Applies one physics step's buoyancy.</summary>
    public void Resolve(float waterLevelWorldY)
    {
        foreach (WaterAffectedObject floater in _objects)
        {
            if (!floater.rigidbody.Node.Active)
                continue;

            bool isInWater = waterLevelWorldY > floater.collider.Bounds.Min.Y;
            if (isInWater || floater.bellowWater)
                Stir(floater.rigidbody, floater.bellowWater, isInWater, waterLevelWorldY);
            floater.bellowWater = isInWater;
            floater.Float(waterLevelWorldY, floatHeight, bounceDamp);
        }
    }

    public void AddWaveIntensity(float intensity) => _waveIntensityTarget = MathF.Min(_waveIntensityTarget + intensity, 1);

    public void MoveWaveRotationPivotTo(Vector3 position)
    {
        if (position != Vector3.Zero)
            rotationPivot.MoveTo(position, 5 * Clock.Delta);
    }

    /// <summary>Pushes bodies along a stream that lands beside them, and away from it.</summary>
    public void ApplyForceToObjectsInWater(Ray ray, float force)
    {
        foreach (WaterAffectedObject floater in _objects)
        {
            RigidBody body = floater.rigidbody;
            Vector3 away = (body.Position - ray.Origin).WithZ(0);
            float distance = MathF.Abs(away.X) / STREAM_REACH;
            float push = force * Maths.Lerp(1, 0, distance);
            if (push > 0 && body.Node.Active)
                body.AddForceAt(Maths.Slerp(ray.Direction, away, distance).Normalized() * push, ray.Origin.WithZ(body.Position.Z));
        }
    }

    private void Stir(RigidBody body, bool wasInWater, bool isInWater, float waterY)
    {
        float pace = body.Velocity.Length() / BRISK_SPEED;
        float effect = !wasInWater ? 1 : !isInWater ? 0.05f : 0.4f * Clock.FixedDelta;
        AddWaveIntensity(effect * pace);
        if (pace > 0.5f)
            MoveWaveRotationPivotTo(body.Position);

        if (wasInWater == isInWater || !_waterTank.IsAboveStartingLevel)
            return;

        Vector3 splash = body.Position.WithY(waterY);
        _waterTank.plantSplashFx.Play(splash, Quaternion.Identity, Maths.Clamp01(pace / 5));
        AudioManager.PlayEffect(AudioHub.waterTank?.waterSplash, splash);
    }

    /// <summary>The sideways place that the water sloshes toward. It springs back to the middle.</summary>
    public sealed class WaterRotationPivot
    {
        public float position;
        public float toTarget = 5;
        public float damp = 1;

        private float _velocity;

        public void MoveTo(Vector3 target, float speed) => position = Maths.Lerp(position, target.X, speed);

        public void Tick()
        {
            _velocity -= _velocity * MathF.Min(damp * Clock.Delta, 1);
            _velocity -= position * toTarget * Clock.Delta;
            position += _velocity * Clock.Delta;
        }
    }
}
