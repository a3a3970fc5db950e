/*
 * Builds two see-through quads, a turning wheel of beams and a flat pool, and drives their
 * strength from the evolution's state. AddTo makes the nodes, paints their cached textures, and
 * hands the same two renderers to this component and to the one that fades them out. The renderers
 * start disabled. OnFrame enables them during a reveal and writes a rising strength into the
 * shader's "_Fade".
 */
namespace Sprig.Data;

/// <summary>The wheel of sunbeams and the pool of light in front of an evolution's white mask. They blaze up as the seed opens.</summary>
internal sealed class EvolutionGlory : Component
{
    /// <summary>
    /// The strength held until the seed opens. At 0.4 a second from zero, it is reached after one
    /// second.
    /// </summary>
    private const float WHILE_WAITING = 0.4f;

    private static readonly ShaderId Fade = "_Fade";
    private static readonly Shader FadingShader = Shaders.Load("Fading.glsl", RenderState.Transparent with { Cull = Cull.None });

    public required Renderer[] renderers;

    private float _strength;

    /// <summary>A see-through picture that shows as strongly as its "_Fade" says.</summary>
    public static Material Fading(Texture texture) => new(FadingShader) { Texture = texture };

    public static void AddTo(Node parent, Vector3 ground)
    {
        Node glory = parent.AddChild("Glory", ground);
        glory.Layer = Layer.Named(CameraMask.MASK_LAYER_NAME);
        Node beams = glory.AddMesh("Beams", Mesh.Quad(40, 40), new Vector3(0, 2, -5),
            Fading(Cached.Texture("Glory beams", 1024, 1024, PaintBeams, shrinks: false)));
        Node pool = glory.AddMesh("Pool", Mesh.Quad(9, 9), Vector3.Down * 0.12f, Fading(Cached.Texture("Glory pool", 256, 256, PaintPool)));
        pool.LocalEuler = new Vector3(-90, 0, 0);
        // The clip finds the beams by their node name and turns them 12 degrees a second.
        glory.Playing(Clip.Loop("Wheel", 30).Spin("Beams", new Vector3(0, 0, 360)));

        Renderer[] renderers = [beams.Get<Renderer>(), pool.Get<Renderer>()];
        // The beams get sort order -10 and the pool -9, and both stay off until a reveal.
        foreach (var (order, renderer) in renderers.Index())
            (renderer.Enabled, renderer.SortOrder) = (false, order - 10);

        glory.Add(new EvolutionGlory { renderers = renderers });
        glory.Add(new EvolutionFlowFadeOutRenderers
        {
            affectedRenderers = renderers,
            normalizedFadeToAlphaCurve = Curve.Smooth((0, 1), (0.25f, 0.85f), (0.8f, 0), (1, 0)),
        });
    }

    protected override void OnFrame()
    {
        if (EvolutionManager.Instance is not { } evolution || !evolution.IsRevealing())
        {
            // Back to zero, so that the next reveal builds up from nothing. The renderers
            // themselves are not touched here.
            _strength = 0;
            return;
        }

        bool hasOpened = evolution.State == EvolutionManager.FlowState.PlantScaling;
        // Opening raises both the goal and the speed: from 0.4 to 1 at 3 a second takes 0.2
        // seconds.
        _strength = _strength.MovedTowards(hasOpened ? 1 : WHILE_WAITING, Clock.Delta * (hasOpened ? 3 : 0.4f));
        foreach (Renderer renderer in renderers)
        {
            renderer.Enabled = true;
            renderer.Material.Set(Fade, _strength);
        }
    }

    private static void PaintBeams(Painter p)
    {
        const int BEAMS = 16;
        int[] colors = [0xFFD25A, 0xFFA8C8, 0x9FDFFF, 0xB4EC86];

        p.Frame(-1, -1, 1, 1);
        p.Circle(0, 0, 1, Ink.Glow(0xFFEFB8));
        for (int i = 0; i < BEAMS; i++)
        {
            Ink color = colors[i % colors.Length];
            Outline beam = Outline.Polygon(new(0, 0), new(0.11f, 0.98f), new(-0.11f, 0.98f));
            // The 16 beams stand 22.5 degrees apart. Four colours divide 16 evenly, so no two
            // neighbours match, even where the last beam meets the first.
            p.At(0, 0, () => p.Fill(beam, Ink.Upward(color, color.Faded(0.75f), color.Faded(0.5f), color.Faded(0))), 360f * i / BEAMS);
        }

        p.Circle(0, 0, 0.24f, Ink.Glow(0xFFFDE8));
    }

    private static void PaintPool(Painter p)
    {
        p.Frame(-1, -1, 1, 1);
        p.Fill(Outline.Flower(0.92f, 14, 0.1f), Ink.Outward(0x7CCB5A, 0xA4E070, 0xC8F090).Blurred(0.02f));
        p.Circle(0, 0, 0.5f, Ink.Glow(0x3F7F6F, 0.55f));
    }
}
