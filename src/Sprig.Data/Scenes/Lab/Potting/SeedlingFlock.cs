namespace Sprig.Data;

/// <summary>Where the lab's seedlings start, how closely they follow, and how they fly into a pot.</summary>
internal static class SeedlingFlock
{
    /// <summary>About the soil of the pot: up from the floor, over the top to one side, and straight down into it.</summary>
    private static readonly Template Flight = new("Potting flight", node => node.Add(new BezierSpline
    {
        Points = [new(0, -2, 6), new(0, 4, 5), new(0, 7, 3), new(0, 6.5f, 1.8f), new(0, 7.5f, 0.4f), new(0, 4, 0), new(0, -0.7f, 0)],
    }));

    public static SeedlingManager AddTo(Node scene)
    {
        Node starts = scene.AddChild("Seedling starts");
        return new SeedlingManager
        {
            spawnPoints = Array.ConvertAll(LabLayout.SeedlingStarts, place => starts.AddChild("Start", place)),
            pottingSplinePrefab = Flight,
            pottedTimeToSplineCurve = new Curve([new(0, 0, 0, 0.7f), new(0.45f, 0.48f, 0.6f, 0.6f), new(0.7f, 0.62f, 0.7f, 0.7f), new(1, 1, 1.6f, 0)]),
            pottedSplineToScaleCurve = Curve.Smooth((0, 1), (0.5f, 1.1f), (0.8f, 0.9f), (1, 0.3f)),
            startFollowDistance = 4,
            followDistance = 2,
            startAvoidDistance = 1.5f,
            avoidDistance = 1.8f,
        };
    }
}
