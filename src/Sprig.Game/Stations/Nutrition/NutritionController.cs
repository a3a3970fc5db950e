namespace Sprig.Game;

/// <summary>
/// Runs the nutrition station: a plant on a pot under a shelf of three containers, which it eats from when they are shaken
/// over it.
/// </summary>
public sealed class NutritionController : WorkStationController, ITickable
{
    /// <summary>Carries a <see cref="MouthReceiver"/> and its trigger box.</summary>
    public required Template mouthReceiver;

    /// <summary>In shelf order.</summary>
    public required ShakeableContainer[] containers;

    /// <summary>What the plant stands on; its footsteps tilt it.</summary>
    public required Node potTransform;

    /// <summary>Shaken by a container that lands back on it.</summary>
    public required Node shelfTransform;

    /// <summary>The current plant still needs its mouth receivers.</summary>
    private bool _checkForMouthAccessory;
    private CharacterNutritionController? _plantController;

    /// <summary>For the station's own parts, which exist in no other scene.</summary>
    internal static NutritionController Current =>
        GameManager.Instance.GetCurrentSceneController<NutritionController>() ?? throw new InvalidOperationException("This is not the nutrition station");

    // The crumbs of chewing and of spitting out are made now, while the station loads, rather than at the first bite.
    public override void Setup()
    {
        base.Setup();
        if (FindParticleSystemHub() is { } particles)
        {
            particles.chewingParticles.Setup();
            particles.pukeParticles.Setup();
        }
    }

    public override void SetCurrentPlant(int plantID)
    {
        base.SetCurrentPlant(plantID);
        _plantController?.StopListening();
        currentPlant.OrNull()?.Node.Destroy();
        currentPlant = GameManager.Instance.plantManager.InstantiatePlant(plantID, currentCharacterAttachPoint!);
        currentPlant.SetLocomotion(new TouchLocomotion());
        currentPlant.SetCharacterSceneController(_plantController = new CharacterNutritionController { sceneController = this });
        _checkForMouthAccessory = true;
    }

    public void Tick()
    {
        if (_checkForMouthAccessory)
            AddMouthReceivers();
    }

    /// <summary>The first container on the shelf that a finger holds.</summary>
    public ShakeableContainer? GetHeldContainer()
    {
        foreach (ShakeableContainer container in containers)
        {
            if (container.IsHeld())
                return container;
        }

        return null;
    }

    public void AddMouthReceiver(MouthAccessory? mouth, Node parent) =>
        mouthReceiver.Spawn<MouthReceiver>(Node).Initialize(mouth, Plant, parent);

    // The plant lists its attachment points only once it has set itself up.
    private void AddMouthReceivers()
    {
        if (currentPlant.OrNull() is not { } plant || plant.attachmentPoints.activeAttachmentPoints is not { } points)
            return;

        bool added = false;
        foreach (AttachmentPoint point in points)
        {
            if (point.type != AttachmentPointType.Mouth || point.GetAccessory<MouthAccessory>() is not { } mouth)
                continue;

            AddMouthReceiver(mouth, point.Node);
            added = true;
        }

        if (!added)
            AddMouthReceiver(null, plant.Node);
        _checkForMouthAccessory = false;
    }
}
