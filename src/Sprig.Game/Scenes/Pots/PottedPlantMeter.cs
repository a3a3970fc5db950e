namespace Sprig.Game;

/// <summary>A pointer that goes round once in the wait for the next potted segment. It only moves while nobody can see it.</summary>
public sealed class PottedPlantMeter : Component
{
    /// <summary>Seconds between two looks at the pots.</summary>
    public float frequency = 0.5f;

    private Vector3 _org;

    private bool IsOutOfView => Camera.Main?.WorldToViewport(Node.Position).X is < -0.1f or > 1.1f;

    protected override void OnFirstFrame()
    {
        _org = Node.Euler;
        Run(CustomUpdate());
    }

    private IEnumerable<Wait> CustomUpdate()
    {
        yield return Wait.Seconds(0.2f);
        if (LabController.Current.pottedPlantManager is not { } pots)
            yield break;

        UpdateInfo(pots);
        while (true)
        {
            if (IsOutOfView)
                UpdateInfo(pots);
            yield return Wait.Seconds(frequency);
        }
    }

    private void UpdateInfo(PottedPlantManager pots)
    {
        var wait = pots.GetPottedPlantNextGrowingSegment();
        float share = float.IsFinite(wait.X) && float.IsFinite(wait.Y) && wait.Y != 0 ? wait.X / wait.Y : 0;
        Node.Euler = _org + new Vector3(0, 0, Maths.Lerp(0, 360, share));
    }
}
