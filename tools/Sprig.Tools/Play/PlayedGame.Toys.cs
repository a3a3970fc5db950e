namespace Sprig.Tools;

// Poking about the lab floor: the mushrooms, the flowers, the ball and the floor itself.
public sealed partial class PlayedGame
{
    public ToyManager Toys => Find<ToyManager>();

    public PotatoBall Ball => Toys.Ball ?? throw new PlayFailure("The lab has no ball");

    /// <summary>A point of the world on the screen.</summary>
    public Vector2 OnScreen(Vector3 place) => Camera.Main!.WorldToScreen(place).XY;

    public ExplodingMushroom Mushroom(ExplodingMushroom.Size size) =>
        Toys.Mushrooms.FirstOrDefault(mushroom => mushroom.size == size) ?? throw new PlayFailure($"No {size} mushroom lies on the floor");

    /// <summary>Taps the floor just beside a toy, which walks the plant onto it.</summary>
    public void TapBeside(Node toy) => Tap(OnScreen(toy.Position + new Vector3(0.8f, 0, 0.6f)));

    /// <summary>Walks the plant to a spot on the floor and waits until it stands still.</summary>
    public void WalkPlantTo(Vector3 place)
    {
        Tap(OnScreen(place));
        Wait(0.5f);
        WaitForRest();
        Wait(0.5f);
    }

    /// <summary>
    /// Has the plant pick up a flower for each of its free branch and blob points at once, as if it had stepped by that many.
    /// A flytrap or a coconut, on which every flower takes the same point, gets one. They are on their way when this returns.
    /// </summary>
    public List<AttachingFlower> PickUpFlowers()
    {
        var plant = Plant;
        int free = plant.attachmentPoints.GetAttachmentPoints()
            .Count(point => point.type is AttachmentPointType.Branch or AttachmentPointType.Blob && point.GetAccessory<Accessory>() is null);
        int count = AttachingFlower.IsProblematicPlantToAttachFlower(plant) ? 1 : Math.Max(1, free);

        List<AttachingFlower> flowers = [];
        for (int i = 0; i < count; i++)
        {
            var flower = Toys.attachingFlower.Spawn(plant.Node.Position + new Vector3(1.5f, 0, 1), Quaternion.Identity).Get<AttachingFlower>();
            flower.Setup();
            flower.TryAttachToPlant(plant);
            flowers.Add(flower);
        }

        return flowers;
    }

    /// <summary>Puts a toy where the test wants it, in view and clear of the others.</summary>
    public void MoveToy(Node toy, Vector3 place)
    {
        if (toy.Find<RigidBody>() is { } body)
        {
            body.Position = place;
            body.Velocity = Vector3.Zero;
        }

        toy.Position = place;
        Step();
    }

    /// <summary>
    /// Clears the floor for a test that walks the plant about: the toys go to the far sides and, unless kept, the ball away. A toy
    /// left in the room's middle would take a tap on the floor hidden behind it.
    /// </summary>
    public void PutToysAside(bool keepBall = false)
    {
        if (Stage.FindNode("Toys")?.Find<ToyManager>() is not { } toys)
            return;

        int i = 0;
        foreach (var toy in toys.Mushrooms.Select(mushroom => mushroom.Node).Concat(toys.AvailableFlowers.Select(flower => flower.Node)))
            toy.Position = new Vector3((i % 2 == 0 ? 1 : -1) * (11 + i++ / 2 * 1.5f), 0, -0.5f);
        if (!keepBall && toys.Ball is { } ball)
        {
            // Anywhere in the room the ball could catch a touch that passes the plant, or a plant in flight.
            ball.Node.Get<RigidBody>().IsKinematic = true;
            MoveToy(ball.Node, new Vector3(0, -40, 0));
        }
        Step();
    }
}
