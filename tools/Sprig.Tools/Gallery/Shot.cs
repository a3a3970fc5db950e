namespace Sprig.Tools;

/// <summary>How <see cref="Studio.Portrait"/> looks at its subject.</summary>
/// <param name="Width">In pixels.</param>
/// <param name="Height">In pixels.</param>
/// <param name="Turn">Degrees that the camera is carried round the subject from +z toward +x.</param>
/// <param name="Tilt">Degrees that the camera looks down.</param>
public sealed record Shot(int Width = 400, int Height = 480, float Turn = 0, float Tilt = 8)
{
    /// <summary>The box in the world to fill the picture with, in place of the subject's own. Fix it to compare sizes or poses.</summary>
    public Bounds? Frame { get; init; }

    /// <summary>The room left around the box, as a share of its size.</summary>
    public float Margin { get; init; } = 0.08f;

    /// <summary>A plain colour in place of the backdrop and its shadow.</summary>
    public Color? Background { get; init; }
}
