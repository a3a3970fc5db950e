namespace Sprig.Game;

/// <summary>Pins a node, as it is created and whenever the screen changes shape, to a corner, an edge or the middle of a flat camera's picture.</summary>
public sealed class ViewportAnchor : Component
{
    public required Camera ViewportCamera;

    /// <summary>The offset from the anchor point, in world units.</summary>
    public Vector2 Anchor;
    public bool PixelCorrect;

    /// <summary>0 is the left edge, 1 the middle and 2 the right edge.</summary>
    public int XAnchor;

    /// <summary>0 is the bottom edge, 1 the middle and 2 the top edge.</summary>
    public int YAnchor;

    private Vector2 AnchorPoint => ViewportCamera.ViewportToWorld(new Vector3(XAnchor / 2f, YAnchor / 2f, Node.Position.Z)).XY;

    public void CorrectPosition()
    {
        var position = (AnchorPoint + Anchor).WithZ(Node.Position.Z);
        if (PixelCorrect)
        {
            var pixel = ViewportCamera.WorldToScreen(position);
            position = ViewportCamera.ScreenToWorld(new Vector3(MathF.Floor(pixel.X), MathF.Floor(pixel.Y), pixel.Z));
        }

        Node.Position = position;
    }

    /// <summary>Takes the offset from where the node now stands.</summary>
    public void UpdateAnchor() => Anchor = Node.Position.XY - ViewportCamera.ViewportToWorld(new Vector3(XAnchor / 2f, YAnchor / 2f, 0)).XY;

    protected override void OnCreated() => CorrectPosition();

    protected override void OnScreenResized() => CorrectPosition();
}
