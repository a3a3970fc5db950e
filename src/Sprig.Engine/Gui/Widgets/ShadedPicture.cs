namespace Sprig.Engine;

/// <summary>A rectangle drawn by a material of its own, whose shader reads what its owner writes into it.</summary>
public sealed class ShadedPicture : Widget
{
    public required Material Material { get; init; }

    /// <summary>Pixels.</summary>
    public float CornerRadius { get; set; }

    protected internal override void Draw(WidgetLook look) => Overlay.Shaded(Area, Material, CornerRadius);
}
