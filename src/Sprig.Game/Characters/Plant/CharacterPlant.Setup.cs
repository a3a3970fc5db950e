/*
 * Turns a created plant into a running one in a single ordered pass. Setup hands its steps to the
 * helpers below, which pass results on through the plant's fields, so a step may only read what an
 * earlier one has filled. Curves and genes come before the parts set themselves up, accessories
 * are attached before the capsule is fitted round what is visible, and voice and shadow follow
 * because they need the mouth and the fitted bounds. The blueprint and the record must be assigned
 * beforehand.
 */
namespace Sprig.Game;

// Building a plant out of its template, its blueprint and its record.
public sealed partial class CharacterPlant
{
    private const float SEEDLING_PITCH = 1.75f;
    private const float SEEDLING_VOICE_VOLUME = 0.15f;

    /// <summary>
    /// Either the record or the blueprint can mark a cross-breed. The weight scaling in Setup looks
    /// at the record alone.
    /// </summary>
    private bool HasGenes => saveData.isCrossBred || blueprint.IsCrossBreedEvolution();

    public void Setup()
    {
        Log.Info("Character plant setup");
        _sceneController = GameManager.Instance.currentSceneController.OrNull();
        collider = Node.Get<CapsuleCollider>();
        // Measured now because SetupCollider refits this capsule, and the weight of a cross-breed
        // depends on new height against old.
        float templateHeight = collider.Bounds.Size.Y;

        SetupCurves();
        ChooseVoice();
        ApplyGenes();
        weight = blueprint.weight;
        weightModifier = 0;

        SetupParts();
        Dress();

        // OnContact ignores bumps while this is null, so from here on the plant reacts to them.
        _locomotionTarget = new LocomotionInfo(Node);
        // A controller handed over before set-up is kept. The idle one fills the gap, since Tick
        // calls the controller without a null check.
        if (locomotion is null)
            SetLocomotion(new LocomotionIdle());

        SetupCollider();
        // With r as new height over old, the factor is 2r - 1, held between 0.3 and 3: at r = 1.5
        // the weight doubles, while r = 0.6 would give 0.2 and is raised to 0.3.
        if (saveData.isCrossBred)
            weight *= Math.Clamp(1 - (1 - localBounds.Size.Y / templateHeight) * 2, 0.3f, 3);

        JoinScene();
        CrossBreedManager.ApplyLimits(this);
        TakeOverJiggleBones();
        SetupVoice();
        SetupShadow();
        SayHelloIfDue();

        postSetupAction?.Invoke(this);
        postSetupAction = null;
        CaptureRestPose();
    }

    /// <summary>
    /// Must run before ApplyGenes, which scales the combiner made here.
    /// </summary>
    private void SetupCurves()
    {
        animationCurveBlueprint = CharacterAnimationCurvesBlueprint.MergedBaseCharacterAnimationCurveBlueprint(
            AnimationCurveManager.Instance!.defaultCharacterAnimationBlueprint, blueprint.animationCurveBlueprint);
        animationCurveBlueprint.CacheCurveLengths();
        animationCurveCombiner = new CharacterCurveCombiner(animationCurveBlueprint);
        _collisionCurve = AnimationCurveManager.Instance.characterCollisionCurve;
    }

    private void ChooseVoice()
    {
        // A seedling calls with its parent's voice, pitched up: 1.2 becomes 2.1. Once the parent
        // is gone, both the voice and the pitch fall back to the plant's own.
        var speaker = parentPlant.OrNull()?.blueprint ?? blueprint;
        voiceHolder = new VoiceHolder(speaker.audioHub, speaker.voicePitch * (IsSeedling() ? SEEDLING_PITCH : 1), speaker.uniqueCall);
    }

    private void ApplyGenes()
    {
        if (HasGenes)
        {
            CrossBreedManager.LoadBreedData(this);

            if (blueprint.type == PlantTypeID.TreeCoconut)
                animationCurveCombiner.value *= 0.5f;
        }

        if (IsSeedling())
            CrossBreedManager.SetupBreedCurves(this);
    }

    private void SetupParts()
    {
        animator = Node.FindInChildren<StateMachine>();
        // Each part gets its plant before the first Setup runs, so that a part can already reach
        // the others through it.
        foreach (var part in subcomponentsExecutionOrder)
            part.character = this;

        characterReactor = new CharacterReactor(this);
        UpdateManager.Add(characterReactor);

        _collisionManager = CollisionManager.Instance ?? throw new InvalidOperationException("A scene with a plant needs a CollisionManager.");
        floorInfo = _collisionManager.GetFloorInfoBelowPosition(Node.Position);

        foreach (var part in subcomponentsExecutionOrder)
            part.Setup();
    }

    private void Dress()
    {
        attachmentPoints.Setup(this);
        AttachAccessories();
        SaveAccessoriesInfo();

        // Follows the attaching, so that renderers brought in by accessories are cached before the
        // colour set is applied.
        InitMaterialCache(colorSwappingRenderers);
        InitMaterialCache(attachmentPoints.GetActiveColorSwapRenderers());
        SetColorSetForIndex(GetColorSetIndex(), blueprint.colorSetIndex);

        // The flytrap's eyes only exist once they are attached.
        if (HasGenes && blueprint.GetNonCrossBreedBasePlantType() == PlantTypeID.FlowerVenusFlytrap)
            CrossBreedManager.LoadBreedJoints(this, CrossBreedManager.MaskOf(InfluenceType.EyeSize));
    }

    private void AttachAccessories()
    {
        var inherited = saveData.crossBreedData;
        foreach (var accessory in inherited.blobAccessories.Concat(inherited.branchAccessories))
            attachmentPoints.Attach(accessory);

        // An inherited mouth or eye replaces the blueprint's; None means that nothing was
        // inherited.
        attachmentPoints.AttachAll(inherited.mouthID == AccessoryID.None ? blueprint.mouthAccessory : inherited.mouthID);
        attachmentPoints.AttachAll(inherited.eyeID == AccessoryID.None ? blueprint.eyeAccessory : inherited.eyeID);
        attachmentPoints.AttachPrefilled(blueprint);
        attachmentPoints.SetGlobalConfigurations(blueprint);
    }

    private void SaveAccessoriesInfo()
    {
        var points = attachmentPoints.GetAttachmentPoints()
            .Where(point => point.type is AttachmentPointType.Branch or AttachmentPointType.Blob)
            .ToList();

        // Empty points count in the total but not in the list: five points holding A, A and B are
        // saved as 5, with A twice and B once.
        saveData.totalAttachmentPointsCount = points.Count;
        saveData.accessoriesInfo =
        [
            .. points
                .Where(point => point.HasAccessory())
                .GroupBy(point => point.accessoryID)
                .Select(held => new PlantSaveData.AccessoryInfo { accessoryId = held.Key, count = held.Count() }),
        ];
    }

    private void JoinScene()
    {
        nurtureEffects.Setup(this);
        if (IsMainPlant())
            nurtureEffects.Add(NurtureEffects.SavedType);

        labCamera = (_sceneController as LabController)?.labCameraController.labCamera;
        if (blueprint.group == PlantGroupID.Moss && _sceneController is LabController or WaterTankController)
            body.minBodyY = _collisionManager.sceneBounds.Min.Y - 0.1f;

        SetupFootstepEffects();
        _characterSceneController?.Setup(this);
    }

    private void TakeOverJiggleBones()
    {
        var firstBone = body.transform.Children[0];
        foreach (var bone in jiggleBones)
        {
            // Tick updates these bones itself, after the plant and its parts have moved, so they
            // swing after this frame's pose.
            bone.updateManually = true;
            if (bone.Node == firstBone)
                bone.axisStiffness = Vector3.One;
        }
    }

    private void SetupVoice()
    {
        // The voice sounds from the mouth, or from the plant's root when it has none, so
        // accessories must be attached by now.
        var mouth = attachmentPoints.GetMouthTransform();
        VoiceClips.Keep(voiceHolder.voiceHub, voiceHolder.uniqueCall);
        characterVoice = new CharacterVoice(blueprint.personalityType, voiceHolder.pitch, voiceHolder.voiceHub, voiceHolder.uniqueCall,
            mouth ?? Node, blueprint.type, mouth?.Find<MouthAccessory>());
        if (IsSeedling())
        {
            characterVoice.Volume = SEEDLING_VOICE_VOLUME;
            characterVoice.IsSeedling = true;
        }

        _stateSoundController = new LabStateSoundController(this);
    }

    private void SayHelloIfDue()
    {
        // The flag is static and is cleared only when the greeting is given, so a frozen plant or
        // one in the chart leaves it for a later plant.
        if (!shouldUpdate || !sayHelloOnSceneLoad || IsInChart)
            return;

        characterReactor.React(ReactionEnum.Hello, initialDelay: 1, autoStopAfterXSeconds: -1, lockMovement: false);
        sayHelloOnSceneLoad = false;
    }

    // Genes, limits and the creator's action may all have moved bones since the springs and legs measured them.
    private void CaptureRestPose()
    {
        foreach (var bone in jiggleBones)
            bone.Initialize();
        foreach (var leg in Node.All<CharacterLeg>())
            leg.Setup();
    }
}
