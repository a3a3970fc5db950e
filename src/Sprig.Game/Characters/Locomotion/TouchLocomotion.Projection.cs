namespace Sprig.Game;

// Which point of the room a finger means.
public partial class TouchLocomotion
{
    // These shares of the screen's height span the lab floor's whole depth, wherever the camera is.
    private const float FLOOR_FRONT_SCREEN_SHARE = 0.1f;
    private const float FLOOR_BACK_SCREEN_SHARE = 0.3f;

    /// <summary>The upright plane that a lifted plant moves in.</summary>
    protected static readonly Plane interactionPlane = new(Vector3.UnitZ, 0);

    public Vector3 TouchOffset(Vector3 touchPosition) => PlantPosition - touchPosition;

    public Vector3 TouchToPosition(STTouch touch)
    {
        var ray = RayThrough(touch);
        return plant.IsInAirState() ? PointInAir(ray) : PointOnGround(ray, touch);
    }

    private Ray RayThrough(STTouch touch)
    {
        if (_labCamController is null || !plant.OverMainFloor())
            return touch.ToRay(null);

        var edges = CollisionManager.Instance!.ComputeFloorDepthBoundsToScreenPos();
        float y = Utils.Remap(touch.Position.Y / Screen.Height, FLOOR_FRONT_SCREEN_SHARE, FLOOR_BACK_SCREEN_SHARE, edges.X, edges.Y);
        return STTouch.ScreenPosToRay(new Vector2(touch.Position.X, y), null);
    }

    private Vector3 PointInAir(Ray ray)
    {
        if (!ray.Hits(interactionPlane, out float distance))
            return ray.Origin;
        return CollisionManager.Instance!.SolveShelfCollision(panState?.PreviousTransformedPosition ?? PlantPosition, ray.At(distance), flying: true);
    }

    private Vector3 PointOnGround(Ray ray, STTouch touch)
    {
        var floor = plant.floorInfo;
        if (!ray.Hits(new Plane(floor.normal, -Vector3.Dot(floor.normal, floor.point)), out float distance))
            return touch.PositionOnPlane(interactionPlane, null);

        var point = ray.At(distance);
        if (plant.OverMainFloor())
            point.Z = DepthClearOfShelves(point);
        else if (floor.isValid)
            point.Z = floor.collider.Bounds.Center.Z;

        // Past the floor's back edge the finger is on the wall, and so means a point in the air.
        bool isPastFloor = floor.isValid && point.Z < floor.collider.Bounds.Min.Z;
        return isPastFloor && ray.Hits(interactionPlane, out distance) ? ray.At(distance) : point;
    }

    private float DepthClearOfShelves(Vector3 point)
    {
        var extents = plant.bodyBounds.Extents;
        var behindPlant = point - Vector3.UnitZ * (2 * extents.Z);
        if (!Physics.Raycast(new Ray(behindPlant, Vector3.UnitY), out var hit, 2, CollisionManager.Instance!.floorLayerMask))
            return point.Z;

        var shelf = hit.Collider.Bounds;
        return Maths.Lerp(point.Z, shelf.Max.Z + 2 * extents.Z, (point.X - shelf.Min.X + 3 * extents.X) / 3);
    }
}
