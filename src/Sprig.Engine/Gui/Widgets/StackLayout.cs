namespace Sprig.Engine;

/// <summary>Stacks its parts from its top down, each at its own preferred height and the stack's whole width.</summary>
public sealed class StackLayout : Widget
{
    /// <summary>Pixels between parts.</summary>
    public float Spacing { get; set; } = 12;

    public override Vector2 PreferredSize
    {
        get
        {
            var parts = Parts();
            Vector2 size = Vector2.Zero;
            foreach (Widget part in parts)
                size = new Vector2(Math.Max(size.X, part.PreferredSize.X), size.Y + part.PreferredSize.Y);
            return size + new Vector2(0, Math.Max(0, parts.Count - 1) * Spacing);
        }
    }

    protected override void Arrange()
    {
        float top = Area.Max.Y;
        foreach (Widget part in Parts())
        {
            float height = part.PreferredSize.Y;
            part.Place(new Rect(Area.X, top - height, Area.Width, height));
            top -= height + Spacing;
        }
    }
}
