namespace Sprig.Game;

/// <summary>Turns the wheel's charge into water, which reaches further along a row of nozzles the more there is of it.</summary>
public sealed partial class CloningMachineWateringHose : UpdateManagedBehaviour, ISetuppable, ITickable, ITouchReceiver
{
    private const float START_DELAY = 0.5f;
    private const float MIN_CHARGE = 0.01f;
    private const float MIN_SPRAY = 0.05f;
    private const float SEMITONE = 1.05946f;

    /// <summary>The nozzles, in the order of the patches that they water. Each has a parent of its own, which passing water jolts.</summary>
    public required Node[] wateringPoints;
    public required StrengthBasedParticleSystem wateringParticles;
    public required float wateringSeedlingsSrength;
    public required Curve strengthToVolumeModifier;

    /// <summary>From a share of the full charge, or of the row, to how far along the hose that is. It must rise strictly.</summary>
    public required Curve normalizedWheelSpinsToWaterLevelCurve;
    public float spinsForMaxStrength = 200;

    public required Node vibrationPivot;
    public required HosePath hosePath;

    private InteractiveWateringPoint[] _wateringPoints = [];
    private CloningMachineController _controller = null!;
    private Vector3 originalPos;
    private float _startTime;

    private CloningMachineWheel Wheel => _controller.wheel;

    public void Setup()
    {
        _controller = CloningMachineController.Current;
        _startTime = Clock.Now;
        _wateringPoints =
        [
            .. wateringPoints.Select((nozzle, i) =>
                new InteractiveWateringPoint(nozzle, InstantiateParticleSystem(nozzle), tonePitch: MathF.Pow(SEMITONE, 2 * i))),
        ];
        hosePath.Setup();
        originalPos = vibrationPivot.LocalPosition;
    }

    public void Tick()
    {
        if (Clock.Now - _startTime < START_DELAY)
            return;

        float pace = Wheel.GetNormalizedAngularSpeed();
        float charge = MathF.Abs(Wheel.wheelSpins) / spinsForMaxStrength;
        float reach = normalizedWheelSpinsToWaterLevelCurve.Evaluate(charge);
        bool isReversed = Wheel.wheelSpins < 0;

        Shake(pace);
        if (charge > MIN_CHARGE)
            ShareOutWater(reach, isReversed);

        hosePath.Tick(pace, reach, isReversed);
        foreach (var nozzle in _wateringPoints)
        {
            nozzle.Tick();
            nozzle.PushAwayFrom(hosePath.Bulges);
        }
    }

    public int GetTouchPriority() => 2;

    public bool ShouldReceiveTouch(STTouch touch)
    {
        Vector3 point = touch.PositionOnZPlane(Node.Position.Z);
        foreach (var nozzle in _wateringPoints)
        {
            if (nozzle.ShouldReceiveTouch(point))
            {
                nozzle.ReceiveTouch(touch);
                return true;
            }
        }

        return false;
    }

    /// <summary>The nozzle that wanted the touch has it already.</summary>
    public void ReceiveTouch(STTouch touch)
    {
    }

    private StrengthBasedParticleSystem InstantiateParticleSystem(Node parent)
    {
        var spray = wateringParticles.CreateInstance();
        spray.transform.SetParent(parent);
        spray.transform.ResetToPivot();
        return spray;
    }

    private void Shake(float pace)
    {
        Vector3 jolted = originalPos + Vector3.UnitX * Utils.RandomDirection().X * 0.015f * Maths.Clamp01(pace - 0.1f);
        vibrationPivot.LocalPosition = Maths.Lerp(vibrationPivot.LocalPosition, jolted, 15 * Clock.Delta);
    }

    private void ShareOutWater(float reach, bool isReversed)
    {
        int count = _wateringPoints.Length;
        float water = 0;
        for (int place = 0; place < count; place++)
        {
            water += Maths.InverseLerp(StartOfStretch(place), StartOfStretch(place + 1), reach);
            int index = isReversed ? count - 1 - place : place;

            // What a finger holds back comes out of the next nozzle.
            if (_wateringPoints[index].tapped)
                continue;

            if (water > MIN_SPRAY)
                Spray(index, water);
            water = 0;
        }
    }

    private float StartOfStretch(int place) => normalizedWheelSpinsToWaterLevelCurve.Evaluate((float)place / _wateringPoints.Length);

    private void Spray(int index, float strength)
    {
        _controller.patchManager.WaterSeedling(index, strength * wateringSeedlingsSrength);
        _wateringPoints[index].Spray(strength, strengthToVolumeModifier.Evaluate(strength) * _controller.GetFadingSoundLevel());
    }
}
