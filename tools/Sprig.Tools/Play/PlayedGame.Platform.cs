using System.Text.Json.Nodes;
using Sprig.Desktop.Bridge;
using Vimo.Outpost;

namespace Sprig.Tools;

// The home-screen buttons, the parental gate and the screens that the desktop shows over the game.
public sealed partial class PlayedGame
{
    private const float GATE_SWIPE_LENGTH = 160;

    /// <summary>The desktop's side of the bridge, which draws the buttons and screens.</summary>
    public DesktopBridge Device => (DesktopBridge)Host.Settings.OverGame!;

    /// <summary>The analytics events recorded so far, oldest first.</summary>
    public List<(string Name, JsonObject? Properties)> Events => EventLog.ReadEvents();

    public int CountEvents(string name) => Events.Count(recorded => recorded.Name == name);

    internal bool IsTileShown(TileBar.Kind kind) => Device.Tiles[kind].IsUsable;

    internal Vector2 OnTile(TileBar.Kind kind) => Device.Tiles[kind].Bounds.Center;

    /// <summary>Clicks a home-screen button once it has popped up.</summary>
    internal void TapTile(TileBar.Kind kind)
    {
        WaitUntil(() => IsTileShown(kind), what: $"the {kind} button shows");
        Tap(OnTile(kind));
    }

    /// <summary>The gate that is showing, which must be there.</summary>
    public ParentalLock Gate => Find<ParentalLock>();

    /// <summary>Two fingers side by side swipe from the middle of the screen, one way after another, and then lift.</summary>
    public void SwipeTwoFingers(params SwipeDirection[] legs)
    {
        Vector2 beside = new(50, 0);
        Vector2 at = Screen.Size / 2 - beside / 2;
        Press(at, finger: 0);
        Press(at + beside, finger: 1);
        foreach (SwipeDirection leg in legs)
        {
            Vector2 way = leg switch
            {
                SwipeDirection.Right => Vector2.UnitX,
                SwipeDirection.Left => -Vector2.UnitX,
                SwipeDirection.Up => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            for (int step = 0; step < 10; step++)
            {
                at += way * GATE_SWIPE_LENGTH / 10;
                (_fingers[0], _fingers[1]) = (at, at + beside);
                Input.Move(0, _fingers[0]);
                Input.Move(1, _fingers[1]);
                Step();
            }
        }

        Input.Release(0, _fingers[0]);
        Input.Release(1, _fingers[1]);
        Step();
    }

    /// <summary>Opens the gate from a button and passes it; gives the seconds from the lift to the gate's end.</summary>
    internal float PassGate(TileBar.Kind kind)
    {
        TapTile(kind);
        Step();
        SwipeTwoFingers(Gate.direction);
        return WaitUntil(() => !ParentalLock.visible, limit: 2);
    }

    /// <summary>Presses Escape for one frame.</summary>
    public void PressEscape()
    {
        Input.SetKey(Key.Escape, true);
        Step();
        Input.SetKey(Key.Escape, false);
        Step();
    }
}
