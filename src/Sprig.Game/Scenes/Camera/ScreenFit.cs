namespace Sprig.Game;

/// <summary>
/// Something that a scene's builder works out from the screen's shape, such as a camera's view or a place near an edge:
/// done as the node is created, and done again whenever the window changes shape, so that the scene then looks as it
/// would had it started at that size.
/// </summary>
public sealed class ScreenFit : Component
{
    public required Action<Node> Fit { get; init; }

    /// <summary>For a fit that the builder has already made for the first shape, and that must not be made again early.</summary>
    public bool OnlyOnResize { get; init; }

    public void Refit() => Fit(Node);

    /// <summary>
    /// Refits what the node carries to suit the screen, for a caller that measures the result and so must not wait for its
    /// turn to hear of a resize. Fitting twice gives the same as fitting once.
    /// </summary>
    public static void RefitNode(Node node)
    {
        foreach (Component component in node.Components)
        {
            switch (component)
            {
                case AspectRatioFOV view:
                    view.Setup();
                    break;
                case ScreenFit fit:
                    fit.Refit();
                    break;
            }
        }
    }

    protected override void OnCreated()
    {
        if (!OnlyOnResize)
            Refit();
    }

    protected override void OnScreenResized() => Refit();
}
