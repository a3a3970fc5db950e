namespace Sprig.Game;

/// <summary>
/// A bulge in the lab's floor that runs after a finger dragged across it, with the sound of rubbed earth. Between drags it
/// sinks, jumps to where the finger is and swells up again; it swells less far from the plant.
/// </summary>
public sealed class GroundDeformer : UpdateManagedBehaviour, ISetuppable, ITickable
{
    /// <summary>A pause longer than this between drag frames starts a new bulge.</summary>
    private const float NEW_BULGE_PAUSE = 0.1f;

    /// <summary>This long after the last drag frame the finger is taken to have left the floor.</summary>
    private const float FINGER_GONE = 0.4f;

    private const float FLAT = 0.01f;

    private static readonly ShaderId DistanceId = ShaderId.Of("_Distance");
    private static readonly ShaderId DeformWorldPosId = ShaderId.Of("_DeformWorldPos");

    public required Renderer[] affectedRenderers;
    public required Material floorMaterial;

    /// <summary>How high the bulge stands by the plant's distance, and how it settles once the finger is gone.</summary>
    public required Curve distanceToStrengthCurve;
    public required Curve bulgeAppearCurve;
    public required Curve distanceToDistanceCurve;

    private Material _material = null!;
    private float _strength;
    private float _distance = FLAT;
    private Vector3 _targetPos;
    private float _setTargetTime = float.NegativeInfinity;
    private float _distancetoPlant;
    private bool _goingToTarget, _deflating, _goingToInflatedValue;
    private float _inflatedValue, _goingToInflationTime;
    private SASource? _loopSource;
    private float _volumeMultiplier;

    /// <summary>How high the bulge stands now.</summary>
    public float Strength => _strength;

    /// <summary>The bulge is where this node stands.</summary>
    public Vector3 BulgePosition => Node.Position;

    private Vector3 BulgeAt { get => Node.Position; set => Node.Position = value; }

    private static Node? Plant => GameManager.Instance.currentSceneController?.currentPlant.OrNull()?.Node;

    public void Setup()
    {
        _material = floorMaterial.Copy();
        _material.Set(DeformWorldPosId, new Vector4(100, 100, 100, 100));
        _material.Set(DistanceId, FLAT);
        foreach (var renderer in affectedRenderers)
            renderer.SharedMaterial = _material;
    }

    /// <summary>Called on every frame of a drag across the floor, with the finger's point on it.</summary>
    public void SetTarget(Vector3 target)
    {
        _goingToTarget = true;
        if (Clock.Now - _setTargetTime > NEW_BULGE_PAUSE)
            (_volumeMultiplier, _deflating) = (1, true);

        _volumeMultiplier = Maths.Lerp(_volumeMultiplier, Maths.InverseLerp(0, 1, Vector3.Distance(BulgeAt, target)), 5 * Clock.Delta);
        _loopSource = AudioManager.PlayLoop(AudioHub.lab?.labDirtTouch, _loopSource, 0, _volumeMultiplier * _strength, 1);
        _distancetoPlant = Plant is { } plant ? Utils.XZDistance(plant.Position, BulgeAt) : 0;
        _targetPos = target;
        _setTargetTime = Clock.Now;
    }

    public void Tick()
    {
        if (!_goingToTarget)
            return;

        if (_deflating)
            Deflate();
        else
            Follow();

        // Set once the bulge has moved, so that it stands where this node is drawn this frame.
        _material.Set(DeformWorldPosId, new Vector4(BulgeAt, _strength));
        _material.Set(DistanceId, _distance);
    }

    private void Deflate()
    {
        _strength = Maths.Lerp(_strength, 0, 25 * Clock.Delta);
        if (_strength > FLAT)
            return;

        var old = BulgeAt;
        BulgeAt = _targetPos;
        _deflating = false;
        (_goingToInflatedValue, _goingToInflationTime) = (true, 0);
        _distancetoPlant = Plant is { } plant ? Utils.XZDistance(plant.Position, old) : 0;
        _inflatedValue = distanceToStrengthCurve.Evaluate(_distancetoPlant);
    }

    private void Follow()
    {
        var target = _targetPos.WithY(BulgeAt.Y);
        var before = BulgeAt;
        BulgeAt = Maths.Slerp(BulgeAt, target, 20 * Clock.Delta);
        if (Plant is { } plant)
            _distancetoPlant = MathF.Min(_distancetoPlant, Utils.XZDistance(plant.Position, before));
        _distance = Maths.Lerp(_distance, distanceToDistanceCurve.Evaluate(_distancetoPlant), 25 * Clock.Delta);

        if (_goingToInflatedValue)
        {
            _goingToInflationTime += Clock.Delta;
            _strength = _inflatedValue * bulgeAppearCurve.Evaluate(_goingToInflationTime);
            if (_goingToInflationTime > bulgeAppearCurve.Duration)
                _goingToInflatedValue = false;
        }
        else if (Clock.Now - _setTargetTime > FINGER_GONE)
        {
            // The finger has gone: the bulge settles down by its own curve.
            _strength = Maths.Lerp(_strength, distanceToStrengthCurve.Evaluate(_strength), 5 * Clock.Delta);
            _loopSource = AudioManager.PlayLoop(AudioHub.lab?.labDirtTouch, _loopSource, 0, _strength, Maths.Lerp(0.5f, 1, _strength));
        }
        else
        {
            _strength = Maths.Lerp(_strength, distanceToStrengthCurve.Evaluate(_distancetoPlant), 20 * Clock.Delta);
        }
    }
}
