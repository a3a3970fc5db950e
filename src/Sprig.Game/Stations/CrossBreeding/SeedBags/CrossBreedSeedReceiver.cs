namespace Sprig.Game;

/// <summary>The mouth of the partner's bottle. A seed that reaches it hops in, and its kind becomes the partner.</summary>
public sealed class CrossBreedSeedReceiver : Component, ITriggerListener
{
    public required Node targetPositionForSeed;
    public required BoxCollider receiverCollider;

    public void OnSeedImpacted(CrossBreedSeed seed)
    {
        CrossBreedController.Current.ChangeCrossBreedPlant(seed.plantType);
        seed.SetTargetPosition(targetPositionForSeed.Position);
    }

    // A seed that still hangs from a pulled bag may dip into the trigger without having been dropped.
    public void OnTriggerEntered(Collider other)
    {
        if (other.Node.Find<CrossBreedSeed>() is { state: CrossBreedSeed.StateEnum.Fall } seed)
            OnSeedImpacted(seed);
    }
}
