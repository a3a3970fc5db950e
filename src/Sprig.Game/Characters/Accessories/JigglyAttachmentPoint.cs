/*
 * Takes over the stepping of a jiggle bone: Setup aligns it with the node and turns off its own
 * updating, and Tick steps it by hand. Stepping starts only after OnAttach has met an accessory
 * with a stiffness below 1.
 */
namespace Sprig.Game;

/// <summary>Lets its accessory wobble on a spring, by the accessory's weight and stiffness.</summary>
public sealed class JigglyAttachmentPoint : AttachmentPoint
{
    /// <summary>The jiggle bone on the same node.</summary>
    public required JiggleBone jiggleBone;

    private bool _jiggleEnabled;

    public override void Tick()
    {
        if (_jiggleEnabled)
            jiggleBone.ManualUpdate();
    }

    protected override void Setup()
    {
        jiggleBone.boneUpAxis = Node.LocalRotation * Vector3.UnitY;
        jiggleBone.boneAxis = Node.LocalRotation * Vector3.UnitZ;
        jiggleBone.boneFixRotation = Vector3.Zero;
        jiggleBone.Restart();
        jiggleBone.Enabled = false;
        jiggleBone.updateManually = true;
    }

    protected override void OnAttach(Accessory accessory)
    {
        // An accessory without a blueprint, or with a stiffness of 1 or more, leaves the spring
        // untouched.
        if (accessory.blueprint is not { stiffness: < 1 } blueprint)
            return;

        _jiggleEnabled = true;
        jiggleBone.bMass = blueprint.weight * Node.LocalScale.X;
        jiggleBone.axisStiffness = new Vector3(blueprint.stiffness);
        // Looser accessories get a farther target: stiffness 0 gives 4, and 0.5 gives 3.
        jiggleBone.targetDistance = Maths.Lerp(4, 2, blueprint.stiffness);
        jiggleBone.Restart();
    }
}
