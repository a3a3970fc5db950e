/*
 * Mixes the pose from the clips with the pose that code gives to the same plant. Setup calls
 * RegisterBones to sort the bones into three lists: those that code places, those that clips move,
 * and those that look at things. Each late frame, OnLateFrame then calls UpdateMasks and, once the
 * new weight is known, BlendBones. BlendBones compares this frame's weight with the last one to
 * tell a fade from a steady state, so both must be set before it runs.
 */
namespace Sprig.Game;

public sealed partial class CharacterAnimator
{
    private const float LOOK_HANDOVER_RATE = 10;

    private readonly List<TransformWeight> _transformWeights = [];
    private readonly List<TransformWeight> _animatedTransformWeights = [];
    private readonly List<TransformWeight> _lookAtTransformWeights = [];
    private MaskWeightContainer[] _maskWeights = [];
    private CharacterMaskType _maskType;
    /// <summary>
    /// Last frame's weight, which reveals the one frame in which a clip has just let go.
    /// </summary>
    private float _prevAnimationWeight;
    private float _animationWeight;
    private float _animationWeightTransitionStart;
    /// <summary>
    /// The share still to be handed from the last clip pose to the look-at pose: 1 just after a
    /// clip ends, 0 when the handover is done.
    /// </summary>
    private float _animationTolookAtWeight;

    /// <summary>How much of the pose comes from the clips, from 0 to 1.</summary>
    public float animationWeight => _animationWeight;

    public CharacterMaskType GetMaskType() => _maskType;

    public void SetMaskType(CharacterMaskType type)
    {
        // Kept even without a machine, since GetMaskType must still answer.
        _maskType = type;
        if (!HasMachine)
            return;

        foreach (MaskWeightContainer mask in _maskWeights)
        {
            // Only the target changes here; UpdateMasks eases the mask there over the following
            // frames.
            if (type == CharacterMaskType.None)
                mask.targetWeight = 0;
            else if (mask.type == type)
                mask.targetWeight = 1;
        }
    }

    /// <summary>Registers a bone that code places, so that it gives way while a clip plays.</summary>
    public void AddAnimationWeightedTransform(Node bone) => _transformWeights.Add(new TransformWeight(bone, []));

    /// <summary>Registers a bone that code places, and that gives way to clips unless this mask is on.</summary>
    public void AddAnimationWeightedTransform(Node bone, CharacterMaskType mask) => _transformWeights.Add(new TransformWeight(bone, [mask]));

    private void RegisterBones(bool withBodyBone)
    {
        RegisterAnimatedBones(character.Node, MaskInfo.BodyMask());
        foreach (LookAtTransform bone in character.lookAt.lookAtTransforms)
            _lookAtTransformWeights.Add(new TransformWeight(bone.transform, []));
        if (withBodyBone && character.body?.transform is { } bodyBone)
            AddAnimationWeightedTransform(bodyBone, CharacterMaskType.BodyOnly);

        // The parameter name must exist in the machine, as UpdateMasks reads and writes it by this
        // text.
        _maskWeights = [new MaskWeightContainer { type = CharacterMaskType.BodyOnly, animatorParameterName = "FullBodyBlend" }];
    }

    private void RegisterAnimatedBones(Node parent, MaskInfo bodyMask)
    {
        foreach (Node bone in parent.Children)
        {
            // The clips' bones are known by this marker in their names, matched with case. Those
            // inside the body mask also listen to the body-only mask.
            if (bone.Name.Contains("_anim", StringComparison.Ordinal))
                _animatedTransformWeights.Add(new TransformWeight(bone, bodyMask.Covers(bone) ? [CharacterMaskType.BodyOnly] : []));
            // Descends whether or not the bone matched, since a marked bone may sit below an
            // unmarked one.
            RegisterAnimatedBones(bone, bodyMask);
        }
    }

    private void UpdateMasks()
    {
        // A full swing from 0 to 1 takes one transition: with 0.3 seconds and a frame of 0.03,
        // each step is 0.1.
        float step = Clock.Delta / _transitionDuration;
        foreach (MaskWeightContainer mask in _maskWeights)
        {
            mask.currentWeight = mask.currentWeight.MovedTowards(mask.targetWeight, step);
            Main.SetFloat(mask.animatorParameterName, Main.GetFloat(mask.animatorParameterName).MovedTowards(mask.currentWeight, step));
        }
    }

    private void BlendBones()
    {
        if (_animationWeight > 0)
        {
            // Code-placed bones get the remainder: at a clip weight of 0.3 they are blended with
            // 0.7.
            Blend(_transformWeights, 1 - _animationWeight);
            if (_maskType == CharacterMaskType.None)
                character.legs.FixAnimatedLegLength(_animationWeight);
        }
        else if (_prevAnimationWeight > 0)
        {
            // The clip let go in this very frame, so the handover starts from the look pose as it
            // now stands.
            _animationTolookAtWeight = 1;
            KeepLookPose();
        }

        // Also true in the frame that drops to 0, so the clip's bones get a last blend with weight
        // 0. At a steady 0 or 1 it is false.
        bool isFading = _prevAnimationWeight > 0 ? _animationWeight < 1 : _animationWeight > 0;
        if (isFading)
            BlendFadingClip();
        else
            HandOverToLookAt();
    }

    private void BlendFadingClip()
    {
        // A new clip has begun in the middle of a handover, so the handover is dropped. The value
        // 1 is left out because BlendBones sets it in the frame when a clip ends, and that
        // handover has yet to run.
        if (_animationTolookAtWeight is > 0 and < 1)
        {
            KeepLookPose();
            _animationTolookAtWeight = 0;
        }

        Blend(_animatedTransformWeights, _animationWeight);
        Blend(_lookAtTransformWeights, _animationWeight);
    }

    private void HandOverToLookAt()
    {
        if (_animationTolookAtWeight > 0)
        {
            // At a rate of 10 per second the handover lasts a tenth of a second.
            _animationTolookAtWeight = _animationTolookAtWeight.MovedTowards(0, Clock.Delta * LOOK_HANDOVER_RATE);
            Blend(_lookAtTransformWeights, 1 - _animationTolookAtWeight);
            return;
        }

        // With no fade and no handover going on, the bones' current pose becomes the base for the
        // next blend.
        foreach (TransformWeight bone in _lookAtTransformWeights)
            bone.UpdateOriginals();
    }

    private void KeepLookPose()
    {
        foreach (TransformWeight bone in _lookAtTransformWeights)
            bone.TurnPrevToOriginal();
    }

    private void Blend(List<TransformWeight> bones, float weight)
    {
        foreach (TransformWeight bone in bones)
            bone.Update(weight, _maskWeights);
    }
}
