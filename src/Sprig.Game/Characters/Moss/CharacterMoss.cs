/*
 * Drives the crawl from one number, the current hump height. Each Tick eases that height towards a
 * target, lets AdvanceCycle switch between contracting and expanding when it arrives, and then
 * places, scales and tilts the joints to match. On the ground Crawl also moves the node itself, so
 * that the anchored end keeps its place while the row changes width. Setup has to run first, since
 * it sorts the joints and records the rest pose that the later steps measure from.
 */
namespace Sprig.Game;

/// <summary>A moss's row of joints: it humps and flattens like an inchworm, holding one end still while the other moves.</summary>
public sealed class CharacterMoss : CharacterLegs
{
    public enum ContractionState { None, Contracting, Expanding }

    /// <summary>The hump height at which the swelling curves read 1.</summary>
    private const float FULL_HUMP = 0.7f;

    /// <summary>Nodes that swell with the hump.</summary>
    public Node[] eyes = [];
    public Joint[] joints = [];

    /// <summary>
    /// The middle joint's height at rest, from which the hump of the whole row is measured.
    /// </summary>
    private float _restY;
    /// <summary>
    /// The distance between the end joints at rest. It is a divisor, so the ends must differ in x.
    /// </summary>
    private float _length;
    private float _targetHeight;
    private float _currentHeight;
    private ContractionState _contractionState;
    /// <summary>
    /// Lets a take-off start a hump although the moss is not walking.
    /// </summary>
    private bool _pendingToContract;

    public Joint LeftJoint => joints[0];

    public Joint RightJoint => joints[^1];

    public Joint MiddleJoint => joints[joints.Length / 2];

    /// <summary>
    /// Takes two ends and a joint between them to bend.
    /// </summary>
    private bool CanCrawl => joints.Length >= 3;

    private bool IsFlying => character.state == CharacterPlant.State.Flying;

    private CharacterAnimationCurvesBlueprint Curves => character.animationCurveBlueprint;

    public override void Setup()
    {
        if (!CanCrawl)
        {
            Log.Warning($"missing joints, current count {joints.Length}");
            return;
        }

        // The ends, the middle and the neighbours in BendJoints are all found by index, so the
        // order has to run along x.
        joints = [.. joints.OrderBy(joint => joint.transform.LocalPosition.X)];
        float left = LeftJoint.transform.LocalPosition.X;
        _length = RightJoint.transform.LocalPosition.X - left;
        _restY = MiddleJoint.transform.LocalPosition.Y;
        foreach (var joint in joints)
        {
            // Crawl starts from this pose in each frame, so its rounding does not pile up. With
            // ends at -1 and 1, a joint at 0 gets a curveValue of 0.5.
            joint.originalLocalPosition = joint.transform.LocalPosition;
            joint.curveValue = (joint.originalLocalPosition.X - left) / _length;
        }
    }

    public override void Tick()
    {
        if (!CanCrawl || character.state == CharacterPlant.State.None)
            return;

        ApproachTargetHeight();
        // A moss at rest skips the rest of the work and keeps its last pose.
        if (!AdvanceCycle())
            return;

        Crawl();
        BendJoints();
        foreach (var eye in eyes)
            eye.LocalScale = new Vector3(Curves.contractionEyeScale.Evaluate(_currentHeight / FULL_HUMP));
    }

    public override void OnFlyStart() => _pendingToContract = true;

    /// <summary>
    /// In these states Crawl moves the node; in others it only shapes the joints.
    /// </summary>
    public override bool WantsToUpdatePosition() => character.state is CharacterPlant.State.Idle or CharacterPlant.State.Walking;

    public void Contract()
    {
        // Read once as the hump starts, so on the ground a change of speed shows in the next hump.
        _targetHeight = Curves.heightFromSpeedCurve.Evaluate(character.speed / character.maxSpeed);
        _contractionState = ContractionState.Contracting;
    }

    public void Expand()
    {
        _targetHeight = 0;
        _contractionState = ContractionState.Expanding;
    }

    /// <summary>
    /// Judged by sideways speed alone, so a moss that moves only in depth counts as arrived.
    /// </summary>
    public bool HasReachedTarget() => MathF.Abs(character.velocity.X) < 0.01f;

    /// <summary>The floor that a moss still covers under a hump: none once it is folded double.</summary>
    public static float WidthFromLengthAndHeight(float length, float height) =>
        MathF.Sqrt(MathF.Max(0, length * length - 4 * height * height));

    private void ApproachTargetHeight()
    {
        float rate = Curves.contractionSpeedFromSpeedCurve.Evaluate(character.speed / character.maxSpeed);
        if (IsFlying)
        {
            float rush = character.speed / character.flyingMaxSpeed;
            float heldHeight = Curves.heightFromSpeedCurve.Evaluate(Maths.Lerp(0.1f, 0.5f, rush));
            rate *= Maths.Lerp(1, 10, rush);
            // The pull grows with time in the air. After half a second it is 25, and a frame of
            // 0.02 seconds then closes half the gap to the held height.
            float urge = Maths.Lerp(0, 50, Clock.Now - character.flyingState.startedTime);
            _targetHeight = Maths.Lerp(_targetHeight, heldHeight, urge * Clock.Delta);
        }

        // Closes a share of the gap per frame, so AdvanceCycle takes a gap below 0.001 as arrival.
        _currentHeight = Maths.Lerp(_currentHeight, _targetHeight, rate * Clock.Delta);
    }

    /// <summary>Turns from humping to flattening and back; false once the moss lies still.</summary>
    private bool AdvanceCycle()
    {
        if (MathF.Abs(_currentHeight - _targetHeight) >= 0.001f)
        {
            // Gets a resting moss going when its target has moved away, as it can in flight. A
            // cycle under way keeps its phase until it arrives.
            if (_contractionState == ContractionState.None)
                Contract();
        }
        else if (_contractionState == ContractionState.Contracting)
        {
            // In flight the hump is held; the first check after it flattens the moss.
            if (!IsFlying)
            {
                PatFloor();
                Expand();
            }
        }
        else if (character.state == CharacterPlant.State.Walking || _pendingToContract)
        {
            // Only a finished flattening has an end to bring down; a start from rest makes no
            // step.
            if (_contractionState == ContractionState.Expanding)
                PatFloor();
            _pendingToContract = false;
            Contract();
        }
        else
        {
            // Reached when the moss lies flat and neither walks nor has just taken off.
            _contractionState = ContractionState.None;
        }

        return _contractionState != ContractionState.None;
    }

    /// <summary>An end of a walking moss comes down, which is its footstep.</summary>
    private void PatFloor()
    {
        if (character.state == CharacterPlant.State.Walking)
            character.PlayFootStepSound(Node.Position);
    }

    // Humping pulls the back end in; flattening pushes the front end out.
    private Joint Anchor()
    {
        // With no sideways movement, both ends draw in evenly around the middle.
        if (HasReachedTarget())
            return MiddleJoint;

        // Moving towards +x, contracting holds the right joint and expanding the left one; towards
        // -x it is the other way round.
        return character.velocity.X > 0 == (_contractionState == ContractionState.Contracting) ? RightJoint : LeftJoint;
    }

    private void Crawl()
    {
        var anchor = Anchor();
        // Has to be read before the loop below overwrites it.
        var anchorPosition = anchor.transform.LocalPosition;
        var middle = MiddleJoint.originalLocalPosition;
        // A length of 2 and a hump of 0.6 leave a width of 1.6, a ratio of 0.8.
        float ratio = WidthFromLengthAndHeight(_length, _currentHeight) / _length;
        float drift = character.velocity.Z * Clock.Delta;
        float leverage = MiddleJoint.curveValue - anchor.curveValue;

        foreach (var joint in joints)
        {
            var place = (joint.originalLocalPosition - middle) * ratio;
            float height = Curves.contractedCurve.Evaluate(joint.curveValue) * _currentHeight;
            joint.transform.LocalPosition = new Vector3(place.X, _restY + height, place.Z + drift * Clock.Delta * leverage * leverage);
            joint.transform.LocalScale = new Vector3(Curves.heightScaleCurve.Evaluate(height / FULL_HUMP));
        }

        if (!WantsToUpdatePosition())
            return;

        // The anchor's old place minus its new one. If the right end goes from 1 to 0.8, the node
        // moves by 0.2: that end stays where it was and the left end comes from -1 to -0.6.
        var anchorSlip = anchorPosition + (middle - anchor.originalLocalPosition) * ratio;
        Node.Position += new Vector3(anchorSlip.X, 0, anchorSlip.Z + drift);
    }

    private void BendJoints()
    {
        // The ends are left out because they lack a neighbour on one side. The others lie along
        // the line between their neighbours, so a chord of (1, 1) tilts a joint by 45 degrees.
        // This needs the positions that Crawl has just set.
        for (int i = 1; i < joints.Length - 1; i++)
        {
            var chord = joints[i + 1].transform.LocalPosition - joints[i - 1].transform.LocalPosition;
            joints[i].transform.LocalRotation = Rotations.Euler(0, 0, float.RadiansToDegrees(MathF.Atan2(chord.Y, chord.X)));
        }
    }

    /// <summary>One joint of the row.</summary>
    public sealed class Joint
    {
        public required Node transform;

        /// <summary>Its place along the moss, from 0 at the -x end to 1 at the +x end.</summary>
        public float curveValue;
        public Vector3 originalLocalPosition;
    }
}
