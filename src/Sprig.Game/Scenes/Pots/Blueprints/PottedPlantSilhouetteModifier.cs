namespace Sprig.Game;

/// <summary>Gives a potted plant its outline, by sizing leaves and branches according to their height in the stack.</summary>
public sealed class PottedPlantSilhouetteModifier : PottedPlantModifier
{
    private const int SCALE_SAMPLES = 10;

    /// <summary>A factor on everything, by how near the plant is to its full height.</summary>
    public Curve basedOnSegmentCountScaleMultiplier = Curve.Empty;

    /// <summary>Sizes whole segments instead of what grows from their sides.</summary>
    public bool applyCurveOncePerSegment;

    /// <summary>Repeats the curve down from the top instead of stretching it over the stack.</summary>
    public bool applyCurveInWorldSpace;
    public float curveUnitLengthInWorldSpace = 1;

    /// <summary>Nothing is sized without a left curve. It also serves the right side, unless that has its own.</summary>
    public SilhouetteCurve leftSilhouette = new(), rightSilhouette = new();

    public override void Apply(PottedPlant plant)
    {
        if (!leftSilhouette.HasValidCurve() || plant.segments.Count == 0)
            return;

        leftSilhouette.silouetteCurveToApply = leftSilhouette.bottomToTopSilhouette;
        rightSilhouette.silouetteCurveToApply = (rightSilhouette.HasValidCurve() ? rightSilhouette : leftSilhouette).bottomToTopSilhouette;

        float bottom = plant.segments[0].GetBasePosition().Y, top = plant.segments[^1].GetTopPosition().Y;
        float fullness = (float)plant.segments.Count / plant.maxPottedPlantGrowHeight;
        float multiplier = basedOnSegmentCountScaleMultiplier.Duration > 0 ? basedOnSegmentCountScaleMultiplier.Evaluate(fullness) : 1;
        foreach (var segment in plant.segments)
        {
            foreach (var part in applyCurveOncePerSegment ? [segment.originalTransformInfo] : segment.sidewaysTransforms)
            {
                float fromTop = top - part.transform.Position.Y;
                float depth = applyCurveInWorldSpace ? fromTop / curveUnitLengthInWorldSpace % 1 : fromTop / (top - bottom);
                var side = part.leftSide ? leftSilhouette : rightSilhouette;
                part.Resize(multiplier * side.ComputeScale(1 - Maths.Clamp01(depth)));
            }
        }
    }

    /// <summary>About how much taller than its template a segment of a full-grown plant is.</summary>
    public float GetApproxScaleFactor()
    {
        if (!applyCurveOncePerSegment)
            return 1;

        float multiplier = basedOnSegmentCountScaleMultiplier.IsEmpty ? 1 : basedOnSegmentCountScaleMultiplier.Evaluate(1);
        var curve = (leftSilhouette.HasValidCurve() ? leftSilhouette : rightSilhouette).bottomToTopSilhouette;
        return curve.IsEmpty ? multiplier : multiplier * Enumerable.Range(0, SCALE_SAMPLES).Average(i => curve.Evaluate(i / (SCALE_SAMPLES - 1f)));
    }

    public sealed class SilhouetteCurve
    {
        public Curve bottomToTopSilhouette = Curve.Empty;
        public float tilling = 1;
        public float offset;
        public Curve silouetteCurveToApply = Curve.Empty;

        public bool HasValidCurve() => !bottomToTopSilhouette.IsEmpty;

        public float ComputeScale(float position) => silouetteCurveToApply.Evaluate((tilling * position + offset) % 1);
    }
}
