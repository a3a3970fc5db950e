using static Sprig.Data.NutritionLayout;

namespace Sprig.Data;

/// <summary>
/// The nutrition station: a plant on a long planter in an orange garden shed, under a shelf with a sack of manure, a tin
/// of crystals and a bottle of feed that can be taken down and shaken over it.
/// </summary>
public static class NutritionScene
{
    private static readonly CameraRig View = new() { Center = new Vector2(0, 4.6f), Distance = 21.5f, Pitch = 6 };

    public static void Build(Node scene)
    {
        var station = new StationKit(scene, SoundScene.Nutrition, View, PlantRoom);
        FeedingRoom.AddTo(scene);
        Node shelf = FeedingPlanter.AddShelf(scene);
        station.AddController(new NutritionController
        {
            cameraController = station.CameraController,
            mouthReceiver = MouthBox,
            containers = FoodContainers.AddTo(shelf),
            potTransform = FeedingPlanter.AddTo(scene),
            shelfTransform = shelf,
        });
        ShedSpider.AddTo(scene);
    }

    /// <summary>Makes the station's meshes and pictures ahead of the first visit. Any thread may call it.</summary>
    public static void WarmUp()
    {
        var scratch = new Node("Nutrition");
        FeedingRoom.AddTo(scratch);
        FeedingPlanter.AddTo(scratch);
        FoodContainers.AddTo(FeedingPlanter.AddShelf(scratch));
        FoodPieces.WarmUp();
    }

    /// <summary>The eating box under a mouth. The receiver sizes it to the plant.</summary>
    private static Template MouthBox { get; } = new("Mouth receiver", root =>
    {
        root.Layer = Layer.Named(CONTAINER_LAYER);
        root.Add(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        root.Add(new MouthReceiver());
    });
}
