namespace Sprig.Game;

/// <summary>Sows a seedling of the current plant in each of the patches below it, and speaks for them all.</summary>
public sealed class CloningMachineSeedlingPatchManager : UpdateManagedBehaviour, ISetuppable
{
    private const float LONG_AGO = -42;

    /// <summary>The legs that kick under a patch while its seedling grows.</summary>
    public required Template legsPrefab;

    // These two run over the seconds of one growth step, from 0 to 1.
    public required TranslationXYZAnimationCurves scaleStepByStepAppearCurve;
    public required Curve translationStepByStepAppearCurve;

    // These two take the share of the growth that is done.
    public required Curve scaleOverallAppearCurve;
    public required Curve translationOverallAppearCurve;

    /// <summary>Factors on a seedling's scale, looped while it is watered.</summary>
    public required TranslationXYZAnimationCurves wateredScaleLoopCurve;

    private CloningMachineSeedlingPatch[] _patches = [];

    public IReadOnlyList<CloningMachineSeedlingPatch> Patches => _patches;

    public void Setup()
    {
        _patches = [.. Node.AllInChildren<CloningMachineSeedlingPatch>()];
        CharacterPlant parent = CloningMachineController.Current.Plant;
        int plantID = GameManager.Instance.plantManager.GetPlantIdForType(parent.blueprint.seedlingType);

        // Neighbours get offsets far apart, so that the row never moves as one.
        float share = 1f / (_patches.Length + 1);
        foreach (var (i, patch) in _patches.Index())
        {
            patch.SetPlant(InstantiateSeedling(plantID, patch.Node, parent));
            float lookAtSign = i == 0 ? -1 : i == _patches.Length - 1 ? 1 : 0;
            patch.SetLookAtSignAndStartOffset(lookAtSign, offset: share * i * 0.5f + (i % 2 == 0 ? 2 * share : 0));
        }
    }

    public void WaterSeedling(int i, float strenght)
    {
        if (i < _patches.Length)
            _patches[i].Water(strenght);
    }

    public bool AllSeedlingsPopped() => Array.TrueForAll(_patches, static patch => patch.HasPopped());

    /// <summary>The patch whose seedling grew last.</summary>
    public CloningMachineSeedlingPatch? GetLastInteractedSeedling()
    {
        CloningMachineSeedlingPatch? latest = null;
        foreach (var patch in _patches)
        {
            if (latest is null || patch.LastInteractionTime() > latest.LastInteractionTime())
                latest = patch;
        }

        return latest;
    }

    public float GetSeedlingLastInteractionTime() => GetLastInteractedSeedling()?.LastInteractionTime() ?? LONG_AGO;

    public CharacterPlant? TouchRayToPlant(Ray ray) => Array.Find(_patches, patch => patch.IsInterestedInTouchRay(ray))?.GetPlant();

    /// <inheritdoc cref="CloningMachineSeedlingPatch.LookAt"/>
    public void LookAt(Vector3 position, float lastInteractedTime, float interactionStartTime)
    {
        foreach (var patch in _patches)
            patch.LookAt(position, lastInteractedTime, interactionStartTime);
    }

    public void React(ReactionEnum reaction)
    {
        foreach (var patch in _patches)
            patch.React(reaction);
    }

    public void OnSeedlingPop() => SeedlingManager.IncrementSeedlings();

    /// <summary>Sends the popped seedlings out, the nearest to the gate first, and gives the seconds that they need.</summary>
    public float MakePoppedOutSeedlingsExit()
    {
        // Those behind this one lose patience and set off early.
        int pick = Rng.Range(1, Math.Max(2, _patches.Length - 1));
        float delay = 1, duration = 2, lookToTheSideDelay = 0.1f;
        int count = 0;
        for (int i = _patches.Length - 1; i >= 0; i--)
        {
            CloningMachineSeedlingPatch patch = _patches[i];
            if (patch.HasPopped())
            {
                patch.ExitScene(lookToTheSideDelay, CloningMachineController.Current.CreateExitCutscene(patch.exitPath, delay, duration));
                lookToTheSideDelay = delay - 0.55f;
                delay += Rng.Range(0.3f, 0.5f);
                duration -= Rng.Range(0.1f, 0.5f);
                count++;
            }
            else
            {
                patch.Sulk(towardX: i == 0 ? -1 : patch.Node.Position.X + Utils.RandomSign(), delay: 0.2f * delay);
            }

            if (i == pick)
                delay *= 0.3f;
        }

        return MathF.Max(0, (count - 1) * 0.4f) + 1;
    }

    private static CharacterPlant InstantiateSeedling(int plantID, Node pivot, CharacterPlant parentPlant)
    {
        CharacterPlant seedling = GameManager.Instance.plantManager.InstantiatePlant(plantID, pivot);
        seedling.parentPlant = parentPlant;
        seedling.ignoreMovementAndCollision = true;

        // A locomotion that is never ticked must take no touches: it would keep them from the station's controller for good.
        seedling.SetLocomotion(new TouchLocomotion { isProxied = true });
        return seedling;
    }
}
