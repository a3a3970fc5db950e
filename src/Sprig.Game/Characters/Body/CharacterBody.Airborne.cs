/*
 * Works out how the body bone tilts, drifts and rocks while the plant is carried or in water. Move
 * and Turn call these methods each frame and add up their results. UpdateFlyingStart sets
 * _flyingLoopWeight, which fades the hovering loop and the heading in and out, so it has to run
 * before Turn. The flight state supplies how deep the plant is in water and how stirred up that
 * water is.
 */
namespace Sprig.Game;

// Held in the air or afloat in the tank.
public sealed partial class CharacterBody
{
    private const float FLYING_START_SECONDS = 0.1f;

    private Quaternion _flyingBodyRotationStart = Quaternion.Identity;
    private Quaternion _flyingBodyRotation = Quaternion.Identity;
    private float _flyingDirectionSign;
    private Vector3 _flyingBodyTranslationStart;
    private float _flyingLoopWeight;
    private Quaternion _swimmingRotation = Quaternion.Identity;

    /// <summary>
    /// Runs from 0 up to 1 each second on the shared clock, so the loops for offset and rotation
    /// stay in step.
    /// </summary>
    private static float LoopPhase => Clock.Now % 1;

    private bool IsFlying => character.state == CharacterPlant.State.Flying;

    private float SwimmingWeight => character.flyingState.underWaterLerp;

    /// <summary>How much the water rocks the body: more when it is stirred up.</summary>
    private float Swell => Maths.Lerp(0.1f, 1.2f, character.flyingState.waterIntensityWeight) * SwimmingWeight;

    /// <summary>
    /// Fixed once at take-off, so the opening tug keeps its side even if the target crosses over
    /// during the flight.
    /// </summary>
    public override void OnFlyStart() => _flyingDirectionSign = Maths.Sign(character.flyingState.toTarget.X);

    private Vector3 FlyingLoopOffset() => Curves.flyingBodyTranslationLoop.EvaluateNormalized(LoopPhase, 1) * _flyingLoopWeight;

    private Quaternion FlyingLoopRotation() =>
        Rotations.Lerp(Quaternion.Identity, Curves.flyingBodyRotationLoop.EvaluateNormalized(LoopPhase, 1), _flyingLoopWeight);

    private Vector3 SwimmingOffset() => Curves.swimmingBodyTranslationLoop.EvaluateNormalized(LoopPhase, 1) * Swell;

    private void UpdateFlyingStart()
    {
        var flight = character.flyingState;
        bool loops = false;
        if (IsFlying && !flight.followingEnginePhysics)
        {
            float seconds = Clock.Now - flight.startedTime;
            // Passes 1 after 0.1 seconds: at 0.05 seconds it is 0.5. The hovering loop waits until
            // it is above 1, and stays off while any water weight remains.
            float blend = seconds / FLYING_START_SECONDS;
            var tilt = Curves.flyingBodyRotationStart.Evaluate(seconds, flight.toTarget.X);
            var tug = Curves.flyingBodyTranslationStart.Evaluate(seconds, _flyingDirectionSign);
            _flyingBodyRotationStart = Rotations.Lerp(_flyingBodyRotationStart, tilt, blend);
            // Only the vertical part is scaled by leg length, so long-legged plants dip further
            // without swinging wider.
            _flyingBodyTranslationStart = Maths.Lerp(_flyingBodyTranslationStart, tug.WithY(tug.Y * LegLength), blend);
            loops = blend > 1 && SwimmingWeight == 0;
        }
        else
        {
            _flyingBodyRotationStart = Rotations.Lerp(_flyingBodyRotationStart, Quaternion.Identity, Clock.Delta * 20);
            _flyingBodyTranslationStart = _flyingBodyTranslationStart.MovedTowards(Vector3.Zero, Clock.Delta * 5);
        }

        // At 5 per second, a full fade takes a fifth of a second.
        _flyingLoopWeight = _flyingLoopWeight.MovedTowards(loops ? 1 : 0, Clock.Delta * 5);
    }

    private void UpdateFlightHeading()
    {
        var velocity = character.smoothVelocity;
        // With Z held at 1, the clamps limit the turn to about 17 degrees sideways and 11
        // vertically, however fast the plant moves.
        var heading = Rotations.Look(new Vector3(Math.Clamp(velocity.X, -0.3f, 0.3f), Math.Clamp(velocity.Y, -0.2f, 0.2f), 1), Vector3.UnitY);
        var turned = Rotations.Slerp(_flyingBodyRotation, heading, Clock.Delta * 10);
        // The result is stored and reused next frame, so a weight of 0 clears the heading
        // completely.
        _flyingBodyRotation = Rotations.Lerp(Quaternion.Identity, turned, _flyingLoopWeight);
    }

    private void UpdateSwimmingRotation()
    {
        var flight = character.flyingState;
        if (IsFlying && flight.simmulatingSwimming)
            _swimmingRotation = Rotations.Lerp(_swimmingRotation, flight.swimmingRotation, Clock.Delta * 20);

        // Applied to the stored rotation each frame, so a small swell pulls it quickly back
        // towards rest, and out of water it becomes the identity.
        _swimmingRotation = Rotations.Lerp(Quaternion.Identity, _swimmingRotation, Swell);
        if (!flight.underWater)
            return;

        var loop = Curves.swimmingBodyRotationLoop.EvaluateNormalized(LoopPhase, 1);
        _swimmingRotation = flight.simmulatingSwimming ? _swimmingRotation * loop : loop;
    }
}
