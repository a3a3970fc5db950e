namespace Sprig.Data;

/// <summary>Keeps the camera on its node showing just what another orthographic one shows.</summary>
internal sealed class FollowingCamera : Component
{
    public Camera? Leader { get; set; }

    protected override void OnSimulate()
    {
        if (Leader is null)
            return;

        Node.CopyTR(Leader.Node);
        Node.Get<Camera>().OrthographicSize = Leader.OrthographicSize;
    }
}
