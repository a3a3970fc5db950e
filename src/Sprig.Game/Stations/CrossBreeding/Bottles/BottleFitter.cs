/*
 * Bends a plant's joints to fit a bottle's neck by handing each late tick to its joint groups,
 * which hold the recorded poses and do the arithmetic. SetBottle has to come before LateSetup,
 * because a group meant for one particular bottle records its joints only if that bottle has
 * already been matched.
 */
namespace Sprig.Game;

/// <summary>Squeezes a plant into one of the cross-breeding machine's bottles. It does nothing in any other scene.</summary>
public sealed class BottleFitter : UpdateManagedBehaviour, ILateSetuppable, ILateTickable
{
    private const string LEG_JOINTS = "knee_._jnt_phys|leg_._jnt_phys";

    public required BottleFixedTransform[] fixedTransforms;
    public bool useTopBottleMask = true;
    public CrossBreedContainer? bottle;

    private bool _shouldUpdate;

    public void SetBottle(CrossBreedContainer bottle)
    {
        this.bottle = bottle;
        foreach (BottleFixedTransform group in fixedTransforms)
            group.SetBottle(bottle.bottleType);
    }

    public void LateSetup()
    {
        _shouldUpdate = GameManager.Instance.currentSceneController is CrossBreedController;
        if (!_shouldUpdate)
            return;

        List<Node> spared = bottle is { affectLegs: false } ? Node.FindAllMatchingRecursively(LEG_JOINTS) : [];
        foreach (BottleFixedTransform group in fixedTransforms)
        {
            // Setup replaces the group's list of joints, so the spared legs can be taken out of it
            // only afterwards.
            group.Setup(this);
            group.SetUnaffectedTransforms(spared);
        }
    }

    public void LateTick()
    {
        if (!_shouldUpdate || bottle == null)
            return;

        foreach (BottleFixedTransform group in fixedTransforms)
            group.Resolve(bottle.topOfContainerPivot.Position);
    }

    protected override void Destroy() => _shouldUpdate = false;
}
