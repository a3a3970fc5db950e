namespace Sprig.Data;

// Rings, fans, rows and scatterings of a shape.
public sealed partial class Shape
{
    /// <summary>A group of shapes made from their index.</summary>
    public static Shape Repeat(int count, Func<int, Shape> make) => Group(Enumerable.Range(0, count).Select(make));

    /// <summary>Shapes set along a line with their tips following it, each made from its place on the line.</summary>
    public static Shape Along(Spline path, int count, Func<float, Shape> make, float from = 0, float to = 1) => Repeat(count, i =>
    {
        float along = from + (to - from) * Share(i, count);
        var (forward, back) = path.Frame(along);
        return make(along).Aim(forward, -back).Move(path.At(along));
    });

    /// <summary>
    /// Copies in a level ring about the y axis, like a crown, leaning outward by <paramref name="tilt"/> with their fronts up.
    /// </summary>
    /// <param name="phase">Turns the ring by this share of the gap between two copies.</param>
    /// <param name="jitter">From 0 to 1, how much the copies differ in size and lean.</param>
    public Shape Around(int count, float radius = 0, float tilt = 0, float phase = 0, float jitter = 0) =>
        Repeat(count, i => Jittered(i, jitter).Turn(x: -tilt).Move(0, 0, -radius).Turn(y: 360f * (i + phase) / count));

    /// <summary>
    /// Copies in a ring that faces the viewer, like a sunflower's petals, leaning toward the viewer by <paramref name="tilt"/>.
    /// </summary>
    public Shape Rosette(int count, float radius = 0, float tilt = 0, float phase = 0, float jitter = 0) =>
        Repeat(count, i => Jittered(i, jitter).Turn(x: tilt).Move(0, radius).Turn(z: 360f * (i + phase) / count));

    /// <summary>Copies spread over an angle like a peacock's tail; the outermost are scaled by <paramref name="outerScale"/>.</summary>
    public Shape Fan(int count, float spread, float radius = 0, float outerScale = 1, float jitter = 0) => Repeat(count, i =>
    {
        float side = 2 * Share(i, count) - 1;
        return Jittered(i, jitter).Scale(1 + (outerScale - 1) * side * side).Move(0, radius).Turn(z: side * spread / 2);
    });

    /// <summary>Copies in a straight row about the origin.</summary>
    public Shape Row(int count, Vector3 step) => Repeat(count, i => Move(step * (i - (count - 1) / 2f)));

    /// <summary>
    /// Copies of an item standing evenly all over this shape, or only <paramref name="where"/> allowed. The shape itself is left out.
    /// </summary>
    public Shape Scatter(int count, Shape item, Func<SurfacePoint, bool>? where = null, float jitter = 0.4f, int seed = 1) =>
        Group(Places(count, where, seed).Select((place, i) => item.Jittered(i + seed, jitter).StandOn(place)));

    /// <summary>The shape with crisp, slightly raised spots.</summary>
    /// <param name="sides">Corners of each spot's outline, for spots too small to be rounded well by their size alone.</param>
    public Shape WithSpots(int count, float radius, Paint paint, Func<SurfacePoint, bool>? where = null, int seed = 1, int? sides = null)
    {
        var dome = Dome(radius, radius * 0.4f);
        var spot = (sides is { } corners ? dome.Segments(corners, 2) : dome).Move(0, -0.15f * radius).Painted(paint);
        return this + Group(Places(count, where, seed).Select((place, i) => spot.Scale(1 + 0.3f * Wobble(i + seed)).StandOn(place)));
    }

    /// <summary>Places spread evenly over the surface.</summary>
    public SurfacePoint[] Places(int count, Func<SurfacePoint, bool>? where = null, int seed = 1) =>
        Tessellation.Of(this, detail: 1).SpreadPlaces(count, where, seed);

    /// <summary>Where a line from the viewer through (x, y) first meets the shape.</summary>
    public SurfacePoint? FrontAt(float x, float y) => Tessellation.Of(this, detail: 1).Raycast(new Vector3(x, y, 100), -Vector3.UnitZ);

    /// <summary>A repeatable number from -1 to 1 for an index, to make copies differ.</summary>
    public static float Wobble(int index)
    {
        uint hash = (uint)(index + 17) * 2654435761;
        hash = (hash ^ hash >> 15) * 2246822519;
        return ((hash ^ hash >> 13) & 0xFFFF) / 32767.5f - 1;
    }

    private Shape Jittered(int index, float jitter) => jitter == 0
        ? this
        : Scale(1 + 0.3f * jitter * Wobble(3 * index)).Turn(x: 20 * jitter * Wobble(3 * index + 1), z: 12 * jitter * Wobble(3 * index + 2));

    private static float Share(int index, int count) => count > 1 ? (float)index / (count - 1) : 0.5f;
}
