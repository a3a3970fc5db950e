namespace Sprig.Engine;

/// <summary>Lays its parts out in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : Widget
{
    public Vector2 CellSize { get; set; } = new(280, 56);

    /// <summary>Pixels between cells.</summary>
    public Vector2 Spacing { get; set; } = new(10, 10);

    public int Columns { get; set; } = 2;

    /// <summary>A card of this colour behind the cells, if any.</summary>
    public Color? Face { get; set; }

    /// <summary>Pixels between the card's edge and the cells.</summary>
    public float Padding { get; set; }

    public override Vector2 PreferredSize
    {
        get
        {
            int count = Parts().Count;
            int rows = (count + Columns - 1) / Columns;
            int columns = Math.Min(count, Columns);
            var cells = new Vector2(columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X, rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
            return cells + new Vector2(2 * Padding);
        }
    }

    protected override void Arrange()
    {
        var parts = Parts();
        Rect inner = Area.Inset(Padding);
        for (int i = 0; i < parts.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            var corner = new Vector2(inner.X + column * (CellSize.X + Spacing.X), inner.Max.Y - (row + 1) * CellSize.Y - row * Spacing.Y);
            parts[i].Place(new Rect(corner.X, corner.Y, CellSize.X, CellSize.Y));
        }
    }

    protected internal override void Draw(WidgetLook look)
    {
        if (Face is { } face)
            look.Card(Area, face);
    }
}
