namespace Sprig.Tools;

/// <summary>A bare room in which any plant can be put on show and moved about by script.</summary>
public sealed class PlantStage : IDisposable
{
    private Puppeteer _hand = new();
    private CharacterPlant? _plant;

    public PlayedGame Game { get; } = PlayedGame.InOwnScene(BuildRoom);

    public CharacterPlant Plant => _plant ?? throw new PlayFailure("No plant is on the stage");

    /// <summary>Every kind in the game, special ones and seedlings included.</summary>
    public IEnumerable<PlantBlueprint> Kinds => GameManager.Instance.plantHub.All;

    /// <summary>The triangles of the plant on show, with all that it wears.</summary>
    public int Triangles => Renderer.EnabledIn(Plant.Node).OfType<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);

    private static PlantManager Plants => GameManager.Instance.plantManager;

    /// <summary>Replaces the plant on show with one of a kind, standing at the origin.</summary>
    public CharacterPlant Put(PlantTypeID kind) => Put(Plants.GetPlantIdForType(kind));

    /// <summary>Replaces the plant on show with a new cross-breed that has the first kind's body.</summary>
    public CharacterPlant PutCross(PlantTypeID body, PlantTypeID partner)
    {
        var other = Put(partner);
        _plant = null;
        int child = Plants.CreateNewCrossBreedFromData(Put(body), other);
        other.Node.Destroy();
        return Put(child);
    }

    /// <summary>Replaces the plant on show with its cross-breed with a kind.</summary>
    public CharacterPlant CrossAgain(PlantTypeID partner)
    {
        var other = Plants.InstantiatePlant(partner);
        Game.Step();
        int child = Plants.CreateNewCrossBreedFromData(Plant, other);
        other.Node.Destroy();
        return Put(child);
    }

    /// <summary>Builds the plant on show again from its record, as the game does after a restart.</summary>
    public CharacterPlant Rebuild() => Put(Plant.saveData.id);

    public void WalkTo(Vector3 target) => _hand.Order(target, lifts: false);

    /// <summary>Lifts the plant, or carries it on, toward a point.</summary>
    public void CarryTo(Vector3 target) => _hand.Order(target, lifts: true);

    /// <summary>Lets a carried plant go with a velocity.</summary>
    public void Throw(Vector3 velocity) => _hand.LetGo(velocity);

    public void Dispose() => Game.Dispose();

    private CharacterPlant Put(int plantId)
    {
        _plant?.Node.Destroy();
        Game.Step();
        _plant = Plants.InstantiatePlant(plantId, Vector3.Zero);
        _plant.SetLocomotion(_hand = new Puppeteer());
        Game.Step(3);
        return _plant;
    }

    private static void BuildRoom(Node scene)
    {
        var kit = SceneKit.Gameplay(scene, SoundScene.Lab);
        AddSlab(scene, "Floor", new Vector3(0, -1, 0), new Vector3(80, 2, 30));
        AddSlab(scene, "Wall", new Vector3(0, 41, 0), new Vector3(80, 2, 30));
        AddSlab(scene, "Wall", new Vector3(41, 20, 0), new Vector3(2, 44, 30));
        AddSlab(scene, "Wall", new Vector3(-41, 20, 0), new Vector3(2, 44, 30));
        scene.AddChild("Collisions").Add(new CollisionManager());
        kit.AddController(new SceneController());
    }

    private static void AddSlab(Node scene, string layer, Vector3 middle, Vector3 size)
    {
        var slab = scene.AddChild(layer, middle);
        slab.Layer = Layer.Named(layer);
        slab.Add(new BoxCollider { Size = size });
    }

    private sealed class Puppeteer : CharacterLocomotionController
    {
        private bool _controls, _lifts;

        public void Order(Vector3 target, bool lifts) => (_locomotionOrder.position, _controls, _lifts) = (target, true, lifts);

        public void LetGo(Vector3 velocity)
        {
            _controls = _lifts = false;
            plant.jumpState.jumpStartVelocity = velocity;
        }

        public override bool IsControllingPlant() => _controls;

        public override void UpdateShouldStartFlying(CharacterPlant.FlyingState flyingState) => flyingState.shouldStart = _lifts;
    }
}
