/*
 * Builds the light over a pot and the two clips that move it, and returns them in a
 * PottedPlantHalo for the pot's plant to use. The halo node starts inactive and carries the clip
 * player, while its child holds the mesh that the clips scale.
 */
namespace Sprig.Data;

/// <summary>A column of light that rises from a pot, with an arrow bobbing in it.</summary>
internal static class PotHalo
{
    private const float HEIGHT = 5.5f;

    private static readonly Material Light =
        new Material(Shaders.Load("PotHalo.glsl", RenderState.Transparent)).With("_fadeLimitRange", HEIGHT + 1);

    /// <summary>
    /// Clips find their node by name, so this must match the name given to AddModel below.
    /// </summary>
    private static readonly Clip Idle = Clip.Loop("idle", 1).Breathe("Pot halo light", 0.13f);

    private static readonly Clip End = Clip.Once("end", 1.1f)
        .Scale("Pot halo light", (0.3f, new Vector3(1.25f, 1.35f, 1.25f)), (0.8f, new Vector3(0.7f, 0.3f, 0.7f)), (1.1f, new Vector3(0.3f, 0.001f, 0.3f)));

    public static PottedPlantHalo AddTo(Node pot, Vector3 soil)
    {
        Node halo = pot.AddChild("Halo", soil);
        halo.Active = false;
        Node light = halo.AddModel("Pot halo light", model =>
        {
            // The beam widens from a radius of 1.1 at the soil to 1.55 at its top.
            var beam = Shape.Surface((u, v) => Geometry.Round(u) * (1.1f + 0.45f * v) + new Vector3(0, v * HEIGHT, 0)).Segments(16, 4);
            var glow = Paint.Hex(0xFFE860).Glowing().Matte().Even();
            (model.Occlusion, model.Budget) = (0, 260);
            model.Add(beam, Paint.Along(glow.SeeThrough(0.9f), glow.SeeThrough(0.4f), glow.SeeThrough(0)));
            model.Add(Shape.Puffy(Outline.Arrow(2.05f, 1.9f).Turn(-90), 0.2f).Move(0, 2.1f, 1.3f), Paint.Hex(0xFFFFFF).Glowing());
            // Smaller than the white arrow and 0.15 in front of it, so the white shows as a rim.
            model.Add(Shape.Puffy(Outline.Arrow(1.6f, 1.4f).Turn(-90), 0.4f).Move(0, 2.1f, 1.45f), Palette.Coral.Glowing(0.4f));
        }, material: Light);
        return new PottedPlantHalo { animation = halo.Add(new ClipPlayer(Idle, End)), haloRenderer = light.Get<Renderer>() };
    }
}
