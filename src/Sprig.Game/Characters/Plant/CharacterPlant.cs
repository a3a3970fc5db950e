namespace Sprig.Game;

/// <summary>A living plant: the root that owns its parts, its voice and its movement, and drives them in a fixed order.</summary>
public sealed partial class CharacterPlant : UpdateManagedBehaviour, ISetuppable, ITickable, ILateTickable, IFixedTickable
{
    /// <summary>From this weight on, footsteps and landings shake the lab camera.</summary>
    public const int MAX_WEIGHT = 4;

    private const float SLUGGISH_WEIGHT = 20;

    /// <summary>The next plant set up outside the chart greets the player.</summary>
    public static bool sayHelloOnSceneLoad;

    // Authored on the template.

    /// <summary>Every part, in the order in which they are set up, ticked and notified.</summary>
    public CharacterSubcomponent[] subcomponentsExecutionOrder = [];
    public RigidBody? rigidbody;
    public JiggleBone[] jiggleBones = [];
    public CharacterAttachmentPoints attachmentPoints = new();
    public CharacterNurtureEffects nurtureEffects = new();

    // Given by whoever creates the plant, before it sets itself up.

    public PlantBlueprint blueprint = null!;
    public PlantSaveData saveData = null!;

    /// <summary>For a seedling, the plant it was cloned from.</summary>
    public CharacterPlant? parentPlant;

    /// <summary>Runs once, when the plant has set itself up.</summary>
    public CharacterPlantAction? postSetupAction;

    /// <summary>When false, the plant stands frozen.</summary>
    public bool shouldUpdate = true;

    /// <summary>The plant stays where it is put, but still breathes and looks about.</summary>
    public bool ignoreMovementAndCollision;

    /// <summary>How far stalks lift its eyes over its head, 0 for eyes set in the face: what hovers over its face rises as much.</summary>
    public float eyesLift;

    // Found when the plant is created.

    public CharacterBody body = null!;
    public CharacterLegs legs = null!;
    public CharacterEye? eye;
    public CharacterLookAt lookAt = null!;
    public CharacterAnimator characterAnimator = null!;
    public BottleFitter? bottleFitter;

    // There from set-up on.

    public CharacterLocomotionController locomotion = null!;
    public CharacterReactor characterReactor = null!;
    public CharacterVoice characterVoice = null!;
    public VoiceHolder voiceHolder;
    public CharacterCurveCombiner animationCurveCombiner = null!;
    public StateMachine? animator;

    /// <summary>Only in the lab.</summary>
    public LabCamera? labCamera;

    /// <summary>The blueprint's weight, scaled for a cross-breed by how much it grew.</summary>
    public float weight;

    /// <summary>How sluggish the plant is at present, from 0 up: its extra weight plus the two modifiers below.</summary>
    public float weightModifier;
    public float wetnessWeightModifier;
    public float surfaceWeightModifier;

    /// <summary>0 for legs of normal length, up to 1 for the longest.</summary>
    public float legLengthModifier;

    private SceneController? _sceneController;
    private CharacterSceneController? _characterSceneController;
    private LabStateSoundController _stateSoundController = null!;

    public delegate void CharacterPlantAction(CharacterPlant plant);

    /// <summary>The kind's motion curves over the default ones.</summary>
    public CharacterAnimationCurvesBlueprint animationCurveBlueprint { get; private set; } = null!;

    public float NormalizedWeight => Maths.Clamp01((weight - 1) / (MAX_WEIGHT - 1));

    private bool IsInLab => _sceneController is LabController;

    private bool IsInChart => _sceneController is ChartController;

    public void Tick()
    {
        MaterialsTick();
        if (!shouldUpdate)
            return;

        UpdateModifiers();
        _characterSceneController?.Tick();

        if (ignoreMovementAndCollision || characterReactor.IsLockingMovement())
        {
            lookAt.Tick();
            body.Tick();
        }
        else
        {
            Move();
            TickParts();
        }

        foreach (var bone in jiggleBones)
            bone.ManualUpdate();

        attachmentPoints.Tick();
        nurtureEffects.Tick();
        characterVoice.Tick();
        _stateSoundController.Tick();

        // The next frame's state check acts on these requests.
        locomotion.UpdateShouldStartJump(jumpState);
        locomotion.UpdateShouldStartFlying(flyingState);
    }

    public void LateTick()
    {
        attachmentPoints.LateTick();
        _characterSceneController?.LateTick();
    }

    public void FixedTick() => locomotion?.LocomotionFixedTick();

    /// <summary>Hands the plant to another controller. The old one is destroyed first.</summary>
    public void SetLocomotion(CharacterLocomotionController newLocomotion)
    {
        locomotion?.LocomotionDestroy();
        locomotion = newLocomotion;
        locomotion.LocomotionSetup(this);
    }

    /// <summary>Gives the plant a station's behaviour, which starts when the plant sets itself up.</summary>
    public void SetCharacterSceneController(CharacterSceneController controller) => _characterSceneController = controller;

    public T? GetCharacterSceneController<T>() where T : CharacterSceneController => _characterSceneController as T;

    public T? GetCharacterSubcomponent<T>() where T : CharacterSubcomponent
    {
        foreach (var part in subcomponentsExecutionOrder)
        {
            if (part is T wanted)
                return wanted;
        }

        return null;
    }

    public PlantTypeID GetPlantType() => blueprint.type;

    public bool IsSeedling() => parentPlant.IsAlive();

    public bool IsMainPlant() => _sceneController?.currentPlant == this;

    /// <summary>A seedling has the personality of the plant it stems from.</summary>
    public PersonalityType GetPersonality()
    {
        var origin = Origin();
        var inherited = origin.saveData.crossBreedData.personality;
        return inherited == PersonalityType.None ? origin.blueprint.personalityType : inherited;
    }

    /// <summary>What others look at when they look at this plant.</summary>
    public Node? GetLookAtTransform() => attachmentPoints.lookAtTransform;

    public void AnimateHappyReaction() => attachmentPoints.AnimateHappyReaction();

    public void DisableAudio()
    {
        characterVoice?.Disable();
        _stateSoundController?.Disable();
    }

    public void SetBodyScale(Vector3 scale)
    {
        body.SetScaleModifier(scale);
        legs.OnScaleChange();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        legs = GetCharacterSubcomponent<CharacterLegs>() ?? throw MissingPart("legs");
        body = GetCharacterSubcomponent<CharacterBody>() ?? throw MissingPart("body");
        eye = GetCharacterSubcomponent<CharacterEye>();
        lookAt = GetCharacterSubcomponent<CharacterLookAt>() ?? Node.Add(new CharacterLookAt { character = this });
        characterAnimator = GetCharacterSubcomponent<CharacterAnimator>() ?? Node.Add(new CharacterAnimator { character = this });
        bottleFitter = Node.Find<BottleFitter>();
    }

    protected override void Destroy()
    {
        locomotion?.LocomotionDestroy();
        nurtureEffects.Unsetup();
        attachmentPoints.Unsetup();
        if (characterReactor is not null)
            UpdateManager.Remove(characterReactor);
    }

    [OnStartup]
    private static void ForgetGreeting() => sayHelloOnSceneLoad = false;

    private InvalidOperationException MissingPart(string part) => new($"The plant template {Node.Name} has no {part}.");

    private CharacterPlant Origin() => parentPlant.OrNull()?.Origin() ?? this;

    private void TickParts()
    {
        var start = Node.Position;
        foreach (var part in subcomponentsExecutionOrder)
            part.Tick();

        if (legs.WantsToUpdatePosition() && !locomotion.IgnoreCollisions())
            ConfineCrawl(start);
    }

    private void UpdateModifiers()
    {
        legLengthModifier = Maths.Clamp01((legs.legLengthMultiplier - 1) / 3);
        float extraWeight = Maths.Clamp01((weight - blueprint.weight) / (SLUGGISH_WEIGHT - blueprint.weight));
        weightModifier = wetnessWeightModifier + surfaceWeightModifier + extraWeight;
    }
}
