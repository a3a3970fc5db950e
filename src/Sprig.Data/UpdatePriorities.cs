namespace Sprig.Data;

/// <summary>
/// The order in which the update loop sets up and ticks each class, earliest first.
/// Every concrete class that registers with the loop needs a line here.
/// </summary>
public static class UpdatePriorities
{
    public static readonly IReadOnlyList<Type> Order =
    [
        // Buttons. They hide themselves as they are set up, before anything can show them.
        typeof(UiButton),
        typeof(UiAnimationCurveButton),
        typeof(GUIController),
        typeof(OnTapReturn),

        // Cameras, before the controllers move them: the rig, then what steers it.
        typeof(LabCamera),
        typeof(LabCameraController),
        typeof(WorkStationCameraController),
        typeof(CameraMask),

        // Scene controllers. They make the particle effects and the plant that everything below looks for.
        typeof(SceneController),
        typeof(LabController),
        typeof(CrossBreedController),
        typeof(ChartController),
        typeof(WaterTankController),
        typeof(CloningMachineController),
        typeof(NutritionController),
        typeof(GrowLightController),

        // Title and loader.
        typeof(TitleController),

        // Lab: doors, shelves and furniture.
        typeof(TutorialManager),
        typeof(PlantsTouchProxy),
        typeof(VicinityGraph),
        typeof(LabWorkStation),

        // Plants.
        typeof(CharacterPlant),
        typeof(CharacterReactor),
        typeof(CharacterEventReceiver),
        typeof(Accessory),
        typeof(AnimatedAccessory),
        typeof(EyeAccessory),
        typeof(MouthAccessory),

        // Toys and critters, after the lab's controller has made the plant they play with.
        typeof(ToyManager),
        typeof(ToyAnimator),
        typeof(ExplodingMushroom),
        typeof(AttachingFlower),
        typeof(PotatoBall),
        typeof(GroundDeformer),
        typeof(Fly),

        // Seedlings, pots and watering.
        typeof(SeedlingManager),
        typeof(PottedPlantManager),
        typeof(Pot),
        typeof(PottedPlant),
        typeof(WateringCan),
        typeof(LiquidCondiment),
        typeof(Cistern),

        // Evolution.
        typeof(Seed),
        typeof(SeedTouchReceiver),
        typeof(EvolutionFlowFadeOutRenderers),

        // Water tank: the water, then the hose that pours into it.
        typeof(WaterSimmulator),
        typeof(WaterTank),
        typeof(WaterTankHoseRope),
        typeof(WaterTankHose),
        typeof(WaterTankObjectManipulator),
        typeof(WaterTankEvolutionFlowHandler),

        // Nutrition: the containers, the food they throw, and the mouths that eat it.
        typeof(ShakeableContainer),
        typeof(SquashAndStretch),
        typeof(NutrientPiece),
        typeof(MouthReceiver),

        // Grow light: the lamp, then its lever.
        typeof(GrowLightLamp),
        typeof(LampPowerLever),
        typeof(LampCable),

        // Cloning: the patches, then their manager.
        typeof(CloningMachineWheel),
        typeof(CloningMachineMeterArrow),
        typeof(CloningMachineWateringHose),
        typeof(CloningMachineSeedlingPatch),
        typeof(CloningMachineSeedlingPatchManager),

        // Cross-breeding: the rope, then the mesh that follows it.
        typeof(CrossBreedMachine),
        typeof(CrossBreedLever),
        typeof(PerformCrossBreedButton),
        typeof(ChangeCrossBreedButton),
        typeof(CrossBreedContainer),
        typeof(BottleFitter),
        typeof(CrossBreedSelector),
        typeof(CrossBreedSelectorBox),
        typeof(CrossBreedSelectorRope),
        typeof(CrossBreedSelectorRopeMesh),
        typeof(CrossBreedSeed),

        // Chart.
        typeof(ChartOpener),
        typeof(ChartPlant),
        typeof(ChartLine),
        typeof(ChartInfoBox),
        typeof(ChartCareIcon),
        typeof(ChartPlantTouchReceiver),

        // Developer tools: the widgets, then the menu.
        typeof(DebugGUI),
        typeof(DebugManager),
    ];

    public static UpdatePriorityHub Hub() => new() { Types = [.. Order.Select(type => type.ToString())] };
}
