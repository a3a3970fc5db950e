namespace Sprig.Game;

/// <summary>What grows in one pot: a stack of segments that gains one now and then, by the wall clock or by being watered.</summary>
public sealed partial class PottedPlant : UpdateManagedBehaviour, ILateSetuppable, ITickable, ILateTickable, ITouchReceiver
{
    /// <summary>The soil, on which the bottom segment stands.</summary>
    public required Node growingPivot;
    public required int potID;
    public required PottedPlantHalo halo;

    /// <summary>The pot's own renderers.</summary>
    public Renderer[] pushZRenderers = [];

    /// <summary>The bottom, the middles from the newest to the oldest, and the top.</summary>
    public readonly List<PottedPlantSegment> segments = [];

    /// <summary>The most segments that fit into the room.</summary>
    public int maxPottedPlantGrowHeight;

    /// <summary>The default clips, from the manager.</summary>
    public PottedPlantSegmentAnimations? segmentsAnimations;

    // The records are the save's own, and the blueprints the potted kind's. All are set for as long as the pot has a plant.
    private PotSaveData _saveData = null!;
    private PlantSaveData _plantSaveData = null!;
    private PlantBlueprint _plantBlueprint = null!;
    private PottedPlantBlueprint _blueprint = null!;

    private MaterialCache? _materialCache;
    private PottedPlantManager _manager = null!;
    private SASource? _movementLoop;

    /// <summary>Decides all that must come out the same at every load. Nothing else may draw from it.</summary>
    private Random _random = new(0);

    public bool HasPlant => _blueprint != null;

    /// <summary>The pot's number as analytics events give it.</summary>
    public string PotPosition => $"{potID + 1}";

    public void LateSetup()
    {
        if (GameManager.Instance.applicationDataManager.GetDataForPotID(potID) is not { } record)
            return;

        _saveData = record;
        _sillhoueteChangeScaleCurve = AnimationCurveManager.Instance!.sillhoueteChangeScaleCurve;
        _materialCache = new MaterialCache();
        foreach (var renderer in pushZRenderers)
            renderer.SharedMaterial = _materialCache.Get(renderer.SharedMaterial, null);

        if (record.plantID > 0)
            PotPlantID(record.plantID, 0, setup: true);
        _manager = LabController.Current.pottedPlantManager!;
        _pottedPlantRandom = Rng.Value;
    }

    /// <summary>Plants <paramref name="count"/> seedlings in place of whatever is there or, with <paramref name="setup"/>, rebuilds a saved plant.</summary>
    public void PotPlantID(int plantID, int count, bool setup)
    {
        if (_materialCache == null)
            return;

        if (!setup)
            RemoveCurrentPlant();
        if (!TakeKindOf(plantID, _materialCache))
            return;

        maxPottedPlantGrowHeight = ComputeMaxGrowHeight();
        TransitionToState(State.Idle);
        if (setup)
        {
            UpdateGrowthProgressBasedOnTime();
            GrowUnanimated();
            return;
        }

        Grow();
        _saveData.plantID = plantID;
        _saveData.lastUsedTimestamp = Timestamp.Now();
        SetGrowthProgress(count);
    }

    /// <summary>When the plant was potted. An empty pot answers with a time before any other.</summary>
    public long GetPottedTime() => HasPlant ? _saveData.lastUsedTimestamp : -Timestamp.Now();

    public PlantTypeID GetPottedPlantTypeID() => _plantSaveData?.baseType ?? PlantTypeID.None;

    /// <summary>The segment so many places above another; beyond the stack's ends, one that ignores everything.</summary>
    public PottedPlantSegment GetSegment(PottedPlantSegment segment, int diff)
    {
        int index = segments.IndexOf(segment);
        return index >= 0 && index + diff >= 0 && index + diff < segments.Count ? segments[index + diff] : _manager.nullSegment;
    }

    public PottedPlantSegment AboveSegment(PottedPlantSegment segment) => GetSegment(segment, 1);

    public PottedPlantSegment BellowSegment(PottedPlantSegment segment) => GetSegment(segment, -1);

    public void LateTick()
    {
        if (!HasPlant)
            return;

        _materialCache?.Update(growingPivot.Position);
        TickSegments();
        if (_state != State.Growing)
            InteractionTick();
        TickSilhouette();
    }

    /// <summary>False, and the pot stays empty, when the plant has no record or its kind no potted form.</summary>
    private bool TakeKindOf(int plantID, MaterialCache materials)
    {
        var game = GameManager.Instance;
        if (game.applicationDataManager.FindDataForPlantId(plantID) is not { } record
            || game.plantHub.IDToBlueprint(record.baseType, logError: true) is not { pottedPlantBlueprint: { } potted } kind)
        {
            return false;
        }

        (_plantSaveData, _plantBlueprint, _blueprint) = (record, kind, potted);
        _random = new Random(plantID + potID + (int)record.baseType);
        _potDNA.Setup();
        potted.Setup();

        var sets = PlantManager.GetColorSets();
        materials.Setup();
        materials.SetColorSet(sets[record.crossBreedData.colorSetIndex], sets[kind.colorSetIndex]);
        materials.SetSwayStartOffset(potted.swayModifier.swayStartOffset);
        return true;
    }

    private void RemoveCurrentPlant()
    {
        _saveData.ResetProgress();
        var lab = LabController.Current;
        foreach (var segment in segments)
        {
            lab.poofParticles?.Get().Play(segment.Node.Position, Quaternion.Identity, Rng.Range(0.5f, 1));
            segment.Node.Destroy();
        }

        segments.Clear();
        _blueprint = null!;

        // A step that the old plant had begun would keep the new one from ever starting its own.
        _growTime = NO_STEP;
        _endPrepareGrow = false;
    }

    private void TickSegments()
    {
        float movement = 0;
        foreach (var segment in segments)
        {
            segment.Tick();
            movement += segment.GetMovementRef();
        }

        if (movement > 1)
        {
            float volume = Maths.Clamp01(movement / segments.Count);
            _movementLoop = AudioManager.PlayLoop(AudioHub.lab?.labPottedPlantMoves, _movementLoop, Node.Position, volume, pitch: 1);
        }
    }
}
