namespace Sprig.Data;

/// <summary>
/// A smooth form, or a group of them. Shapes never change: every method gives a new one, and <c>a + b</c> groups two.
/// They grow along +y and face +z, toward the viewer; +x is screen left. Angles are degrees.
/// A shape becomes triangles only in a <see cref="Model"/>, as finely as its final size and curvature need.
/// </summary>
public sealed partial class Shape
{
    public static readonly Shape Empty = new([]);

    private Shape(Patch[] patches) => Patches = patches;

    private Shape(Sheet sheet) => Patches = [new Patch(sheet)];

    internal Patch[] Patches { get; }

    /// <summary>The box round the shape, measured roughly.</summary>
    public (Vector3 Min, Vector3 Max) Extent
    {
        get
        {
            const int STEPS = 4;
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var patch in Patches)
            {
                for (int row = 0; row <= 2 * STEPS; row++)
                {
                    for (int column = 0; column <= STEPS; column++)
                    {
                        var point = patch.At((float)column / STEPS, row / (2f * STEPS));
                        min = Vector3.Min(min, point);
                        max = Vector3.Max(max, point);
                    }
                }
            }

            return Patches.Length > 0 ? (min, max) : default;
        }
    }

    public static Shape operator +(Shape a, Shape b) => new([.. a.Patches, .. b.Patches]);

    public static Shape Group(params IEnumerable<Shape> shapes) => new([.. shapes.SelectMany(shape => shape.Patches)]);

    /// <summary>Takes a ring, fan or row apart again, into so many runs of neighbours.</summary>
    public IEnumerable<Shape> Split(int count) => Patches.Chunk((Patches.Length + count - 1) / count).Select(patches => new Shape(patches));

    /// <summary>Paints whatever has no paint yet.</summary>
    public Shape Painted(Paint paint)
    {
        // Measured at most once or twice, but read for every vertex, so it takes no lock.
        var extent = new Lazy<(Vector3, Vector3)>(() => new Shape([.. Patches.Where(patch => patch.Coat is null)]).Extent,
            LazyThreadSafetyMode.PublicationOnly);
        return Each(patch => patch.Coat is null ? patch with { Coat = new Coat(paint, patch, extent) } : patch);
    }

    public Shape Move(float x, float y, float z = 0) => Move(new Vector3(x, y, z));

    public Shape Move(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turns about z, then x, then y. Positive x tips the top toward the viewer, positive z toward screen right.</summary>
    public Shape Turn(float x = 0, float y = 0, float z = 0) => Transform(
        Matrix4x4.CreateRotationZ(z * Geometry.RADIANS) * Matrix4x4.CreateRotationX(x * Geometry.RADIANS)
        * Matrix4x4.CreateRotationY(y * Geometry.RADIANS));

    public Shape Turn(Quaternion rotation) => Transform(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Points the shape's tip (+y) in a direction, keeping its front as near to <paramref name="front"/> as it can.</summary>
    public Shape Aim(Vector3 direction, Vector3? front = null) => Transform(Geometry.Aim(direction, front ?? Vector3.UnitZ));

    /// <summary>Turns the shape's front (+z) in a direction, keeping it upright.</summary>
    public Shape Facing(Vector3 direction) => Aim(Geometry.Across(Geometry.Unit(direction), Vector3.UnitY), direction);

    /// <summary>Stands the shape on a surface, its tip pointing out.</summary>
    public Shape StandOn(SurfacePoint place) => Aim(place.Normal).Move(place.Position);

    /// <summary>Lays the shape against a surface, its front facing out.</summary>
    public Shape LayOn(SurfacePoint place) => Facing(place.Normal).Move(place.Position);

    public Shape Transform(Matrix4x4 matrix) => Each(patch => patch.Transformed(matrix));

    /// <summary>The mirror image, left for right.</summary>
    public Shape Flipped() => Scale(-1, 1, 1);

    /// <summary>The shape together with its mirror image.</summary>
    public Shape Mirrored() => this + Flipped();

    /// <summary>Bows the shape so that its top has turned by an angle; <paramref name="toward"/> is 0 for +z and 90 for +x.</summary>
    public Shape Bend(float degrees, float toward = 0)
    {
        var (min, max) = Extent;
        float curvature = degrees * Geometry.RADIANS / MathF.Max(MathF.Max(max.Y, -min.Y), 0.001f);
        return Turn(y: -toward).Warp(point => Geometry.Bend(point, curvature)).Turn(y: toward);
    }

    /// <summary>Wrings the shape about the y axis, by so many degrees from its bottom to its top.</summary>
    public Shape Twist(float degrees)
    {
        var (min, max) = Extent;
        float rate = degrees * Geometry.RADIANS / MathF.Max(max.Y - min.Y, 0.001f);
        return Warp(point => Vector3.Transform(point, Matrix4x4.CreateRotationY((point.Y - min.Y) * rate)));
    }

    /// <summary>Scales the width from <paramref name="bottom"/> to <paramref name="top"/>: a ball becomes an egg or a pear.</summary>
    public Shape Taper(float top, float bottom = 1)
    {
        var (min, max) = Extent;
        return Warp(point =>
        {
            float width = bottom + (top - bottom) * (point.Y - min.Y) / MathF.Max(max.Y - min.Y, 0.001f);
            return point * new Vector3(width, 1, width);
        });
    }

    /// <summary>Moves every point by any smooth rule that does not mirror.</summary>
    public Shape Warp(Func<Vector3, Vector3> warp) => Each(patch => patch.Warped(warp));

    /// <summary>Shows the inner side instead of the outer.</summary>
    public Shape InsideOut() => Each(patch => patch with { IsInsideOut = !patch.IsInsideOut });

    /// <summary>Shows both sides of an open surface.</summary>
    public Shape TwoSided() => this + InsideOut();

    /// <summary>Cuts the shape finer (above 1) or coarser. Triangles go by the square of the factor.</summary>
    public Shape Detail(float factor) => Each(patch => patch with { Detail = patch.Detail * factor });

    /// <summary>Cuts the shape into exactly this grid, whatever its size; only a model's budget can make it coarser.</summary>
    public Shape Segments(int around, int along) => Each(patch => patch with
    {
        Sheet = patch.Sheet with { Columns = _ => Geometry.Steps(around), Rows = _ => Geometry.Steps(along), IsFixed = true },
    });

    /// <summary>Cuts the shape into exactly so many rows, and round it as usual.</summary>
    public Shape Rows(int along) =>
        Each(patch => patch with { Sheet = patch.Sheet with { Rows = _ => Geometry.Steps(along), IsFixed = true } });

    /// <summary>The place at (u, v) on the first form of the shape.</summary>
    public SurfacePoint At(float u, float v) => new(Patches[0].At(u, v), Patches[0].NormalAt(u, v));

    private Shape Each(Func<Patch, Patch> change) => new(Array.ConvertAll(Patches, patch => change(patch)));
}
