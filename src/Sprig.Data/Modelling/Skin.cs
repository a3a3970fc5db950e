namespace Sprig.Data;

/// <summary>Which bones move a shape. Bones are indices into the renderer's bones; positions are in the model's space at rest.</summary>
public sealed class Skin(Func<Vector3, BoneWeights> weightsAt)
{
    public BoneWeights At(Vector3 position) => weightsAt(position);

    /// <summary>The whole shape follows one bone.</summary>
    public static Skin Rigid(int bone) => new(_ => BoneWeights.Single(bone));

    /// <summary>Each bone has full hold at its point, and hands over smoothly along the line to the next.</summary>
    public static Skin Chain(params (int Bone, Vector3 At)[] links) => new(position =>
    {
        var weights = BoneWeights.Single(links[0].Bone);
        float nearest = float.MaxValue;
        for (int i = 0; i < links.Length - 1; i++)
        {
            Vector3 span = links[i + 1].At - links[i].At, offset = position - links[i].At;
            float along = Maths.Clamp01(Vector3.Dot(offset, span) / MathF.Max(span.LengthSquared(), 1e-8f));
            float distance = Vector3.DistanceSquared(offset, span * along);
            if (distance < nearest)
                (nearest, weights) = (distance, BoneWeights.Between(links[i].Bone, links[i + 1].Bone, Maths.SmoothStep(0, 1, along)));
        }

        return weights;
    });

    /// <summary>As <see cref="Chain"/> for an upright body: only height counts.</summary>
    public static Skin ByHeight(params (int Bone, float Height)[] links) =>
        Chain([.. links.Select(link => (link.Bone, new Vector3(0, link.Height, 0)))]);
}
