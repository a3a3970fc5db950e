namespace Sprig.Engine;

/// <summary>The bones that move a vertex, with weights that add up to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    /// <summary>Follows one bone rigidly.</summary>
    public static BoneWeights Single(int bone) => new(checked((byte)bone), 0, 0, 0, Vector4.UnitX);

    /// <summary>Follows <paramref name="from"/> at 0 and <paramref name="to"/> at 1.</summary>
    public static BoneWeights Between(int from, int to, float amount) =>
        new(checked((byte)from), checked((byte)to), 0, 0, new Vector4(1 - amount, amount, 0, 0));

    /// <summary>The bone in one of the four slots.</summary>
    public int Bone(int slot) => slot switch { 0 => Bone0, 1 => Bone1, 2 => Bone2, _ => Bone3 };

    /// <summary>The weighted mean of the bones' matrices.</summary>
    public Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> bones) =>
        bones[Bone0] * Weights.X + bones[Bone1] * Weights.Y + bones[Bone2] * Weights.Z + bones[Bone3] * Weights.W;
}
