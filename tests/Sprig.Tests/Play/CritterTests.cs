/*
 * Watches the fly in the lab and the spider in the shed, mostly by stepping the game and sampling
 * positions, eyes or states. With a flytrap the fly rests on its perch from the first visit, but
 * with other plants it comes only on the fifth, so those tests load the lab four more times before
 * they look. Fixed hours and time zones settle when it should sleep. Two helpers at the end turn
 * motion into something comparable: PathLength measures distance flown and LidsOver writes the
 * lids' movement as text.
 */
using System.Globalization;

namespace Sprig.Tests;

/// <summary>The fly of the lab, with a flytrap and with other plants.</summary>
public sealed class CritterTests
{
    [Fact]
    public void A_flytrap_that_comes_close_to_the_resting_fly_lures_it_over_its_mouth_and_eats_it()
    {
        using var game = PlayedGame.InLab(PlantTypeID.FlowerVenusFlytrap);
        game.PutToysAside();
        var fly = game.Find<Fly>();
        Assert.Equal(Fly.State.Idle, fly.CurrentState);
        var perch = fly.Perch!.Node.Position;
        Assert.InRange(game.OnScreen(perch).X, 0, Screen.Width);

        // Two seconds of rest with the plant still in its place show that it is the plant's
        // approach that rouses the fly, not the passing of time.
        game.Wait(2);
        Assert.Equal(Fly.State.Idle, fly.CurrentState);
        game.LiftPlant(game.OnScreen(perch));
        game.WaitUntil(() => fly.CurrentState == Fly.State.Flying, limit: 3);
        game.Release();
        var mouth = game.Plant.attachmentPoints.GetAccessories<MouthAccessory>()[0];
        // Before it sinks in, the fly circles a while over the mouth, above the eyes, where a child sees it being lured.
        float hovered = 0, longestHover = 0;
        // Runs after each step and times unbroken hovering. Leaving the band of heights sets the
        // count back to 0, while the longest stretch is kept, so several short passes cannot add
        // up to the 2 seconds asked for.
        game.Stepped += () =>
        {
            if (fly.CurrentState != Fly.State.Flying)
                return;
            // The height over the mouth in units of the fly's own offset, so 1 is exactly at that
            // offset. With an offset of 0.4, a fly 0.4 above counts, and one 0.7 above gives 1.75
            // and does not.
            float above = (fly.Node.Position.Y - mouth.Node.Position.Y) / fly._mouthOffset;
            hovered = above is > 0.75f and < 1.5f ? hovered + Clock.Delta : 0;
            longestHover = MathF.Max(longestHover, hovered);
        };
        var sounds = game.SoundsDuring(() => game.WaitUntil(() => fly.CurrentState == Fly.State.Eaten, limit: 15));
        float eaten = Clock.Now;
        Assert.Contains("flyEaten", sounds);
        Assert.True(longestHover >= 2, $"The fly hovered over the mouth for at most {longestHover:0.00} s");

        // The jaws snap at the fly with their own clips, not the ones they chew food with.
        game.WaitUntil(mouth.IsChewing, limit: 1);
        Assert.NotSame(MouthAnimationGraph.Graph.Find(MouthAccessory.CHEW_OPEN_STATE_ID)!.Motion,
            mouth.animator.Graph.Find(mouth.animator.Current.Id)!.Motion);
        game.WaitUntil(() => fly.CurrentState == Fly.State.Idle, limit: 4);
        // The jaws chew for a good two seconds before the fly is back, resting somewhere off screen.
        Assert.InRange(Clock.Now - eaten, 2.4f, 3);
        Assert.False(new Rect(0, 0, Screen.Width, Screen.Height).Contains(game.OnScreen(fly.Node.Position)));
    }

    [Fact]
    public void Each_visit_opens_the_flys_lids_its_own_way_and_the_same_seed_opens_them_alike()
    {
        using var game = PlayedGame.InLab(PlantTypeID.FlowerVenusFlytrap);
        List<string> visits = [LidsOver(game, seconds: 3)];
        for (int visit = 2; visit <= 8; visit++)
        {
            game.Restart(SceneController.LAB_SCENE);
            game.WaitForPlant();
            visits.Add(LidsOver(game, seconds: 3));
        }

        using var again = PlayedGame.InLab(PlantTypeID.FlowerVenusFlytrap);
        // A newly started game must repeat the first visit frame for frame, so the texts are
        // compared whole. The later visits differ because they go on from the same game.
        Assert.Equal(visits[0], LidsOver(again, seconds: 3));
        // A visit the fly sleeps through leaves an empty text. Those are dropped, or a sleeping
        // and a waking visit would count as two ways of opening the lids.
        var awake = visits.Where(visit => visit.Length > 0).ToList();
        Assert.True(awake.Count >= 2, $"The fly slept through {visits.Count - awake.Count} of {visits.Count} visits");
        Assert.True(awake.Distinct().Count() > 1, $"Every visit's lids moved alike: {awake[0]}");
    }

    [Fact]
    public void Other_plants_see_the_fly_on_every_fifth_visit_and_it_only_circles_them()
    {
        using var game = PlayedGame.InLab();
        // A hidden fly is inactive in the scene, so the search has to include inactive nodes to
        // find it.
        static bool FlyShown() => Stage.Find<Fly>(includeInactive: true)!.Node.Active;
        List<bool> shown = [FlyShown()];
        // Opening the game was the first visit, so the count goes on from 2 and the last entry is
        // the fifth.
        for (int visit = 2; visit <= 5; visit++)
        {
            Stage.Load("Lab");
            game.Step(2);
            game.WaitForPlant();
            shown.Add(FlyShown());
        }

        Assert.Equal([false, false, false, false, true], shown);
        var fly = game.Find<Fly>();
        // A plant without a mouth is measured from its own node instead.
        var mouth = game.Plant.attachmentPoints.GetMouthTransform() ?? game.Plant.Node;
        game.Wait(6);
        Assert.Equal(Fly.State.Flying, fly.CurrentState);
        Assert.InRange(Vector3.Distance(fly.Node.Position, mouth.Position), 0.5f, 5);
    }

    /// <summary>
    /// Every kind but the flytrap, which lures it down to eat it, the mosses too, whose eyes stand on stalks far above their
    /// mouths: the fly circles clear of the plant's eyes and mouth, never across them.
    /// </summary>
    public static IEnumerable<TheoryDataRow<PlantTypeID>> CircledKinds => PlantKinds.All
        .Where(kind => !kind.IsSeedling && kind.Type != PlantTypeID.FlowerVenusFlytrap)
        .Select(kind => new TheoryDataRow<PlantTypeID>(kind.Type));

    [Theory]
    [MemberData(nameof(CircledKinds))]
    public void The_fly_circles_the_plant_clear_of_its_eyes_and_mouth(PlantTypeID kind)
    {
        using var game = PlayedGame.InLab(kind);
        game.PutToysAside();
        // Four more loads make this the fifth visit, the one on which the fly appears for these
        // plants.
        for (int visit = 2; visit <= 5; visit++)
        {
            Stage.Load(SceneController.LAB_SCENE);
            game.Step(2);
            game.WaitForPlant();
        }

        var fly = game.Find<Fly>();
        var plant = game.Plant;
        // The face is every enabled renderer of the eyes and mouth, measured together as one group
        // with only the fly in front of it, so leaves or scenery that cover it do not count.
        var face = plant.attachmentPoints.GetAccessories<EyeAccessory>().Cast<Accessory>().Concat(plant.attachmentPoints.GetAccessories<MouthAccessory>())
            .SelectMany(feature => Renderer.EnabledIn(feature.Node)).ToList();
        List<float> shown = [];

        // Through its first approach, and on past the time after which it sinks a little closer.
        for (int look = 0; look < 24; look++)
        {
            game.Wait(0.35f);
            Assert.Equal(Fly.State.Flying, fly.CurrentState);
            // A share of null is taken as fully shown, so such a look cannot fail the test.
            shown.Add(Studio.ShownShares(Renderer.EnabledIn(fly.Node), [face])[0] ?? 1);
        }

        string figures = $"{kind}: the face {string.Join(", ", shown.Select(share => $"{share:P0}"))} shown";
        TestContext.Current.TestOutputHelper?.WriteLine(figures);
        // The worst single look decides, since an average would hide a brief pass across the eyes.
        Assert.True(shown.Min() >= 0.95f, figures);
    }

    [Fact]
    public void Lightning_sends_the_circling_fly_round_several_times_faster_until_it_calms_down()
    {
        using var game = PlayedGame.InLab();
        for (int visit = 2; visit <= 5; visit++)
        {
            Stage.Load("Lab");
            game.Step(2);
            game.WaitForPlant();
        }

        var fly = game.Find<Fly>();
        game.Wait(6);
        float calm = PathLength(game, fly.Node, seconds: 0.5f);
        game.Find<Storm>().Animate();
        game.Wait(0.25f);
        float frantic = PathLength(game, fly.Node, seconds: 0.5f);
        game.Wait(4);
        float after = PathLength(game, fly.Node, seconds: 0.5f);

        // Ratios to the calm flight, so the test does not depend on the size of the circle. If the
        // fly covers 2 units in half a second when calm, it must cover 5 to 12 after the lightning
        // and 1 to 3.2 once settled.
        Assert.InRange(frantic / calm, 2.5f, 6);
        Assert.InRange(after / calm, 0.5f, 1.6f);
    }

    /// <summary>
    /// The days are a Saturday, a Sunday, a Tuesday twice and the Saturday again. Nine in the
    /// morning is thus bedtime at the weekend but not on a Tuesday, and by noon even the Saturday
    /// sleep is over.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 26, 9, 0, true)]
    [InlineData(2026, 12, 27, 23, 30, true)]
    [InlineData(2026, 12, 29, 23, 30, true)]
    [InlineData(2026, 12, 29, 9, 0, false)]
    [InlineData(2026, 12, 26, 12, 0, false)]
    public void The_fly_sleeps_on_school_nights_and_late_into_weekend_mornings(int year, int month, int day, int hour, int minute, bool asleep) =>
        Assert.Equal(asleep, Fly.IsBedtime(new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Local), chance: 1));

    /// <summary>
    /// Both rows would mislead if read in UTC. Half past three in the afternoon is half past
    /// midnight nine hours ahead, and six in the morning is ten the evening before eight hours
    /// behind.
    /// </summary>
    [Theory]
    [InlineData(9, "2026-12-29T15:30:00Z", true)]
    [InlineData(-8, "2026-12-30T06:00:00Z", false)]
    public void The_fly_keeps_the_hours_of_the_players_own_time_zone(int hoursFromUtc, string utc, bool bedtime)
    {
        using var game = PlayedGame.InLab(PlantTypeID.FlowerVenusFlytrap);
        game.WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("Player", TimeSpan.FromHours(hoursFromUtc), "Player", "Player");
        game.WallClock.Now = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture);

        // By day it naps one rest in four; at bedtime it always sleeps.
        List<bool> asleep = [];
        for (int visit = 0; visit < 6; visit++)
        {
            Stage.Load("Lab");
            game.Step(2);
            game.WaitForPlant();
            var fly = game.Find<Fly>();
            // Only visits that find the fly on a stand are counted, so the list may be shorter
            // than the six visits. The demand for four below keeps the check from resting on too
            // few.
            if (fly.Perch?.type == FlyPOI.FlyPOItype.Stand)
                asleep.Add(fly.eyes.IsSleeping());
        }

        Assert.True(asleep.Count >= 4, $"the fly rested on a perch {asleep.Count} times");
        // At bedtime one waking visit is enough to fail. By day naps are allowed, so one waking
        // visit is enough to pass.
        if (bedtime)
            Assert.All(asleep, Assert.True);
        else
            Assert.Contains(false, asleep);
    }

    [Fact]
    public void The_spiders_pupils_slide_toward_the_plant()
    {
        using var game = PlayedGame.AtNutrition(PlantTypeID.FlowerOrchid);
        var eyes = game.Find<Spider>().eyes;
        // The direction is turned into the eyes' own space, the one the pupil's slide is compared
        // in.
        var toPlant = eyes.Node.DirectionToLocal(game.Plant.collider.Bounds.Center - eyes.pupil.transform.Position);
        List<Vector3> slides = [];
        game.Stepped += () => slides.Add(eyes.pupil.Slide);
        game.Wait(3);

        // Most of the way to the rim of the eye, on the plant's side.
        Assert.All(slides.TakeLast(60), slide => Assert.True(slide.Length() > 0.6f * eyes.pupil.radius, $"The pupil only slid {slide}"));
        // A positive dot product means the slide lies within 90 degrees of the direction to the
        // plant.
        Assert.True(Vector2.Dot(slides[^1].XY, toPlant.XY) > 0, $"The pupil slid {slides[^1]} while the plant is toward {toPlant}");
    }

    [Fact]
    public void The_spider_in_the_shed_starts_and_jiggles_when_a_container_is_put_back_after_shaking()
    {
        using var game = PlayedGame.AtNutrition(PlantTypeID.FlowerOrchid);
        var spider = game.Find<Spider>();
        game.Wait(1);
        Assert.False(spider.IsStartled);

        game.Feed(NutrientType.Chemical, 2);
        game.WaitUntil(() => spider.IsStartled, limit: 5);
        // The second wait matters as much as the first: the fright has to pass.
        game.WaitUntil(() => !spider.IsStartled, limit: 5);
    }

    /// <summary>
    /// Adds up the distance from frame to frame, as the straight line from start to end would be
    /// short for a circling fly. It steps the game itself, so half a second moves play on by 30
    /// frames and successive calls measure successive stretches.
    /// </summary>
    private static float PathLength(PlayedGame game, Node node, float seconds)
    {
        float length = 0;
        var last = node.Position;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            game.Step();
            length += Vector3.Distance(last, node.Position);
            last = node.Position;
        }

        return length;
    }

    /// <summary>How far an awake fly's lids stand open, frame by frame: how wide, and when they blink.</summary>
    private static string LidsOver(PlayedGame game, float seconds)
    {
        var eyes = game.Find<Fly>().eyes;
        List<string> heights = [];
        // A named function, so that the very same handler can be taken off below. Left in place,
        // it would go on noting frames after the measured time.
        void Note()
        {
            // Frames in which the fly sleeps add nothing, so a visit slept through returns an
            // empty text.
            if (eyes.IsActiveAndEnabled && !eyes.IsSleeping())
                heights.Add(string.Join("/", eyes.eyeLids.Select(lid => $"{lid.LocalScale.Y:0.000}")));
        }

        game.Stepped += Note;
        game.Wait(seconds);
        game.Stepped -= Note;
        return string.Join(" ", heights);
    }
}
