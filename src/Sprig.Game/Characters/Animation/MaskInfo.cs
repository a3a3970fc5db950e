namespace Sprig.Game;

/// <summary>The bones that a mask keeps from a plant's clips.</summary>
/// <param name="exclusiveMaskedTransforms">Bones masked by themselves.</param>
/// <param name="inclusiveMaskedTransforms">Bones masked along with everything under them.</param>
public readonly record struct MaskInfo(string[] exclusiveMaskedTransforms, string[] inclusiveMaskedTransforms)
{
    public const string ROOT_BONE = "root_jnt_anim";

    public static MaskInfo BodyMask() => new([ROOT_BONE], ["leg_l_jnt_phys", "leg_r_jnt_phys"]);

    public bool Covers(Node bone)
    {
        for (Node? node = bone; node != null; node = node.Parent)
        {
            if (inclusiveMaskedTransforms.Contains(node.Name))
                return true;
        }

        return exclusiveMaskedTransforms.Contains(bone.Name);
    }
}
