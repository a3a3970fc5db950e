using System.Globalization;
using System.Text;

namespace Sprig.Data;

/// <summary>The shaders of the frame-rate graph and of the pulsing swatch beside it.</summary>
internal static class MeterShaders
{
    public const int GRAPH_POINTS = 99;

    private static readonly Lazy<Shader> GraphShader = new(() => Make("MeterGraph", ""));
    private static readonly Lazy<Shader> PulseShader = new(() => Make("MeterPulse", "#define PULSE\n"));

    /// <summary>A fresh graph, empty until its updater writes points.</summary>
    public static Material Graph() => new(GraphShader.Value);

    public static Material Pulse(Color tint) => new Material(PulseShader.Value) { Color = tint };

    // The points are separate floats, "_GraphArray0" and on, read through one function.
    private static Shader Make(string name, string defines)
    {
        var slots = new StringBuilder();
        slots.Append(CultureInfo.InvariantCulture, $"#define POINTS {GRAPH_POINTS}\n");
        for (int i = 0; i < GRAPH_POINTS; i++)
            slots.Append(CultureInfo.InvariantCulture, $"uniform float _GraphArray{i};\n");
        slots.Append("float graphPoint(int slot) {\n");
        for (int i = 0; i < GRAPH_POINTS; i++)
            slots.Append(CultureInfo.InvariantCulture, $"    if (slot == {i}) return _GraphArray{i};\n");
        slots.Append("    return 0.0;\n}\n");

        string source = defines + Shaders.Source("MeterGraph.glsl").Replace("// SLOTS", slots.ToString(), StringComparison.Ordinal);
        return new Shader(name, source) { State = RenderState.OnTop, Queue = RenderQueue.TRANSPARENT };
    }
}
