namespace Sprig.Data;

/// <summary>The frame-rate counter and, on a card in the bottom corner, the gauges of frame rate and memory.</summary>
internal static class MeterArt
{
    private const int DIAL_PIXELS = 128;
    private const float FPS_SWEEP = 71;

    private static readonly Color Good = Color.Hex(0x5DB85A);
    private static readonly Color Bad = Color.Hex(0xE0684F);

    private static readonly Lazy<Texture> FpsDial = new(() => Dial(-FPS_SWEEP, FPS_SWEEP, Bad, Good));
    private static readonly Lazy<Texture> MemoryDial = new(() => Dial(-90, 90, Good, Bad));

    /// <summary>The counter's object, hidden until the menu shows it.</summary>
    public static Node AddTo(Node root, WidgetLook look)
    {
        Node counter = root.AddChild("FPSCounter");
        counter.Active = false;
        // Above the log's switch in the bottom corner, clear of the back button and the log's card.
        counter.Add(new FPSCounter { font = look.Font, startRect = new Rect(22, Screen.Height * 0.82f + 40, 300, 22) });

        Node gauges = counter.AddChild("Gauges");
        gauges.Add(new WidgetCanvas { Look = look });
        Node card = gauges.AddChild("Card");
        card.Add(new Box { Face = look.Paper, Anchors = new Rect(0.52f, 0.015f, 0.46f, 0.2f) });
        AddGauge<FPSMeter>(card, "FrameRate", FpsDial.Value, new Rect(0.04f, 0.27f, 0.44f, 0.72f), "FPS", 0);
        AddGauge<MemoryMeter>(card, "Memory", MemoryDial.Value, new Rect(0.52f, 0.27f, 0.44f, 0.72f), "Heap", -90);

        // The graph of recent frame rates along the bottom, its middle line at 60, and the pulsing swatch at its end.
        Node graph = card.AddChild("Graph");
        graph.Add(new ShadedPicture { Material = MeterShaders.Graph(), Anchors = new Rect(0.05f, 0.07f, 0.78f, 0.2f), CornerRadius = 6 });
        graph.Add(new VertGraphUpdater { graphPoints = MeterShaders.GRAPH_POINTS });
        Node pulse = card.AddChild("Pulse");
        var swatch = pulse.Add(new ShadedPicture { Material = MeterShaders.Pulse(look.Accent), Anchors = new Rect(0.86f, 0.07f, 0.09f, 0.2f), CornerRadius = 6 });
        pulse.Add(new TestColor { rend = swatch });
        return counter;
    }

    private static void AddGauge<T>(Node card, string name, Texture dial, Rect place, string caption, float restDegrees) where T : Component, new()
    {
        Node gauge = card.AddChild(name);
        gauge.Add(new Picture { Texture = dial, Anchors = place, CornerRadius = 0 });
        Node needle = gauge.AddChild("Needle");
        needle.LocalEuler = new Vector3(0, 0, restDegrees);
        needle.Add(new Picture { Color = Color.Hex(0x4A3558), Anchors = new Rect(0.47f, 0.32f, 0.06f, 0.5f), Pivot = new Vector2(0.5f, 0.04f), CornerRadius = 3 });
        needle.Add(new T());
        gauge.AddChild("Hub").Add(new Picture { Color = Color.Hex(0x4A3558), Anchors = new Rect(0.44f, 0.28f, 0.12f, 0.09f), CornerRadius = 6 });
        gauge.AddChild("Caption").Add(new Label { Text = caption, Anchors = new Rect(0, 0, 1, 0.24f), Size = 16 });
    }

    // A paper fan with a coloured rim from one angle to another, in degrees anticlockwise from straight up.
    private static Texture Dial(float fromDegrees, float toDegrees, Color atFrom, Color atTo) =>
        Texture.FromFunction(DIAL_PIXELS, DIAL_PIXELS, uv =>
        {
            Vector2 p = (uv - new Vector2(0.5f, 0.32f)) * 2;
            float r = p.Length();
            float degrees = float.RadiansToDegrees(MathF.Atan2(p.Y, p.X)) - 90;
            if (degrees < -270)
                degrees += 360;
            float along = (degrees - fromDegrees) / (toDegrees - fromDegrees);
            bool onArc = r is > 0.78f and < 0.98f && along is >= 0 and <= 1;
            if (onArc)
                return Color.From(Vector4.Lerp(atFrom.ToVector4(), atTo.ToVector4(), along));
            return r < 0.78f && along is >= 0 and <= 1 ? Color.Hex(0xFFFBF3) : Color.Clear;
        });
}
