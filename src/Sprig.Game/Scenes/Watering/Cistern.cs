namespace Sprig.Game;

/// <summary>The tank over the watering can. It drips all day, and lets a shower of drops go when a plant hits the ceiling.</summary>
public sealed class Cistern : UpdateManagedBehaviour, ISetuppable, ITickable
{
    public const float SECONDS_BETWEEN_DROPS = 4;
    public const float CAN_AWAY_HIT_POSITION = 12.15f;
    public const int FRANTIC_DROPS_ON_CEIL_SMASH = 10;
    public const float WATER_LEVEL_RAISE_ON_CEIL_SMASH = 0.3f;

    /// <summary>Dripping fills the can just as fast as the clock does while the lab is closed.</summary>
    private const float FILL_PER_DROP = SECONDS_BETWEEN_DROPS / (WateringCan.HOURS_TO_FILL_TANK * 3600);

    public required WateringCan can;

    /// <summary>The plane on which the drops of this node's emitter end.</summary>
    public required Node particleHitPlane;

    /// <summary>How a shower's water is shared out, from its last drop to its first.</summary>
    public required Curve franticDripFillDistributionCurve;

    private float[] _franticDropsFillDistribution = [];
    private float _timeToNextDrop;

    /// <summary>The drops of a shower that have yet to fall, and those that have yet to land.</summary>
    private int _franticDripAmount, _franticDripCollisionCount;
    private bool _raisingPitch;
    private float _pitch = 1;

    public void Setup()
    {
        _timeToNextDrop = 2 * SECONDS_BETWEEN_DROPS;
        Node.Get<ParticleEmitter>().Collided += OnDropLanded;

        float[] shares =
        [
            .. Enumerable.Range(0, FRANTIC_DROPS_ON_CEIL_SMASH)
                .Select(i => franticDripFillDistributionCurve.Evaluate(i / (FRANTIC_DROPS_ON_CEIL_SMASH - 1f))),
        ];
        float total = shares.Sum();
        _franticDropsFillDistribution = Array.ConvertAll(shares, share => share / total * WATER_LEVEL_RAISE_ON_CEIL_SMASH);
    }

    public void Tick()
    {
        particleHitPlane.Position = Node.Position.WithY(can.idle ? can.waterLevelParent.Position.Y : CAN_AWAY_HIT_POSITION);
        _timeToNextDrop -= Clock.Delta;
        if (_timeToNextDrop < 0)
            Drip();
    }

    /// <summary>Shakes a shower loose, and has the player watch it fall into the can.</summary>
    public void CeilingSmashed()
    {
        if (!can.idle)
            return;

        _franticDripAmount = _franticDripCollisionCount = FRANTIC_DROPS_ON_CEIL_SMASH;
        _timeToNextDrop = 0.8f;

        // The stall ends the visit of an earlier smash, which gives touch back; so touch is taken away after it.
        var camera = LabController.Current.labCameraController;
        camera.StallCamera(0.6f, 0.6f);
        SimplyTouch.Instance?.Deactivate();
        camera.QueueTemporaryCameraFollow(Node, 1.5f, onComplete: static _ => SimplyTouch.Instance?.Reactivate());
    }

    private void Drip()
    {
        Node.Get<ParticleEmitter>().Play();
        _raisingPitch = _franticDripAmount > 0;
        if (_raisingPitch)
            _franticDripAmount--;
        else
            _pitch = 1;
        _timeToNextDrop = _franticDripAmount > 0 ? 0.1f : SECONDS_BETWEEN_DROPS;
    }

    private void OnDropLanded(Vector3 place)
    {
        if (!can.idle)
            return;

        can.AddDrop(updateGraphics: true);
        can.AddWaterLevel(_franticDripCollisionCount > 0 ? _franticDropsFillDistribution[--_franticDripCollisionCount] : FILL_PER_DROP);
        can.SaveWaterLevel();

        if (!LabController.Current.labCameraController.labCamera.camera.IsPositionWithinFrustum(particleHitPlane.Position))
            return;

        if (_raisingPitch)
            _pitch += 0.02f;
        AudioManager.PlayEffect(AudioHub.lab?.labWaterDrop, particleHitPlane.Position, volume: 1, _pitch);
    }
}
