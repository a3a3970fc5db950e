namespace Sprig.Game;

/// <summary>Fixes where its node's renderer comes in the drawing order, and optionally how far its depth is pushed.</summary>
public sealed class SetRenderQueue : Component
{
    public int renderQueue = 100;
    public bool setPushZ;
    public float pushZ;

    protected override void OnFirstFrame()
    {
        var material = Node.Get<Renderer>().Material;
        material.Queue = renderQueue;
        if (setPushZ)
            material.Set("_PushZ", pushZ);
    }
}
