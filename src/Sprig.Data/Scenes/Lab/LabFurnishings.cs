/*
 * Dresses the room with plants, sacks, a crate, hanging baskets and bunting, and offers separate
 * methods for the props that belong on a shelf or the bench. Everything goes through the private
 * Add, which makes one model node from a shape and places it relative to its parent. The shelf and
 * bench methods therefore convert the position they are given with ToLocal first, and their props
 * then move with that parent.
 */
using static Sprig.Data.LabLayout;

namespace Sprig.Data;

/// <summary>Everything in the lab that is only there to be looked at. It is kept paler than the doors, and out of the plant's way.</summary>
internal static class LabFurnishings
{
    public static void AddTo(Node parent)
    {
        Add(parent, "Lab sill plants", new Vector3(0, LabWindow.Middle.Bottom, DRAWN_BACK + 0.8f), SillPlants);
        Add(parent, "Lab potting sill", new Vector3(LabWindow.Potting.X, LabWindow.Potting.Bottom, DRAWN_BACK + 0.8f), Cuttings);
        Add(parent, "Lab soil sacks", new Vector3(SHELF_X, 0, -5.6f), () =>
            Furniture.Sack(0xE9CFA0).Scale(0.95f).Move(1.05f, 0)
            + Greenery.Pot().Scale(1.2f).Row(2, new Vector3(0, 0.4f, 0)).Move(-1.1f, 0.2f, 0.4f));
        Add(parent, "Lab crate", new Vector3(-SHELF_X, 0, -5.4f), () =>
            Furniture.Crate(3.4f, 1.3f, 2) + Greenery.Sprout().Scale(0.85f).Row(3, new Vector3(1.05f, 0, 0)).Move(0, 1.1f, 0.6f));

        // Positive x is at screen left. The baskets hang from hooks at y 27, and their different
        // phases keep them from swinging in step.
        AddBasket(parent, "Lab basket left", new Vector3(8.9f, 27, -0.5f), drop: 8.6f, 0xF7B6A8, 0xFFF2F6, phase: 0);
        AddBasket(parent, "Lab basket right", new Vector3(-9.2f, 27, -0.5f), drop: 8, 0xA9D8F0, 0xFFA8C4, phase: 0.4f);
        // The bays are 12.2 apart, the same as the length of one cord in Bunting, so neighbouring
        // cords meet end to end. Change both numbers together.
        for (int bay = -1; bay <= 1; bay++)
            Add(parent, "Lab bunting", new Vector3(bay * 12.2f, WALL_HEIGHT - 0.2f, DRAWN_BACK + 0.6f), Bunting, shaded: false);
    }

    /// <summary>Books and a trailing plant, for the top shelf at screen left.</summary>
    public static void AddLibrary(Node shelf, Vector3 position) => Add(shelf, "Lab library", shelf.ToLocal(position), () =>
        Furniture.Books(0xF29C8A, 0xF7CF7C, 0x8FC4EC, 0xBFA8EA).Move(1, 0)
        + (Greenery.Pot(Palette.Cream) + Greenery.Clump(LeafOutline.Oval, 0.42f).Scale(1.4f).Move(0, 0.85f)).Scale(1.25f)
            .Move(-1.2f, 0, 0.2f));

    /// <summary>A flask beside the door on the bench, which rocks with it.</summary>
    public static void AddBenchFlask(Node bench, Vector3 position) =>
        Add(bench, "Lab bench flask", bench.ToLocal(position), () => Glassware.ConeFlask(0xA8EBC0).Scale(0.9f));

    /// <summary>Flasks, a rack of tubes and a jar, for the top shelf at screen right.</summary>
    public static void AddGlassware(Node shelf, Vector3 position) => Add(shelf, "Lab glassware", shelf.ToLocal(position), Experiment);

    /// <summary>
    /// Leaving shaded false sets the occlusion to 0, as is done for the things that hang in the
    /// open: the baskets and the bunting.
    /// </summary>
    private static Node Add(Node parent, string name, Vector3 position, Func<Shape> shape, bool shaded = true) =>
        parent.AddModel(name, model =>
        {
            model.Detail = 0.72f;
            model.Occlusion = shaded ? 0.75f : 0;
            model.Add(shape());
        }, position);

    /// <summary>
    /// The node sits at the hook, so the sway pivots there and not at the basket. A tilt of 0.7
    /// degrees shifts the foot of an 8.6 drop by only about 0.1. Clip.SELF aims the track at the
    /// node that plays the clip, so no name is needed.
    /// </summary>
    private static void AddBasket(Node parent, string name, Vector3 hook, float drop, Paint glaze, Paint petals, float phase) =>
        Add(parent, name, hook, () => Greenery.HangingBasket(drop, glaze, petals), shaded: false)
            .Playing(Clip.Loop("Swing", 5.5f).Sway(Clip.SELF, new Vector3(0, 5, 0.7f), phase: phase));

    /// <summary>
    /// The pieces are spaced first and then scaled as a group, which draws them together as well: x
    /// 1.45, -0.55 and -2.1 become about 1.43, -0.33 and -1.70.
    /// </summary>
    private static Shape Experiment() =>
        (Glassware.RoundFlask(0xFFB3D4).Scale(1.2f).Move(1.45f, 0) + Glassware.TubeRack(0xFFDC8A, 0xA4DAFA, 0xD8C0F8).Move(-0.55f, 0)
            + Glassware.Jar(0xFFC8A0).Move(-2.1f, 0, 0.1f)).Scale(0.88f).Move(0.15f, 0);

    /// <summary>
    /// Each plant is set at the height of its pot's soil. The second pot is scaled after its stem
    /// and bloom are added, so their heights are in the pot's unscaled size: the bloom at 2 ends up
    /// at 1.6.
    /// </summary>
    private static Shape SillPlants() =>
        (Greenery.Pot(0xF7B6A8) + Greenery.Clump().Scale(1.3f).Move(0, 0.85f)).Move(1.4f, 0)
        + (Greenery.Pot(0xF7DC94) + Shape.Stem(1.1f, 0.1f, 0.06f).Move(0, 0.8f).Painted(Palette.Leaf)
            + Greenery.Bloom(0xFFB4CC).Scale(1.2f).Move(0.1f, 2, 0.1f)).Scale(0.8f).Move(-1.2f, 0);

    private static Shape Cuttings() =>
        (Greenery.Pot(Palette.Cream) + Greenery.Sprout().Move(0, 0.85f)).Scale(0.8f).Row(2, new Vector3(3.2f, 0, 0));

    private static Shape Bunting()
    {
        const int FLAGS = 9;
        Paint[] cloths = [0xF7968A, 0xFAD77C, 0xFFF6E4, 0x8FC8F0];
        // A parabola that is 0 at both ends and sags 1.25 in the middle.
        var cord = Spline.Of(t => new Vector3(12.2f * (t - 0.5f), -5 * t * (1 - t), 0));
        var flag = Shape.Face(Outline.Polygon(new(-0.5f, 0), new(0.5f, 0), new(0.07f, -1.05f), new(-0.07f, -1.05f)));
        return Shape.Tube(cord, _ => 0.04f, open: true).Segments(4, 10).Painted(Palette.Rope) + Shape.Repeat(FLAGS, i =>
        {
            float along = (i + 0.5f) / FLAGS;
            // The turn follows the slope of the cord, which is about 22 degrees at its ends and
            // level in the middle, so each flag hangs square to it. The first flag, at 0.056
            // along, turns by about -19.6 degrees. The flag's top edge is at its origin, so the
            // move puts that edge on the cord.
            return flag.Painted(cloths[i % cloths.Length].Glowing(0.3f)).Turn(z: 44 * (along - 0.5f)).Move(cord.At(along));
        });
    }
}
