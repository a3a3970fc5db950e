namespace Sprig.Game;

/// <summary>One of the machine's two pipes, with the bulge that a plant makes in it. Its curves run over 0..1 of the machine's time.</summary>
public sealed class CrossBreedPipe
{
    public const string BULGE_PROPERTY_NAME = "_BulgePosition";
    public const string SKEW_POSITION_NAME = "_SkewPosition";
    public const string SKEW_PROPERTY_NAME = "_SkewForce";

    private static readonly ShaderId _bulgeProperty = BULGE_PROPERTY_NAME;
    private static readonly ShaderId _skewPosProperty = SKEW_POSITION_NAME;
    private static readonly ShaderId _skewProperty = SKEW_PROPERTY_NAME;

    public required Renderer[] deformRenderers;
    public required BezierSpline spline;
    public required Curve splineAnimCurve;
    public required Curve shakeAnimCurve;
    public required Curve shakeAnimSizeCurve;

    /// <summary>In the order in which the bulge passes them.</summary>
    public required CrossBreedMachine.PlantSoundAtPipeSpot[] plantSoundSpots;

    private Material _deformMaterial = null!;
    private Node _bulgeTransform = null!;
    private int _soundSpotIt;

    public void Setup(Node bulge)
    {
        _bulgeTransform = bulge;
        _deformMaterial = MaterialHub.Instance!.pipeDeformMaterial.Copy();
        foreach (Renderer renderer in deformRenderers)
            renderer.SharedMaterial = _deformMaterial;
    }

    public void SetBulgeSize(float size) => _bulgeTransform.LocalScale = new Vector3(size);

    public void ShowBulge() => _deformMaterial.Set(_bulgeProperty, new Vector4(_bulgeTransform.Position, _bulgeTransform.LocalScale.Y));

    /// <summary>Moves the bulge on, and lets its plant cry out at the next spot.</summary>
    public void Carry(CharacterPlant? plant, float progress)
    {
        float place = Maths.Clamp01(splineAnimCurve.Evaluate(progress));
        _bulgeTransform.Position = spline.Evaluate(place);
        if (_soundSpotIt >= plantSoundSpots.Length || place <= plantSoundSpots[_soundSpotIt].splineTime)
            return;

        plant?.characterVoice.PlayVoice(plantSoundSpots[_soundSpotIt].voiceEffect, forcePlay: true);
        _soundSpotIt++;
    }

    /// <summary>Shakes the pipe about the bulge.</summary>
    public void SetSkew(float noiseTime, float progress)
    {
        var noise = new Vector3(
            Noise.Perlin(noiseTime, noiseTime + 0.5f),
            Noise.Perlin(noiseTime + 0.2f, noiseTime + 0.7f),
            Noise.Perlin(noiseTime - 0.2f, noiseTime + 0.3f));
        _deformMaterial.Set(_skewPosProperty, new Vector4(_bulgeTransform.Position, shakeAnimSizeCurve.Evaluate(progress)));
        _deformMaterial.Set(_skewProperty, new Vector4((noise - new Vector3(0.5f)) * shakeAnimCurve.Evaluate(progress), 0));
    }
}
