namespace Sprig.Game;

// Resting on the scene's perches: standing with still wings, or circling in place, until the plant comes close.
public sealed partial class Fly
{
    private FlyPOI[] _pois = [];
    private int[] _randomPoisIndices = [];
    private FlyPOI? _currentIdlePOI;

    /// <summary>Where it is in the shuffled perches, or -1 before its first rest.</summary>
    private int _currentIdlePOIIt = -1;
    private float _wingsFlyChangeSpeedTime;

    /// <summary>Where it rests now, if it does.</summary>
    public FlyPOI? Perch => _state == State.Idle ? _currentIdlePOI : null;

    /// <summary>By the player's own time: school nights from 23:00 to 07:00, weekend nights from 03:00 to 11:00, and now and then a nap by day.</summary>
    public static bool IsBedtime(DateTime local, float chance = -1)
    {
        var day = local.DayOfWeek;
        int hour = local.Hour;
        bool weekendNight = (day == DayOfWeek.Friday && hour >= 23) || day == DayOfWeek.Saturday || (day == DayOfWeek.Sunday && hour < 23);
        bool asleep = weekendNight ? hour is >= 3 and < 11 : hour >= 23 || hour < 7;
        return asleep || (chance < 0 ? Rng.Value : chance) < 0.25f;
    }

    private void FindPerches()
    {
        _pois = [.. Stage.All<FlyPOI>()];
        _randomPoisIndices = Utils.PopulateIndexArray(_pois.Length);
        Utils.ShuffleArray(_randomPoisIndices);
    }

    private void IdleStart()
    {
        _state = State.Idle;
        _currentIdlePOIIt = NextPerch();
        _currentIdlePOI = _pois[_randomPoisIndices[_currentIdlePOIIt]];
        Node.Position = _currentIdlePOI.Node.Position;
        Node.Rotation = _currentIdlePOI.Node.Rotation;
        // It lands there at once: no streak across the room.
        trail?.Clear();
        bool stand = _currentIdlePOI.type == FlyPOI.FlyPOItype.Stand;
        if (stand && IsBedtime(Clock.LocalNow))
            eyes.Sleep();
        SetWings(!stand);
    }

    // The first rest is in sight; every later one is off screen, so that the fly comes back from out of view.
    private int NextPerch()
    {
        var camera = Camera.Main;
        bool firstRest = _currentIdlePOIIt == -1;
        int it = _currentIdlePOIIt;
        for (int tries = 0; tries < _pois.Length; tries++)
        {
            it = (it + 1) % _pois.Length;
            if (IsInView(camera, _pois[_randomPoisIndices[it]]) == firstRest)
                break;
        }

        return it;
    }

    private static bool IsInView(Camera? camera, FlyPOI perch) =>
        camera != null && camera.WorldToViewport(perch.Node.Position) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };

    private void IdleTick()
    {
        if (_currentIdlePOI == null)
            return;

        var spot = _currentIdlePOI.Node.Position;
        bool stand = _currentIdlePOI.type == FlyPOI.FlyPOItype.Stand;
        if (!stand)
        {
            spot += OrbitOffset(1);
            Node.Position = spot;
        }
        else
            BuzzNowAndThen();

        if ((_plant ?? ScenePlant) is not { } plant)
            return;

        var bounds = plant.collider.Bounds;
        float distance = Vector2.Distance(bounds.ClosestPoint(spot).XY, spot.XY);
        if (distance < 1)
            FlyStart();
        else if (stand)
            WatchFromPerch(bounds, distance);
    }

    // A plant on its way wakes the fly, which turns to keep an eye on it.
    private void WatchFromPerch(Bounds plant, float distance)
    {
        if (distance < 2)
        {
            SetWings(true);
            if (eyes.IsSleeping())
                eyes.Surprise();
        }

        if (distance < 15)
            Node.Rotation = Rotations.Slerp(Node.Rotation, Rotations.Look(ClampLookVector((plant.Center - Node.Position).Normalized())), 40 * Clock.Delta);
    }

    private void BuzzNowAndThen()
    {
        _wingsFlyChangeSpeedTime -= Clock.Delta;
        if (_wingsFlyChangeSpeedTime > 0)
            return;

        _wingsFlyChangeSpeedTime = Rng.Range(0.05f, 0.2f) * (eyes.IsSleeping() ? 0.5f : 1);
        SetWings(!_wingsBeating);
        if (_wingsBeating)
            AudioManager.PlayEffect(oneBuzzEffect, Node.Position);
        else
            _wingsFlyChangeSpeedTime += Rng.Range(2f, 5f);
    }
}
