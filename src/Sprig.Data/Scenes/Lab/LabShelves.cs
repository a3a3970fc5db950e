using static Sprig.Data.LabLayout;

namespace Sprig.Data;

/// <summary>The six wall shelves, the bench at screen right, and the hanging shelf that the watering can stands on.</summary>
internal static class LabShelves
{
    /// <summary>The place after the wall shelves' is the bench's.</summary>
    public const int BENCH = 6;

    private const float BOARD = 0.55f;
    private const float DEPTH = SHELF_FRONT - DRAWN_BACK;

    /// <summary>
    /// The middle of a wall shelf's top, counted down the column at screen left, then down the other; or of the bench's.
    /// </summary>
    public static Vector3 Place(int index) => index == BENCH
        ? new(BENCH_X, BENCH_TOP, DRAWN_BACK + DEPTH / 2)
        : new(index < 3 ? SHELF_X : -SHELF_X, ShelfHeights[index % 3], DRAWN_BACK + DEPTH / 2);

    public static LabShelf[] AddWallShelves(Node scene)
    {
        Node shelves = scene.AddChild("Shelves");
        Node surfaces = shelves.AddChild("Surfaces");
        surfaces.Add(new SetCollidersFloorable());
        LabShelf[] added = [.. Enumerable.Range(0, 6).Select(index => AddWallShelf(shelves, surfaces, index))];
        LabFurnishings.AddLibrary(added[0].rotationPivot, Place(0).WithZ(DOOR_Z));
        LabFurnishings.AddGlassware(added[3].rotationPivot, Place(3).WithZ(DOOR_Z));
        shelves.Add(new LabShelfShadowManager { shadowRenderers = [.. added.Select((shelf, index) => AddShade(shelf, index))], alphaZFade = 4 });
        return added;
    }

    /// <summary>A chest of drawers as deep as the shelves, whose top a plant can land on. It rocks a little on its outer foot.</summary>
    public static LabShelf AddBench(Node scene)
    {
        var top = Place(BENCH);
        var surface = Data.Room.AddPlatform(
            scene, "Bench surface", new Vector3(top.X - BENCH_WIDTH / 2, 0.15f, LabLayout.Room.Back),
            new Vector3(top.X + BENCH_WIDTH / 2, BENCH_TOP, SHELF_FRONT));

        var foot = new Vector3(-BENCH_WIDTH / 2, 0, 0);
        Node pivot = scene.AddChild("Bench", top.WithY(0) + foot);
        pivot.AddModel("Lab bench", model =>
        {
            model.Detail = 0.65f;
            model.Occlusion = 0.5f;
            model.Add(Furniture.Dresser(BENCH_WIDTH - 0.5f, BENCH_TOP, DEPTH - 0.4f, 3, 1, 0xF2B9A0, 0xFBDCC4));
        }, -foot + new Vector3(0, 0, -0.2f));
        LabFurnishings.AddBenchFlask(pivot, top.WithZ(DOOR_Z) + new Vector3(3, 0, 0.3f));
        return pivot.Add(new LabShelf
        {
            rotationPivot = pivot,
            collider = surface,
            landRotation = -0.6f,
            pressRotation = -0.5f,
            shakeRotation = 0.4f,
        });
    }

    public static LabShelf AddCanShelf(Node scene)
    {
        const float HALF_WIDTH = 2, HALF_DEPTH = 1.4f;
        var surface = Data.Room.AddPlatform(
            scene, "Can shelf surface", CanShelf - new Vector3(HALF_WIDTH, BOARD, HALF_DEPTH),
                CanShelf + new Vector3(HALF_WIDTH, 0, HALF_DEPTH));

        Node swing = scene.AddModel("Can shelf", model =>
        {
            float rise = CisternArt.UNDERSIDE + 1 - CanShelf.Y;
            var rope = Shape.Tube(Spline.Through(new(1.75f, -0.5f, -1), new(1.6f, rise, 0)), _ => 0.075f, open: true).Segments(5, 3);
            model.Detail = 0.6f;
            model.Occlusion = 0;
            model.Add(Shape.Box(2 * HALF_WIDTH, 0.42f, 2 * HALF_DEPTH, 0.2f).Detail(1.5f).Move(0, -0.21f), Palette.Honey);
            model.Add((rope + Shape.Ball(0.17f).Segments(6, 4).Move(1.75f, -0.5f, -1)).Mirrored(), Palette.Rope);
        }, CanShelf);
        return swing.Add(new LabShelf
        {
            rotationPivot = swing,
            collider = surface,
            landRotation = 1,
            pressRotation = 0.6f,
            shakeRotation = 0.8f,
        });
    }

    /// <summary>The shade on the wall under a shelf deepens as the plant comes near. Its node is at the shelf's front edge.</summary>
    private static Renderer AddShade(LabShelf shelf, int index)
    {
        Node shade = shelf.rotationPivot.AddModel("Shelf shade", model =>
        {
            var violet = Paint.Hex(0x5A4A8C).Even();
            var fade = Paint.Blend(point => 3 * MathF.Min(point.U, 1 - point.U) * point.V, violet.SeeThrough(0), violet.SeeThrough(0.3f));
            model.Occlusion = 0;
            model.Add(Shape.Panel(SHELF_WIDTH + 0.6f, 1.8f).Segments(6, 2).Move(0, -1.2f, 0.15f - DEPTH), fade);
        }, material: Materials.Sprite());
        shade.Position = Place(index).WithZ(SHELF_FRONT);
        return shade.Get<Renderer>();
    }

    private static LabShelf AddWallShelf(Node shelves, Node surfaces, int index)
    {
        var top = Place(index);
        var surface = Data.Room.AddPlatform(
            surfaces, $"Shelf surface {index}", new Vector3(top.X - SHELF_WIDTH / 2, top.Y - BOARD, LabLayout.Room.Back),
            new Vector3(top.X + SHELF_WIDTH / 2, top.Y, SHELF_FRONT));

        // Hinged at its outer end, so that it sags toward the middle of the room.
        float outward = MathF.Sign(top.X);
        var hinge = new Vector3(outward * SHELF_WIDTH / 2, 0, 0);
        Node pivot = shelves.AddChild($"Shelf {index}", top + hinge);
        pivot.AddModel("Lab shelf", model =>
        {
            model.Detail = 0.65f;
            model.Occlusion = 0.5f;
            model.Add(Furniture.Shelf(SHELF_WIDTH, DEPTH));
        }, -hinge);
        return pivot.Add(new LabShelf
        {
            rotationPivot = pivot,
            collider = surface,
            landRotation = 2.5f * outward,
            pressRotation = 2 * outward,
        });
    }
}
