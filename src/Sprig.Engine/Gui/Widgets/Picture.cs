namespace Sprig.Engine;

/// <summary>A filled, rounded rectangle, or a picture stretched over it, turned as its node is turned about z.</summary>
public sealed class Picture : Widget
{
    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Pixels; the look's corner when unset.</summary>
    public float? CornerRadius { get; set; }

    /// <summary>Where it turns about, as fractions of its area from the bottom left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    protected internal override void Draw(WidgetLook look)
    {
        float corner = CornerRadius ?? look.Corner;
        float degrees = Node.LocalEuler.Z;
        if (Texture == null && degrees == 0)
        {
            Overlay.Fill(Area, Color, corner);
            return;
        }

        // Turning about a pivot other than the centre moves the centre round the pivot.
        Vector2 pivot = Area.Min + Area.Size * Pivot;
        float radians = float.DegreesToRadians(degrees);
        Vector2 arm = Area.Center - pivot;
        Vector2 turned = new(arm.X * MathF.Cos(radians) - arm.Y * MathF.Sin(radians), arm.X * MathF.Sin(radians) + arm.Y * MathF.Cos(radians));
        Overlay.Picture(Rect.Centered(pivot + turned, Area.Size), Texture ?? Texture.White, Color, corner, degrees);
    }
}
