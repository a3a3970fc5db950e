/*
 * Swaps the live plant when another picture is chosen. SetCurrentPlant replaces a missing plant at
 * once, but for a living one it starts a slide to the attach point, which UpdateCharacterSwitch
 * moves along on each call. When the slide is over, PerformCharacterSwitch destroys the old plant,
 * creates the new one at that same attach point and sends it walking to PlantSpot. The state of
 * the slide lives in characterSwitchingInfo.
 */
namespace Sprig.Game;

// The live plant in front of the board.
public sealed partial class ChartController
{
    private const float ENTRY_SPEED = 15;
    private const float FLOOR_DROP = 30;

    /// <summary>Where on the floor the plant stands.</summary>
    public static readonly Vector3 PlantSpot = new(2.5f, 0, 25);

    public required Node floorTransform;
    public required Node groundTransform;
    public required CharacterSwitchingInfo characterSwitchingInfo;

    private bool _hasFirstSelect;

    private Node Wings => currentCharacterAttachPoint ?? throw new InvalidOperationException("The chart has no attach point");

    public override void SetCurrentPlant(int plantID)
    {
        if (currentPlant.IsAlive())
            StartCharacterSwitch(plantID, currentPlant);
        else
            PerformCharacterSwitch(plantID);
    }

    public void SetCurrentPlant(ChartPlant plant)
    {
        NurtureEffects.Reset();
        ChangeCurrentPlant(PlantIdOf(plant));
    }

    /// <summary>Takes the floor from under the plant.</summary>
    public void DropPlant()
    {
        floorTransform.LocalPosition += Vector3.Down * FLOOR_DROP;
        groundTransform.LocalPosition += Vector3.Down * FLOOR_DROP;
        currentPlant.OrNull()?.jumpState.shouldStart = true;
    }

    /// <summary>
    /// The cross-breed's place has no kind to look up, so it stands for the latest cross-breed
    /// instead.
    /// </summary>
    private static int PlantIdOf(ChartPlant picture) => picture.isCrossBred
        ? GameManager.Instance.applicationDataManager.GetIdOfLatestCrossBreed()
        : GameManager.Instance.plantManager.GetPlantIdForType(picture.id);

    private void StartCharacterSwitch(int plantId, CharacterPlant leaving)
    {
        var change = characterSwitchingInfo;
        // Stored before the check, so a choice made during a slide replaces the waiting one
        // without restarting the slide: pick 3 and then 7, and only 7 arrives.
        change.newPlantID = plantId;
        if (change.isSwitchingPlant)
            return;

        change.startTime = Clock.Now;
        change.characterStartPosition = leaving.Node.Position;
        change.isSwitchingPlant = true;
    }

    private void UpdateCharacterSwitch()
    {
        var change = characterSwitchingInfo;
        if (!change.isSwitchingPlant)
            return;

        float progress = Progress(change.startTime, change.duration);
        // Unclamped, so the curve may swing past either end, for instance to back up before
        // leaving.
        currentPlant?.Node.Position = Maths.LerpUnclamped(change.characterStartPosition, Wings.Position, change.curve.Evaluate(progress));
        if (progress < 1)
            return;

        PerformCharacterSwitch(change.newPlantID);
        change.isSwitchingPlant = false;
    }

    private void PerformCharacterSwitch(int plantId)
    {
        if (currentPlant.IsAlive())
        {
            currentPlant.characterVoice?.FadeOut(0.1f);
            currentPlant.Node.Destroy();
        }

        var plant = currentPlant = GameManager.Instance.plantManager.InstantiatePlant(plantId, Wings);
        var walk = new FollowPositionLocomotion();
        plant.SetLocomotion(walk);
        // Lifts slow plants to the entry speed and never slows a fast one: a maxSpeed of 5 gives
        // 3, while 20 gives 1.
        plant.speedBoostModifier = MathF.Max(1, ENTRY_SPEED / plant.maxSpeed);
        // The height comes from the bottom of the scene's bounds, not from PlantSpot.
        walk.SetTarget(PlantSpot.WithY(CollisionManager.Instance!.sceneBounds.Min.Y));

        // The first plant arrives without a call; each later one gives its own.
        if (_hasFirstSelect)
            plant.postSetupAction = static arrived => arrived.characterVoice.PlayVoice(CharacterVoice.VoiceEffect.uniqueCall);
        _hasFirstSelect = true;
    }

    /// <summary>The old plant's slide out of view before the new one runs in.</summary>
    public sealed class CharacterSwitchingInfo
    {
        public required float duration;
        public required Curve curve;
        public float startTime;
        public int newPlantID;
        public Vector3 characterStartPosition;
        public bool isSwitchingPlant;
    }
}
