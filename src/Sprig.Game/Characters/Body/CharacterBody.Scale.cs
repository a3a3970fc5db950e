namespace Sprig.Game;

// The body can swell while the head and legs that hang on it keep their size.
public sealed partial class CharacterBody
{
    public Vector3 scaleModifier = Vector3.One;

    /// <summary>The body bone first, then the bones that are scaled against it.</summary>
    private TransformScaleModifer[] _scaleModifiers = [];

    public void SetScaleModifier(Vector3 scale)
    {
        scaleModifier = scale;
        for (int i = 0; i < _scaleModifiers.Length; i++)
            _scaleModifiers[i].Apply(i == 0 ? scale : Vector3.One / scale);
    }

    /// <summary>One frame of a jelly-like wobble that runs outward through the bones.</summary>
    public void WobbleScale(float strength, float speed)
    {
        for (int i = 0; i < _scaleModifiers.Length; i++)
        {
            float wave = Maths.SmoothStep(0, 1, Maths.PingPong((i * 0.4f + Clock.Now) * speed, 1));
            float scale = Maths.Lerp(1 - strength, 1 + strength, wave);
            _scaleModifiers[i].Apply(new Vector3(i == 0 ? scale : 1 / scale));
        }
    }

    private void RecordScales()
    {
        if (transform.FindMatchingRecursively("root_jnt_anim", false) is not { } rootJoint)
            return;

        // An alga's bubble is its body, so it swells along.
        var bubble = rootJoint.FindMatchingInChildren("bubble");
        var bones = rootJoint.Children.Where(child => child != bubble).Prepend(transform);
        _scaleModifiers = [.. bones.Select(bone => new TransformScaleModifer(bone, bone.LocalScale))];
    }

    private readonly record struct TransformScaleModifer(Node Transform, Vector3 OriginalScale)
    {
        public void Apply(Vector3 scale) => Transform.LocalScale = scale * OriginalScale;
    }
}
