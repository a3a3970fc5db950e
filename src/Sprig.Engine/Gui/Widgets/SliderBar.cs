using System.Globalization;

namespace Sprig.Engine;

/// <summary>A knob on a track that a finger slides between a least and a greatest value, with the value written beside it.</summary>
public sealed class SliderBar : Widget
{
    private const float KNOB = 34;
    private const float FIGURE_WIDTH = 64;

    private string _figure = "0.00";

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Kept between the least and the greatest; a new value tells the listeners.</summary>
    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, Math.Min(Min, Max), Math.Max(Min, Max));
            if (field == value)
                return;
            field = value;
            _figure = value.ToString("0.00", CultureInfo.InvariantCulture);
            Changed?.Invoke(value);
        }
    }

    public event Action<float>? Changed;

    public override bool TakesTouches => true;

    /// <summary>Where on the screen the knob stands at a value.</summary>
    public Vector2 PointFor(float value) =>
        new(Track.X + Track.Width * (Max == Min ? 0 : Math.Clamp((value - Min) / (Max - Min), 0, 1)), Track.Center.Y);

    private Rect Track => new(Area.X + KNOB / 2, Area.Center.Y - 5, Math.Max(1, Area.Width - FIGURE_WIDTH - KNOB), 10);

    private float Fraction => Max == Min ? 0 : (Value - Min) / (Max - Min);

    protected internal override void Draw(WidgetLook look)
    {
        Rect track = Track;
        Overlay.Fill(track, look.Off, 5);
        Overlay.Fill(track with { Width = track.Width * Fraction }, look.Accent, 5);
        var knob = Rect.Centered(new Vector2(track.X + track.Width * Fraction, track.Center.Y), new Vector2(KNOB));
        Overlay.Fill(new Rect(knob.X + 1, knob.Y - 4, KNOB, KNOB), look.Shadow, KNOB / 2, softness: 6);
        Overlay.Fill(knob, look.AccentDark, KNOB / 2);
        Overlay.Fill(knob.Inset(4), look.Paper, KNOB / 2 - 4);
        Overlay.Text(look.Font, _figure, new Vector2(Area.Max.X, Area.Center.Y), look.TextSize * 0.85f, look.Ink, TextAlign.Right);
    }

    protected internal override void Press(Vector2 point) => Drag(point);

    protected internal override void Drag(Vector2 point)
    {
        Rect track = Track;
        Value = Min + (Max - Min) * Math.Clamp((point.X - track.X) / track.Width, 0, 1);
    }
}
