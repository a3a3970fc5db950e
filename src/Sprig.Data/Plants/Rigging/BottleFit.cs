namespace Sprig.Data;

/// <summary>Works out from a kind's own mesh whether it fits the cross-breeding bottles, and shrinks it there if it does not.</summary>
internal static class BottleFit
{
    /// <summary>Room for trimmings, for swaying, and for what genes add.</summary>
    private const float MARGIN = 1.1f;

    /// <summary>So deep that the correction is the same wherever in the bottle the plant is.</summary>
    private const float FADE_DEPTH = 1000;

    public static void AddTo(Node root, PlantRig rig)
    {
        float scale = Cached.Get($"{rig.Kind.Name} in a bottle", () => ScaleOf(rig));
        if (scale > 0.97f)
            return;

        root.Add(new BottleFitter
        {
            fixedTransforms =
            [
                new()
                {
                    jointInfo = "^model$", bottleTarget = BottleTargetEnum.Both, maxScaleCorrection = new Vector3(scale - 1),
                    maxDistanceLerp = FADE_DEPTH, toPivotOffset = -BottleArt.HEIGHT,
                },
            ],
        });
    }

    private static float ScaleOf(PlantRig rig) => 1 / MARGIN / rig.FleshMesh.Positions
        .Concat(rig.JellyMesh?.Positions ?? [])
        .Append(Vector3.Up * rig.Height)
        .Max(point => BottleArt.Reach(point * BottleArt.PLANT_SCALE));
}
