namespace Sprig.Engine;

/// <summary>A card that is clicked when a finger lifts on it. In a scrolling list, a finger that slides scrolls instead.</summary>
public sealed class PushButton : Widget
{
    private const float SLIDE_PIXELS = 12;

    private bool _isHeld;
    private bool _isSliding;
    private Vector2 _pressedAt;
    private Vector2 _lastAt;

    /// <summary>The card's colour; none draws no card, as for a row of a list.</summary>
    public Color? Face { get; set; } = Color.Hex(0xFFF7E6);

    public event Action? Clicked;

    public override bool TakesTouches => true;

    public bool IsHeld => _isHeld;

    /// <summary>Clicks it as a finger would.</summary>
    public void Click() => Clicked?.Invoke();

    protected internal override void Draw(WidgetLook look)
    {
        if (Face is { } face)
            look.Card(Area, _isHeld && !_isSliding ? WidgetLook.Darker(face, 0.08f) : face, _isHeld && !_isSliding ? 1 : 0);
    }

    protected internal override void Press(Vector2 point) => (_isHeld, _isSliding, _pressedAt, _lastAt) = (true, false, point, point);

    protected internal override void Drag(Vector2 point)
    {
        if (Node.Parent?.FindInParents<ScrollList>() is { } list && (_isSliding || Vector2.Distance(point, _pressedAt) > SLIDE_PIXELS))
        {
            _isSliding = true;
            list.ScrollBy(point.Y - _lastAt.Y);
        }

        _lastAt = point;
    }

    protected internal override void Release(Vector2 point)
    {
        bool clicked = _isHeld && !_isSliding && Area.Contains(point);
        _isHeld = false;
        if (clicked)
            Click();
    }
}
