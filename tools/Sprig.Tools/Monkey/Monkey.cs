/*
 * Plays the game with weighted random input until enough game time has passed. Play draws a habit,
 * runs it, then restarts a game that wants to quit or leaves a scene that has lasted too long. As
 * the game steps, its Stepped event reaches AfterFrame, which counts the frames that MinutesPlayed
 * is worked out from and runs the watch. The random choices here come from one seeded Random, so
 * adding or reordering draws changes what a seed plays.
 */
namespace Sprig.Tools;

/// <summary>Plays as a toddler would: taps, drags and mashes, mostly on things, and now and then wanders off.</summary>
public sealed class Monkey
{
    private const int FINGERS = 4;
    private const float PATIENCE_SECONDS = 100;
    private const float SECONDS_TO_LEAVE = 60;

    private readonly PlayedGame _game;
    private readonly Random _random;
    /// <summary>
    /// Extra fingers left pressed between habits. It must be cleared whenever they are lifted in
    /// another way, or the next toggle releases a finger that is not down.
    /// </summary>
    private readonly bool[] _isDown = new bool[FINGERS];
    private readonly (int Weight, Action Act)[] _habits;
    private long _frames;

    public Monkey(PlayedGame game, int seed)
    {
        _game = game;
        _random = new Random(seed);
        Watch = new MonkeyWatch();
        game.Stepped += AfterFrame;
        _habits =
        [
            (300, () => game.Tap(Spot())),
            (150, () => game.Swipe(Spot(), Anywhere(), Between(0.05f, 0.3f))),
            (150, () => game.Drag(Spot(), Spot(), Between(0.2f, 1.5f))),
            (60, HoldAndWiggle),
            (150, ToggleExtraFinger),
            (60, () => game.Wait(Between(0.2f, 4))),
            (8, () => game.PressKey(Key.Escape)),
            (6, () => game.Minimise(TimeSpan.FromMinutes(Between(0, 30)))),
            (2, Restart),
        ];
    }

    public MonkeyWatch Watch { get; }

    public float MinutesPlayed => _frames * Clock.Delta / 60;

    public void Play(float minutes)
    {
        int total = _habits.Sum(habit => habit.Weight);
        while (MinutesPlayed < minutes)
        {
            int roll = _random.Next(total);
            // Takes weights off the roll until it falls below zero: 460 leaves 160, then 10, then
            // -140, so the third habit, the drag, acts. The roll is below the total, so one is
            // always found.
            _habits.First(habit => (roll -= habit.Weight) < 0).Act();

            if (Host.WantsToQuit)
                Restart();
            else if (Clock.SinceSceneLoad > PATIENCE_SECONDS)
                LeaveScene();
        }
    }

    private void AfterFrame()
    {
        // Checks on every tenth frame only, so a state that comes and goes between two checks is
        // not seen.
        if (++_frames % 10 == 0)
            Watch.Check();
    }

    private float Between(float min, float max) => min + (max - min) * _random.NextSingle();

    private Vector2 Anywhere() => _game.At(_random.NextSingle(), _random.NextSingle());

    /// <summary>Usually a point on something that can be touched.</summary>
    private Vector2 Spot()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        List<Vector2> things =
        [
            .. from collider in Stage.All<Collider>()
               let camera = Camera.All.FirstOrDefault(camera => camera.Mask.Contains(collider.Node.Layer))
               where camera != null
               let point = camera.WorldToScreen(collider.Bounds.Center).XY
               where screen.Contains(point)
               select point,
        ];
        // One time in three the point is anywhere, even with things in view. An empty list skips
        // that draw.
        return things.Count == 0 || _random.Next(3) == 0 ? Anywhere() : things[_random.Next(things.Count)];
    }

    private void HoldAndWiggle()
    {
        _game.Press(Spot());
        Vector2 centre = _game.At(Between(0.3f, 0.7f), Between(0.3f, 0.9f));
        _game.MoveTo(centre, 0.3f);

        // The end is in minutes, so the 1 to 9 seconds are divided by 60. Speed is in radians per
        // second: 25 is about four circles a second.
        float reach = Between(0, 120), speed = Between(2, 25), until = MinutesPlayed + Between(1, 9) / 60;
        _game.Follow(() => centre + reach * new Vector2(MathF.Cos(Clock.Now * speed), MathF.Sin(Clock.Now * speed)), () => MinutesPlayed >= until);
        _game.Release();
    }

    private void ToggleExtraFinger()
    {
        // The upper bound is exclusive, so this picks 1 to 3 and never leaves finger 0 down.
        int finger = _random.Next(1, FINGERS);
        if (!_isDown[finger])
        {
            _game.Press(Spot(), finger);
        }
        else
        {
            _game.MoveTo(Anywhere(), Between(0, 0.3f), finger);
            _game.Release(finger);
        }

        _isDown[finger] = !_isDown[finger];
    }

    private void Restart()
    {
        Array.Clear(_isDown);
        _game.Restart(away: TimeSpan.FromHours(Between(0, 30)));
    }

    /// <summary>Does what a parent would: lifts every finger and tries the way out, until the scene changes.</summary>
    private void LeaveScene()
    {
        // The loader waits for content that workers make in real seconds, which undrawn play races through in a blink:
        // a child would simply have watched it for those seconds.
        WarmUp.Finished.Wait();

        Array.Clear(_isDown);
        for (int finger = 0; finger < FINGERS; finger++)
            _game.Release(finger);

        string scene = Stage.SceneName;
        float until = MinutesPlayed + SECONDS_TO_LEAVE / 60;
        while (Stage.SceneName == scene && !Host.WantsToQuit)
        {
            // Gives up after 60 seconds of game time in the same scene. A wish to quit also ends
            // the loop, and is left to Play.
            if (MinutesPlayed > until)
                throw new PlayFailure($"\"{scene}\" cannot be left");

            _game.PressKey(Key.Escape);
            _game.Wait(2);
            // Looks again first, so that the tap does not land in the scene just reached.
            if (Stage.SceneName == scene)
                _game.Tap(Spot());
        }
    }
}
