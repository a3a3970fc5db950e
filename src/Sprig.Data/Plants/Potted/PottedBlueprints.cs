/*
 * Describes how each kind that is not a seedling grows in a pot: a bottom, two mirrored middles
 * and a top, with the sway and silhouette of the stack. PlantBlueprints calls Of for every
 * blueprint, and a cross-breed passes its body, so it grows the body's stack. The segments are
 * callbacks into PottedSegments and PottedTop that run when a template is built. AddTo separately
 * registers the shared clips and warms up the tops.
 */
namespace Sprig.Data;

/// <summary>Every kind's potted blueprint, and the clips that their segments share.</summary>
internal static class PottedBlueprints
{
    public static void AddTo(Catalog catalog)
    {
        catalog.Add(PottedPlantSegmentAnimations.RESOURCE_PATH, Animations);
        // Seedlings are skipped because Of gives them no potted blueprint. PottedTop.Of caches by
        // the kind's name, so the top template later reuses what is made here.
        foreach (var kind in PlantKinds.All.Where(kind => !kind.IsSeedling))
            catalog.AddWarmUp(() => PottedTop.Of(kind));
    }

    /// <summary>Nothing is modelled until a template is built.</summary>
    public static PottedPlantBlueprint? Of(PlantKind kind) => kind.IsSeedling ? null : new()
    {
        name = $"{kind.Name}_potted",
        bottomSegmentBlueprint = Segment(new Template("Bottom", root => PottedSegments.FillBottom(root, kind))),
        middleSegmentBlueprint = Segment(
            new Template("Middle left", root => PottedSegments.FillMiddle(root, kind, side: 1)),
            new Template("Middle right", root => PottedSegments.FillMiddle(root, kind, side: -1))),
        topSegmentBlueprint = Segment(new Template("Top", root => PottedTop.Of(kind).Fill(root))),
        segmentStructureModifier = new() { pattern = "0,1" },
        silhouetteModifier = new()
        {
            basedOnSegmentCountScaleMultiplier = Curve.Smooth((0, 0.85f), (1, 1.05f)),
            leftSilhouette = new() { bottomToTopSilhouette = Curve.Smooth((0, 1), (0.3f, 1.1f), (1, 0.8f)) },
        },
        swayModifier = Sway(kind.Family switch { PlantGroupID.Tree => 0.05f, PlantGroupID.Algae => 0.16f, _ => 0.1f }),
        probabilityOfAccessoryInMiddleSegment = 0.8f,
        maxAccessorySpawnInMiddleSegment = 1,
        maxLookAtRotation = 11,
        lookAtRotationSpeed = 4,
    };

    // Each has a config of its own, or all three would share one copy of a material and so one sway.
    private static PottedPlantSegmentBlueprint Segment(params Template[] templates) => new()
    {
        prefabs = templates,
        materialConfigs =
        [
            new VertexColorPottedPlantMaterialConfig
            {
                // PottedSegments and PottedTop draw the stem, boughs and head with Potted. A
                // segment's material has to be in this list for the config to target it.
                targetMaterials = [PlantMaterials.Potted, PlantMaterials.PottedAccessory, PlantMaterials.PottedColorSwappedAccessory],
            },
        ],
    };

    // The top is left out: its face would swim.
    private static PottedPlantSwayModifier Sway(float flutter)
    {
        const PottedPlantSegmentEnum STEM = PottedPlantSegmentEnum.Bottom | PottedPlantSegmentEnum.Middle;
        // Flutter is the vertical strength, and the horizontal one is 0.3 of it: a tree's 0.05
        // gives 0.015 sideways, an alga's 0.16 gives 0.048.
        return new PottedPlantSwayModifier
        {
            swayStartOffset = 0.5f,
            horizontalSwaying = new() { affectedSegments = STEM, strength = flutter * 0.3f, offset = 0.6f, speed = 1.3f },
            verticalSwaying = new() { affectedSegments = STEM, strength = flutter, offset = 0.8f, speed = 2.1f },
        };
    }

    // All of them key both the size and the turn, so that none leaves behind what another was cut off in.
    private static PottedPlantSegmentAnimations Animations()
    {
        // The clips find their node by this name, which PottedSegments.AddBody gives to the body
        // of every segment, the top included. That is how one set of clips serves all kinds.
        const string BODY = PottedSegments.BODY;
        // Clips that follow one another must meet in the same pose. PrepareGrowStart ends at a
        // squash of 0.7, where PrepareGrowLoop begins before dipping to 0.66. Grow, GrowReaction
        // and Poke end at full size and no turn, so the segment is left at rest. If you change an
        // end key, change the matching start too.
        return new PottedPlantSegmentAnimations
        {
            growAnimation = Clip.Once("Grow", 0.7f)
                .Scale(BODY, (0, new Vector3(0.4f, 0.02f, 0.4f)), (0.22f, new Vector3(0.85f, 1.3f, 0.85f)), (0.4f, new Vector3(1.12f, 0.88f, 1.12f)),
                    (0.55f, new Vector3(0.97f, 1.04f, 0.97f)), (0.7f, Vector3.One))
                .TurnY(BODY, (0, -70), (0.35f, 8), (0.7f, 0)),
            growReactionAnimation = Clip.Once("GrowReaction", 0.7f)
                .Squash(BODY, (0.12f, 0.85f), (0.32f, 1.12f), (0.5f, 0.96f), (0.7f, 1))
                .TurnZ(BODY, (0.2f, 3), (0.45f, -2), (0.7f, 0)),
            prepareGrowStartAnimation = Clip.Once("PrepareGrowStart", 0.25f).Squash(BODY, (0.25f, 0.7f)).TurnZ(BODY, (0.25f, 0)),
            prepareGrowLoopAnimation = Clip.Loop("PrepareGrowLoop", 0.2f)
                .Squash(BODY, (0, 0.7f), (0.1f, 0.66f))
                .Sway(BODY, new Vector3(0, 0, 3)),
            pokeAnimation = Clip.Once("Poke", 0.65f)
                .Squash(BODY, (0.08f, 0.8f), (0.24f, 1.12f), (0.42f, 0.95f), (0.65f, 1))
                .TurnZ(BODY, (0.1f, 9), (0.28f, -7), (0.46f, 3), (0.65f, 0)),
        };
    }
}
