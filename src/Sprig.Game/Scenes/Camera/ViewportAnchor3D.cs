namespace Sprig.Game;

/// <summary>Pins a node, on its first frame and whenever the screen changes shape, to a corner, an edge or the middle of a perspective camera's picture.</summary>
public sealed class ViewportAnchor3D : Component
{
    /// <summary>The main camera when not set.</summary>
    public Camera? ViewportCamera;

    /// <summary>The offset from the anchor point, in world units.</summary>
    public Vector2 Anchor;
    public float ZOffset;

    /// <summary>0 is the left edge, 1 the middle and 2 the right edge.</summary>
    public int XAnchor;

    /// <summary>0 is the bottom edge, 1 the middle and 2 the top edge.</summary>
    public int YAnchor;

    /// <summary>How far from the camera the anchor point lies.</summary>
    public float dist;

    private bool _isPinned;

    private Camera Viewer => ViewportCamera ??= Camera.Main ?? throw new InvalidOperationException("The scene has no main camera");

    private Vector2 AnchorPoint => GetViewportToWorldPoint(new Vector2(XAnchor, YAnchor) / 2, dist).XY;

    public void CorrectPosition() => Node.Position = (AnchorPoint + Anchor).WithZ(Node.Position.Z);

    /// <summary>Takes the depth and the offset from where the node now stands.</summary>
    public void UpdateAnchor()
    {
        dist = ZOffset + Node.Position.Z - Viewer.Node.Position.Z;
        Anchor = Node.Position.XY - AnchorPoint;
    }

    public Vector3 GetViewportToWorldPoint(Vector2 point, float z) => Viewer.ViewportToWorld(point.WithZ(z));

    protected override void OnFirstFrame()
    {
        CorrectPosition();
        _isPinned = true;
    }

    protected override void OnScreenResized()
    {
        if (_isPinned)
            CorrectPosition();
    }
}
