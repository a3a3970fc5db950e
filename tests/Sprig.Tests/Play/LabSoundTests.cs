/*
 * Listens to the lab in two ways: RecordSound yields the mixed samples, for loudness, and
 * SoundsDuring yields the names of the sounds started. The last test instead follows two voice
 * clips by their IsReady flag, through a change of room.
 */
namespace Sprig.Tests;

public sealed class LabSoundTests
{
    [Fact]
    public void Handling_the_plant_is_heard_over_the_music_and_nothing_clips()
    {
        using var game = PlayedGame.InLab();
        var music = game.RecordSound(() => game.Wait(2));

        List<string> names = [];
        // Nesting the two makes the names and the samples cover the same stretch of play.
        var handling = game.RecordSound(() => names = game.SoundsDuring(() =>
        {
            game.LiftPlant(new Vector2(320, 700));
            game.Release();
            game.WaitForRest();
        }));

        Assert.Contains("plantPickUp", names);
        Assert.Contains(names, name => name.StartsWith("flower."));
        // The handling must peak at least as high as the music alone, yet stay under 0.891, about
        // 1 dB below a full scale of 1.
        Assert.InRange(Peak(music), 0.02f, 0.35f);
        Assert.InRange(Peak(handling), Peak(music), 0.891f);
    }

    [Fact]
    public void A_crawling_moss_is_heard_patting_the_floor_and_falls_quiet_once_it_lies_still()
    {
        using var game = PlayedGame.InLab(PlantTypeID.MossHypnum);
        game.PutToysAside();

        game.Tap(game.At(0.9f, 0.15f));
        var crawling = game.SoundsDuring(() => game.WaitForRest(limit: 8));
        var lying = game.SoundsDuring(() => game.Wait(1));

        Assert.True(crawling.Count(name => name.StartsWith("plantFootstep")) >= 3, string.Join(", ", crawling));
        Assert.DoesNotContain(lying, name => name.StartsWith("plantFootstep"));
    }

    [Fact]
    public void A_room_has_the_voices_of_its_plants_made_and_lets_the_others_go_once_it_is_under_way()
    {
        using var game = PlayedGame.InLab(PlantTypeID.MossHypnum);
        SoundClip moss = Voices.Hub(PlantTypeID.MossHypnum).yummy.Clips[0], oak = Voices.Hub(PlantTypeID.TreeOak).yummy.Clips[0];
        // Forgotten first, so that its later readiness can only come from what happens after this.
        moss.Forget();

        game.RecordSound(() =>
        {
            // The oak is not in this game's room, which makes it the clip to be let go. SpinUntil
            // waits in real time without stepping the game.
            VoiceClips.Keep(Voices.Hub(PlantTypeID.TreeOak), call: null);
            Assert.True(SpinWait.SpinUntil(() => oak.IsReady, TimeSpan.FromSeconds(30)));
            game.GoToStation(StationScenes.WATER_TANK);
            game.Wait(1);
            Assert.True(SpinWait.SpinUntil(() => moss.IsReady, TimeSpan.FromSeconds(30)));
        });

        Assert.False(oak.IsReady);
    }

    /// <summary>
    /// Reads the X channel alone, and takes the absolute value because a trough can clip as well as
    /// a crest.
    /// </summary>
    private static float Peak(SoundRecording recording) => recording.Frames.Max(frame => MathF.Abs(frame.X));
}
