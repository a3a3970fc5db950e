/*
 * Answers two questions for a wrapper: how many particles make up a whole burst, and whether a
 * single one is due now. The factory picks a subclass by time or distance and by fixed rate or
 * curve. Both answers go through EmissionRateValue, so a curve subclass overrides just that and
 * inherits the timing. ShouldEmit changes state, so call it once per step.
 */
namespace Sprig.Game;

public sealed partial class ParticleSystemWrapper
{
    /// <summary>Knows an emitter's rate and decides when its next particle is due.</summary>
    private abstract class EmissionWrapper(float emissionRateValue)
    {
        public static EmissionWrapper For(ParticleEmitter emitter, Curve? rateCurve)
        {
            if (emitter.RateOverDistance.IsZero)
                return rateCurve == null ? new TimeValueEmission(AuthoredRate(emitter)) : new TimeCurveEmission(rateCurve);

            return rateCurve == null
                ? new DistanceValueEmission(emitter.Node, AuthoredRate(emitter))
                : new DistanceCurveEmission(emitter.Node, rateCurve);
        }

        public abstract bool ShouldEmit(float rateModifier);

        public virtual float EmissionRateValue(float rateModifier) => emissionRateValue * rateModifier;

        /// <summary>
        /// An emitter with no rate over time but with bursts counts as its first burst's average:
        /// 10 to 20 gives 15. Later bursts are ignored.
        /// </summary>
        private static float AuthoredRate(ParticleEmitter emitter) => emitter is { RateOverTime.Max: 0, Bursts: [var first, ..] }
            ? (first.Min + first.Max) / 2
            : emitter.RateOverTime.Max;
    }

    private class TimeValueEmission(float rate) : EmissionWrapper(rate)
    {
        private float lastEmitTime;

        public override bool ShouldEmit(float rateModifier)
        {
            // A rate of 20 with a modifier of 0.5 makes the gap 0.1 seconds. A rate of zero makes
            // it infinite, so nothing is ever due.
            if (Clock.Now - lastEmitTime <= 1 / EmissionRateValue(rateModifier))
                return false;

            lastEmitTime = Clock.Now;
            return true;
        }
    }

    private sealed class TimeCurveEmission(Curve emissionRateCurve) : TimeValueEmission(1)
    {
        /// <summary>
        /// The curve spans one second and repeats: at 12.25 seconds it is read at 0.25.
        /// </summary>
        public override float EmissionRateValue(float rateModifier) => emissionRateCurve.Evaluate(Clock.Now % 1) * rateModifier;
    }

    private class DistanceValueEmission(Node node, float rate) : EmissionWrapper(rate)
    {
        protected float distance;

        private Vector3 prevPos;

        public override bool ShouldEmit(float rateModifier)
        {
            // Adds up the path between calls before the rate is read, because the curve subclass
            // reads this distance. At a rate of 4, a particle is due past 0.25 units.
            distance += Vector3.Distance(prevPos, node.Position);
            prevPos = node.Position;
            if (distance <= 1 / EmissionRateValue(rateModifier))
                return false;

            distance = 0;
            return true;
        }
    }

    private sealed class DistanceCurveEmission(Node node, Curve emissionRateCurve) : DistanceValueEmission(node, 1)
    {
        public override float EmissionRateValue(float rateModifier) => emissionRateCurve.Evaluate(distance % 1) * rateModifier;
    }
}
