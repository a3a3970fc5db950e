namespace Sprig.Game;

/// <summary>Makes every collider under its node something that a plant can stand on.</summary>
public sealed class SetCollidersFloorable : Component
{
    protected override void OnFirstFrame()
    {
        foreach (var collider in Node.AllInChildren<Collider>())
            collider.Node.Layer = CollisionManager.Instance!.floorLayer;
    }
}
