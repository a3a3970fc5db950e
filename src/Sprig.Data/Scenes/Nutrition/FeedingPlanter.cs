using static Sprig.Data.NutritionLayout;

namespace Sprig.Data;

/// <summary>The long glazed planter that the plant stands on, and the shelf of food over it.</summary>
internal static class FeedingPlanter
{
    private const float HEIGHT = -FLOOR;

    /// <summary>Turns about the middle of its top, where the plant usually stands.</summary>
    public static Node AddTo(Node scene)
    {
        Node planter = scene.AddChild("Planter");
        planter.AddModel("Feeding planter", model =>
        {
            (model.Detail, model.OcclusionReach) = (0.9f, 0.8f);
            model.Add(Trough());
        });
        return planter;
    }

    /// <summary>The shelf's node rests at zero under a place of its own, since its shaking sets its position and rotation.</summary>
    public static Node AddShelf(Node scene)
    {
        Node place = scene.AddChild("Shelf place", new Vector3(0, SHELF_TOP, SHELF_Z));
        Node shelf = place.AddChild("Shelf");
        shelf.AddModel("Feeding shelf", model =>
        {
            (model.Detail, model.OcclusionReach) = (0.9f, 0.6f);
            model.Add(Furniture.Shelf(SHELF_WIDTH, SHELF_DEPTH) + Mats());
        });

        // Where a spider may one day hang, listening to the containers.
        place.AddChild("Spider's corner", new Vector3(-SHELF_WIDTH / 2 + 0.6f, -0.7f, 0.4f));
        return shelf;
    }

    private static Shape Trough()
    {
        float width = 2 * PLANTER_HALF_WIDTH, depth = 2 * PLANTER_HALF_DEPTH;
        // Deep glaze at the foot, brightest across the middle, and shaded again under the lip that overhangs it.
        Paint glaze = Paint.Upward(0x1B5873, 0x3A96BA, 0x5DB8D6, 0x2C7A9A).Glossy(0.8f).Glowing(0.1f);
        Shape body = Shape.Box(width - 0.4f, HEIGHT - 0.1f, depth - 0.4f, 0.5f).Move(0, -HEIGHT / 2 - 0.05f).Painted(glaze);
        Shape rim = Shape.Box(width, 0.45f, depth, 0.22f).Move(0, -0.18f).Painted(Paint.Upward(0xC9773F, 0xF0A860, 0xFFD49A).Glossy(0.7f));
        // A scalloped lip hangs from the rim along the front, so the long trough reads as a pot and not a stripe.
        Shape scallops = Shape.Ellipsoid(0.3f, 0.2f, 0.14f).Row(22, new Vector3((width - 0.6f) / 21, 0, 0))
            .Move(0, -0.4f, PLANTER_HALF_DEPTH - 0.12f)
            .Painted(Paint.Upward(0xC47038, 0xF2AC62).Glossy(0.7f));
        Shape foot = Shape.Box(width - 0.25f, 0.32f, depth - 0.25f, 0.14f).Move(0, -HEIGHT + 0.12f)
            .Painted(Paint.Upward(0x174A60, 0x2C7090).Glossy(0.6f));
        Shape soil = Shape.Box(width - 0.5f, 0.3f, depth - 0.5f, 0.14f).Move(0, -0.1f)
            .Painted(Paint.Upward(0x5E3626, 0x8A5A3C).Mottled(Paint.Hex(0x6E4030).Matte(), 0.3f).Matte())
            + Shape.Repeat(6, i => Shape.Ellipsoid(0.2f, 0.16f, 0.18f)
                .Move((PLANTER_HALF_WIDTH - 1) * Shape.Wobble(i * 5 + 1), 0.08f, -0.2f + 0.9f * Shape.Wobble(i * 3 + 7)))
                .Painted(Paint.Upward(0xB07A5C, 0xE0B090).Glossy(0.3f))
            + Shape.Repeat(9, i => Greenery.Clump(LeafOutline.Oval, 0.3f).Scale(0.3f + 0.08f * Shape.Wobble(i))
                .Move((PLANTER_HALF_WIDTH - 0.8f) * (i / 4f - 1) + 0.3f * Shape.Wobble(i * 7), 0, -PLANTER_HALF_DEPTH + 0.55f));
        Shape flower = Shape.Puffy(Outline.Flower(0.26f, 5, 0.3f), 0.07f).Painted(Palette.Cream.Glossy(0.4f))
            + Shape.Ball(0.09f).Move(0, 0, 0.06f).Painted(Paint.Upward(0xFFB43C, 0xFFD870));
        Shape vine = Shape.Tube(Spline.Through([.. Enumerable.Range(0, 15).Select(i =>
            new Vector3(-width / 2 + 0.5f + i * (width - 1) / 14, -HEIGHT * 0.55f + 0.16f * MathF.Sin(i * 1.3f), 0))]), 0.05f)
            .Painted(Palette.DarkLeaf.Lighter(0.2f));
        Shape leaves = Shape.Leaf(0.36f, 0.2f, 0.1f).Turn(z: 60).Row(7, new Vector3(1.6f, 0, 0)).Move(0.4f, -HEIGHT * 0.55f + 0.1f)
            .Painted(Palette.Leaf.Lighter(0.2f));
        Shape garland = (vine + leaves + flower.Row(6, new Vector3(1.9f, 0, 0)).Move(0, -HEIGHT * 0.55f)).Move(0, 0, PLANTER_HALF_DEPTH - 0.16f);
        Shape feet = Shape.Cylinder(0.45f, 0.3f, 0.1f).Row(2, new Vector3(width - 1.6f, 0, 0)).Move(0, -HEIGHT - 0.05f)
            .Painted(Palette.Honey);
        Shape sprouts = Greenery.Sprout().Scale(0.8f).Move(PLANTER_HALF_WIDTH - 0.7f, 0, 0.6f)
            + Greenery.Sprout().Scale(0.6f).Turn(y: 40).Move(-PLANTER_HALF_WIDTH + 0.8f, 0, -0.5f);
        return body + rim + scallops + foot + soil + garland + feet + sprouts;
    }

    /// <summary>A little mat of the food's own colour under each container.</summary>
    private static Shape Mats() => Shape.Repeat(3, i =>
    {
        var type = (NutrientType)i;
        return Shape.Cylinder(1.05f, 0.08f, 0.04f).Move(ContainerX(type), 0, 0.2f).Painted(FoodPieces.PaintOf(type).Lighter(0.35f).Matte());
    });
}
