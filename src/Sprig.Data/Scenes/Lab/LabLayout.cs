namespace Sprig.Data;

/// <summary>
/// Where everything in the lab stands. Four doors are in the middle, on two columns of shelves either side of a tall window,
/// and the fifth stands on a bench at screen right; the pots are on a bench of their own at screen left (+x).
/// The back button and the chart's handle hang over the top of the view wherever it is panned, so nothing that is touched
/// or read stands as high as the top shelves.
/// </summary>
public static class LabLayout
{
    /// <summary>The drawn walls stand a little behind the ones that stop a plant, which leaves room for furniture.</summary>
    public const float DRAWN_HALF_WIDTH = 18.4f;
    public const float DRAWN_BACK = -8;
    public const float DRAWN_FRONT = 19;

    /// <summary>Above this the walls are glass.</summary>
    public const float WALL_HEIGHT = 22.4f;

    /// <summary>The side walls are one ball's radius beyond the x at which the ball bounces.</summary>
    public const float BALL_RADIUS = 1;

    public const float SHELF_X = 4.8f;
    public const float SHELF_WIDTH = 4.6f;
    public const float SHELF_FRONT = -2.9f;

    /// <summary>Behind the line along which a plant walks on a shelf.</summary>
    public const float DOOR_Z = -6.5f;

    /// <summary>The middle of the bench at screen right, as high as the lowest shelves and as deep.</summary>
    public const float BENCH_X = -13.3f;
    public const float BENCH_TOP = 3;
    public const float BENCH_WIDTH = 7.4f;

    /// <summary>The pots have nothing above them, and may be this wide.</summary>
    public const float POT_WIDTH = 2.7f;

    /// <summary>From a pot's foot to its rim.</summary>
    public const float POT_HEIGHT = 2.1f;

    /// <summary>The pots stand on a low bench, which puts their rims where the watering can begins to pour.</summary>
    public const float POTTING_BENCH_TOP = WateringCan.MIN_WATERING_HEIGHT - POT_HEIGHT;

    public static readonly Room Room = new(HalfWidth: 16.4f + BALL_RADIUS, Back: -6, Front: 8.7f, Ceiling: 26);

    /// <summary>The tops of a column's shelves, from the highest down.</summary>
    public static readonly float[] ShelfHeights = [14.6f, 8.8f, 3];

    /// <summary>Over the door on the bench.</summary>
    public static readonly Vector3 WallClock = new(BENCH_X, 10.6f, DRAWN_BACK);

    /// <summary>The middle of the top of the can's own shelf, which hangs before the tall window.</summary>
    public static readonly Vector3 CanShelf = new(0, 10.5f, -4.4f);

    /// <summary>The mouth of the cistern's tap, straight above the can.</summary>
    public static readonly Vector3 CisternTap = CanShelf.WithY(20.6f);

    /// <summary>The feet of the pots, by pot number, from screen left.</summary>
    public static readonly Vector3[] Pots = [.. new[] { 16.3f, 13.1f, 9.9f }.Select(x => new Vector3(x, POTTING_BENCH_TOP, WateringCan.POT_Z_POSITION))];

    /// <summary>On the front of the middle pot's drawer.</summary>
    public static readonly Vector3 PotDial = new(13.1f, 1.3f, -1.3f);

    public static readonly Vector3[] SeedlingStarts = [new(-2.2f, 0, 2), new(2.2f, 0, 2.4f), new(-4, 0, 0.6f), new(4, 0, 1), new(-5, 0, 3)];

    /// <summary>The x and z of the open floor, clear of shelves and pots.</summary>
    public static readonly Rect ToyArea = Rect.FromMinMax(new Vector2(-15, -0.5f), new Vector2(15, 7.65f));

    /// <summary>Where a fly can stand. The first, on the window sill, is in the opening view and within a plant's reach.</summary>
    public static readonly Vector3[] FlyPerches =
        [new(-1.9f, 5.35f, -7), new(BENCH_X - 2.9f, BENCH_TOP, -4.4f), new(SHELF_X - 1.8f, 14.6f, -3.6f)];

    /// <summary>Open air that a fly can circle in.</summary>
    public static readonly Vector3[] FlyOrbits = [new(0, 8, 0), new(-15.8f, 12, -3), new(13, 14, 0)];

    /// <summary>A sheet of lightning here, between the wall and the garden, shows in every window.</summary>
    public static readonly Bounds Storm = new(new Vector3(0, 20, -12), new Vector3(60, 44, 0));
}
