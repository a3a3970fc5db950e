namespace Sprig.Game;

/// <summary>
/// Measures the room when the scene starts, and tells plants where its floors, shelves and walls are.
/// The room's colliders and the main camera must be in place before this is created.
/// </summary>
public sealed class CollisionManager : SingleBehaviour<CollisionManager>
{
    private const float RAY_LENGTH = 100;
    private const float OPEN_SIDE_DISTANCE = 20;
    private const float MAX_SHELF_SPACE_HEIGHT = 10;

    public readonly Layer floorLayer = Layer.Named("Floor");
    public readonly Layer wallLayer = Layer.Named("Wall");
    public readonly LayerMask floorLayerMask = LayerMask.Of("Floor");
    public readonly LayerMask wallLayerMask = LayerMask.Of("Wall");

    /// <summary>The point that the room is measured from; one unit above the origin if there is none.</summary>
    public Node? center;

    /// <summary>The shelves that are too low to walk under.</summary>
    public Collider[] pushingShelfs = [];

    /// <summary>The shelves, as two columns of three from the top down.</summary>
    public Collider[] shelfs = [];

    public Bounds sceneBounds;

    private Collider? _mainFloorCollider;

    /// <summary>Measures the room again.</summary>
    public void Reset() => ComputeWallBounds();

    /// <summary>The first floor along a direction (straight down by default). A given collider is tried before all others.</summary>
    public FloorInfo GetFloorInfoBelowPosition(Vector3 position, Collider? collider = null, Vector3 direction = default)
    {
        var ray = new Ray(position, direction == Vector3.Zero ? -Vector3.UnitY : direction);
        if (collider.IsAlive() && collider.Raycast(ray, out var hit, RAY_LENGTH))
            return FloorAt(hit);
        return Physics.Raycast(ray, out hit, RAY_LENGTH, floorLayerMask) ? FloorAt(hit) : default;
    }

    public FloorInfo GetFloorInfoAbovePosition(Vector3 position) => GetFloorInfoBelowPosition(position, null, Vector3.UnitY);

    public FloorInfo GetFloorInfoOnMainFloor(Vector3 position) =>
        _mainFloorCollider.IsAlive() && _mainFloorCollider.Raycast(new Ray(position, -Vector3.UnitY), out var hit, RAY_LENGTH)
            ? FloorAt(hit)
            : default;

    public int IndexOfShelf(Collider? collider) => Array.IndexOf(shelfs, collider);

    public bool IsShelfCollider(Collider? collider) => IndexOfShelf(collider) >= 0;

    public bool IsShelfIndexBottomShelf(int index) => index is 2 or 5;

    /// <summary>Keeps a body that stands at the position between the walls and under the ceiling, and tells whether that moved it.</summary>
    public bool ClampPositionToWalls(ref Vector3 position, Bounds bounds)
    {
        Vector3 min = sceneBounds.Min + bounds.Extents, max = sceneBounds.Max - bounds.Extents, before = position;
        position = new Vector3(
            Maths.Clamp(position.X, min.X, max.X),
            MathF.Min(position.Y, sceneBounds.Max.Y - bounds.Size.Y),
            Maths.Clamp(position.Z, min.Z, max.Z));
        return position != before;
    }

    /// <summary>Keeps a step out of the space under a low shelf: a flier is lifted onto it, a walker slides along its edge.</summary>
    public Vector3 SolveShelfCollision(Vector3 oldPos, Vector3 newPos, bool flying)
    {
        if (!Physics.Raycast(new Ray(newPos, Vector3.UnitY), out var hit, MAX_SHELF_SPACE_HEIGHT, floorLayerMask)
            || Array.IndexOf(pushingShelfs, hit.Collider) < 0)
            return newPos;

        var shelf = hit.Collider.Bounds;
        if (flying)
            return newPos.WithY(shelf.Max.Y);

        if (oldPos.X <= shelf.Min.X || oldPos.X >= shelf.Max.X)
        {
            newPos.Z += MathF.Abs(newPos.X - oldPos.X);
            newPos.X = oldPos.X <= shelf.Min.X ? shelf.Min.X : shelf.Max.X;
        }

        if (oldPos.Z >= shelf.Max.Z)
            newPos.Z = shelf.Max.Z;
        return newPos;
    }

    /// <summary>The screen heights of the floor's edge nearest the camera and of its edge at the back wall.</summary>
    public Vector2 ComputeFloorDepthBoundsToScreenPos()
    {
        var camera = Camera.Main!;
        return new Vector2(
            camera.WorldToScreen(new Vector3(0, 0, sceneBounds.Max.Z)).Y,
            camera.WorldToScreen(new Vector3(0, 0, sceneBounds.Min.Z)).Y);
    }

    protected override void OnCreated() => ComputeWallBounds();

    private FloorInfo FloorAt(RayHit hit) => new(hit.Point, hit.Normal, hit.Collider, hit.Collider == _mainFloorCollider);

    private void ComputeWallBounds()
    {
        var origin = center?.Position ?? Vector3.UnitY;
        sceneBounds = new Bounds(origin, new Vector3(0, 0, 0.5f));

        Reach(Vector3.UnitX, wallLayerMask, OPEN_SIDE_DISTANCE);
        Reach(-Vector3.UnitX, wallLayerMask, OPEN_SIDE_DISTANCE);
        Reach(Vector3.UnitY, floorLayerMask, OPEN_SIDE_DISTANCE);
        var front = Reach(Vector3.UnitZ, wallLayerMask, 0);
        var back = Reach(-Vector3.UnitZ, wallLayerMask, 0);
        if (Reach(-Vector3.UnitY, floorLayerMask, 0) is not { } floor)
            return;

        _mainFloorCollider = floor.Collider;

        // A room that is open at the front and the back is as deep as its floor.
        if (front is null && back is null)
        {
            var floorBounds = floor.Collider.Bounds;
            sceneBounds = sceneBounds.Including(floor.Point with { Z = floorBounds.Max.Z }).Including(floor.Point with { Z = floorBounds.Min.Z });
        }

        RayHit? Reach(Vector3 direction, LayerMask mask, float fallbackDistance)
        {
            bool isHit = Physics.Raycast(new Ray(origin, direction), out var hit, RAY_LENGTH, mask);
            sceneBounds = sceneBounds.Including(isHit ? hit.Point : sceneBounds.Center + direction * fallbackDistance);
            return isHit ? hit : null;
        }
    }
}
