/*
 * Gives each compass direction a bit of its own, so that sets can be built with the | operator,
 * and turns single directions into their opposites and vectors into one of the four straight
 * directions.
 */
namespace Sprig.Game;

/// <summary>The eight compass directions, alone or as a set.</summary>
[Flags]
public enum Direction
{
    None = 0,
    Left = 1,
    Up = 2,
    Right = 4,
    Down = 8,
    /// <summary>
    /// The sum 1 + 2 + 4 + 8. Diagonals are not made of these bits: Left | Up is 3, while UpLeft is
    /// 16.
    /// </summary>
    AllAxes = 15,
    UpLeft = 16,
    UpRight = 32,
    DownRight = 64,
    DownLeft = 128,
    AllDirections = 255,
}

public static class DirectionExtensions
{
    /// <summary>
    /// Matches whole values only, so None or a set such as Left | Right logs an error and gives
    /// None.
    /// </summary>
    public static Direction OppositeDirection(this Direction direction) => direction switch
    {
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        Direction.UpLeft => Direction.DownRight,
        Direction.DownRight => Direction.UpLeft,
        Direction.UpRight => Direction.DownLeft,
        Direction.DownLeft => Direction.UpRight,
        _ => NoOpposite(),
    };

    /// <summary>Any sideways part wins over up and down.</summary>
    public static Direction DirectionFromVector(Vector2 vector) => vector switch
    {
        { X: < 0 } => Direction.Left,
        { X: > 0 } => Direction.Right,
        { Y: < 0 } => Direction.Down,
        { Y: > 0 } => Direction.Up,
        _ => Direction.None,
    };

    private static Direction NoOpposite()
    {
        Log.Error("Invalid connection");
        return Direction.None;
    }
}
