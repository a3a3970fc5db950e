namespace Sprig.Tools;

// Starting with a plant, and handling it as a player would.
public sealed partial class PlayedGame
{
    /// <summary>The scene's current plant, which must be there.</summary>
    public CharacterPlant Plant =>
        GameManager.Instance.currentSceneController?.currentPlant.OrNull() ?? throw new PlayFailure($"\"{Stage.SceneName}\" has no plant");

    /// <summary>The middle of the plant, on the screen.</summary>
    public Vector2 OnPlant => Camera.Main!.WorldToScreen(Plant.GetCenterPosition()).XY;

    /// <summary>Starts in the lab with a plant of the given kind, ready to be touched.</summary>
    public static PlayedGame InLab(PlantTypeID kind = PlantTypeID.FlowerLily) => WithPlant(kind, new PlayOptions { Scene = "Lab" });

    /// <summary>Starts on a save that has seen the tour and whose current plant is of the given kind, and plays until it can be touched.</summary>
    public static PlayedGame WithPlant(PlantTypeID kind, PlayOptions options)
    {
        var game = Start(options with { Arrange = (() => ChooseKind(kind)) + options.Arrange });
        try
        {
            game.WaitForPlant();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Plays until the scene has faded in and its plant is set up.</summary>
    public void WaitForPlant() =>
        WaitUntil(() => GameManager.Instance.currentSceneController is { } scene && scene.IsCharacterSetup() && !scene.IsDoingTransition());

    /// <summary>Plays until the plant stands still, and gives the seconds that it took.</summary>
    public float WaitForRest(float limit = 15)
    {
        // A touch that has just ended may not have set the plant going yet.
        Step(2);
        return WaitUntil(() => Plant.state == CharacterPlant.State.Idle, limit, "the plant is at rest");
    }

    /// <summary>Plays until the plant stands in its idle loop, reacting to nothing, as a player mostly sees it.</summary>
    public void WaitForRestPose(float limit = 15)
    {
        WaitForRest(limit);
        WaitUntil(() => Plant.state == CharacterPlant.State.Idle && !Plant.characterReactor.IsReacting()
            && Plant.characterAnimator.IsIdling() && !Plant.characterAnimator.IsCrossFading(), limit, "the plant idles");
    }

    /// <summary>Takes the plant and carries it to a point in the screen's upper half. The finger stays down.</summary>
    public void LiftPlant(Vector2 to, float seconds = 0.4f, int finger = 0)
    {
        Press(OnPlant, finger);
        MoveTo(to, seconds, finger);
        WaitUntil(() => Plant.state == CharacterPlant.State.Flying, limit: 1, "the plant is lifted");
    }

    private static void ChooseKind(PlantTypeID kind)
    {
        var save = GameManager.Instance.applicationDataManager;
        save.SetHasSeenTutorial(true);
        save.SetCurrentPlantId(save.UnlockPlant(kind, sendTracking: false));
    }
}
