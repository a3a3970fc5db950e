/*
 * Casts rays at colliders on a played game's stage and compares the hits with heights worked out
 * from the shapes' sizes. Down and Slab supply the vertical rays and the flat boxes, whose tops
 * lie half a unit above the given height. The flat collider is asked about points instead of rays.
 */
namespace Sprig.Tests;

public class RaycastTests
{
    /// <summary>
    /// Scale 2 makes the box 2 wide and the radii 1, around a centre at height 2. At x 0.6 a
    /// sphere's surface is therefore 0.8 above the centre, at 2.8. The turned box is centred at 3
    /// and adds half its diagonal, 1.41421. Lying down, the capsule has its end caps centred at x
    /// -1 and 1, so x 1.6 is again 0.6 off centre.
    /// </summary>
    [Theory]
    [InlineData("box", 0.9f, 3f)]
    [InlineData("box", 1.1f, null)]
    [InlineData("turned box", 0, 4.41421f)]
    [InlineData("sphere", 0.6f, 2.8f)]
    [InlineData("sphere", 1.01f, null)]
    [InlineData("capsule", 0.6f, 3.8f)]
    [InlineData("lying capsule", 0.5f, 3f)]
    [InlineData("lying capsule", 1.6f, 2.8f)]
    [InlineData("lying capsule", 2.1f, null)]
    public void A_ray_from_above_meets_a_scaled_shape_on_its_surface(string shape, float x, float? height)
    {
        using var game = PlayedGame.InOwnScene();
        Node node = Stage.Add("shape");
        (node.Position, node.LocalScale) = (new Vector3(0, shape == "turned box" ? 3 : 2, 0), new Vector3(2));
        node.Euler = new Vector3(0, 0, shape switch { "turned box" => 45, "lying capsule" => 90, _ => 0 });
        Collider collider = node.Add<Collider>(
            shape.EndsWith("box") ? new BoxCollider() : shape == "sphere" ? new SphereCollider() : new CapsuleCollider());

        bool isHit = Physics.Raycast(Down(x, 20), out RayHit hit);

        Assert.Equal(height != null, isHit);
        // A ray that starts inside the shape does not hit it.
        Assert.False(collider.Raycast(new Ray(node.Position, Vector3.Down), out _));
        Assert.False(collider.Raycast(new Ray(new Vector3(x, 20, 0), Vector3.Up), out _));
        if (height is { } y)
        {
            Near.Equal(new Vector3(x, y, 0), hit.Point);
            Assert.Equal(20 - y, hit.Distance, 1e-4f);
            // The turned box's faces slope at 45 degrees, where the normal's Y is about 0.707,
            // just over the limit.
            Assert.True(hit.Normal.Y > 0.7f);
        }
    }

    [Fact]
    public void The_nearest_enabled_collider_in_the_mask_and_in_reach_is_hit_at_one_exact_height()
    {
        using var game = PlayedGame.InOwnScene();
        BoxCollider floor = Slab(0.3f, "Floor"), shelf = Slab(5, "Floor");
        Slab(8, "Wall");
        Collider? Below(float reach) => Physics.Raycast(Down(0, 10), out RayHit hit, reach, LayerMask.Of("Floor")) ? hit.Collider : null;

        Assert.Same(shelf, Below(100));
        // From height 10 a reach of 4 ends at 6, short of the shelf's top at 5.5; the wall slab in
        // between is outside the mask.
        Assert.Null(Below(4));
        shelf.Enabled = false;
        Assert.Same(floor, Below(100));
        Assert.False(shelf.Raycast(Down(0, 10), out _));

        floor.Raycast(Down(1, 97.123f), out RayHit far);
        floor.Raycast(Down(2, 0.81f), out RayHit near);
        // Compared without tolerance: adding a rounded distance to each origin could give two
        // slightly different heights.
        Assert.Equal(near.Point.Y, far.Point.Y);
    }

    [Fact]
    public void A_flat_collider_holds_points_at_any_depth_but_only_while_it_is_active()
    {
        using var game = PlayedGame.InOwnScene();
        var flat = Stage.Add("picture").Add(new FlatCollider { Center = new Vector2(1, 0), Size = new Vector2(2, 4) });
        // The half turn moves the collider's span in x from 0 to 2 over to -2 to 0.
        flat.Node.Euler = new Vector3(0, 180, 0);

        Assert.True(flat.Contains(new Vector3(-1.9f, 1.9f, 30)));
        Assert.False(flat.Contains(new Vector2(0.1f, 0)));
        Near.Equal(new Vector3(-2, -2, 0), flat.Bounds.Min);
        flat.Node.Active = false;
        Assert.False(flat.Contains(new Vector2(-1, 0)));
    }

    private static Ray Down(float x, float y) => new(new Vector3(x, y, 0), Vector3.Down);

    private static BoxCollider Slab(float y, string layer) =>
        Stage.Add(new Node("slab") { LocalPosition = new Vector3(0, y, 0), Layer = Layer.Named(layer) })
            .Add(new BoxCollider { Size = new(9, 1, 9) });
}
