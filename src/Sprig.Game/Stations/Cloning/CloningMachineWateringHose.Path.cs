namespace Sprig.Game;

public sealed partial class CloningMachineWateringHose
{
    /// <summary>One bulge of water on its way through the hose.</summary>
    public sealed class HoseWaterPoints
    {
        public const float FREE = -1;

        /// <summary>The share of the hose that it has travelled, or <see cref="FREE"/>.</summary>
        public float time = FREE;

        /// <summary>Lengths of the hose a second.</summary>
        public float speed;
        public float bulgeSize;
        public Vector3 position;

        /// <summary>It travels from the far end.</summary>
        public bool flipDirection;
    }

    /// <summary>Sends bulges along the hose, for its shader to swell around.</summary>
    public sealed class HosePath
    {
        /// <summary>The length of the shader's array.</summary>
        private const int BULGE_POINTS = 10;
        private const float OUT_OF_SIGHT = -42;

        private static readonly ShaderId ArrayId = "_DeformLocalPosArray";

        public required BezierSpline path;
        public required Renderer hoseRenderer;
        public float bulgeSpawnPeriod = 1.5f;

        // All three take the wheel's share of its full speed.
        public required Curve wheelAngularSpeedToBulgeSpeed;
        public required Curve wheelAngularSpeedToSpawnFactor;
        public required Curve wheelAngularSpeedToBulgeSize;

        private readonly HoseWaterPoints[] _hoseWaterPoints = [.. Enumerable.Range(0, BULGE_POINTS).Select(_ => new HoseWaterPoints())];
        private readonly Vector4[] _deformValues = new Vector4[BULGE_POINTS];
        private Material _hoseMaterial = null!;
        private float _spawnTime;

        public ReadOnlySpan<HoseWaterPoints> Bulges => _hoseWaterPoints;

        public void Setup()
        {
            _hoseMaterial = hoseRenderer.Material;
            _hoseMaterial.Set(ArrayId, _deformValues);
        }

        public void Tick(float normalizedWheelAngularSpeed, float maxWaterTimeReach, bool isReversed)
        {
            float end = Maths.Lerp(0.2f, 1, MathF.Abs(maxWaterTimeReach));
            _spawnTime += Clock.Delta * wheelAngularSpeedToSpawnFactor.Evaluate(normalizedWheelAngularSpeed);
            for (int i = 0; i < _hoseWaterPoints.Length; i++)
            {
                HoseWaterPoints bulge = _hoseWaterPoints[i];
                if (bulge.time < 0 && _spawnTime > bulgeSpawnPeriod)
                    Start(bulge, normalizedWheelAngularSpeed, isReversed);
                if (bulge.time >= 0)
                    _deformValues[i] = Advance(bulge, end);
            }

            _hoseMaterial.Set(ArrayId, _deformValues);
        }

        private void Start(HoseWaterPoints bulge, float pace, bool isReversed)
        {
            _spawnTime = 0;
            bulge.time = 0;
            bulge.speed = wheelAngularSpeedToBulgeSpeed.Evaluate(pace);
            bulge.bulgeSize = wheelAngularSpeedToBulgeSize.Evaluate(pace);
            bulge.flipDirection = isReversed;
        }

        /// <summary>Moves a bulge on, and gives its place in the hose's space with its size.</summary>
        private Vector4 Advance(HoseWaterPoints bulge, float end)
        {
            bulge.position = path.Evaluate(bulge.flipDirection ? 1 - bulge.time : bulge.time);
            Vector3 local = hoseRenderer.Node.ToLocal(bulge.position);
            float size = bulge.bulgeSize * (1 - Maths.InverseLerp(end - 0.15f, end - 0.08f, bulge.time));
            if (size <= 0 || bulge.time >= 1)
            {
                bulge.time = HoseWaterPoints.FREE;
                return new Vector4(local.WithY(OUT_OF_SIGHT), size);
            }

            bulge.time += bulge.speed * Clock.Delta;
            return new Vector4(local, size);
        }
    }
}
