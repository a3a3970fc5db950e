namespace Sprig.Data;

/// <summary>What a child finds by poking about the lab floor: mushrooms, flowers, the ball, and the floor that bulges under a finger.</summary>
internal static class LabToys
{
    /// <summary>The bulging patch's cells are this small, so that a bulge shows round.</summary>
    private const float FLOOR_CELL = 0.5f;

    /// <summary>
    /// The patch of floor that a bulge raises, centred on it. The widest bulge has sunk to a few thousandths of its height at
    /// the patch's edge, so that it meets the flat floor unseen.
    /// </summary>
    private const float BULGE_PATCH = 10;

    private static readonly Shader BulgingFloor = Shaders.Load("BulgingFloor.glsl");
    private static readonly ShaderId FloorUvId = ShaderId.Of("_FloorUv");

    /// <summary>
    /// The painted floor, which a bulge can raise. The picture covers x from +halfWidth to -halfWidth and z from front to back,
    /// and is looked up by where a point lies, so that a patch anywhere on the floor shows the floor beneath it.
    /// </summary>
    public static Material Floor(Texture picture, float halfWidth, float back, float front) =>
        new Material(BulgingFloor) { Name = "Lab floor", Texture = picture }
            .With(FloorUvId, new Vector4(-1 / (2 * halfWidth), 0.5f, -1 / (front - back), front / (front - back)));

    /// <summary>Toys lie no farther to either side than this, so that the opening view shows them all.</summary>
    private const float SPAWN_HALF_WIDTH = 6;

    public static ToyManager AddTo(Node scene, Cistern cistern)
    {
        var area = LabLayout.ToyArea;
        return scene.AddChild("Toys").Add(new ToyManager
        {
            minMaxToySpawnX = new Vector2(-SPAWN_HALF_WIDTH, SPAWN_HALF_WIDTH),
            minMaxToySpawnY = new Vector2(area.Min.Y, area.Max.Y),
            smallMushroom = MushroomArt.Small,
            mediumMushroom = MushroomArt.Medium,
            largeMushroom = MushroomArt.Large,
            attachingFlower = FlowerArt.Template,
            ball = BallArt.Template,
            cistern = cistern,
            flowerPickupParticles = FlowerPickup(),
            ballHitParticles = BallHit(),
        });
    }

    /// <summary>The bulge that follows a finger across the floor, and the patch of floor that it raises.</summary>
    /// <remarks>It waits far off the floor, so that the first bulge rises full height.</remarks>
    public static GroundDeformer AddBulge(Node scene, Material floor)
    {
        Node bulge = scene.AddChild("Floor bulge", new Vector3(0, 0, 60));
        int cells = (int)MathF.Ceiling(BULGE_PATCH / FLOOR_CELL);
        var patch = bulge.AddModel("Lab floor bulge", model => model.Add(Shape.Panel(BULGE_PATCH, BULGE_PATCH).Turn(x: -90).Segments(cells, cells)).Occlusion = 0,
            material: floor);
        return bulge.Add(Deformer(patch.Get<MeshRenderer>(), floor));
    }

    private static GroundDeformer Deformer(Renderer patch, Material floor) => new()
    {
        affectedRenderers = [patch],
        floorMaterial = floor,

        // Under the plant there is no bulge; it dies away by itself since every height falls to a lower one.
        distanceToStrengthCurve = Curve.Smooth((0, 0), (1.5f, 0.5f), (4, 1.1f), (9, 1.35f)),
        bulgeAppearCurve = Curve.Smooth((0, 0), (0.12f, 1.2f), (0.24f, 0.9f), (0.34f, 1.04f), (0.42f, 1)),
        distanceToDistanceCurve = Curve.Smooth((0, 1.1f), (4, 1.6f), (10, 2)),
    };

    private static StrengthBasedParticleSystem FlowerPickup() => Effect.Of(
        Spray.Petals.Burst(9).Speed(5, 9).From(EmitterShape.Cone(40, 0.4f, Vector3.Up)).InFront(1.5f),
        Spray.Sparkles.Burst(8).Colors(0xFFF6C8, 0xFFD9F0).From(EmitterShape.Cone(55, 0.5f, Vector3.Up)).InFront(1.5f),
        Spray.Ripples.Burst(1).Size(2.6f, 2.6f).Colors(0xFFE7F3));

    private static StrengthBasedParticleSystem BallHit() => Effect.Of(
            Spray.Stars.Burst(6).Colors(0xFFE066, 0xFFFFFF, 0xFF9FC4).From(EmitterShape.Cone(70, 0.3f, Vector3.Up)).InFront(1.5f),
            Spray.Puffs.Burst(4).Size(0.8f, 1.2f).Speed(3, 6).Colors(0xFFF6E8).InFront(1))
        .ByStrength(amount: Curve.Linear((0, 0.5f), (1, 1.5f)), speed: Curve.Linear((0, 0.7f), (1, 1.3f)));
}
