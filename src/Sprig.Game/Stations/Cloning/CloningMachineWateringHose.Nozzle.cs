/*
 * Looks after one nozzle of the hose: the finger on it, its spray and tone, and the jolt that
 * passing bulges give its mount. The hose offers a touch through ShouldReceiveTouch and hands it
 * over with ReceiveTouch. Each tick it shares out the water first and calls Tick and PushAwayFrom
 * afterwards, so it reads tapped as the previous tick left it.
 */
namespace Sprig.Game;

public sealed partial class CloningMachineWateringHose
{
    /// <summary>One nozzle, which a finger can cover.</summary>
    private sealed class InteractiveWateringPoint
    {
        private const float water_radius = 0.5f;

        /// <summary>A finger is covering it.</summary>
        public bool tapped;

        private readonly StrengthBasedParticleSystem particleSystem;
        /// <summary>
        /// The hose passes 1 for the first nozzle and goes up two semitones for each one after it,
        /// so index 3 gets about 1.41.
        /// </summary>
        private readonly float tonePitch;
        private readonly Vector3 pos;
        private readonly Node _mount;
        private readonly Vector3 _originalPosition;
        private readonly Vector3 _pushDirection;
        private readonly Quaternion _originalRotation;
        private readonly Quaternion _pushedRotation;
        private STTouch? touch;
        private SASource? loopingSource;

        public InteractiveWateringPoint(Node nozzle, StrengthBasedParticleSystem spray, float tonePitch)
        {
            particleSystem = spray;
            this.tonePitch = tonePitch;
            // Read once at rest, so a jolt of the mount does not shift the area that a finger has
            // to cover.
            pos = nozzle.Position;
            _mount = nozzle.Parent!;
            _originalPosition = _mount.Position;
            _originalRotation = _mount.Rotation;
            _pushDirection = Maths.Slerp(Vector3.Up, _mount.Up, Rng.Range(0.5f, 1));
            _pushedRotation = Rotations.Slerp(_originalRotation, Quaternion.Identity, Rng.Range(0.5f, 1));
        }

        /// <summary>
        /// A finger that slides off keeps its hold until it ends, so no second finger is accepted
        /// meanwhile.
        /// </summary>
        public bool ShouldReceiveTouch(Vector3 touchPos) => touch is null && Covers(touchPos);

        // Touches are pooled: one that ended before the hose began to tick could otherwise come back as another finger.
        public void ReceiveTouch(STTouch finger)
        {
            finger.Retain();
            touch = finger;
        }

        public void Tick()
        {
            // Pairs with the Retain in ReceiveTouch. Coming before the test below, it opens the
            // nozzle in the same tick that sees the finger lifted.
            if (touch is { Ended: true })
            {
                touch.Unretain();
                touch = null;
            }

            tapped = touch is not null && Covers(touch.PositionOnZPlane(pos.Z));
        }

        public void Spray(float strength, float volume)
        {
            particleSystem.Play(strength);
            loopingSource = AudioManager.PlayLoop(AudioHub.cloningMachine?.cloningWaterSpray, loopingSource, pan: 0, volume, tonePitch);
        }

        public void PushAwayFrom(ReadOnlySpan<HoseWaterPoints> bulges)
        {
            float push = 0;
            foreach (var bulge in bulges)
            {
                // A free bulge has a time of -1 and drops out here. A bulge of size 1 at a
                // distance of 0.8 adds 0.2 * 0.2 = 0.04, which turns the mount 20 * 0.04 = 0.8 of
                // the way.
                if (bulge.time is >= 0.3f and < 0.7f)
                    push += MathF.Max(0, 1 - Vector3.Distance(_originalPosition, bulge.position)) * bulge.bulgeSize * 0.2f;
            }

            // Worked out from the rest pose each time, so jolts do not add up, and a push of 0
            // puts the mount back.
            _mount.Position = _originalPosition + _pushDirection * push;
            _mount.Rotation = Rotations.Slerp(_originalRotation, _pushedRotation, 20 * push);
        }

        /// <summary>
        /// Depth is left out because the hose projects a new touch onto its own plane, while Tick
        /// uses the nozzle's.
        /// </summary>
        private bool Covers(Vector3 point) => Vector2.Distance(point.XY, pos.XY) < water_radius;
    }
}
