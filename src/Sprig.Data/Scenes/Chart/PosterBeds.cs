/*
 * Prints the coloured beds, signs and rosettes on which the chart's kinds stand. AddTo walks the
 * Beds table, gathers each family's places from ChartLayout and has PrintBed draw them as one
 * mesh, then sets the sign's text in front of it. PrintBed lays down the joined outline from Cloud
 * and fills it with signs, ground and sprinkles according to each place. Places without a family
 * share a single rosette mesh instead. Within a mesh, what is printed later covers what came
 * before.
 */
using Place = Sprig.Data.ChartLayout.Place;

namespace Sprig.Data;

/// <summary>What the kinds stand on in the poster: a bed of its own colour and a sign for each family, and a rosette for each special kind.</summary>
internal static class PosterBeds
{
    private const float BED_RADIUS = 2.68f;
    /// <summary>
    /// The white rim is a second cloud this much wider, 2.82 in radius against 2.68, of which the
    /// bed then covers all but the edge.
    /// </summary>
    private const float RIM = 0.14f;
    private const int WHITE = 0xFFFDF4;

    /// <summary>
    /// A family gets a bed only if it is listed here, and each one listed needs a place of kind
    /// None in the layout to carry its sign, or AddTo throws. The name serves as both the node's
    /// name and the sign's text.
    /// </summary>
    private static readonly Dictionary<PlantGroupID, Bed> Beds = new()
    {
        [PlantGroupID.Tree] = new("Arbores", Low: 0xC4E6A0, High: 0xE0F3B8, Ground: 0xA5D37F, Ink: 0x4F9A48),
        [PlantGroupID.Flower] = new("Flores", Low: 0xFFD2D2, High: 0xFFE6DA, Ground: 0xF7B5BA, Ink: 0xE0607E),
        [PlantGroupID.Fern] = new("Filices", Low: 0xB4E5D0, High: 0xD2F3DF, Ground: 0x8FD3B6, Ink: 0x2F9A80),
        [PlantGroupID.Algae] = new("Algae", Low: 0xADDBF7, High: 0xD0EEFC, Ground: 0x8CC7F0, Ink: 0x3B8FD9),
        [PlantGroupID.Moss] = new("Musci", Low: 0xDACDF5, High: 0xEBE1FB, Ground: 0xC2B0EC, Ink: 0x8566CC),
    };

    private static readonly Outline Leaf = ChartPaper.SmallLeaf;

    public static void AddTo(Node poster, float z)
    {
        foreach (var (family, bed) in Beds)
        {
            Place[] places = [.. ChartLayout.Places.Where(place => place.Family == family)];
            // The family is part of the mesh's name because Print.Mesh hands that name to the
            // cache, and the five beds must not share an entry.
            poster.AddMesh(bed.Name, Print.Mesh($"Chart bed {family}", print => PrintBed(print, bed, places)), new(0, 0, z), Materials.Unlit());

            // A place of kind None is where the sign stands. The drop of 1.1 repeats the ribbon's
            // in PrintSign, so the text leaves its ribbon if only one of them is changed.
            Vector2 sign = places.First(place => place.Kind == PlantTypeID.None).Middle;
            poster.AddChild("Sign", ChartLayout.InWorld(sign + new Vector2(0, -1.1f), z + 1))
                .Add(new TextRenderer { Font = Fonts.Rounded, Text = bed.Name, Size = 0.95f, Color = Color.Hex(WHITE), SharedMaterial = Materials.Text() });
        }

        Mesh rosette = Print.Mesh("Chart rosette", PrintRosette);
        // Half a step in front of the beds, and half a step behind the signs' text at z + 1.
        foreach (Place place in ChartLayout.Places.Where(place => place.Family == null))
            poster.AddMesh("Rosette", rosette, ChartLayout.InWorld(place.Middle, z + 0.5f), Materials.Unlit());
    }

    private static void PrintBed(Print print, Bed bed, Place[] places)
    {
        print.Fill(Cloud(places, BED_RADIUS + RIM).Move(0.05f, -0.16f), 0xE9D5B4);
        print.Fill(Cloud(places, BED_RADIUS + RIM), WHITE);
        print.Fill(Cloud(places, BED_RADIUS), Paint.Upward(bed.Low, bed.High));

        // The index serves as a seed: it decides which way the grass faces and how the sprinkles
        // are turned, so reordering the layout's places changes those details.
        foreach (var (index, place) in places.Index())
        {
            if (place.Kind == PlantTypeID.None)
                PrintSign(print, bed, place);
            else
                PrintGround(print, bed, place.Middle - Vector2.UnitY * ChartLayout.GROUND_DROP, index);

            // Only a neighbour both above and to the right counts, so a slanting pair is met once,
            // from its lower left member; level pairs and those that slant the other way get
            // nothing. For places at (0, 0) and (4, 3) the sprinkle falls at (2.9, 1).
            foreach (Place neighbour in places.Where(other => other.Touches(place) && other.Middle.Y > place.Middle.Y && other.Middle.X > place.Middle.X))
                PrintSprinkle(print, place.Family, (place.Middle + neighbour.Middle) / 2 + new Vector2(0.9f, -0.5f), index);
        }
    }

    /// <summary>One soft outline round a family's places.</summary>
    private static Outline Cloud(Place[] places, float radius)
    {
        IEnumerable<Outline> rounds = places.Select(place => Outline.Circle(radius, 40).Move(place.Middle.X, place.Middle.Y));
        // Comparing x joins each pair once and keeps a place from being joined to itself, but two
        // places with equal x get no bridge. The band is 0.02 narrower than a circle, so its sides
        // run just inside the circles' edges rather than touching them.
        IEnumerable<Outline> bridges =
            from a in places
            from b in places
            where a.Touches(b) && a.Middle.X < b.Middle.X
            select Print.Band(2 * radius - 0.02f, a.Middle, b.Middle);
        // The union may yield several loops, such as gaps enclosed by the places. Only the loop
        // with the most points is kept, so gaps are filled in, and a family's places must all join
        // up to be shown. An empty array would make Aggregate throw.
        return Softened(rounds.Concat(bridges).Aggregate((all, part) => all + part).Loops.MaxBy(loop => loop.Length)!);
    }

    /// <summary>Rounds a loop's corners off, by walking it in even steps and taking the mean of each few.</summary>
    private static Outline Softened(Vector2[] loop)
    {
        const float STEP = 0.4f;
        const int WINDOW = 7;
        List<Vector2> steps = [];
        float ahead = 0;
        // Pairs each point with the next and the last with the first, which closes the loop.
        foreach (var (from, to) in loop.Zip([.. loop[1..], loop[0]]))
        {
            float length = Vector2.Distance(from, to);
            // What is left of a step carries over the corner. On an edge 1 long, steps fall at 0,
            // 0.4 and 0.8, and ahead ends at 1.2 - 1 = 0.2, where the next edge begins. An edge of
            // no length adds nothing and is never divided by.
            for (; ahead < length; ahead += STEP)
                steps.Add(Maths.Lerp(from, to, ahead / length));
            ahead -= length;
        }

        // Each new point is the mean of seven steps, which span 2.4 along the loop, and the
        // remainder wraps the last windows round to the start. The window looks forward only,
        // which merely shifts where the closed loop begins.
        Vector2 Mean(int first) => Enumerable.Range(first, WINDOW).Aggregate(Vector2.Zero, (sum, i) => sum + steps[i % steps.Count]) / WINDOW;
        return Outline.Polygon([.. Enumerable.Range(0, steps.Count).Select(Mean)]);
    }

    private static void PrintGround(Print print, Bed bed, Vector2 feet, int seed)
    {
        print.Stamp(Outline.Circle(1).Scale(1.85f, 0.42f), feet + new Vector2(0, 0.1f), bed.Ground);
        Paint grass = Paint.Hex(bed.Ground).Mixed(bed.Ink, 0.4f);
        // Odd seeds flip both the place and the lean of each blade, which mirrors the tuft: (1.45,
        // -42) becomes (-1.45, 42).
        float side = seed % 2 == 0 ? 1 : -1;
        foreach (var (x, degrees, size) in new[] { (1.45f, -42, 0.55f), (1.42f, -6, 0.75f), (1.38f, 32, 0.5f), (-1.5f, 30, 0.5f), (-1.45f, -12, 0.4f) })
            print.Stamp(Leaf, feet + new Vector2(x * side, 0.12f), grass, degrees * side, size);
    }

    private static void PrintSprinkle(Print print, PlantGroupID? family, Vector2 at, int seed)
    {
        // PrintBed passes only places that have a family, so the fallback merely gives the lookup
        // a key that is not null.
        Paint pale = Paint.Hex(Beds[family ?? PlantGroupID.Flower].High).Mixed(WHITE, 0.75f);
        Outline motif = family switch
        {
            PlantGroupID.Flower => Outline.Flower(0.42f, depth: 0.5f) - Outline.Circle(0.1f, 8),
            PlantGroupID.Algae or PlantGroupID.Moss => Outline.Circle(0.3f, 14) + Outline.Circle(0.15f, 10).Move(0.5f, 0.35f),
            _ => Leaf.Scale(0.8f).Turn(35) + Leaf.Scale(0.6f).Turn(-35),
        };
        print.Stamp(motif, at, pale, degrees: 40 * Shape.Wobble(seed));
    }

    private static void PrintSign(Print print, Bed bed, Place place)
    {
        // The foot is 0.5 below the middle, while the ribbon's upper edge is at -1.1 + 0.625 =
        // -0.475. The ribbon is printed after the emblem and so hides the end of its stalk.
        Vector2 ribbon = place.Middle + new Vector2(0, -1.1f), foot = place.Middle + new Vector2(0, -0.5f);
        print.Stamp(Outline.Circle(1.55f, 32), place.Middle + new Vector2(0, 0.65f), WHITE);
        print.Stamp(Emblem(place.Family), foot, Paint.Upward(bed.Ink, Paint.Hex(bed.Ink).Mixed(bed.High, 0.35f)));

        // The tails reach 2.55 to each side against the ribbon's 2.05, so half a unit shows at
        // either end, with a notch cut 0.3 deep.
        Outline tails = Outline.Polygon(new(-2.55f, -0.65f), new(2.55f, -0.65f), new(2.25f, -0.15f), new(2.55f, 0.35f), new(-2.55f, 0.35f), new(-2.25f, -0.15f));
        print.Stamp(tails, ribbon, Paint.Hex(bed.Ink).Darker(0.2f));
        print.Stamp(Print.RoundedBox(new Vector2(4.1f, 1.25f), 0.25f), ribbon, bed.Ink);
    }

    /// <summary>A family's mark, about 2.3 high, standing on the origin.</summary>
    private static Outline Emblem(PlantGroupID? family)
    {
        static Outline Round(float x, float y, float radius) => Outline.Circle(radius, 18).Move(x, y);
        // The stalk leans toward x as it rises, starting from half of it; with x = 0 it is
        // straight.
        static Outline Stalk(float x, float height, float width = 0.12f) => Print.Band(width, new(x / 2, 0), new(x * 0.6f, height / 2), new(x, height));
        // The fern's i / 2 is whole-number division, which makes five pairs of leaves: the lowest
        // at 0.15 and scaled 1.15, the highest at 1.63 and scaled 0.55. Sums run from left to
        // right, so the moss's final rectangle trims everything before it and leaves a flat foot
        // at -0.1.
        return family switch
        {
            PlantGroupID.Tree => Stalk(0, 1.2f, 0.36f) + Outline.Flower(0.85f, lobes: 7, depth: 0.18f).Scale(1.15f, 0.9f).Move(0, 1.5f),
            PlantGroupID.Flower => Stalk(0, 1.2f) + Leaf.Turn(55).Move(0, 0.1f) + Leaf.Turn(-55).Move(0, 0.1f)
                + Outline.Flower(0.75f, lobes: 6, depth: 0.4f).Move(0, 1.6f) - Round(0, 1.6f, 0.22f),
            PlantGroupID.Fern => Enumerable.Range(0, 10).Aggregate(Stalk(0, 1.9f) + Leaf.Scale(0.5f).Move(0, 1.85f),
                (frond, i) => frond + Leaf.Scale(1.15f - i / 2 * 0.15f).Turn(i % 2 == 0 ? 62 : -62).Move(0, 0.15f + i / 2 * 0.37f)),
            PlantGroupID.Algae => Round(-0.25f, 0.8f, 0.72f) + Round(0.75f, 1.55f, 0.38f) + Round(-0.05f, 2.05f, 0.25f) - Round(-0.5f, 1.05f, 0.16f),
            _ => Outline.Flower(0.75f, lobes: 10, depth: 0.14f).Scale(1.45f, 1).Move(0, 0.25f) + Stalk(0, 1.9f) + Round(0, 2, 0.24f)
                + Stalk(0.75f, 1.5f) + Round(0.78f, 1.58f, 0.2f) + Stalk(-0.75f, 1.4f) + Round(-0.78f, 1.48f, 0.2f) - Outline.Rectangle(3, 1).Move(0, -0.6f),
        };
    }

    private static void PrintRosette(Print print)
    {
        // Drawn about the origin, since one mesh serves every special place and its node gives the
        // position.
        Outline frill = Outline.Flower(2.85f, lobes: 18, depth: 0.09f);
        print.Fill(frill.Move(0.05f, -0.16f), 0xE9D5B4);
        print.Fill(frill, Paint.Upward(0xF7C45A, 0xFFDF85));
        print.Fill(Outline.Circle(2.48f, 40), WHITE);
        print.Fill(Outline.Circle(2.38f, 40), Paint.Upward(0xFFEBAE, 0xFFF6D2));
        for (int ray = 0; ray < 12; ray++)
            print.Fill(Outline.Polygon(Vector2.Zero, Print.Toward(30 * ray) * 2.37f, Print.Toward(30 * ray + 13) * 2.37f), 0xFFF9E2);
    }

    /// <summary>
    /// Low and High are the bottom and top of the bed's shading. Ink colours the sign and, mixed
    /// into Ground, the grass.
    /// </summary>
    private sealed record Bed(string Name, int Low, int High, int Ground, int Ink);
}
