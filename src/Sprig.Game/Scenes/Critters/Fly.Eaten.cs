/*
 * Runs the fly's eaten state, from the catch to its next rest. FlyTick calls EatenStart once the
 * mouth has caught the fly, and LateTick then calls EatenTick each frame. The tick waits until the
 * jaws chew, starts a 2.5 second countdown, and at its end hands over to IdleStart, which picks a
 * new perch.
 */
namespace Sprig.Game;

// Eaten: gone into the flytrap's jaws, which chew and taste it before the fly rests again somewhere off screen.
public sealed partial class Fly
{
    private const float NOT_TASTED = -1;

    private static readonly Vector3 Swallowed = new(0, 100, 0);

    private float _stateTime;

    /// <summary>Seconds until the chewing stops, or <see cref="NOT_TASTED"/> until the jaws have started on the fly.</summary>
    private float _finishChewingTimer;

    private void EatenStart()
    {
        _state = State.Eaten;
        _stateTime = 0;
        _finishChewingTimer = NOT_TASTED;
        _plant?.characterAnimator.AnimateJump();
        if (_mouth != null)
        {
            _mouth.AnimateFed();
            _mouth.AnimateChewing(true, false);
            if (eatenParticles != null)
                BurstFrom(_mouth, eatenParticles);
        }

        // With no trail length the jump to Swallowed draws no streak; FlyStart gives the length
        // back.
        if (trail != null)
            trail.Seconds = 0;
        AudioManager.PlayEffect(eatenEffect, Node.Position);
        AudioManager.PlayEffect(flyingEffect, Node.Position);
    }

    private void BurstFrom(MouthAccessory mouth, ParticleEmitter particles)
    {
        var up = mouth.Node.Up;
        particles.Node.Position = mouth.Node.Position + up * _mouthOffset * 0.5f - new Vector3(0, 0, 0.5f);
        particles.Node.Rotation = Rotations.Look(up);
        particles.Node.SetParent(mouth.Node.Parent);
        particles.Play();
    }

    private void EatenTick()
    {
        // The move waits for the first tick, so EatenStart still plays its sounds where the fly
        // was caught.
        Node.Position = Swallowed;
        _stateTime += Clock.Delta;
        if (_finishChewingTimer == NOT_TASTED)
        {
            // Without a mouth the check yields null, which counts as chewing, so the state still
            // ends if the flytrap is replaced meanwhile.
            if (_stateTime > 0.15f && _mouth?.IsChewing() != false)
            {
                _finishChewingTimer = 2.5f;
                _mouth?.AnimateTaste();
            }

            return;
        }

        _finishChewingTimer -= Clock.Delta;
        if (_finishChewingTimer > 0)
            return;

        _mouth?.AnimateChewing(false, false);
        _plant?.characterReactor.React(ReactionEnum.Surprised, 0, 2, false);
        IdleStart();
    }
}
