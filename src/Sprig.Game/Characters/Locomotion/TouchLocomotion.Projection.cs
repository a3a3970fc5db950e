namespace Sprig.Game;

// Which point of the room a finger means.
public partial class TouchLocomotion
{
    // These shares of the screen's height span the lab floor's whole depth, wherever the camera is.
    private const float FLOOR_FRONT_SCREEN_SHARE = 0.1f;
    private const float FLOOR_BACK_SCREEN_SHARE = 0.3f;

    public Vector3 TouchOffset(Vector3 touchPosition) => PlantPosition - touchPosition;

    public Vector3 TouchToPosition(STTouch touch)
    {
        var ray = RayThrough(touch);
        return plant.IsInAirState() ? PointInAir(ray) : PointOnGround(ray, touch);
    }

    // A lifted plant moves in the upright plane through the origin.
    private static bool HitsInteractionPlane(Ray ray, out float distance) => ray.HitsPlane(Vector3.Zero, Vector3.UnitZ, out distance);

    private Ray RayThrough(STTouch touch)
    {
        if (_labCamController is null || !plant.OverMainFloor())
            return touch.ToRay();

        var edges = CollisionManager.Instance!.ComputeFloorDepthBoundsToScreenPos();
        float y = Utils.Remap(touch.Position.Y / Screen.Height, FLOOR_FRONT_SCREEN_SHARE, FLOOR_BACK_SCREEN_SHARE, edges.X, edges.Y);
        return STTouch.ScreenPosToRay(new Vector2(touch.Position.X, y));
    }

    private Vector3 PointInAir(Ray ray)
    {
        if (!HitsInteractionPlane(ray, out float distance))
            return ray.Origin;

        var previous = panState?.PreviousTransformedPosition ?? PlantPosition;
        return CollisionManager.Instance!.SolveShelfCollision(previous, ray.At(distance), flying: true);
    }

    private Vector3 PointOnGround(Ray ray, STTouch touch)
    {
        var floor = plant.floorInfo;
        if (!ray.HitsPlane(floor.point, floor.normal, out float distance))
            return touch.PositionOnZPlane(0);

        var point = ray.At(distance);
        if (plant.OverMainFloor())
            point.Z = DepthClearOfShelves(point);
        else if (floor.isValid)
            point.Z = floor.collider.Bounds.Center.Z;

        // Past the floor's back edge the finger is on the wall, and so means a point in the air.
        bool isPastFloor = floor.isValid && point.Z < floor.collider.Bounds.Min.Z;
        return isPastFloor && HitsInteractionPlane(ray, out distance) ? ray.At(distance) : point;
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
