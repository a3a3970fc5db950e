using System.Globalization;

namespace Sprig.Game;

/// <summary>Feeds a graph of the frame rate: every few frames, the mean rate since the last point goes into the next slot of its material.</summary>
public sealed class VertGraphUpdater : Component
{
    public int graphPoints = 99;

    /// <summary>Frames between points; at least 1.</summary>
    public int updateFrame = 5;

    public string arrayName = "_GraphArray";
    public int graphIndex;
    public float frameTime;

    private Material? mat;
    private ShaderId[] _slots = [];
    private FrameTimer _timer;

    protected override void OnFirstFrame()
    {
        mat = Node.Get<ShadedPicture>().Material;
        _slots = [.. Enumerable.Range(0, graphPoints).Select(index => (ShaderId)(arrayName + index.ToString(CultureInfo.InvariantCulture)))];

        // Every slot starts empty, as an unset one reads, and so takes its place now rather than in the middle of play.
        foreach (ShaderId slot in _slots)
            mat.Set(slot, 0f);
    }

    protected override void OnFrame()
    {
        if (graphIndex >= graphPoints)
            graphIndex = 0;

        frameTime += _timer.Next();
        if (mat == null || Clock.Frame % Math.Max(1, updateFrame) != 0)
            return;

        mat.Set(_slots[graphIndex], updateFrame / frameTime);
        graphIndex++;
        frameTime = 0;
    }
}
