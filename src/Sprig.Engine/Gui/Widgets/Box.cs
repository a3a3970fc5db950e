namespace Sprig.Engine;

/// <summary>Holds other widgets, on a card of paper when it has a face colour.</summary>
public sealed class Box : Widget, IClipsParts
{
    public Color? Face { get; set; }

    /// <summary>Pixels between the card's edge and its parts, added to their size.</summary>
    public float Padding { get; set; }

    /// <summary>Whether its parts are cut off at its edge.</summary>
    public bool ClipsParts { get; set; }

    public Rect Clip => ClipsParts ? Area : new Rect(0, 0, Screen.Width, Screen.Height);

    public override Vector2 PreferredSize => base.PreferredSize + new Vector2(2 * Padding);

    protected override void Arrange()
    {
        Rect inner = Area.Inset(Padding);
        foreach (Widget part in Parts())
            part.Place(part.Anchors == new Rect(0, 0, 1, 1) && part.Inset == 0 ? inner : part.Anchored(inner));
    }

    protected internal override void Draw(WidgetLook look)
    {
        if (Face is { } face)
            look.Card(Area, face);
    }
}
