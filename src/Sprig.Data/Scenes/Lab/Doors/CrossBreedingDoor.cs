/*
 * Builds the cross-breeding door's miniature: a still cabinet with its funnels, and a heart and
 * two flowers as separate nodes so that one clip can move them by name. The funnel is drawn once
 * and mirrored, but the flowers are placed by hand at x 1.4 and -1.4, so they must be moved along
 * with it.
 */
namespace Sprig.Data;

/// <summary>A plum machine with a beating heart, fed through two brass funnels with two different flowers.</summary>
internal static class CrossBreedingDoor
{
    private static readonly Paint Plum = Paint.Upward(0x9A3296, 0xD85CBA).Glossy(0.8f).Glowing(0.15f);

    public static void AddTo(Node miniature)
    {
        miniature.AddBody("Mini breeder", () => Cabinet() + Funnel().Mirrored());
        miniature.AddPart("Mini breeder heart", new Vector3(0, 1.4f, 1.08f), () =>
            Shape.Puffy(Outline.Heart(0.42f), 0.24f, 0.08f).Detail(0.7f).Painted(Paint.Hex(0xFF4670).Glossy().Glowing(0.3f)));
        miniature.AddPart("Mini parent left", new Vector3(1.4f, 3.75f, 0.2f), () => Greenery.Bloom(0x4FB4FF).Scale(1.15f));
        miniature.AddPart("Mini parent right", new Vector3(-1.4f, 3.75f, 0.2f), () => Greenery.Bloom(0xFF8A2A).Scale(1.15f));

        // The sine completes one cycle in 3, and its even power makes both halves positive, so the
        // heart beats twice a loop, at 0.75 and 2.25, swelling to 1.16. The eighth power keeps
        // each beat short: halfway up to a peak in time, at 0.375, the scale is only 1.01. The
        // flowers run half a cycle apart.
        miniature.Playing(Clip.Loop("Idle", 3)
            .Scale("Mini breeder heart", time => new Vector3(1 + 0.16f * MathF.Pow(MathF.Sin(time / 1.5f * MathF.PI), 8)))
            .Bob("Mini parent left", new Vector3(0, 0.1f, 0)).Sway("Mini parent left", new Vector3(0, 0, 18), phase: 0.25f)
            .Bob("Mini parent right", new Vector3(0, 0.1f, 0), phase: 0.5f).Sway("Mini parent right", new Vector3(0, 0, 18), phase: 0.75f));
    }

    private static Shape Cabinet() =>
        Shape.Box(3.3f, 0.45f, 2.1f, 0.2f).Move(0, 0.225f).Painted(Palette.Brass)
        + Shape.Turned([new(1.3f, 0.4f), new(1.3f, 2.75f), new(0, 2.85f)], 1).Scale(1, 1, 0.75f).Painted(Plum)
        + Shape.Ring(0.76f, 0.13f).Segments(22, 5).Move(0, 1.42f, 0.92f).Painted(Palette.Brass)
        + Shape.Dome(0.76f, 0.14f).Turn(x: 90).Move(0, 1.42f, 0.92f).Painted(Paint.Hex(0xFFF0E6).Glowing(0.7f))
        + Shape.Ball(0.26f).Move(0, 3).Painted(Paint.Hex(0xFFE55C).Glowing(0.6f));

    /// <summary>
    /// The pipe starts at x 1.1, inside the cabinet's radius of 1.3, so its open end is hidden.
    /// </summary>
    private static Shape Funnel() =>
        (Shape.Tube([new(1.1f, 1.3f, 0), new(1.7f, 1.6f, 0), new(1.5f, 2.6f, 0)], 0.16f)
            + Shape.Turned([new(0.16f, 2.45f), new(0.68f, 3.15f), new(0.68f, 3.35f), new(0, 3.3f)], 0.1f).Move(1.42f, 0))
                .Painted(Palette.Brass);
}
