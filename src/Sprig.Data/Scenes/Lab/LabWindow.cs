namespace Sprig.Data;

/// <summary>A round-topped opening in the lab's back wall. One that is no taller than it is wide is a circle.</summary>
internal sealed record LabWindow(float X, float Bottom, float Width, float Top)
{
    public static readonly LabWindow Middle = new(0, 5.3f, 4.5f, 20.2f);
    public static readonly LabWindow Potting = new(13.1f, 5.3f, 7.4f, 19);
    public static readonly LabWindow High = new(-15.8f, 15.9f, 3.2f, 19);
    public static readonly LabWindow[] All = [Middle, Potting, High];

    public float Radius => Width / 2;

    public bool IsRound => Top - Bottom <= Width;

    /// <summary>The height at which the arch begins.</summary>
    public float Spring => Top - Radius;

    /// <summary>In the world's x and y.</summary>
    public Outline Opening => IsRound ? Outline.Circle(Radius, 32).Move(X, Spring) : Arch(X, Bottom, Width, Top);

    public static Outline Arch(float x, float bottom, float width, float top)
    {
        float radius = width / 2;
        var curve = Enumerable.Range(0, 25).Select(i => MathF.SinCos(i * MathF.PI / 24))
            .Select(at => new Vector2(x + at.Cos * radius, top - radius + at.Sin * radius));
        return Outline.Polygon([.. curve, new(x - radius, bottom), new(x + radius, bottom)]);
    }
}
