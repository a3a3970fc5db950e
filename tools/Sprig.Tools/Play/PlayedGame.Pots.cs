namespace Sprig.Tools;

// Seedlings, pots and the watering can.
public sealed partial class PlayedGame
{
    public WateringCan Can => Lab.wateringCan;

    public List<CharacterPlant> Seedlings => Lab.seedlingManager.GetSeedlings();

    /// <summary>Starts in the lab with seedlings waiting, and with plants of so many segments in the pots, from the first pot on.</summary>
    public static PlayedGame InPottingCorner(
        int seedlings, (PlantTypeID Kind, int Segments)[] pots, PlantTypeID kind = PlantTypeID.FlowerLily, int screenHeight = Screen.DEFAULT_HEIGHT) =>
        WithPlant(kind, new PlayOptions
        {
            Scene = SceneController.LAB_SCENE,
            ScreenHeight = screenHeight,
            Arrange = () =>
            {
                SeedlingManager.numberOfSeedlings = seedlings;
                var save = GameManager.Instance.applicationDataManager;
                foreach (var (potID, (potted, segments)) in pots.Index())
                {
                    var record = save.GetDataForPotID(potID)!;
                    record.plantID = save.UnlockPlant(potted, sendTracking: false);
                    record.growthProgress = segments;
                    record.lastGrownTimestamp = Timestamp.Now();
                }
            },
        });

    public PottedPlant Potted(int potID) => Lab.pottedPlantManager!.GetPottedPlants()[potID];

    /// <summary>The side of a pot, on the screen.</summary>
    public Vector2 OnPot(int potID) => Camera.Main!.WorldToScreen(Potted(potID).growingPivot.Position + new Vector3(0, -0.4f, 1)).XY;

    /// <summary>Leads the plant along the floor until all three pots are in view, and leaves it short of them so that they can be tapped.</summary>
    public void WalkToPots()
    {
        const float standX = 7;
        Press(OnPlant);
        Follow(() => Camera.Main!.WorldToScreen(new Vector3(MathF.Min(Plant.Node.Position.X + 4, standX + 0.5f), 0, 3)).XY, () => Plant.Node.Position.X > standX);
        Wait(0.5f);
        Release();
        Wait(2);
    }

    /// <summary>Taps a pot that is in view, and plays until the seedlings have landed in it.</summary>
    public void PlantSeedlings(int potID)
    {
        Tap(OnPot(potID));
        WaitUntil(() => Seedlings.Count == 0, limit: 8);
    }

    /// <summary>Takes the can, which must be in view. The finger stays down.</summary>
    public void TakeCan()
    {
        Press(Camera.Main!.WorldToScreen(Can.Node.Position + new Vector3(-1, -0.6f, 1)).XY);
        Step(2);
    }

    /// <summary>Steers the held can until its spout appears at a height over a pot and something has come about.</summary>
    public float HoldCanOver(int potID, Func<bool> until, float height = 9, float limit = 30) => Follow(() =>
    {
        var camera = Camera.Main!;
        var miss = camera.WorldToScreen(Potted(potID).Node.Position.WithY(height)).XY - camera.WorldToScreen(Can.muzzleTransform.Position).XY;
        return Vector2.Clamp(FingerPosition() + (miss * 0.06f).ClampedTo(8), Vector2.Zero, Screen.Size);
    }, until, limit);
}
