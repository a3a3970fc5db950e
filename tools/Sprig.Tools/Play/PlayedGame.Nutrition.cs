namespace Sprig.Tools;

// Feeding the plant at the nutrition station.
public sealed partial class PlayedGame
{
    /// <summary>How far a shake takes the held container up and down, and how often.</summary>
    private const float SHAKE_REACH = 0.9f;
    private const float SHAKES_PER_SECOND = 2.5f;

    /// <summary>From the finger's point on the plane z = 0 to the held container, as the container reckons it.</summary>
    private Vector3 _containerGrip;

    public NutritionController Nutrition =>
        GameManager.Instance.GetCurrentSceneController<NutritionController>() ?? throw new PlayFailure("This is not the nutrition station");

    /// <summary>What the plant is doing at the station.</summary>
    public CharacterNutritionController Eater =>
        Plant.GetCharacterSceneController<CharacterNutritionController>() ?? throw new PlayFailure("The plant is not at the nutrition station");

    /// <summary>The plant's first mouth, in the world: a unit under the top of its eating box.</summary>
    public Vector3 Mouth => Eater.Mouths.Count > 0
        ? Eater.Mouths[0].Node.Position.WithY(Eater.Mouths[0].Node.Get<BoxCollider>().Bounds.Max.Y - 1)
        : throw new PlayFailure("The plant has no mouth yet");

    /// <summary>Where a container held over the mouth hangs, its opening a little above the eating box.</summary>
    public Vector3 OverMouth => new(Mouth.X, Mouth.Y + 4.5f, ShakeableContainer.DRAGGING_Z_POSITION);

    /// <summary>Starts at the nutrition station, and plays until the containers have slid onto the shelf.</summary>
    public static PlayedGame AtNutrition(PlantTypeID kind = PlantTypeID.FlowerLily, PlayOptions? options = null)
    {
        var game = InStation(StationScenes.NUTRITION, kind, options);
        game.WaitUntil(() => game.Nutrition.containers.All(container => container.IsResting()) && game.Eater.Mouths.Count > 0,
            what: "the containers are in place");
        return game;
    }

    public ShakeableContainer Container(NutrientType type) => Nutrition.containers.First(container => container.nutrientType == type);

    public Vector2 OnContainer(NutrientType type) => Camera.Main!.WorldToScreen(Container(type).touchCollider.Bounds.Center).XY;

    /// <summary>Where a finger goes for the held container to hang at a point.</summary>
    public Vector2 HoldingAt(Vector3 point) => Camera.Main!.WorldToScreen((point + _containerGrip).WithZ(0)).XY;

    /// <summary>Puts a finger on a container and leaves it there.</summary>
    public void TakeContainer(NutrientType type)
    {
        Vector2 at = OnContainer(type);
        _containerGrip = Container(type).Node.Position - SimplyTouch.PositionAtZPerspective(at, 0);
        Press(at);
        WaitUntil(Container(type).IsHeld, limit: 0.2f, "the container is held");
    }

    /// <summary>Keeps the held container at a point, which may move, until something is true.</summary>
    public float HoldContainer(Func<Vector3> point, Func<bool> until, float limit = 10) => Follow(() => HoldingAt(point()), until, limit);

    /// <summary>Keeps the held container still at a point for a while. The finger stays down.</summary>
    public void HoldContainer(Vector3 point, float seconds)
    {
        float until = Clock.Now + seconds;
        HoldContainer(() => point, () => Clock.Now >= until, limit: seconds + 1);
    }

    /// <summary>Shakes the held container up and down about a point until something is true. The finger stays down.</summary>
    public float ShakeContainer(Func<Vector3> about, Func<bool> until, float limit = 10) =>
        Follow(() => HoldingAt(about() + Vector3.UnitY * SHAKE_REACH * MathF.Sin(Clock.Now * MathF.Tau * SHAKES_PER_SECOND)), until, limit);

    /// <summary>Takes a container, shakes it over the plant's mouth until the plant has eaten so many more pieces, and lets go.</summary>
    public void Feed(NutrientType type, int pieces)
    {
        int goal = Eater.NutrientsEaten + pieces;
        TakeContainer(type);
        ShakeContainer(() => OverMouth, () => Eater.NutrientsEaten >= goal);
        Release();
    }

    /// <summary>Shakes the plant's favourite food over its mouth until it starts to evolve, and lets go.</summary>
    public void FeedUntilEvolving()
    {
        NutrientType food = Enum.GetValues<NutrientType>().FirstOrDefault(Plant.blueprint.LikesNutrient, NutrientType.Fertilizer);
        TakeContainer(food);
        ShakeContainer(() => OverMouth, Evolution.IsEvolving, limit: 20);
        Release();
    }
}
