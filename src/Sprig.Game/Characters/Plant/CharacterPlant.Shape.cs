/*
 * Fits the plant's capsule to its visible renderers and sizes the shadow from the result.
 * SetupCollider must run before SetupShadow, which reads the bounds it stores.
 */
namespace Sprig.Game;

// The room that a plant takes up: its capsule and its shadow.
public sealed partial class CharacterPlant
{
    private const float MAX_COLLIDER_WIDTH = 4;

    /// <summary>Null until the plant has set itself up.</summary>
    public CapsuleCollider collider = null!;

    /// <summary>The plant's size, centred on the origin.</summary>
    public Bounds bodyBounds, localBounds;

    private ShadowManager.Shadow? _shadow;

    public Vector3 GetCenterPosition() => collider.Bounds.Center;

    public void RemoveShadow()
    {
        _shadow?.Free();
        _shadow = null;
    }

    /// <summary>Lays the capsule along the longest side of a box, resting on the ground.</summary>
    internal static void FitCapsule(CapsuleCollider capsule, Vector3 size, Vector3 center)
    {
        (capsule.Axis, capsule.Height, capsule.Radius) =
            size.X > size.Y && size.X >= size.Z ? (Axis.X, size.X, MathF.Max(size.Y, size.Z) / 2)
            : size.X <= size.Y && size.Y >= size.Z ? (Axis.Y, size.Y, MathF.Max(size.X, size.Z) / 2)
            : (Axis.Z, size.Z, MathF.Max(size.X, size.Y) / 2);
        // The capsule's lowest point ends up at local height 0. A box of 4 x 1 x 2 lies along X
        // with radius 1 and its centre 1 up; one of 1 x 3 x 1 stands with its centre 1.5 up.
        capsule.Center = center.WithY(capsule.Axis == Axis.Y ? capsule.Height / 2 : capsule.Radius);
    }

    private void SetupCollider()
    {
        var visible = VisibleBounds();
        var room = _collisionManager.sceneBounds.Size;
        // Only width and depth are capped, never height. In a room 10 high and 4 deep the cap is
        // 3.2.
        float maxWidth = MathF.Min(MAX_COLLIDER_WIDTH, 0.8f * MathF.Min(room.Z, room.Y));
        var size = new Vector3(MathF.Min(visible.Size.X, maxWidth), visible.Size.Y, MathF.Min(visible.Size.Z, maxWidth));

        // Renderer bounds are in world units and the capsule is in local ones, hence the division
        // by scale.
        FitCapsule(collider, size / Node.LocalScale, (visible.Center - Node.Position) / Node.LocalScale);
        bodyBounds = localBounds = new Bounds(Vector3.Zero, collider.Bounds.Size);
    }

    private Bounds VisibleBounds()
    {
        Bounds? visible = null;
        foreach (var renderer in Node.AllInChildren<Renderer>())
        {
            var bounds = renderer.Bounds;
            // An empty renderer would stretch the box to wherever it happens to sit.
            if (bounds.Size != Vector3.Zero)
                visible = visible?.Including(bounds) ?? bounds;
        }

        return visible ?? collider.Bounds;
    }

    private void SetupShadow()
    {
        var middle = body.transform.Children[0].Children[0];
        // Keeps the shadow's box at least 0.5 high when the middle bone is close to the root.
        float height = MathF.Max(0.5f, MathF.Abs(middle.Position.Y - Node.Position.Y));
        _shadow = ShadowManager.DoShadowFor(middle, (localBounds.Size * 0.8f).WithY(height));
    }
}
